using System.Diagnostics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.Logic;

/// <summary>
/// The race against the best run, headless at 60 Hz under the bot: the size of the ghost file (the bot's best run, and
/// ten minutes of that run's steps laid end to end), and what the ghost adds to a frame of the race: the race's frames
/// alternate between the ghost and its chip on and off, µs and bytes compared.
/// </summary>
public static class GhostCost
{
    public static int Run(int seed)
    {
        Log.ToConsole = false;
        using var session = new HeadlessSession(seed);
        var bot = AutoplayBot.Instance;
        bot.Start();
        bot.ContinuesPerRun = 0;
        HeadlessSession.RunUntil(() => UITweener.Current?.currentPage == UITweener.PageHighScore, 60 * 600);
        var ghost = GhostStore.Current;
        if (ghost == null)
        {
            Console.Error.WriteLine("the bot's first run left no ghost");
            return 1;
        }
        int bytes = GhostFile.Encode(ghost).Length;
        Console.WriteLine($"best run: {ghost.steps.Length} steps ({ghost.steps.Length / 50f:F1} s), {ghost.EndDistance:F0} m, ghost file {bytes} B ({bytes / (double)ghost.steps.Length:F2} B a step)");

        // Ten minutes: the run's steps again and again, each copy carrying on from where the last ended.
        var tenMinutes = new GhostStep[GhostRecorder.TenMinutesOfSteps];
        int lastMm = 0;
        for (int i = 0, n = 0; i < tenMinutes.Length; i++, n++)
        {
            if (n == ghost.steps.Length)
            {
                n = 0;
                lastMm = tenMinutes[i - 1].distanceMm;
            }
            var s = ghost.steps[n];
            tenMinutes[i] = s with { distanceMm = lastMm + s.distanceMm };
        }
        var long10 = new GhostRun { contentVersion = ghost.contentVersion, trackSeed = ghost.trackSeed, levels = ghost.levels, firstCodes = ghost.firstCodes, steps = tenMinutes };
        int tenBytes = GhostFile.Encode(long10).Length;
        Console.WriteLine($"ten minutes ({tenMinutes.Length} steps): ghost file {tenBytes} B ({tenBytes / 1024.0:F0} KiB, {tenBytes / (1024.0 * 1024.0) * 100:F1} % of 1 MB)");

        // The race: the bot plays it; odd frames with the ghost and its chip, even frames without.
        HeadlessSession.RunUntil(() => UITweener.Current?.currentPage == UITweener.PageMain && Modules.statusGame == StatusGame.menu, 60 * 30);
        bot.Enabled = false;
        HeadlessSession.RunUntil(() => false, 60);
        GhostRace.StartFromMenu();
        bot.Start();
        bot.ContinuesPerRun = 0;
        HeadlessSession.RunUntil(() => GhostRace.Racing, 60 * 10);
        var runner = GameObject.FindObjectOfType<GhostRunner>()!;
        var chip = GameObject.FindObjectOfType<GhostGapLabel>()!;
        var on = new List<double>();
        var off = new List<double>();
        long onBytes = 0, offBytes = 0;
        double tickUs = 1e6 / Stopwatch.Frequency;
        for (int f = 0; GhostRace.Racing && f < 60 * 120; f++)
        {
            bool with = (f & 1) == 1;
            runner.enabled = with;
            chip.enabled = with;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            World.Frame(1f / 60f);
            double us = (Stopwatch.GetTimestamp() - t0) * tickUs;
            long b = GC.GetAllocatedBytesForCurrentThread() - b0;
            if (f < 120)
            {
                continue;
            }
            (with ? on : off).Add(us);
            if (with)
            {
                onBytes += b;
            }
            else
            {
                offBytes += b;
            }
        }
        on.Sort();
        off.Sort();
        if (on.Count == 0 || off.Count == 0)
        {
            Console.Error.WriteLine("the race was too short to measure");
            return 1;
        }
        Console.WriteLine($"race frames: {on.Count} with the ghost, {off.Count} without; exceptions {World.ExceptionCount}");
        Console.WriteLine($"µs per frame: with median {on[on.Count / 2]:F1} (p90 {on[(int)(on.Count * 0.9)]:F1}), without median {off[off.Count / 2]:F1} (p90 {off[(int)(off.Count * 0.9)]:F1}); difference of medians {on[on.Count / 2] - off[off.Count / 2]:F1}");
        Console.WriteLine($"bytes per frame: with {onBytes / (double)on.Count:F1}, without {offBytes / (double)off.Count:F1}");
        return 0;
    }
}
