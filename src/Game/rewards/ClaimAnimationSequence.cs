using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The claim panel the router slides in: a header, the amount claimed beside its icon and a counter that
/// counts up as icons fly to it. The panel's clip fires <see cref="PanelIn"/> once it is in and
/// <see cref="Finish"/> at the end of its closing clip, after which the router hides it.
/// </summary>
public sealed class ClaimAnimationSequence : ClaimFlights, IClaimSequence
{
    /// <summary>The panel clip's bool: in while set.</summary>
    public const string BoolIn = "In";

    public Text? textClaimingVal;
    public Text? textHeader;
    public Image? imageObjectValue;
    public Image? imageActual;

    /// <summary>Prepares a claim; the router slides the panel in next.</summary>
    public void SetSequenceData(float currentVal, float increaseToVal, Texture2D? icon, string strHeader)
    {
        StopFlights();
        currentObjNo = 0;
        this.currentVal = currentVal;
        this.increaseToVal = increaseToVal;
        if (!EngineObject.IsNull(textHeader))
        {
            textHeader.text = strHeader;
        }
        ShowCounter();
        if (!EngineObject.IsNull(textClaimingVal))
        {
            textClaimingVal.text = UITweener.ConvertToShort(increaseToVal);
        }
        totalValue = currentVal + increaseToVal;
        var sprite = icon == null ? null : new Sprite(icon);
        ShowCounterIcon(sprite);
        SetSprite(imageActual, sprite);
        SetSprite(imageObjectValue, sprite);
        foreach (var image in imageAnimatedObject)
        {
            SetSprite(image, sprite);
        }
    }

    /// <summary>The slide-in has ended: the panel's clip plays and fires <see cref="PanelIn"/>.</summary>
    public void ShowSequence()
    {
        if (!EngineObject.IsNull(imageActual))
        {
            imageActual.enabled = true;
        }
        if (anim == null || anim.IsDestroyed)
        {
            PanelIn();
            return;
        }
        anim.SetBool(BoolIn, true);
    }

    /// <summary>Animation event: the panel is in; the icons fly.</summary>
    public void PanelIn() => StartAddedValue();

    /// <summary>Animation event at the end of the closing clip.</summary>
    public void Finish() => Router?.HideClaimSequence();

    protected override void BeforeFlights()
    {
        if (!EngineObject.IsNull(imageActual))
        {
            imageActual.enabled = false;
        }
    }

    protected override void ResetParent(GameObject parent)
    {
        PlaceAt(parent, Vector2.Zero);
        parent.transform.LocalScale = Vector3.One;
    }

    protected override void LastArrival()
    {
        if (anim == null || anim.IsDestroyed)
        {
            currentVal = totalValue;
            Finish();
            return;
        }
        if (anim.GetBool(BoolIn))
        {
            currentVal = totalValue;
            anim.SetBool(BoolIn, false);
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (!EngineObject.IsNull(image))
        {
            image.sprite = sprite;
        }
    }
}
