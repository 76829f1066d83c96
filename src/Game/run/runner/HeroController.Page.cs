using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

// The in-game page's side of the runner: identity, the menu display and the hand-over into the run.
public sealed partial class HeroController : IPageRunner
{
    /// <summary>Where the runner shows itself before the intro (world), or none.</summary>
    public Transform? pointShowHero;

    /// <summary>Objects shown only in the menu, hidden when the run starts.</summary>
    public List<GameObject> listObjectHide = new();

    string IPageRunner.HeroId => idHero;

    string IPageRunner.CodeBody => codeBody;

    GameObject? IPageRunner.mySkis
    {
        get => mySkis;
        set => mySkis = value;
    }

    Vector3? IPageRunner.ShowPoint => pointShowHero == null || pointShowHero.IsDestroyed ? null : pointShowHero.Position;

    void IPageRunner.ShowMenuIdle() => CallAniMenu("ActionMenu");

    void IPageRunner.HideMenuObjects()
    {
        foreach (var go in listObjectHide)
        {
            if (!EngineObject.IsNull(go))
            {
                go.SetActive(false);
            }
        }
    }

    bool IPageRunner.PlayIntroAnimation()
    {
        if (aniHero == null)
        {
            return false;
        }
        CallAniMenu("OhNoMenu");
        return true;
    }

    void IPageRunner.SetupPlay()
    {
        onlyShowMenu = 0;
        ReStart();
    }

    void IPageRunner.RunFunctionItem(TypeItems item, bool useBuy) => RunFunctionItem(item, transform.Position, useBuy);

    void IPageRunner.RemoveShadow() => GetComponent<ShadowFixed>()?.RemoveShadow();

    /// <summary>Applies an item: pickups from the track, in-run buy buttons and video rewards.</summary>
    public void RunFunctionItem(TypeItems codeItem, Vector3 pointXItems, bool useBuy) => ApplyItem(codeItem, pointXItems, useBuy);

    /// <summary>The item effects.</summary>
    partial void ApplyItem(TypeItems codeItem, Vector3 pointXItems, bool useBuy);
}
