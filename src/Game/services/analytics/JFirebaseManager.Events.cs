/*
 * Sends each game event through Service with at most one numeric parameter; errors and claimed
 * rewards use the caller's text as the event name and carry a running count.
 */
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.Analytics;

namespace Zorvalee.Game.Services.Analytics;

// The analytics events: the service's standard login, post-score and level-up events, progress, and errors and
// claimed rewards counted in the run.
public sealed partial class JFirebaseManager
{
    public const string EventProgress = "progress";
    public const string ParameterPercent = "percent";

    /// <summary>
    /// Falls back to the process's service while the field is null, so events work even before
    /// Start fills it.
    /// </summary>
    private LocalAnalytics Service => service ?? PlatformServices.analytics;

    public void AnalyticEvent1() => Service.LogEvent(LocalAnalytics.EventLogin);

    public void AnalyticEventScore(int score) => Service.LogEvent(LocalAnalytics.EventPostScore, LocalAnalytics.ParameterScore, (long)score);

    public void AnalyticEventProgress(float progressVal) => Service.LogEvent(EventProgress, ParameterPercent, (double)progressVal);

    public void AnalyticEventLevelUp(int levelUp) => Service.LogEvent(LocalAnalytics.EventLevelUp, LocalAnalytics.ParameterLevel, (long)levelUp);

    public void AnalyticEventError(string error)
    {
        // Raised before sending and shared by all error names: "a" then "b" send 1 and 2.
        errorCount++;
        Service.LogEvent(error, ParameterPercent, (long)errorCount);
    }

    public void AnalyticEventClaimReward(string reward)
    {
        // Counted apart from errors, so the first reward sends 1 even after several errors.
        claimRewardCount++;
        Service.LogEvent(reward, ParameterPercent, (long)claimRewardCount);
    }
}
