/*
 * Estimates how hard the authored missions are by letting the bot play and scoring its counts
 * afterwards. Run gathers the missions, has CountInOneRun play one headless session per mission
 * type and seed, and then rates each mission against the counts of its type through StarsFor.
 * Missions of one type share the same runs, so adding a mission of a known type costs no extra
 * play. The runs work through static state in Modules and the single bot instance, so they go one
 * after another.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Data;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Rewards.Missions;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.Logic;

/// <summary>
/// Stars the bot earns on the authored missions. Every mission type is played once per seed with targets out of
/// reach, so the run reports the whole count its type reached until the first crash (or the cap); a mission's stars
/// in that run are the targets its running total passes one after another, each counted afresh as in a real run.
/// </summary>
public static class MissionStars
{
    private const int OutOfReach = 1_000_000_000;

    public static int Run(int seeds, float maxSeconds, int normalCount)
    {
        Log.ToConsole = false;
        var tables = MissionTablesLoader.Load();
        var measured = new List<(string list, MissionData mission)>();
        for (int d = 0; d < tables.DayLists.Count; d++)
        {
            measured.AddRange(tables.DayLists[d].Select(m => ($"day{d + 1}", m)));
        }
        // Take yields fewer missions when the table holds less than normalCount.
        measured.AddRange(tables.normalMission.Take(normalCount).Select((m, i) => ($"normal{i + 1}", m)));

        var counts = new Dictionary<eMissionType, List<int>>();
        var runSeconds = new List<float>();
        foreach (var type in measured.Select(m => m.mission.missionType).Distinct())
        {
            // ToList makes the lazy query play its runs here, in seed order from 1; each session
            // is disposed before the next one starts.
            counts[type] = Enumerable.Range(1, seeds).Select(seed => CountInOneRun(type, seed, maxSeconds, runSeconds)).ToList();
        }

        runSeconds.Sort();
        // The list is in ascending order by now, so the first entry is the shortest run and the
        // middle one the median.
        Console.WriteLine($"{seeds} seeds per type, one run each until the first crash (no continues), capped at {maxSeconds:F0} s; median run {runSeconds[runSeconds.Count / 2]:F1} s, shortest {runSeconds[0]:F1} s, {runSeconds.Count(s => s >= maxSeconds)} of {runSeconds.Count} runs reached the cap");
        Console.WriteLine();
        Console.WriteLine("type           reached per run: min / median / max");
        foreach (var (type, c) in counts)
        {
            var s = c.OrderBy(x => x).ToList();
            Console.WriteLine($"{type,-14} {s[0],8} / {s[s.Count / 2],8} / {s[^1],8}");
        }
        Console.WriteLine();
        Console.WriteLine("list      type           targets               0*  1*  2*  3*   >=1* >=2*   3*");
        foreach (var (list, m) in measured)
        {
            var hist = new int[4];
            foreach (var reached in counts[m.missionType])
            {
                // The histogram has four slots, for 0 to 3 stars, so Modules.MissionStars must not
                // exceed 3.
                hist[StarsFor(m, reached)]++;
            }
            string targets = $"{m.itemRequiredSilver}/{m.itemRequiredGold}/{m.itemRequiredPlatinum}";
            // The last three columns are cumulative: a run with three stars also counts under at
            // least one and at least two.
            Console.WriteLine($"{list,-9} {m.missionType,-14} {targets,-20} {hist[0],3} {hist[1],3} {hist[2],3} {hist[3],3}   {Percent(hist[1] + hist[2] + hist[3], seeds),4} {Percent(hist[2] + hist[3], seeds),4} {Percent(hist[3], seeds),4}");
        }
        return 0;
    }

    /// <summary>Stars of a run that reached <paramref name="reached"/>: each star's target counted after the last.</summary>
    public static int StarsFor(MissionData m, int reached)
    {
        int stars = 0, used = 0;
        for (int i = 0; i < Modules.MissionStars; i++)
        {
            // Targets add up: with 10, 20 and 30 the thresholds are 10, 30 and 60, so a run that
            // reached 35 earns two stars.
            used += m.TargetFor(i);
            if (reached < used)
            {
                break;
            }
            stars++;
        }
        return stars;
    }

    /// <summary>
    /// Integer division rounds down, so 2 of 3 prints as 66%.
    /// </summary>
    private static string Percent(int n, int of) => (100 * n / of).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Plays one run and returns the mission count it reached; it also appends the run's length to
    /// runSeconds, which the caller shares across all types.
    /// </summary>
    private static int CountInOneRun(eMissionType type, int seed, float maxSeconds, List<float> runSeconds)
    {
        using var session = new HeadlessSession(seed);
        var unreachable = new MissionData
        {
            missionType = type,
            itemRequiredSilver = OutOfReach,
            itemRequiredGold = OutOfReach,
            itemRequiredPlatinum = OutOfReach,
        };
        Modules.dataMissionsUse = MissionLine.Build(unreachable);
        Modules.autoGetMissions = false;
        Modules.ResetMissions();
        var bot = AutoplayBot.Instance;
        bot.Start();
        bot.ContinuesPerRun = 0;
        // The limit covers the whole session while the stop condition reads the current run's own
        // clock, hence 20 s of slack on top of the cap.
        int maxFrames = (int)((maxSeconds + 20f) / HeadlessSession.DefaultFrameSeconds);
        HeadlessSession.RunUntil(() => bot.Stats.crashes > 0 || bot.Stats.currentRunSeconds >= maxSeconds, maxFrames);
        // A count for another mission type, or one taken with exceptions, would distort the table,
        // so it aborts the whole report.
        if (Modules.missionType != type || World.ExceptionCount > 0)
        {
            throw new InvalidOperationException($"{type} seed {seed}: the run counted {Modules.missionType}, {World.ExceptionCount} exceptions");
        }
        // A crashed run lasts until its first crash, a capped one as long as its clock shows.
        runSeconds.Add(bot.Stats.crashes > 0 ? bot.Stats.firstCrashSeconds[0] : bot.Stats.currentRunSeconds);
        int reached = Modules.runItemMissions;
        bot.Enabled = false;
        return reached;
    }
}
