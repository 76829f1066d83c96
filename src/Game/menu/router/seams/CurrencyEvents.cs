namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>
/// Change notices of the shared currency totals. The save store raises them whenever a total is stored; the
/// router's currency panel listens while it is enabled. Listeners survive scene objects.
/// </summary>
public static class CurrencyEvents
{
    public static event Action? coinsChanged;
    public static event Action? keysChanged;
    public static event Action? gemsChanged;
    public static event Action? skisChanged;
    public static event Action? headStartChanged;
    public static event Action? scoreBoosterChanged;

    public static void RaiseCoins() => coinsChanged?.Invoke();

    public static void RaiseKeys() => keysChanged?.Invoke();

    public static void RaiseGems() => gemsChanged?.Invoke();

    public static void RaiseSkis() => skisChanged?.Invoke();

    public static void RaiseHeadStart() => headStartChanged?.Invoke();

    public static void RaiseScoreBooster() => scoreBoosterChanged?.Invoke();

    public static void Reset()
    {
        coinsChanged = null;
        keysChanged = null;
        gemsChanged = null;
        skisChanged = null;
        headStartChanged = null;
        scoreBoosterChanged = null;
    }
}
