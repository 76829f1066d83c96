/*
 * Plays a short count-up on a Text label, driven by physics steps. Awake remembers the label's
 * colour and size as the resting look, StartEffect sets the target and arms mesEffect, and
 * FixedUpdate advances runTime up to timeEffect, then disarms and restores that look. Without a
 * label, StartEffect and FixedUpdate do nothing.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// A number label counting up to a score over <see cref="timeEffect"/> physics steps, swelling and turning
/// <see cref="colorEffect"/> in the first half and settling back in the second.
/// </summary>
public sealed class EffectUpScore : Behaviour
{
    public int timeEffect = 10;
    public int runTime;
    public int timeHalfEffect = 5;
    public Color colorEffect = new(1f, 0.85f, 0.15f, 1f);
    public float addSizeFont = 5f;
    public Text? myText;
    public bool mesEffect;
    public Color oldColor = Color.white;
    public float oldSize = 20f;
    public float stepScore;
    public Color stepColor;
    public float stepSize;
    public bool runUp = true;
    public float scoreNew;
    public float scoreRun;

    protected override void Awake()
    {
        myText ??= gameObject.GetComponent<Text>();
        if (myText != null)
        {
            oldColor = myText.color;
            oldSize = myText.fontSize;
        }
    }

    public void StartEffect(float score)
    {
        if (myText == null)
        {
            return;
        }
        scoreNew = score;
        scoreRun = 0f;
        runTime = 0;
        // With the default lengths a score of 250 gives 25 a step, so 125 shows at step 5, the
        // peak.
        stepScore = score / Math.Max(1, timeEffect);
        stepSize = addSizeFont / Math.Max(1, timeHalfEffect);
        myText.color = oldColor;
        myText.fontSize = oldSize;
        Write(0f);
        mesEffect = true;
    }

    protected override void FixedUpdate()
    {
        if (!mesEffect || myText == null)
        {
            return;
        }
        runTime++;
        scoreRun = runTime * stepScore;
        bool rising = runTime <= timeHalfEffect;
        // By default t is 1 at step 5, 0.8 at step 6 and 0 at step 10. With timeHalfEffect 0,
        // rising is false from step 1, so that division is not reached.
        float t = rising ? runTime / (float)timeHalfEffect : Math.Max(0, timeEffect - runTime) / (float)Math.Max(1, timeEffect - timeHalfEffect);
        myText.color = Color.Lerp(oldColor, colorEffect, Math.Clamp(t, 0f, 1f));
        myText.fontSize = oldSize + (stepSize * timeHalfEffect * Math.Clamp(t, 0f, 1f));
        Write(scoreRun);
        if (runTime >= timeEffect)
        {
            mesEffect = false;
            myText.color = oldColor;
            myText.fontSize = oldSize;
            // Writes the target itself, so float error in the steps cannot show in the final
            // number.
            Write(scoreNew);
        }
    }

    private void Write(float value) =>
        ShopText.Set(myText, ShopText.Number((int)Math.Round(value, MidpointRounding.AwayFromZero)));
}
