namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    public static int timePlayer;
    /// <summary>Coins picked up in this run.</summary>
    public static int coinPlayer;
    public static int enemyHit;
    public static float scorePlayer;
    /// <summary>Score multiplier.</summary>
    public static int xPointPlayer;
    public static int numberXpoint;
    /// <summary>Continues used in this run.</summary>
    public static int timeSaveMe;

    /// <summary>What the run in progress has counted: back to a fresh process's values.</summary>
    private static void ResetCounters()
    {
        timePlayer = 0;
        coinPlayer = 0;
        enemyHit = 0;
        scorePlayer = 0f;
        xPointPlayer = 1;
        numberXpoint = 1;
        timeSaveMe = 0;
    }
}
