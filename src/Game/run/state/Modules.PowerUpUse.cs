using System.Numerics;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    // Power-ups in use.
    public static bool useSkis;
    public static bool usePower;
    public static bool useMagnet;
    public static bool useFire;
    public static bool useRocket;
    public static bool useJumper;
    public static bool useXPoint;
    public static bool useCable;
    public static bool useBonus;
    /// <summary>False locks the head-start buy button.</summary>
    public static bool allowUseHoverbike;

    // Power-up duration ranges in seconds (lower, upper) at level 0.
    public static Vector2 timeUseSkis;
    public static Vector2 timeUsePower;
    public static Vector2 timeUseMagnet;
    public static Vector2 timeUseRocket;
    public static Vector2 timeUseXPoint;
    public static Vector2 timeUseCable;
    /// <summary>Seconds added to both bounds per upgrade level.</summary>
    public static float timeAddPerLevel;

    /// <summary>Which power-ups run, and how long each lasts: back to a fresh process's values.</summary>
    private static void ResetPowerUpUse()
    {
        ClearPowerUps();
        allowUseHoverbike = true;
        timeUseSkis = new Vector2(10f, 12f);
        timeUsePower = new Vector2(5f, 10f);
        timeUseMagnet = new Vector2(5f, 10f);
        timeUseRocket = new Vector2(5f, 10f);
        timeUseXPoint = new Vector2(5f, 10f);
        timeUseCable = new Vector2(5f, 10f);
        timeAddPerLevel = 3f;
    }

    private static void ClearPowerUps()
    {
        useSkis = false;
        usePower = false;
        useMagnet = false;
        useFire = false;
        useRocket = false;
        useJumper = false;
        useXPoint = false;
        useCable = false;
        useBonus = false;
    }
}
