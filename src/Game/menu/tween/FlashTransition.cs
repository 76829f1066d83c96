using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Router;

namespace Zorvalee.Game.Menu.Tween;

/// <summary>
/// The full-screen white flash that hides a change of screen content. Its animation raises
/// <see cref="AtWhiteArea"/> when the screen is fully white and <see cref="AtEnd"/> when it has faded away.
/// Switching the object on plays the flash from the start.
/// </summary>
public sealed class FlashTransition : Behaviour
{
    /// <summary>Seconds of the authored flash.</summary>
    public const float Length = 0.7f;

    /// <summary>Where in the flash (0..1) the screen is fully white.</summary>
    public const float WhiteAt = 0.45f;

    /// <summary>The screen is covered: the router does what the transition was for.</summary>
    public void AtWhiteArea() => UITweener.Current?.AtWhiteArea();

    public void AtEnd() => gameObject.SetActive(false);

    /// <summary>
    /// The authored flash: a white image fading in fast, holding a moment and fading out, on real time so it also
    /// plays at a time scale of 0.
    /// </summary>
    public static AnimatorController CreateController()
    {
        var clip = new AnimationClip("Flash", Length);
        clip.AddPropertyTrack("", "alpha", (0f, 0f), (Length * WhiteAt, 1f), (Length * 0.6f, 1f), (Length, 0f));
        clip.AddEvent(WhiteAt, nameof(AtWhiteArea));
        clip.AddEvent(1f, nameof(AtEnd));
        var controller = new AnimatorController("FlashTransition");
        controller.AddState("Flash", clip);
        return controller;
    }

    /// <summary>Builds the overlay under a canvas (switched off until a transition starts).</summary>
    public static FlashTransition Create(Transform parent)
    {
        var rt = RectTransform.Create("FlashTransition", parent);
        rt.Stretch();
        var img = rt.gameObject.AddComponent<Image>();
        img.color = Color.white.WithAlpha(0f);
        img.raycastTarget = true;
        var animator = rt.gameObject.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = CreateController();
        var flash = rt.gameObject.AddComponent<FlashTransition>();
        rt.gameObject.SetActive(false);
        return flash;
    }
}
