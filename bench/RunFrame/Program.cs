/*
 * Steps a RunScene at 60 frames per simulated second and reports the time, the allocated bytes,
 * the collections and the objects created or destroyed. Main reads the options and hooks the error
 * log; Run then warms the scene up, takes a census, times each frame and takes a second census to
 * compare. OneFrame serves both stretches and restarts a run that has ended. FrameMeter splits the
 * frame into spans and AllocationSampler tallies types, each only on request and switched on after
 * the warm-up. Census also fills the static _names, which the report reads.
 */
using System.Diagnostics;
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.RunFrame;

public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length == 0 || args[0] is not ("track" or "full"))
        {
            Console.Error.WriteLine("usage: Zorvalee.Bench.RunFrame track|full [--warmup s] [--seconds s] [--seed n] [--spans] [--types] [--mission running|runsForXsecs]");
            return 2;
        }
        bool full = args[0] == "full";
        float warmup = 60f, seconds = 300f;
        int seed = 7;
        bool spans = false, types = false;
        string? mission = null;
        for (int i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--warmup": warmup = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--seconds": seconds = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--spans": spans = true; break;
                case "--types": types = true; break;
                case "--mission": mission = args[++i]; break;
                default: Console.Error.WriteLine("unknown option " + args[i]); return 2;
            }
        }
        Log.ToConsole = false;
        // With console logging off, the first five error texts are held here and printed after the
        // figures; later ones are dropped.
        var errors = new List<string>();
        Log.Written += (level, text) =>
        {
            if (errors.Count < 5 && level == LogLevel.Error)
            {
                errors.Add(text);
            }
        };
        return Run(full, warmup, seconds, seed, spans, types, mission, errors);
    }

    private static int Run(bool full, float warmup, float seconds, int seed, bool spans, bool types, string? mission, List<string> errors)
    {
        var scene = new RunScene(full, seed);
        if (mission != null)
        {
            scene.ArmMission(Enum.Parse<Zorvalee.Game.Data.eMissionType>(mission));
        }
        var meter = new FrameMeter();
        if (spans)
        {
            SpanProbes.AddAll(meter);
        }
        using var sampler = types ? new AllocationSampler() : null;

        int frame = 0;
        int overFrames = 0, runEnds = 0;
        void OneFrame()
        {
            // A run that ended (a fall) starts again two seconds later, as in the playable scene.
            if (Modules.statusGame == StatusGame.over)
            {
                // The first frame found over reports the end and makes the count 1. The 120th
                // resets it and starts a new run, which the scene.Frame call below steps in the
                // same pass, so 119 frames go by with the run over.
                if (overFrames++ == 0)
                {
                    runEnds++;
                    var h = scene.Hero;
                    Console.WriteLine($"run ended at frame {frame}: runner at {h.transform.Position}, crash {h.isCrash}, score {Modules.scorePlayer:F0}");
                    // Lists the colliders within 2.5 units of a point 1 unit above the runner's
                    // position, each with its path from the root, as a hint to what ended the run.
                    foreach (var c in Zorvalee.Engine.Physics.Physics.OverlapSphere(h.transform.Position + new System.Numerics.Vector3(0, 1, 0), 2.5f))
                    {
                        var path = c.gameObject.name;
                        for (var t = c.transform.Parent; t != null; t = t.Parent) { path = t.gameObject.name + "/" + path; }
                        Console.WriteLine($"   near: {path} layer {c.gameObject.layer} trigger {c.isTrigger}");
                    }
                }
                if (overFrames >= 120)
                {
                    overFrames = 0;
                    scene.StartRun();
                }
            }
            scene.Frame(frame++);
        }

        int warmFrames = (int)(warmup * 60f);
        for (int i = 0; i < warmFrames; i++)
        {
            OneFrame();
        }
        int warmEnds = runEnds;

        // The census and the result arrays allocate, so they come before the collection counts are
        // read; the closing census likewise waits until the counts have been subtracted.
        var before = Census();
        int frames = (int)(seconds * 60f);
        var us = new double[frames];
        var bytes = new long[frames];
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        double tickUs = 1e6 / Stopwatch.Frequency;
        int exceptionsBefore = World.ExceptionCount;
        float speedStart = Modules.speedGame;
        int coinsStart = Modules.coinPlayer;
        // Without spans, Mark and EndFrame return at once, and only the two readings of BeginFrame
        // stay in the frame.
        meter.Measuring = spans;
        if (sampler != null)
        {
            sampler.Active = true;
        }
        for (int i = 0; i < frames; i++)
        {
            // The readings are nested, bytes outside and time inside, so asking for the byte count
            // adds nothing to the frame's time.
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            meter.BeginFrame();
            OneFrame();
            meter.EndFrame();
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            us[i] = (t1 - t0) * tickUs;
            bytes[i] = b1 - b0;
        }
        meter.Measuring = false;
        if (sampler != null)
        {
            sampler.Active = false;
        }
        int g0 = GC.CollectionCount(0) - gen0, g1 = GC.CollectionCount(1) - gen1, g2 = GC.CollectionCount(2) - gen2;
        var after = Census();

        var sorted = (double[])us.Clone();
        Array.Sort(sorted);
        long total = 0, allocFrames = 0, maxBytes = 0;
        foreach (var b in bytes)
        {
            total += b;
            allocFrames += b > 0 ? 1 : 0;
            maxBytes = Math.Max(maxBytes, b);
        }
        // Compares the two snapshots by instance id, so an object both created and destroyed
        // between them shows in neither count.
        int created = after.ids.Count(id => !before.ids.Contains(id));
        int destroyed = before.ids.Count(id => !after.ids.Contains(id));
        foreach (var id in after.ids.Where(id => !before.ids.Contains(id)).Take(12))
        {
            Console.WriteLine("  created: " + _names[id]);
        }
        // Their names are still in _names because the first census stored them and nothing clears
        // the table.
        foreach (var id in before.ids.Where(id => !after.ids.Contains(id)).Take(12))
        {
            Console.WriteLine("  destroyed: " + _names[id]);
        }
        int blocksActive = scene.Terrain.listShowTerrain.Count;

        if (mission != null)
        {
            Console.WriteLine($"mission {mission}: {Modules.runItemMissions}/{Modules.missionItemRequried}, stars {Modules.indexMissionEach}; letters {Modules.listTextColect.Count}/{Modules.listTextRequire.Count}, words completed {scene.WordsCompleted}");
        }
        Console.WriteLine($"mode {(full ? "full" : "track")}: {frames} frames ({seconds:F0} simulated s at 60 Hz) after {warmup:F0} s warm-up; {blocksActive} blocks active; seed {seed}");
        Console.WriteLine($"run ends: warm-up {warmEnds}, measured {runEnds - warmEnds}; exceptions {World.ExceptionCount - exceptionsBefore}; speed {speedStart:F3} -> {Modules.speedGame:F3}; coins {coinsStart} -> {Modules.coinPlayer}");
        // Percentiles are read by position in the sorted times: with 18,000 frames the median is
        // entry 9,000 and p99 entry 17,820. These lookups need at least one measured frame.
        Console.WriteLine($"µs per frame: median {sorted[frames / 2]:F1}, p99 {sorted[(int)(frames * 0.99)]:F1}, max {sorted[^1]:F1}, mean {us.Average():F1}");
        Console.WriteLine($"bytes per frame: mean {total / (double)frames:F1}, max {maxBytes}, frames that allocated {allocFrames} of {frames}, total {total / 1024.0:F1} KiB");
        Console.WriteLine($"GCs during the measurement: gen0 {g0}, gen1 {g1}, gen2 {g2}");
        Console.WriteLine($"blocks: {before.blocks.Count} pooled -> {after.blocks.Count} (created {after.blocks.Count(id => !before.blocks.Contains(id))}, destroyed {before.blocks.Count(id => !after.blocks.Contains(id))})");
        Console.WriteLine($"game objects: {before.objects} -> {after.objects} (created {created}, destroyed {destroyed}); components {before.components} -> {after.components}");
        foreach (var e in errors)
        {
            Console.WriteLine("logged error: " + (e.Length > 300 ? e[..300] : e));
        }
        if (spans)
        {
            meter.Print(frames, Console.Out);
        }
        sampler?.Print(Console.Out);
        // Disposed only after the report, which still reads the terrain and the word count from
        // the scene.
        scene.Dispose();
        return 0;
    }

    /// <summary>
    /// Prepends each parent's name while climbing, so the root comes first, as in
    /// `Track/Block/Coin`.
    /// </summary>
    private static string Path(Transform t)
    {
        var path = t.gameObject.name;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            path = p.gameObject.name + "/" + path;
        }
        return path;
    }

    // Every game object under the loaded roots, hidden ones included.
    private static readonly Dictionary<int, string> _names = new();

    /// <summary>
    /// Walks each root and returns the ids seen, how many there are, the components on them, and
    /// the ids of the objects carrying TerrainInformation, which are the blocks. A second census
    /// overwrites the stored path of an object still present, so its name follows a move in the
    /// hierarchy.
    /// </summary>
    private static (HashSet<int> ids, int objects, int components, HashSet<int> blocks) Census()
    {
        var ids = new HashSet<int>();
        var blocks = new HashSet<int>();
        int components = 0;
        var list = new List<Transform>();
        foreach (var root in World.Roots)
        {
            // The list is reused from root to root and emptied each time, so that one root's
            // objects are not carried into the next one's component count.
            list.Clear();
            root.CollectInChildren(list, true);
            foreach (var t in list)
            {
                ids.Add(t.gameObject.InstanceId);
                if (t.gameObject.GetComponent<Zorvalee.Game.Run.Track.TerrainInformation>() != null)
                {
                    blocks.Add(t.gameObject.InstanceId);
                }
                _names[t.gameObject.InstanceId] = Path(t);
                components += t.gameObject.Components.Count;
            }
        }
        return (ids, ids.Count, components, blocks);
    }
}
