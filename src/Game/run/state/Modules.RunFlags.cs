using System.Diagnostics.CodeAnalysis;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    public static float rangeReborn;
    public static float rangeRunObj;
    public static float rangeShowCoin;
    public static float rangeTakeOff;
    public static float rangeHireBack;
    public static float timeShowChest;
    public static bool runAffterDownBonus;
    public static bool runGameOverEffect;
    public static bool getPointFirst;
    public static bool showScorePlay;
    public static bool autoTapPlay;
    public static bool missionCompleted;
    /// <summary>Online head-to-head view; nothing switches it on.</summary>
    public static bool startViewOnline;
    /// <summary>Page the mystery box returns to ("ShowAchievement", "ShopItems").</summary>
    public static string nextPageOpenBox;

    /// <summary>Distances the run's effects reach, and the run's one-off flags: back to a fresh process's values.</summary>
    [MemberNotNull(nameof(nextPageOpenBox))]
    private static void ResetRunFlags()
    {
        rangeReborn = 100f;
        rangeRunObj = 100f;
        rangeShowCoin = 50f;
        rangeTakeOff = 30f;
        rangeHireBack = 10f;
        timeShowChest = 1.5f;
        runAffterDownBonus = false;
        runGameOverEffect = false;
        getPointFirst = false;
        showScorePlay = false;
        autoTapPlay = false;
        missionCompleted = false;
        startViewOnline = false;
        nextPageOpenBox = "";
    }
}
