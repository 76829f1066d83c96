using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Achievements;

/// <summary>
/// What play adds to the achievement counters. Pickups, jumps and rolls add to a counter in memory (one slot per
/// counted type, nothing allocated per pickup); the run-end save adds them to the stored counters ("Ach" + type)
/// in the same write as the run's totals. The best run's score is kept, not added.
/// </summary>
public static class AchievementCounters
{
    private static readonly int[] _pending = new int[Enum.GetValues<eMissionType>().Length];
    private static float _runSeconds;

    /// <summary>Forgets what the current run counted (fresh sessions).</summary>
    public static void ResetStatics()
    {
        Array.Clear(_pending);
        _runSeconds = 0f;
    }

    /// <summary>Game time the runner ran this run (the score's frames).</summary>
    public static void AddRunTime(float seconds) => _runSeconds += MathF.Max(0f, seconds);

    public static void Add(eMissionType type, int count = 1)
    {
        int i = (int)type;
        if (type != eMissionType.none && (uint)i < (uint)_pending.Length)
        {
            _pending[i] += count;
        }
    }

    /// <summary>Counted this run and not yet stored.</summary>
    public static int Pending(eMissionType type)
    {
        int i = (int)type;
        return (uint)i < (uint)_pending.Length ? _pending[i] : 0;
    }

    /// <summary>
    /// The run ends: its whole seconds and counts join the stored counters and a better score becomes the best run's.
    /// The caller saves the preference file.
    /// </summary>
    public static void EndRun(int runScore)
    {
        Add(eMissionType.runsForXsecs, (int)_runSeconds);
        _runSeconds = 0f;
        for (int i = 1; i < _pending.Length; i++)
        {
            if (_pending[i] == 0)
            {
                continue;
            }
            var type = (eMissionType)i;
            AchievementsPage.SetAchievementProgressValue(type, SaturatingAdd(AchievementsPage.GetAchievementProgressValue(type), _pending[i]));
            _pending[i] = 0;
        }
        if (runScore > AchievementsPage.GetAchievementProgressValue(eMissionType.running))
        {
            AchievementsPage.SetAchievementProgressValue(eMissionType.running, runScore);
        }
    }

    private static int SaturatingAdd(int a, int b) => (int)Math.Min(int.MaxValue, (long)a + b);
}
