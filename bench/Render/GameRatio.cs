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
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Bench.Render;

/// <summary>
/// The real game against a bare raylib loop drawing the same scene, in one process, at three window sizes. The bot
/// plays; a few hundred of its frames in play are captured (meshes with their matrices, shadows, particles, the UI
/// as plain raylib calls with glyph runs), then blocks of 90 frames alternate: the engine drawing the live game, the
/// bare loop replaying the captured frames in order with raylib's default shader, and again with our lit shader.
/// Only the engine's frames in play count, so the comparison stays on the running game.
/// </summary>
public static class GameRatio
{
    private const int Block = 90;

    private static readonly (int w, int h)[] _sizes = { (540, 960), (1280, 720), (1920, 1080) };

    public static int Run(int captureFrames, int rounds, int seed, bool census = false)
    {
        using var window = BenchWindow.Open("ratio");
        if (window == null)
        {
            return 3;
        }
        var host = window.Host;
        window.StartAtLoading(seed);
        AutoplayBot.Instance.Start();
        foreach (var (w, h) in _sizes)
        {
            if (!Measure(host, w, h, captureFrames, rounds, census))
            {
                return 1;
            }
        }
        return 0;
    }

    private static bool Measure(RaylibHost host, int w, int h, int captureFrames, int rounds, bool census)
    {
        RL.SetWindowSize(w, h);
        for (int i = 0; i < 30; i++)
        {
            host.RunFrame();
        }
        if (RL.GetScreenWidth() != w || RL.GetScreenHeight() != h)
        {
            Console.Error.WriteLine($"the window is {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, not {w}x{h} (run the X server with a screen of at least 1920x1080)");
        }
        if (!WaitForPlay(host))
        {
            return false;
        }
        // Warm the driver's caches and the JIT at this size, then capture frames of the running game.
        for (int i = 0; i < 120; i++)
        {
            host.RunFrame();
        }
        var captured = new List<BareScene>(captureFrames);
        var counted = new Census(host);
        while (captured.Count < captureFrames)
        {
            if (!WaitForPlay(host))
            {
                return false;
            }
            host.RunFrame();
            if (Modules.statusGame != StatusGame.play)
            {
                continue;
            }
            var bare = new BareScene(host);
            bare.Capture(particles: true, ui: true);
            captured.Add(bare);
            counted.Add();
        }
        double engineSeconds = 0, defaultSeconds = 0, litSeconds = 0;
        long engineFrames = 0, calls = 0, triangles = 0, meshes = 0;
        int replay = 0;
        for (int round = 0; round < rounds; round++)
        {
            // The engine: only its frames in play count.
            for (int i = 0; i < Block; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                host.RunFrame();
                double s = Stopwatch.GetElapsedTime(t0).TotalSeconds;
                if (Modules.statusGame == StatusGame.play)
                {
                    engineSeconds += s;
                    engineFrames++;
                    calls += host.Scene.DrawCalls;
                    triangles += host.Scene.Triangles;
                    meshes += host.Scene.DrawnCount;
                }
            }
            defaultSeconds += Replay(captured, lit: false, ref replay);
            litSeconds += Replay(captured, lit: true, ref replay);
        }
        int bareFrames = rounds * Block;
        double engineFps = engineFrames / Math.Max(1e-9, engineSeconds);
        double defaultFps = bareFrames / defaultSeconds;
        double litFps = bareFrames / litSeconds;
        long n = Math.Max(1, engineFrames);
        Console.WriteLine(FormattableString.Invariant(
            $"ratio at {w}x{h}: {engineFps / defaultFps:0.00} (default shader), {engineFps / litFps:0.00} (our shader), calls {calls / (double)n:0}, FPS {engineFps:0.0}"));
        Console.WriteLine(FormattableString.Invariant(
            $"  engine {engineFrames} frames in play, {meshes / (double)n:0} meshes, {triangles / (double)n:0} triangles a frame; bare {bareFrames} frames each: default shader {defaultFps:0.0} FPS, our shader {litFps:0.0} FPS ({captured[0].Counts.meshes} meshes in the first captured frame, each its own call, {captured.Average(c => c.Triangles):0} triangles a frame)"));
        if (census)
        {
            counted.Print(Console.Out);
            Census.PrintMeshes(host.Scene.Meshes, Console.Out);
        }
        return true;
    }

    private static double Replay(List<BareScene> captured, bool lit, ref int index)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Block; i++)
        {
            var frame = captured[index];
            index = (index + 1) % captured.Count;
            frame.UseShader(lit);
            frame.Frame();
        }
        return sw.Elapsed.TotalSeconds;
    }

    private static bool WaitForPlay(RaylibHost host)
    {
        var wait = Stopwatch.StartNew();
        while (Modules.statusGame != StatusGame.play)
        {
            if (!host.RunFrame() || wait.Elapsed.TotalSeconds > 180)
            {
                Console.Error.WriteLine($"the run never started (status {Modules.statusGame} after {wait.Elapsed.TotalSeconds:0} s)");
                return false;
            }
        }
        return true;
    }
}
