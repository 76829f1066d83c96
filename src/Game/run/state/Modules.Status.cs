namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    public static StatusGame statusGame;
    public static bool startBonusRoad;

    /// <summary>What the run is doing: back to a fresh process's values.</summary>
    private static void ResetStatus()
    {
        statusGame = StatusGame.menu;
        startBonusRoad = false;
    }
}
