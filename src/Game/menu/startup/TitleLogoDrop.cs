using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.Runner;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>The title animation's events for what it cannot key itself: the logo's bouncing drop and the pet's run.</summary>
public sealed class TitleLogoDrop : Behaviour
{
    public RectTransform? logo;
    public GameObject? pet;

    [NonSerialized] private Vector2 _home;
    [NonSerialized] private bool _raised;

    /// <summary>Lifts the logo out of sight until the drop.</summary>
    public void Raise()
    {
        if (logo == null || _raised)
        {
            return;
        }
        _raised = true;
        _home = logo.anchoredPosition;
        logo.anchoredPosition = _home + new Vector2(0, MenuScene.LogoDrop);
    }

    public void DropLogo()
    {
        if (logo == null || !_raised)
        {
            return;
        }
        var start = logo.anchoredPosition;
        var target = logo;
        Tweens.Value(gameObject, 0f, 1f, 0.9f, t => target.anchoredPosition = Vector2.Lerp(start, _home, t)).SetEase(Ease.OutBounce);
    }

    public void PetRuns() => Hero()?.aniHero?.SetTrigger("Run");

    public void PetStops() => Hero()?.CallAniMenu("IdleMenu");

    private HeroController? Hero() => EngineObject.IsNull(pet) ? null : pet.GetComponent<HeroController>();
}
