namespace Zorvalee.Game.Run.Camera;

/// <summary>The start-up loading screen as an authored animation starts its bar.</summary>
public interface ILoadingScreen
{
    void LoadGame();
}
