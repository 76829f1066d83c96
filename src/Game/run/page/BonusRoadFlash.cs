using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Pages;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// The white burst that hides the swaps of the bonus road: "TriOpen" flares it up until it covers the screen
/// (the state the runner waits for), where it holds until "TriClose" fades it out and switches it off.
/// </summary>
public sealed class BonusRoadFlash : Behaviour
{
    public const string CoverState = "BGEffectBonusRoadShow";

    private const float OpenTime = 0.35f;

    private const float CloseTime = 0.6f;

    /// <summary>End of the fade-out.</summary>
    public void AtEnd() => gameObject.SetActive(false);

    public static AnimatorController CreateController()
    {
        var open = new AnimationClip("BGEffectBonusRoadOpen", OpenTime);
        open.AddPropertyTrack("", "alpha", (0f, 0f), (OpenTime, 1f));
        open.AddTrack("Burst", TransformProperty.LocalScale, (0f, new System.Numerics.Vector3(0.2f)), (OpenTime, new System.Numerics.Vector3(3f)));
        var show = new AnimationClip(CoverState, 1f, true);
        show.AddPropertyTrack("", "alpha", (0f, 1f), (1f, 1f));
        var close = new AnimationClip("BGEffectBonusRoadClose", CloseTime);
        close.AddPropertyTrack("", "alpha", (0f, 1f), (CloseTime, 0f));
        close.AddEvent(1f, nameof(AtEnd));
        var hidden = new AnimationClip("BGEffectBonusRoadHidden", 1f, true);
        hidden.AddPropertyTrack("", "alpha", (0f, 0f), (1f, 0f));

        var c = new AnimatorController("BonusRoadFlash");
        c.AddTrigger("TriOpen");
        c.AddTrigger("TriClose");
        c.AddState("BGEffectBonusRoadHidden", hidden);
        c.AddState("BGEffectBonusRoadOpen", open).AddTransition(CoverState).WithExitTime(1f);
        c.AddState(CoverState, show);
        c.AddState("BGEffectBonusRoadClose", close);
        c.defaultState = "BGEffectBonusRoadHidden";
        c.AddAnyStateTransition("BGEffectBonusRoadOpen").WhenTrigger("TriOpen");
        c.AddAnyStateTransition("BGEffectBonusRoadClose").WhenTrigger("TriClose");
        return c;
    }

    /// <summary>The panel under the run's canvas, switched off.</summary>
    public static GameObject Build(Transform parent)
    {
        var rt = RectTransform.Create("PanelBGEffectBonus", parent);
        rt.Stretch();
        var img = rt.gameObject.AddComponent<Image>();
        img.color = Color.white.WithAlpha(0f);
        img.raycastTarget = true;
        // A warm ring bursting out from the middle under the white.
        var burst = RectTransform.Create("Burst", rt.transform);
        burst.sizeDelta = new System.Numerics.Vector2(480f, 480f);
        var ring = burst.gameObject.AddComponent<Image>();
        ring.sprite = PageArt.Ring(new Color(1f, 0.85f, 0.4f, 0.9f));
        ring.raycastTarget = false;
        var animator = rt.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CreateController();
        rt.gameObject.AddComponent<BonusRoadFlash>();
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
