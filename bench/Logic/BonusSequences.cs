using System.Diagnostics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Bench.Logic;

/// <summary>
/// The bonus road and the balloon flight headless at 60 Hz under the bot, each started as a watched offer starts it:
/// µs and bytes per frame over each sequence, and the longest frame around each scene swap.
/// </summary>
public static class BonusSequences
{
    public static int Run(int rounds)
    {
        Log.ToConsole = false;
        using var session = new HeadlessSession(3);
        AutoplayBot.Instance.Start();
        double tickUs = 1e6 / Stopwatch.Frequency;
        // Warm-up: a minute of ordinary play, so the JIT has settled on the run's code.
        for (int i = 0; i < 60 * 60; i++)
        {
            World.Frame(1f / 60f);
        }
        foreach (var kind in Enumerable.Range(0, rounds).SelectMany(_ => new[] { TypeItems.roadBonus, TypeItems.balloon }))
        {
            if (!HeadlessSession.RunUntil(() => Modules.statusGame == StatusGame.play && !Modules.useBonus, 60 * 120))
            {
                Console.WriteLine("no run in play; stopping");
                return 1;
            }
            HeadlessSession.RunUntil(() => false, 120);
            if (Modules.statusGame != StatusGame.play || GameObject.FindObjectOfType<HeroController>() is not { } hero)
            {
                continue;
            }
            var terrain = GameObject.FindObjectOfType<TerrainController>()!;
            hero.RunFunctionItem(kind, hero.transform.Position, false);
            var us = new List<double>();
            long bytes = 0;
            var swaps = new List<double>();
            int scene = terrain.indexScenesNow;
            bool left = false;
            int sinceSwap = int.MaxValue;
            for (int f = 0; f < 60 * 60; f++)
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                World.Frame(1f / 60f);
                double frameUs = (Stopwatch.GetTimestamp() - t0) * tickUs;
                bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
                us.Add(frameUs);
                if (terrain.indexScenesNow != scene)
                {
                    scene = terrain.indexScenesNow;
                    swaps.Add(0);
                    sinceSwap = 0;
                }
                // The swap's cost lands over the frames that lay the new scene's blocks: the longest of the next half second.
                if (sinceSwap < 30)
                {
                    swaps[^1] = Math.Max(swaps[^1], frameUs);
                    sinceSwap++;
                }
                left |= Modules.statusGame != StatusGame.play || Modules.useBonus;
                if (left && Modules.statusGame == StatusGame.play && !Modules.useBonus && f > 60)
                {
                    break;
                }
                if (Modules.statusGame is StatusGame.over or StatusGame.menu)
                {
                    break;
                }
            }
            var sorted = us.Order().ToArray();
            Console.WriteLine($"{kind}: {us.Count} frames, µs per frame median {sorted[sorted.Length / 2]:F1}, p99 {sorted[(int)(sorted.Length * 0.99)]:F1}, max {sorted[^1]:F1}; "
                + $"bytes per frame {bytes / (double)us.Count:F0}; scene swaps {swaps.Count}, the longest frame within half a second of each {string.Join(", ", swaps.Select(s => s.ToString("F0") + " µs"))}; ended in {Modules.statusGame}");
        }
        Console.WriteLine($"exceptions {World.ExceptionCount}");
        return 0;
    }
}
