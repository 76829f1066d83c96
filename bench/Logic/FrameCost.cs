using System.Diagnostics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.Logic;

/// <summary>
/// The game scene headless at 60 Hz under the bot: µs per frame (median, p99), bytes allocated per frame and GC counts,
/// over a number of simulated seconds after a warm-up, with the frame split into spans by <see cref="PhaseProbe"/>s.
/// With <c>--types</c> the runtime's sampled allocation events are tallied by type over the measurement (their
/// listener allocates on its own thread, which the bytes per frame, counted on the game's thread, leave out).
/// </summary>
public static class FrameCost
{
    // Span boundaries: (phase, probe) in the order the world reaches them.
    private static readonly string[] _spanNames =
    {
        "input, fixed updates, starts", "physics + fixed systems", "early systems (UI input)", "updates, calls, routines",
        "update systems", "autoplay bot", "late updates", "late systems", "end of frame",
    };

    private const int BotSpan = 5;
    private const double MinWarmupSeconds = 5.0;

    private static readonly long[] _spanTicks = new long[_spanNames.Length];
    private static readonly long[] _spanBytes = new long[_spanNames.Length];
    private static long _lastTs;
    private static long _lastBytes;
    private static bool _measuring;

    public static int Run(float seconds, bool types = false, bool bySystem = false)
    {
        using var sampler = types ? new Zorvalee.Bench.RunFrame.AllocationSampler() : null;
        Log.ToConsole = false;
        using var session = new HeadlessSession(1);
        var bot = AutoplayBot.Instance;
        bot.Start();
        World.AddSystem(new FirstProbe(Mark));
        World.AddSystem(new BeforeBotProbe(Mark));
        World.AddSystem(new LastProbe(Mark));
        var spans = bySystem ? new StepSpans() : null;
        spans?.Install();

        // Cold: the first simulated minute from boot (pool build, menu, the run's first seconds), as a player meets it.
        int coldFrames = 60 * 60;
        var cold = new double[coldFrames];
        double tickUs = 1e6 / Stopwatch.Frequency;
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < coldFrames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            World.Frame(1f / 60f);
            cold[i] = (Stopwatch.GetTimestamp() - t0) * tickUs;
        }
        // Warm-up until the JIT's tiering has settled: at least 5 s of wall time in all.
        int warm = coldFrames;
        while (wall.Elapsed.TotalSeconds < MinWarmupSeconds)
        {
            World.Frame(1f / 60f);
            warm++;
        }
        int frames = (int)(seconds * 60f);
        var us = new double[frames];
        var usNoBot = new double[frames];
        var bytes = new long[frames];
        var playing = new bool[frames];
        long heapBefore = GC.GetTotalMemory(true);
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        _measuring = true;
        if (sampler != null)
        {
            sampler.Active = true;
        }
        for (int i = 0; i < frames; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            _lastTs = t0;
            _lastBytes = b0;
            _span = 0;
            long botBefore = _spanTicks[BotSpan];
            spans?.BeginStep();
            World.Step(1f / 60f);
            spans?.EndStep();
            World.EndFrame();
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            _spanTicks[^1] += t1 - _lastTs;
            _spanBytes[^1] += b1 - _lastBytes;
            us[i] = (t1 - t0) * tickUs;
            usNoBot[i] = us[i] - (_spanTicks[BotSpan] - botBefore) * tickUs;
            bytes[i] = b1 - b0;
            playing[i] = Modules.statusGame == StatusGame.play;
        }
        _measuring = false;
        if (sampler != null)
        {
            sampler.Active = false;
        }
        int g0 = GC.CollectionCount(0) - gen0, g1 = GC.CollectionCount(1) - gen1, g2 = GC.CollectionCount(2) - gen2;
        long heapAfter = GC.GetTotalMemory(true);
        var sorted = (double[])us.Clone();
        Array.Sort(sorted);
        Array.Sort(usNoBot);
        Array.Sort(cold);
        long playFrames = 0, playBytes = 0, playAllocFrames = 0, allBytes = 0;
        for (int i = 0; i < frames; i++)
        {
            allBytes += bytes[i];
            if (playing[i])
            {
                playFrames++;
                playBytes += bytes[i];
                if (bytes[i] > 0)
                {
                    playAllocFrames++;
                }
            }
        }
        Console.WriteLine($"{frames} frames ({seconds:F0} simulated s at 60 Hz) after {warm / 60} s warm-up ({wall.Elapsed.TotalSeconds:F1} s of wall time before measuring); {playFrames} frames in play; runs {bot.Stats.runsStarted}, crashes {bot.Stats.crashes}, exceptions {World.ExceptionCount}");
        Console.WriteLine($"cold, first simulated minute from boot: µs per frame median {cold[coldFrames / 2]:F1}, p99 {cold[(int)(coldFrames * 0.99)]:F1}");
        Console.WriteLine($"µs per frame: median {sorted[frames / 2]:F1}, p90 {sorted[(int)(frames * 0.9)]:F1}, p99 {sorted[(int)(frames * 0.99)]:F1}, max {sorted[^1]:F1}, mean {us.Average():F1}");
        Console.WriteLine($"µs per frame without the autoplay bot: median {usNoBot[frames / 2]:F1}, p99 {usNoBot[(int)(frames * 0.99)]:F1}");
        Console.WriteLine($"bytes per frame: all frames mean {allBytes / (double)frames:F0}; in play mean {playBytes / (double)Math.Max(1, playFrames):F1}, frames in play that allocated {playAllocFrames}");
        Console.WriteLine($"GCs during the measurement: gen0 {g0}, gen1 {g1}, gen2 {g2}; live heap {heapBefore / 1024} KiB -> {heapAfter / 1024} KiB");
        Console.WriteLine("spans (mean per frame):");
        for (int s = 0; s < _spanNames.Length; s++)
        {
            Console.WriteLine($"  {_spanNames[s],-30} {_spanTicks[s] * tickUs / frames,8:F1} µs {_spanBytes[s] / (double)frames,10:F0} B");
        }
        spans?.Print(Console.Out, "");
        sampler?.Print(Console.Out);
        return 0;
    }

    private static int _span;

    // Probes fire in a fixed order inside a frame; each mark closes the span that ended there.
    private static void Mark(int phase, string probe)
    {
        if (!_measuring)
        {
            return;
        }
        int span = (phase, probe) switch
        {
            (0, "first") => 0,
            (0, "last") => 1,
            (1, "first") => 0,
            (1, "last") => 2,
            (2, "first") => 3,
            (2, "beforeBot") => 4,
            (2, "last") => 5,
            (3, "first") => 6,
            (3, "last") => 7,
            _ => -1,
        };
        if (span < 0)
        {
            return;
        }
        long ts = Stopwatch.GetTimestamp();
        long b = GC.GetAllocatedBytesForCurrentThread();
        _spanTicks[span] += ts - _lastTs;
        _spanBytes[span] += b - _lastBytes;
        _lastTs = ts;
        _lastBytes = b;
        _span = span;
    }
}
