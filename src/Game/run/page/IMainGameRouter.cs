namespace Zorvalee.Game.Run.Page;

/// <summary>What the in-game page asks of the page router; the router implements it and the scene hands it to the page.</summary>
public interface IMainGameRouter
{
    /// <summary>The page on screen; "" is the main menu.</summary>
    string CurrentPage { get; }

    /// <summary>True while the router's blocking layer (the white flash) covers the screen.</summary>
    bool IsBlockingShown { get; }

    void PauseGame();

    void ShowHighScorePage();

    void LoadAudioMenu();
}
