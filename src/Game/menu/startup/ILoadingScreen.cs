namespace Zorvalee.Game.Menu.Startup;

/// <summary>The start-up loading screen as an authored animation starts its bar.</summary>
public interface ILoadingScreen
{
    void LoadGame();
}
