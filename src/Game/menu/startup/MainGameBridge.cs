using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Page;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The display bridge as the in-game page reaches it. Back at the menu it drops a "Paused" left over from a
/// resumed run (the router keeps that id until the next page change), which would otherwise refuse every tap to play.
/// </summary>
public sealed class MainGameBridge : IMainGameBridge
{
    private readonly UIManager _bridge;

    public MainGameBridge(UIManager bridge) => _bridge = bridge;

    public UIManager bridge => _bridge;

    public void GamePlayStartCalled() => _bridge.GamePlayStartCalled();

    public void AtMenuPage()
    {
        if (_bridge.uiTweener is { } router && router.currentPage == UITweener.PagePaused
            && (router.pausePage == null || !router.pausePage.activeSelf))
        {
            router.currentPage = UITweener.PageMain;
        }
        _bridge.AtMenuPage();
    }

    public void ShowMysteryBox(int possibleStars) => _bridge.ShowMysteryBox(possibleStars);

    public void SetMissionPanel(bool show) => ((IMainGameBridge)_bridge).SetMissionPanel(show);

    public void ShowMissionDetail() => ((IMainGameBridge)_bridge).ShowMissionDetail();

    public void ShowPage(string pageId) => ((IMainGameBridge)_bridge).ShowPage(pageId);
}
