using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>The daily challenge's countdown: a day long on "DailyChallenge", its label written every second.</summary>
public static class ChallengeCountdown
{
    public const string PrefKey = "DailyChallenge";
    public const int Hours = 24;

    /// <summary>Adds the countdown to <paramref name="go"/>, writing <paramref name="labels"/> (the first, then copies).</summary>
    public static SubTimer Attach(GameObject go, string prefKey, params Text[] labels)
    {
        var timer = go.AddComponent<SubTimer>();
        timer.prefString = prefKey;
        timer.dicKeyType = prefKey;
        timer.keys = new[] { prefKey };
        timer.text = "{0}";
        timer.useTextSystem = true;
        timer.updateDelay = 1f;
        timer.shouldContinuToNextTime = false;
        timer.hoursToGo = Hours;
        timer.minuteToGo = 0;
        timer.secondsToGo = 0;
        timer.timeTextMesh.AddRange(labels);
        return timer;
    }
}
