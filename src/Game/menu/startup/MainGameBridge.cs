using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The display bridge as the in-game page reaches it. Back at the menu it drops a "Paused" left over from a
/// resumed run (the router keeps that id until the next page change), which would otherwise refuse every tap to play.
/// </summary>
public sealed class MainGameBridge : IMainGameBridge
{
    private readonly UIManager _bridge;
    private readonly LoadListEnemy? _opponents;

    public MainGameBridge(UIManager bridge, LoadListEnemy? opponents = null)
    {
        _bridge = bridge;
        _opponents = opponents;
    }

    public UIManager bridge => _bridge;

    public void GamePlayStartCalled()
    {
        if (!EngineObject.IsNull(_opponents))
        {
            _opponents.CallStart();
        }
        _bridge.GamePlayStartCalled();
    }

    public void AtMenuPage()
    {
        if (_bridge.uiTweener is { } router && router.currentPage == UITweener.PagePaused
            && (router.pausePage == null || !router.pausePage.activeSelf))
        {
            router.currentPage = UITweener.PageMain;
        }
        _bridge.AtMenuPage();
    }

    /// <summary>
    /// The mystery box after a starred run; a scene without the box page ends the run as one without stars
    /// would, back at the menu, instead of waiting on a page that never comes.
    /// </summary>
    public void ShowMysteryBox(int possibleStars)
    {
        if (_bridge.uiTweener is { } router && EngineObject.IsNull(router.mysteryBoxPage) && router.rewardPage == null)
        {
            // Without a chest the stars still finish the mission: its completion sequence follows at once.
            if (possibleStars > 0 && _bridge.missionPage != null && router.missionPageClass != null)
            {
                _bridge.missionPage.DisableMission();
                router.ShowMissionCompletion();
                return;
            }
            if (Modules.statusGame == StatusGame.over)
            {
                Modules.pageMainGame?.PageLoadFromGame();
            }
            return;
        }
        _bridge.ShowMysteryBox(possibleStars);
    }

    public void SetMissionPanel(bool show) => ((IMainGameBridge)_bridge).SetMissionPanel(show);

    public void ShowMissionDetail() => ((IMainGameBridge)_bridge).ShowMissionDetail();

    public void ShowPage(string pageId) => ((IMainGameBridge)_bridge).ShowPage(pageId);
}
