using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The page router as the in-game page sees it. The flash overlay counts as blocking while it is on, so a tap
/// that lands during the white flash cannot start a second run.
/// </summary>
public sealed class MainGameRouter : IMainGameRouter
{
    private readonly UITweener _router;

    public MainGameRouter(UITweener router) => _router = router;

    public UITweener router => _router;

    public string CurrentPage => _router.currentPage;

    public bool IsBlockingShown =>
        (!EngineObject.IsNull(_router.flashTransition1) && _router.flashTransition1.activeInHierarchy)
        || UITweener.AdOnScreen()
        || StaticData.isShowingPopUp;

    public void PauseGame() => _router.PauseGame();

    /// <summary>The run's counters and buttons go with the run; the page's pet stands where they were.</summary>
    public void ShowHighScorePage()
    {
        if (!EngineObject.IsNull(Modules.containUIPlay))
        {
            Modules.containUIPlay.SetActive(false);
        }
        _router.ShowHighScorePage();
    }

    public void LoadAudioMenu() => _router.LoadAudioMenu();
}
