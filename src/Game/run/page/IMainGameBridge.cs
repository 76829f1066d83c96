namespace Zorvalee.Game.Run.Page;

/// <summary>The in-game display bridge as the in-game page uses it; skipped when the scene has none.</summary>
public interface IMainGameBridge
{
    /// <summary>A tap started a run: the router hides the menu and starts the run music.</summary>
    void GamePlayStartCalled();

    /// <summary>The run was reset to the menu.</summary>
    void AtMenuPage();

    void ShowMysteryBox(int possibleStars);

    /// <summary>Shows or hides the bridge's mission panel.</summary>
    void SetMissionPanel(bool show);

    /// <summary>The mission detail banner at the start of a run.</summary>
    void ShowMissionDetail();

    /// <summary>Opens a menu page by id ("PlayerSelection").</summary>
    void ShowPage(string pageId);
}
