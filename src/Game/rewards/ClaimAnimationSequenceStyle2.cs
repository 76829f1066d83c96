using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The light claim overlay: icons start from where the calling page showed the reward (its icon parent is laid
/// out like the calendar's highlighted row parent, so a row's anchored point is the same place on screen) and
/// fly to the counter over an optional fade. Its last arrival tells the router, which passes it on to the page
/// on screen and switches the overlay off.
/// </summary>
public sealed class ClaimAnimationSequenceStyle2 : ClaimFlights
{
    public Image? imageFade;

    /// <summary>Prepares a claim and starts it at once from <paramref name="tragetPoint"/>'s anchored place.</summary>
    public void SetSequenceData(float currentVal, float increaseToVal, Texture2D? icon, RectTransform? tragetPoint,
        float sizeDelta_x, float sizeDelta_y, bool visibility)
    {
        StopFlights();
        ShowWithFadeImage(visibility);
        currentObjNo = 0;
        this.currentVal = currentVal;
        this.increaseToVal = increaseToVal;
        ShowCounter();
        totalValue = currentVal + increaseToVal;
        var sprite = icon == null ? null : new Sprite(icon);
        ShowCounterIcon(sprite);
        var start = tragetPoint == null || tragetPoint.IsDestroyed ? Vector2.Zero : tragetPoint.anchoredPosition;
        foreach (var image in imageAnimatedObject)
        {
            if (EngineObject.IsNull(image))
            {
                continue;
            }
            image.sprite = sprite;
            PlaceAt(ParentOf(image), start);
            image.rectTransform.sizeDelta = new Vector2(sizeDelta_x, sizeDelta_y);
        }
        gameObject.SetActive(true);
        StartAddedValue();
    }

    public void ShowWithFadeColor(float color_r, float color_g, float color_b, float color_a)
    {
        if (EngineObject.IsNull(imageFade))
        {
            return;
        }
        imageFade.enabled = true;
        imageFade.color = new Color(color_r, color_g, color_b, color_a);
    }

    public void ShowWithFadeImage(bool visiblity)
    {
        if (!EngineObject.IsNull(imageFade))
        {
            imageFade.enabled = visiblity;
        }
    }

    public void ShowSequence() => anim?.SetBool(ClaimAnimationSequence.BoolIn, true);

    /// <summary>Animation event: starts the flights again.</summary>
    public void PanelIn() => StartAddedValue();

    public void Finish()
    {
        Log.Error("Finished;");
        Router?.HideClaimSequence();
    }

    protected override void ResetParent(GameObject parent) => parent.transform.LocalScale = Vector3.One;

    protected override void LastArrival()
    {
        currentVal = totalValue;
        Router?.FinishedClaimStyle2();
    }
}
