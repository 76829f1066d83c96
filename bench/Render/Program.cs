/*
 * Picks a benchmark from the arguments and, by default, times the demo scene drawn by the engine
 * against bare loops that redraw what it drew. Main hands the `game` and `same` modes to their own
 * runners and treats any other first argument as a frame count for Demo. Demo times the engine and
 * captures a BareScene, switches the UI and particles off, then times and captures again. A
 * capture must follow an engine frame drawn in the matching state. The bare loops come last, and
 * Measure gives each loop's frames per second.
 */
using System.Diagnostics;
using System.Globalization;
using Zorvalee.App.Demo;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;
using UICanvas = Zorvalee.Engine.UI.Canvas;

namespace Zorvalee.Bench.Render;

/// <summary>
/// Frames per second of the demo scene through the engine's host, beside a hand-written raylib loop that draws what
/// the engine drew in its last frame, both uncapped, in one process: first with the UI overlay and the particles
/// ("3D + UI + particles"), then with both switched off on the engine side and left out of the bare loop ("3D only").
/// Each bare loop runs with raylib's default shader and with the engine's lit shader. `game` plays the real game
/// scene in the window instead.
/// </summary>
public static class Program
{
    private const int Warmup = 60;

    /// <summary>
    /// Returns 3 with no display, otherwise the chosen mode's own code. The narrower `game` modes
    /// are tested first, because the plain `game` branch would also take `game start` and, finding
    /// no number in `start`, play for 30 seconds.
    /// </summary>
    public static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (!DisplayCheck.HasDisplay)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 3;
        }
        if (args.Length > 1 && args[0] == "game" && args[1] == "start")
        {
            return GameStart.Run();
        }
        if (args.Length > 1 && args[0] == "game" && args[1] == "ratio")
        {
            // Options are dropped first, so `--census` may stand before, between or after the two
            // numbers: `300 --census 4` still gives capture 300 and rounds 4.
            var numbers = args.Skip(2).Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
            int capture = numbers.Length > 0 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : 300;
            int rounds = numbers.Length > 1 ? int.Parse(numbers[1], CultureInfo.InvariantCulture) : 4;
            return GameRatio.Run(capture, rounds, 1, args.Contains("--census"));
        }
        if (args.Length > 0 && args[0] == "game")
        {
            float seconds = args.Length > 1 && float.TryParse(args[1], CultureInfo.InvariantCulture, out float s) ? s : 30f;
            int at = Array.IndexOf(args, "--size");
            // The size is two whole numbers joined by a lower-case x, such as 720x1280; with no
            // `--size`, or nothing after it, 540 by 960 is used.
            var size = at >= 0 && at + 1 < args.Length ? args[at + 1].Split('x') : new[] { "540", "960" };
            return GameSceneRun.Run(seconds, args.Contains("--phases"), 1, int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
        }
        if (args.Length > 0 && args[0] == "same")
        {
            return SameFrames.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600);
        }
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        return Demo(frames);
    }

    private static int Demo(int frames)
    {
        World.Reset();
        using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false });
        if (!host.Open())
        {
            return 3;
        }
        // As the app sets it: shadows find the ground with a ray.
        host.Scene.GroundProbe = GroundProbes.Terrain();
        DemoScene.Build(1);
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        var phases = new HostPhases(host);

        double engineFull = Measure(frames, () => host.RunFrame());
        var (cachedOnFull, cachedOffFull) = Interleaved(host, frames);
        Console.WriteLine(FormattableString.Invariant($"engine, 3D + UI + particles, repeated uniforms skipped / all sent (blocks interleaved): {cachedOnFull:0.0} / {cachedOffFull:0.0} FPS ({cachedOnFull / cachedOffFull:0.00}); {host.Scene.UniformsSent} sent, {host.Scene.UniformsSkipped} skipped in the last frame"));
        // Taken while the canvases and emitters are still on: Interleaved has just ended on an
        // engine frame with both renderer switches back on, and that is the frame to capture.
        var full = new BareScene(host);
        full.Capture(particles: true, ui: true);
        var (meshes, shadows, particles) = full.Counts;
        var (uiCalls, textRuns) = full.UICounts;
        Console.WriteLine(FormattableString.Invariant($"demo scene {w}x{h}, {frames} frames after {Warmup} warm-up per loop"));
        Console.WriteLine(FormattableString.Invariant($"per frame: {meshes} meshes, {shadows} shadows, {particles} particles, {host.UI.DrawnCount} UI commands ({uiCalls} raylib calls, {textRuns} text runs)"));
        // Measure's warm-up frames go through the stopwatches as well, so with 600 frames the
        // table printed next covers 660.
        Measure(frames, phases.Frame);
        Console.WriteLine("3D + UI + particles, engine side:");
        phases.Print(Console.Out);

        SetActive<UICanvas>(false);
        foreach (var e in ParticleSystem.Emitters.ToList())
        {
            e.gameObject.SetActive(false);
        }
        double engine3D = Measure(frames, () => host.RunFrame());
        var (cachedOn3D, cachedOff3D) = Interleaved(host, frames);
        Console.WriteLine(FormattableString.Invariant($"engine, 3D only, repeated uniforms skipped / all sent (blocks interleaved): {cachedOn3D:0.0} / {cachedOff3D:0.0} FPS ({cachedOn3D / cachedOff3D:0.00}); {host.Scene.UniformsSent} sent, {host.Scene.UniformsSkipped} skipped in the last frame"));
        var only3D = new BareScene(host);
        only3D.Capture(particles: false, ui: false);
        // The same HostPhases still holds the totals of the full scene, which would otherwise be
        // averaged into the 3D-only table.
        phases.Clear();
        Measure(frames, phases.Frame);
        Console.WriteLine("3D only, engine side:");
        phases.Print(Console.Out);

        only3D.UseShader(lit: false);
        double bare3D = Measure(frames, only3D.Frame);
        Console.WriteLine($"bare, 3D only, default shader: {only3D.Steps()}");
        full.UseShader(lit: false);
        double bareFull = Measure(frames, full.Frame);
        Console.WriteLine($"bare, 3D + UI + particles, default shader: {full.Steps()}");
        only3D.UseShader(lit: true);
        double bare3DLit = Measure(frames, only3D.Frame);
        Console.WriteLine($"bare, 3D only, lit shader: {only3D.Steps()}");
        full.UseShader(lit: true);
        double bareFullLit = Measure(frames, full.Frame);
        Console.WriteLine($"bare, 3D + UI + particles, lit shader: {full.Steps()}");
        // The renderer's per-mesh uniforms put into the bare loop: how much of the gap they are.
        only3D.UseShader(lit: true, perDrawUniforms: true);
        double bare3DUniforms = Measure(frames, only3D.Frame);
        Console.WriteLine($"bare, 3D only, lit shader + per-mesh uniforms: {only3D.Steps()}");
        full.UseShader(lit: true, perDrawUniforms: true);
        double bareFullUniforms = Measure(frames, full.Frame);
        Console.WriteLine($"bare, 3D + UI + particles, lit shader + per-mesh uniforms: {full.Steps()}");
        Console.WriteLine(FormattableString.Invariant($"bare with the lit shader and the engine's per-mesh uniforms: 3D only {bare3DUniforms:0.0} FPS (engine / that {engine3D / bare3DUniforms:0.00}), 3D + UI + particles {bareFullUniforms:0.0} FPS (engine / that {engineFull / bareFullUniforms:0.00})"));

        // A ratio below 1 means the engine is slower than the bare loop: 300 against 400 FPS gives
        // 0.75. The default-shader ratio also contains the difference in shader cost, which the
        // same-shader column takes out.
        Console.WriteLine("| pair | engine FPS | bare FPS (default shader) | bare FPS (lit shader) | engine / bare | engine / bare, same shader |");
        Console.WriteLine(FormattableString.Invariant($"| 3D only | {engine3D:0.0} | {bare3D:0.0} | {bare3DLit:0.0} | {engine3D / bare3D:0.00} | {engine3D / bare3DLit:0.00} |"));
        Console.WriteLine(FormattableString.Invariant($"| 3D + UI + particles | {engineFull:0.0} | {bareFull:0.0} | {bareFullLit:0.0} | {engineFull / bareFull:0.00} | {engineFull / bareFullLit:0.00} |"));
        return 0;
    }

    /// <summary>
    /// Mean rate over the timed frames only: the warm-up calls run before the clock starts, then
    /// 600 frames in 2 s give 300.
    /// </summary>
    private static double Measure(int frames, Action frame)
    {
        for (int i = 0; i < Warmup; i++)
        {
            frame();
        }
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }
        return frames / sw.Elapsed.TotalSeconds;
    }

    // The renderer with and without its uniform cache, in alternating blocks so the machine's drift hits both alike.
    private static (double on, double off) Interleaved(RaylibHost host, int frames)
    {
        const int Blocks = 6;
        // With 600 frames each block times 100 and each mode gets six blocks, 600 frames in all.
        // The division rounds down, so 605 also gives 100 a block, and a count below 6 still gives
        // one frame.
        int per = Math.Max(1, frames / Blocks);
        double onSeconds = 0, offSeconds = 0;
        for (int b = 0; b < Blocks * 2; b++)
        {
            bool on = b % 2 == 0;
            host.Scene.SkipRepeatedUniforms = on;
            // Off in both kinds of block, so the skipping of uniforms is the only switch that
            // differs between them.
            host.Scene.Instanced = false;
            for (int i = 0; i < 10; i++)
            {
                host.RunFrame();
            }
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < per; i++)
            {
                host.RunFrame();
            }
            if (on)
            {
                onSeconds += sw.Elapsed.TotalSeconds;
            }
            else
            {
                offSeconds += sw.Elapsed.TotalSeconds;
            }
        }
        // Both switches go back on for the later loops, and one frame is drawn with them so that
        // the uniform counts and the capture read next describe that frame.
        host.Scene.SkipRepeatedUniforms = true;
        host.Scene.Instanced = true;
        host.RunFrame();
        return (per * Blocks / onSeconds, per * Blocks / offSeconds);
    }

    /// <summary>
    /// Looks at root objects only: a component deeper in the tree is not found, while a match
    /// switches its whole root.
    /// </summary>
    private static void SetActive<T>(bool active) where T : Component
    {
        foreach (var root in World.Roots.ToList())
        {
            if (root.GetComponent<T>() != null)
            {
                root.SetActive(active);
            }
        }
    }
}
