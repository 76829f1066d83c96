/*
 * Times the bare engine without any game code. Main fills the static World with a seeded scene,
 * runs it for 600 unmeasured frames, then times each World.Frame call on its own and prints the
 * figures. Timings, allocations and collection counts are read only around the measured loop, so
 * scene building and warm-up stay out of them.
 */
using System.Diagnostics;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Physics;

namespace Zorvalee.Bench.EngineFrame;

/// <summary>
/// Engine frame cost: 1,000 active objects with one behaviour each and 300 colliders, half of them moving,
/// stepped at 60 frames per second of game time. Prints µs per frame (median, p99) and bytes allocated per frame.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 6000;
        Log.ToConsole = false;
        World.Reset();
        var rng = new Random(1234);
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject($"obj{i}");
            // X falls on whole numbers from -3 to 3 and Z from 0 to 199, inside the stretch that
            // Mover wraps over.
            go.transform.LocalPosition = new Vector3(rng.Next(-3, 4), 0, rng.Next(0, 200));
            if (i < 150)
            {
                go.AddComponent<Mover>();
            }
            else
            {
                // The index as starting phase turns each spinner to a different angle.
                go.AddComponent<Spinner>().phase = i;
            }
            if (i < 300)
            {
                var box = go.AddComponent<BoxCollider>();
                box.size = new Vector3(1, 1, 1);
                // Every third collider is a trigger, 100 of the 300, so both kinds are exercised.
                box.isTrigger = i % 3 == 0;
            }
        }
        // A runner-like body that the moving colliders pass through.
        var hero = new GameObject("hero");
        hero.transform.LocalPosition = new Vector3(0, 0.5f, 0);
        hero.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1f, 0.8f);
        var body = hero.AddComponent<Rigidbody>();
        body.isKinematic = true;

        const float dt = 1f / 60f;
        for (int i = 0; i < 600; i++)
        {
            World.Frame(dt);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Allocated before the allocation baseline is read, so the array does not count towards
        // the bytes per frame.
        var samples = new double[frames];
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            World.Frame(dt);
            sw.Stop();
            samples[i] = sw.Elapsed.TotalMicroseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        Array.Sort(samples);
        // Sorting made these plain index lookups: with 6000 frames the median is sample 3000 and
        // p99 sample 5940.
        double median = samples[frames / 2];
        double p99 = samples[(int)(frames * 0.99)];
        Console.WriteLine($"engine frame: {frames} frames, 1000 objects with a behaviour, 300 colliders (150 moving)");
        Console.WriteLine($"  median {median:F1} us/frame, p99 {p99:F1} us/frame, mean {samples.Average():F1} us/frame");
        Console.WriteLine($"  allocated {allocated / (double)frames:F1} B/frame; GC gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}");
        Console.WriteLine($"  exceptions {World.ExceptionCount}");
        return 0;
    }
}
