namespace Zorvalee.Engine.Platform.GameService;

/// <summary>
/// What the game uses of the platform game service: the local player's sign-in, score and achievement
/// reports, the achievement list and the service's own leaderboard and achievement screens. Answers arrive on
/// the main thread.
/// </summary>
public interface IGameService
{
    /// <summary>True once the local player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Signs the player in (asking the first time); <paramref name="done"/> hears whether it worked.</summary>
    void Authenticate(Action<bool> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);

    /// <summary>Reports progress in percent (100 unlocks) to an achievement.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> done);

    void LoadAchievements(Action<IReadOnlyList<GameAchievement>> done);

    void ShowLeaderboardUI();

    void ShowAchievementsUI();
}
