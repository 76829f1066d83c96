namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>2 far, 1 close, 0 caught.</summary>
    public static int distanceEnemy;
    public static float timeFarEnemy;

    /// <summary>How close the chaser is: back to a fresh process's values.</summary>
    private static void ResetChaserDistance()
    {
        distanceEnemy = 1;
        timeFarEnemy = 5f;
    }
}
