namespace Zorvalee.Game.Run.Page;

/// <summary>The camera follow as the in-game page resets it; skipped when the scene has none.</summary>
public interface IMainGameCamera
{
    /// <summary>Back to the start of a run: position, follow and effects.</summary>
    void StartOver();
}
