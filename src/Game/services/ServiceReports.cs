using Zorvalee.Game.Rewards.Achievements;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services.Analytics;

namespace Zorvalee.Game.Services;

/// <summary>
/// What the game tells the outside services as it is played: each banked run as a score event, a new best to
/// the game service's leaderboard, the five game-service achievements once their achievements-page rows are
/// reached, and the analytics events of sign-ins, claims, missions and failed requests.
/// </summary>
public static class ServiceReports
{
    /// <summary>The achievements-page row behind each game-service achievement slot.</summary>
    public static readonly IReadOnlyList<int> AchievementRows = new[] { 10, 1, 4, 22, 12 };

    public const string EventClaimReward = "claim_reward";
    public const string EventServerError = "server_error";

    private static AchievementsDataScriptable? _achievements;

    /// <summary>Hangs the reports on the run's hooks.</summary>
    public static void Install() => Modules.hooks.scoreBanked = OnRunBanked;

    public static void OnRunBanked(int score, bool newBest)
    {
        JFirebaseManager.instance?.AnalyticEventScore(score);
        if (newBest)
        {
            JAllCalls.SubmitScore(score);
        }
        ReportAchievements();
    }

    /// <summary>Reports every slot whose page row is reached; the game service ignores one already complete.</summary>
    public static void ReportAchievements()
    {
        var data = (_achievements ??= AchievementsLoader.Load()).achievementData;
        for (int slot = 0; slot < AchievementRows.Count; slot++)
        {
            int row = AchievementRows[slot];
            if (row < data.Count && AchievementsPage.GetAchievementProgressValue(data[row].missionType) >= data[row].valueToAchieve)
            {
                JAllCalls.UnlockAchivments(slot);
            }
        }
    }

    public static void SignedIn() => JFirebaseManager.instance?.AnalyticEvent1();

    public static void RewardClaimed() => JFirebaseManager.instance?.AnalyticEventClaimReward(EventClaimReward);

    public static void MissionCompleted(int level) => JFirebaseManager.instance?.AnalyticEventLevelUp(level);

    public static void RequestFailed() => JFirebaseManager.instance?.AnalyticEventError(EventServerError);

    /// <summary>Reads the achievements table afresh on next use (tests, a fresh process).</summary>
    public static void ResetStatics() => _achievements = null;
}
