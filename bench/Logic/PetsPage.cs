using System.Diagnostics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards.Pets;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.Logic;

/// <summary>
/// The pets and carts: how long the runner templates (every pet in every skin family, and the carts they ride)
/// and the selection page (every pet with its skins, every cart) take to build, warm, and µs and bytes per frame
/// with the selection page on screen, browsing one step every half second.
/// </summary>
public static class PetsPage
{
    public static int Run(int frames)
    {
        Log.ToConsole = false;
        using var session = new HeadlessSession(1);
        HeadlessSession.RunUntil(HeadlessSession.MenuReady, 600);

        var sw = Stopwatch.StartNew();
        foreach (var list in new[] { Modules.listHeroToUse, Modules.listSuperHero, Modules.listEgyptHero, Modules.listUnicornHero })
        {
            list.Clear();
        }
        RunnerTemplates.Ensure();
        double templatesMs = sw.Elapsed.TotalMilliseconds;

        sw.Restart();
        var spare = PlayerSelectionPageBuilder.Build(UiKit.CreateCanvas("BenchCanvas"), null, null);
        double pageMs = sw.Elapsed.TotalMilliseconds;
        GameObject.Destroy(spare.gameObject);

        var router = UITweener.Current!;
        router.TweenPlayerSelection();
        var manager = (PlayerManager)router.playerManagerClass!;
        HeadlessSession.RunUntil(() => false, 60);
        var micros = new List<double>(frames);
        long bytes = 0;
        int gc0 = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            if (i % 30 == 0)
            {
                // A step to the next pet (back to the first at the end), as a player browsing would.
                if (manager.playerIndex >= manager.player.Count - 1)
                {
                    manager.UpdateSkinAndCharacter();
                }
                else
                {
                    manager.playerIndex++;
                    manager.CheckPlayerDetail();
                }
            }
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            World.Frame(1f / 60f);
            micros.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        micros.Sort();
        Console.WriteLine($"runner templates (4 families x {PetLooks.Count} pets, {CartModels.Count} carts): {templatesMs:F1} ms");
        Console.WriteLine($"selection page ({PetLooks.Count} pets with skins, {CartModels.Count} carts): {pageMs:F1} ms");
        Console.WriteLine($"selection page on screen, {frames} frames: median {micros[micros.Count / 2]:F0} us, p99 {micros[(int)(micros.Count * 0.99)]:F0} us, "
            + $"{bytes / frames} bytes/frame, gen0 collections {GC.CollectionCount(0) - gc0}");
        return 0;
    }
}
