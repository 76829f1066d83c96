using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Zorvalee.App.Demo;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using EngineCamera = Zorvalee.Engine.Rendering.Camera;

namespace Zorvalee.Bench.Render;

/// <summary>
/// Frames per second of the demo scene through the engine's renderer, beside a bare raylib loop that draws the
/// same meshes with the same matrices (captured from the engine's last frame), both uncapped, in one process.
/// </summary>
public static class Program
{
    public static unsafe int Main(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        if (!DisplayCheck.HasDisplay)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 3;
        }
        World.Reset();
        using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false });
        if (!host.Open())
        {
            return 3;
        }
        DemoScene.Build(1);
        for (int i = 0; i < 60; i++)
        {
            host.RunFrame();
        }
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
        double engineFps = frames / sw.Elapsed.TotalSeconds;

        var items = new List<DrawItem>();
        host.Scene.CopyDrawList(items);
        var cam = EngineCamera.main!;
        var material = RL.LoadMaterialDefault();
        var meshes = host.Scene.Meshes;
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        var rc = new Camera3D
        {
            Position = Handedness.Point(cam.transform.Position),
            Target = Handedness.Point(cam.transform.Position + cam.transform.Forward),
            Up = Handedness.Direction(cam.transform.Up),
            FovY = cam.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        void Bare()
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.SkyBlue);
            RL.DrawRectangleGradientV(0, 0, w, h, Color.Blue, Color.SkyBlue);
            RL.BeginMode3D(rc);
            Rlgl.SetCullFace(0);
            foreach (var it in items)
            {
                material.Maps[0].Color = Handedness.ToRaylib(it.Material.color);
                RL.DrawMesh(meshes.Get(it.Kind), material, it.Model);
            }
            Rlgl.SetCullFace(1);
            RL.EndMode3D();
            RL.EndDrawing();
        }
        for (int i = 0; i < 60; i++)
        {
            Bare();
        }
        sw.Restart();
        for (int i = 0; i < frames; i++)
        {
            Bare();
        }
        double bareFps = frames / sw.Elapsed.TotalSeconds;
        // The same loop with the engine's lit shader: what is left is the engine's own work per frame.
        material.Shader = host.Scene.Shader;
        host.Scene.SetFrameUniforms();
        for (int i = 0; i < 60; i++)
        {
            Bare();
        }
        sw.Restart();
        for (int i = 0; i < frames; i++)
        {
            Bare();
        }
        double bareLitFps = frames / sw.Elapsed.TotalSeconds;
        Console.WriteLine(FormattableString.Invariant($"meshes per frame: {items.Count} ({string.Join(", ", items.GroupBy(i => i.Kind).Select(g => $"{g.Count()} {g.Key}"))})"));
        Console.WriteLine(FormattableString.Invariant($"engine renderer (demo scene, {w}x{h}, {frames} frames): {engineFps:0.0} FPS"));
        Console.WriteLine(FormattableString.Invariant($"bare raylib loop (same meshes and matrices):     {bareFps:0.0} FPS"));
        Console.WriteLine(FormattableString.Invariant($"bare raylib loop with the engine's lit shader:   {bareLitFps:0.0} FPS"));
        Console.WriteLine(FormattableString.Invariant($"ratio engine / bare: {engineFps / bareFps:0.00}; engine / bare with the same shader: {engineFps / bareLitFps:0.00}"));
        return 0;
    }
}
