/*
 * Boots the game in a BenchWindow, lets the bot reach its first run, then times frames until the
 * given seconds are over and prints the figures. Counters are read once after the boot and
 * subtracted at the end, so loading doesn't weigh on them. Frame times and draw counts cover the
 * whole timed span, while the allocation figures start at the first frame after a minute. With
 * phases on, HostPhases drives the frames instead of the host and splits them by step.
 */
using System.Diagnostics;
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.Render;

/// <summary>
/// The real game in the window: Start → LoadData → MainGame, the bot playing, uncapped. Waits for the first run to
/// be in play, then times every frame for a number of wall-clock seconds. Saves go to a throw-away folder and a
/// memory store, and the first-run guide counts as done, as in the headless benchmarks.
/// </summary>
public static class GameSceneRun
{
    /// <summary>
    /// Returns 3 when the window can't open, 1 when play isn't reached, and 0 after a full report.
    /// Under 60 seconds the report has no allocation lines.
    /// </summary>
    public static int Run(float seconds, bool phases, int seed, int width = 540, int height = 960)
    {
        using var window = BenchWindow.Open("render", width, height);
        if (window == null)
        {
            return 3;
        }
        var host = window.Host;
        window.StartAtLoading(seed);
        var bot = AutoplayBot.Instance;
        bot.Start();

        var boot = Stopwatch.StartNew();
        long bootFrames = 0;
        while (Modules.statusGame != StatusGame.play)
        {
            // Gives up when the host stops or after three minutes, so a stuck boot can't hang the
            // benchmark.
            if (!host.RunFrame() || boot.Elapsed.TotalSeconds > 180)
            {
                Console.Error.WriteLine($"the run never started (status {Modules.statusGame} after {boot.Elapsed.TotalSeconds:0} s)");
                return 1;
            }
            bootFrames++;
        }
        Console.WriteLine(FormattableString.Invariant($"game scene: first run in play after {boot.Elapsed.TotalSeconds:0.0} s ({bootFrames} frames: boot, pool build, menu, tap)"));

        // Room for an hour at 70 FPS: a list growing would count as the window's garbage.
        var times = new List<double>(1 << 18);
        var statusFrames = new Dictionary<StatusGame, int>();
        var statusMs = new Dictionary<StatusGame, double>();
        var hostPhases = new HostPhases(host);
        using var allocationTypes = new AllocationTypes();
        if (phases)
        {
            // The spans are set up before the baselines below are read, so installing them isn't
            // counted.
            hostPhases.Spans = new Zorvalee.Bench.Logic.StepSpans();
            hostPhases.Spans.Install();
        }
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        int runs0 = bot.Stats.runsStarted, crashes0 = bot.Stats.crashes;
        int ex0 = World.ExceptionCount;
        long drawn = 0, particles = 0, ui = 0, calls = 0, tris = 0;
        var total = Stopwatch.StartNew();
        // Each frame is timed from the end of the one before, so the loop's own bookkeeping is
        // included and the times add up to nearly the whole span.
        long last = Stopwatch.GetTimestamp();
        // What the runtime's counters show: bytes allocated by the whole process and collections, from the first minute on.
        long allocAtMinute = -1;
        int gcAtMinute0 = 0, gcAtMinute1 = 0, gcAtMinute2 = 0;
        double minuteAt = 0;
        long framesAtMinute = 0;
        // The same bytes split by the game's status at the end of each frame (play, menu, run end...).
        var statusBytes = new Dictionary<StatusGame, (long bytes, int frames)>();
        var statusStepBytes = new Dictionary<StatusGame, long[]>();
        long allocBefore = 0;
        while (total.Elapsed.TotalSeconds < seconds)
        {
            // Runs once, as allocAtMinute stops being negative. The real time is kept in minuteAt
            // because the first frame boundary can fall a little after 60 seconds.
            if (allocAtMinute < 0 && total.Elapsed.TotalSeconds >= 60)
            {
                allocAtMinute = GC.GetTotalAllocatedBytes(false);
                gcAtMinute0 = GC.CollectionCount(0);
                gcAtMinute1 = GC.CollectionCount(1);
                gcAtMinute2 = GC.CollectionCount(2);
                minuteAt = total.Elapsed.TotalSeconds;
                // Switched on together with the byte baseline, so types and totals describe the
                // same stretch.
                allocationTypes.Listening = true;
                framesAtMinute = times.Count;
            }
            if (allocAtMinute >= 0)
            {
                // Read right before the frame, to be subtracted once it is done; the count is for
                // the whole process, not just this thread.
                allocBefore = GC.GetTotalAllocatedBytes(false);
            }
            if (phases)
            {
                hostPhases.Frame();
            }
            else if (!host.RunFrame())
            {
                break;
            }
            long now = Stopwatch.GetTimestamp();
            // Ticks to milliseconds: at 10,000,000 ticks a second, 70,000 ticks are 7 ms.
            double ms = (now - last) * 1000.0 / Stopwatch.Frequency;
            times.Add(ms);
            last = now;
            // The status is read after the frame, so a frame that goes from menu to play counts
            // wholly as play.
            statusFrames[Modules.statusGame] = statusFrames.GetValueOrDefault(Modules.statusGame) + 1;
            statusMs[Modules.statusGame] = statusMs.GetValueOrDefault(Modules.statusGame) + ms;
            if (allocAtMinute >= 0)
            {
                var (b, f) = statusBytes.GetValueOrDefault(Modules.statusGame);
                statusBytes[Modules.statusGame] = (b + GC.GetTotalAllocatedBytes(false) - allocBefore, f + 1);
                if (phases)
                {
                    if (!statusStepBytes.TryGetValue(Modules.statusGame, out var steps))
                    {
                        // One slot per step, in the order of HostPhases.Names; the report pairs
                        // names and bytes by that index.
                        statusStepBytes[Modules.statusGame] = steps = new long[HostPhases.Names.Length];
                    }
                    for (int i = 0; i < steps.Length; i++)
                    {
                        steps[i] += hostPhases.LastBytes(i);
                    }
                }
            }
            drawn += host.Scene.DrawnCount;
            calls += host.Scene.DrawCalls;
            tris += host.Scene.Triangles;
            particles += host.Scene.ParticlesDrawn;
            ui += host.UI.DrawnCount;
        }
        // Taken before sorting and printing, so neither lowers the mean FPS.
        double elapsed = total.Elapsed.TotalSeconds;
        var sorted = times.ToArray();
        // Percentiles are read by index from the sorted copy: with 1000 frames, p99 is entry 990,
        // the tenth slowest.
        Array.Sort(sorted);
        int n = sorted.Length;
        Console.WriteLine(FormattableString.Invariant($"game scene in the window ({Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, uncapped, seed {seed}), {elapsed:0.0} s, {n} frames{(phases ? ", timed by step" : "")}:"));
        Console.WriteLine(FormattableString.Invariant($"  mean {n / elapsed:0.0} FPS; frame ms median {sorted[n / 2]:0.00}, p90 {sorted[(int)(n * 0.9)]:0.00}, p99 {sorted[(int)(n * 0.99)]:0.00}, max {sorted[n - 1]:0.00}"));
        Console.WriteLine(FormattableString.Invariant($"  per frame: {drawn / (double)n:0} meshes drawn, {calls / (double)n:0} draw calls, {tris / (double)n:0} triangles, {particles / (double)n:0.0} particles, {ui / (double)n:0} UI commands"));
        // Frames times 1000 over milliseconds: 700 frames in 10,000 ms are 70 FPS. Every status
        // listed has at least one frame behind it.
        Console.WriteLine(FormattableString.Invariant($"  frames by status: {string.Join(", ", statusFrames.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value} ({kv.Value * 1000 / statusMs[kv.Key]:0.0} FPS)"))}"));
        Console.WriteLine(FormattableString.Invariant($"  runs started {bot.Stats.runsStarted - runs0}, crashes {bot.Stats.crashes - crashes0}, exceptions {World.ExceptionCount - ex0}; GCs gen0/1/2 {GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2}"));
        if (allocAtMinute >= 0)
        {
            // One difference over the whole stretch, including work between frames and the
            // printing above, so it can exceed the sum of the per-status bytes below.
            long bytes = GC.GetTotalAllocatedBytes(false) - allocAtMinute;
            double span = elapsed - minuteAt;
            // The frame count can be 0 if the host stops in the very pass that took the baseline,
            // hence the lower bound of 1.
            Console.WriteLine(FormattableString.Invariant($"  after the first minute ({span:0} s, {n - framesAtMinute} frames): allocation rate {bytes / span:0} B/s ({bytes / (double)Math.Max(1, n - framesAtMinute):0.0} B a frame), GCs gen0/1/2 {GC.CollectionCount(0) - gcAtMinute0}/{GC.CollectionCount(1) - gcAtMinute1}/{GC.CollectionCount(2) - gcAtMinute2}"));
        }
        if (statusBytes.Count > 0)
        {
            Console.WriteLine(FormattableString.Invariant($"  allocated after the first minute, by status: {string.Join(", ", statusBytes.OrderByDescending(kv => kv.Value.frames).Select(kv => $"{kv.Key} {kv.Value.bytes / (double)kv.Value.frames:0.0} B a frame ({kv.Value.frames} frames, {kv.Value.bytes} B)"))}"));
        }
        foreach (var (status, steps) in statusStepBytes)
        {
            // Can't miss: a status gets its step array only in a pass that has just stored its
            // statusBytes entry. Without phases there is nothing to loop over.
            int frames = statusBytes[status].frames;
            var named = HostPhases.Names.Select((name, i) => (name, bytes: steps[i] / (double)frames)).Where(x => x.bytes > 0);
            Console.WriteLine(FormattableString.Invariant($"    {status} by step, B a frame: {string.Join(", ", named.Select(x => $"{x.name} {x.bytes:0.0}"))}"));
        }
        // Stopped before the table is printed, so that printing it doesn't add to it.
        allocationTypes.Listening = false;
        if (allocAtMinute >= 0)
        {
            allocationTypes.Print(Console.Out);
        }
        if (phases)
        {
            hostPhases.Print(Console.Out);
        }
        return 0;
    }
}
