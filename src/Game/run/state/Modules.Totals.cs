using System.Diagnostics.CodeAnalysis;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>Data version; a change clears the stored terrain position at load.</summary>
    public static int versionCode;
    public static int totalKey;
    public static int totalCoin;
    public static int totalGem;
    /// <summary>Best score.</summary>
    public static float totalScore;
    /// <summary>The score to beat shown during a run.</summary>
    public static float totalScoreNow;
    /// <summary>Boards (skis).</summary>
    public static int totalSkis;
    public static int totalScoreBooster;
    public static int totalHeadStart;
    /// <summary>Mystery boxes picked up in the current run.</summary>
    public static int totalMysteryBox;
    public static List<string> listHeroUnlock;
    public static List<string> listSkisUnlock;
    public static string codeHeroUse;
    public static string codeSkisUse;
    public static int levelUpgradePower;
    public static int levelUpgradeMagnet;
    public static int levelUpgradeRocket;
    public static int levelUpgradeXPoint;
    public static int levelUpgradeCable;
    public static int levelUpgradeSkis;

    /// <summary>The stored totals: currencies, best score, unlocks and upgrade levels: back to a fresh process's values.</summary>
    [MemberNotNull(nameof(listHeroUnlock), nameof(listSkisUnlock), nameof(codeHeroUse), nameof(codeSkisUse))]
    private static void ResetTotals()
    {
        versionCode = 2;
        totalKey = 10;
        totalCoin = 0;
        totalGem = 0;
        totalScore = 100f;
        totalScoreNow = 0f;
        totalSkis = 5;
        totalScoreBooster = 0;
        totalHeadStart = 0;
        totalMysteryBox = 0;
        listHeroUnlock = new List<string> { "001" };
        listSkisUnlock = new List<string> { "001" };
        codeHeroUse = "001";
        codeSkisUse = "001";
        levelUpgradePower = 0;
        levelUpgradeMagnet = 0;
        levelUpgradeRocket = 0;
        levelUpgradeXPoint = 0;
        levelUpgradeCable = 0;
        levelUpgradeSkis = 0;
    }
}
