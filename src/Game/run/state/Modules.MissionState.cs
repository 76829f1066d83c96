/*
 * Holds the current mission and daily challenge as static state shared by the run code.
 * ResetMissions, LoadProgressiveMission and ResetChallenge parse the stored lines dataMissionsUse
 * and dataChallengeUse into the other fields. ResetMissionState has to run before them, because
 * they read the lines' Length and would throw on null.
 */
using System.Diagnostics.CodeAnalysis;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    public static eMissionType missionType;
    public static eRewardType rewardType;
    /// <summary>
    /// Target of the star being earned, picked by indexMissionEach: 0 takes the line's silver
    /// amount, 1 gold, 2 platinum.
    /// </summary>
    public static int missionItemRequried;
    public static int missionRewardQuantity;
    public static int missionMaxForEach;
    /// <summary>Stars of the current mission won in this run.</summary>
    public static int indexMissionEach;
    public static int runItemMissions;
    public static int lastMissionEachCount;
    public static string dataMissionsUse;
    public static string dataMissionsNew;
    public static string dataMissionsOld;
    public static string dataChallengeUse;
    public static string dataChallengeNew;
    public static string dataChallengeOld;
    public static bool newMissions;
    public static bool newChallenge;
    public static bool autoGetMissions;
    public static bool autoGetChallenge;
    public static int indexBonusChallenge;
    /// <summary>
    /// Drawn from the challenge line's fifth ';' field, "low,high"; when high is not above low, as
    /// in "5,5", low is used.
    /// </summary>
    public static int totalBonusChallenge;
    public static List<string> listTextRequire;
    /// <summary>
    /// UpdateValueChallenge uses only its count: with two entries, the row's first two letters are
    /// yellow.
    /// </summary>
    public static List<string> listTextColect;

    /// <summary>The current mission's and challenge's state: back to a fresh process's values.</summary>
    [MemberNotNull(nameof(dataMissionsUse), nameof(dataMissionsNew), nameof(dataMissionsOld),
        nameof(dataChallengeUse), nameof(dataChallengeNew), nameof(dataChallengeOld), nameof(listTextRequire),
        nameof(listTextColect))]
    private static void ResetMissionState()
    {
        missionType = eMissionType.none;
        rewardType = eRewardType.gold;
        missionItemRequried = 0;
        missionRewardQuantity = 0;
        missionMaxForEach = 3;
        indexMissionEach = 0;
        runItemMissions = 0;
        lastMissionEachCount = 0;
        // Empty means no mission: ResetMissions then clears the run's counts but keeps type and
        // target.
        dataMissionsUse = "";
        dataMissionsNew = "";
        dataMissionsOld = "";
        dataChallengeUse = "";
        dataChallengeNew = "";
        dataChallengeOld = "";
        newMissions = false;
        newChallenge = false;
        autoGetMissions = true;
        autoGetChallenge = true;
        indexBonusChallenge = 0;
        totalBonusChallenge = 0;
        listTextRequire = new List<string>();
        listTextColect = new List<string>();
    }
}
