using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Menu.Tween;

/// <summary>
/// Fades an image and/or a canvas group on real time, so it keeps going while the game is paused. It starts
/// fading out; <see cref="SetDetail"/> schedules the switch to fading in or out after the entry's delay.
/// While fully faded in, the group catches touches; while fading out it lets them through.
/// </summary>
public sealed class TweenFade : Behaviour
{
    public Image? currentImage;
    public CanvasGroup? canvasGroup;

    /// <summary>True fades towards opaque, false towards transparent.</summary>
    public bool fade;

    /// <summary>Seconds for a full fade; 0 is immediate.</summary>
    public float speed;

    public float inDelay;
    public float outDelay;

    /// <summary>The image's colour; its alpha is the current opacity.</summary>
    public Color expectedColor = Color.white;

    [NonSerialized] private bool _started;

    /// <summary>Schedules a fade in (<paramref name="fadeIn"/> true) or out after the matching delay.</summary>
    public void SetDetail(bool fadeIn, float speed, float inDelay, float outDelay)
    {
        this.speed = speed;
        this.inDelay = inDelay;
        this.outDelay = outDelay;
        var operation = fadeIn ? nameof(EnableIt) : nameof(DisableIt);
        // Only the same direction is replaced: an opposite request still pending keeps its turn.
        CancelInvoke(operation);
        Invoke(operation, fadeIn ? inDelay : outDelay);
    }

    public void EnableIt() => fade = true;

    public void DisableIt() => fade = false;

    protected override void Awake() => TakeTargets();

    protected override void Update()
    {
        TakeTargets();
        float alpha = expectedColor.a;
        float dt = Time.unscaledDeltaTime;
        if (fade)
        {
            alpha = speed > 0f ? alpha + dt / speed : 1f;
            if (alpha >= 1f)
            {
                alpha = 1f;
                if (canvasGroup != null)
                {
                    canvasGroup.blocksRaycasts = true;
                }
            }
        }
        else
        {
            if (canvasGroup != null)
            {
                canvasGroup.blocksRaycasts = false;
            }
            alpha = speed > 0f ? MathF.Max(0f, alpha - dt / speed) : 0f;
        }
        expectedColor = expectedColor.WithAlpha(alpha);
        if (currentImage != null)
        {
            currentImage.color = expectedColor;
        }
        if (canvasGroup != null)
        {
            canvasGroup.alpha = alpha;
        }
    }

    private void TakeTargets()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        currentImage ??= GetComponent<Image>();
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (currentImage != null)
        {
            expectedColor = currentImage.color;
        }
        else if (canvasGroup != null)
        {
            expectedColor = expectedColor.WithAlpha(canvasGroup.alpha);
        }
    }
}
