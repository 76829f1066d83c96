using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu;

/// <summary>
/// Starts a race asked for on a closing page once the menu is back: on the main page, shown, with no flash, page
/// or offer over it, for a moment of real time (the menu's own greetings, one after another, claim it first and
/// are closed first).
/// </summary>
public sealed class RaceStarter : Behaviour
{
    /// <summary>Real seconds the menu stays settled before the race starts.</summary>
    public const float SettleSeconds = 0.3f;

    public UITweener? router;

    private float _settledSince = -1f;

    protected override void Update()
    {
        if (!GhostRace.startPending || router == null)
        {
            _settledSince = -1f;
            return;
        }
        bool settled = Modules.statusGame == StatusGame.menu
            && router.currentPage == UITweener.PageMain
            && router.transitionAction == ""
            && Shown(router.menuPage)
            && !Shown(router.flashTransition1)
            && !Shown(router.sideView)
            && !Data.StaticData.isShowingPopUp
            && MenuCover.IsClear(router);
        if (!settled)
        {
            _settledSince = -1f;
            return;
        }
        if (_settledSince < 0f)
        {
            _settledSince = Time.unscaledTime;
        }
        if (Time.unscaledTime - _settledSince >= SettleSeconds)
        {
            _settledSince = -1f;
            GhostRace.MenuIsBack();
        }
    }

    private static bool Shown(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;
}
