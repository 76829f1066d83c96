using System.Globalization;
using Zorvalee.App.Demo;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Bench.Render;

/// <summary>
/// The demo stepped at a fixed 60 Hz; every few frames the same world state is drawn twice, once sending every
/// per-mesh uniform in walk order and once with repeated values skipped and the opaque meshes grouped, and the two
/// framebuffers are compared pixel by pixel. The app's own screenshots step by the wall clock, so they cannot show
/// this.
/// </summary>
public static unsafe class SameFrames
{
    public static int Run(int frames)
    {
        World.Reset();
        using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false });
        if (!host.Open())
        {
            return 3;
        }
        host.Scene.GroundProbe = GroundProbes.Terrain();
        DemoScene.Build(1);
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        int compared = 0, framesDiffering = 0;
        long pixelsDiffering = 0;
        int maxDiff = 0, sent = 0, skipped = 0;
        for (int f = 1; f <= frames; f++)
        {
            World.Step(1f / 60f);
            if (f % 10 != 0)
            {
                continue;
            }
            var plain = Grab(host, w, h, skip: false);
            var cached = Grab(host, w, h, skip: true);
            sent += host.Scene.UniformsSent;
            skipped += host.Scene.UniformsSkipped;
            int differing = 0;
            for (int i = 0; i < plain.Length; i += 4)
            {
                int d = Math.Max(Math.Abs(plain[i] - cached[i]), Math.Max(Math.Abs(plain[i + 1] - cached[i + 1]), Math.Abs(plain[i + 2] - cached[i + 2])));
                if (d > 0)
                {
                    differing++;
                    maxDiff = Math.Max(maxDiff, d);
                }
            }
            compared++;
            pixelsDiffering += differing;
            if (differing > 0)
            {
                framesDiffering++;
            }
        }
        Console.WriteLine(FormattableString.Invariant(
            $"{compared} frames compared ({w}x{h}): {framesDiffering} differ, {pixelsDiffering} pixels in all, max channel difference {maxDiff}"));
        Console.WriteLine(FormattableString.Invariant(
            $"per-mesh uniform uploads per frame with the cache: {sent / (double)Math.Max(1, compared):0.0} sent, {skipped / (double)Math.Max(1, compared):0.0} skipped"));
        return framesDiffering == 0 ? 0 : 1;
    }

    private static byte[] Grab(RaylibHost host, int w, int h, bool skip)
    {
        host.Scene.SkipRepeatedUniforms = skip;
        // The uniform cache belongs to the mesh-by-mesh path.
        host.Scene.Instanced = false;
        RL.BeginDrawing();
        host.Scene.Draw(w, h);
        var image = RL.LoadImageFromScreen();
        RL.EndDrawing();
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        RL.UnloadImage(image);
        host.Scene.SkipRepeatedUniforms = true;
        host.Scene.Instanced = true;
        return bytes;
    }
}
