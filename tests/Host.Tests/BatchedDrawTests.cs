/*
 * Draws the same moment of a demo scene twice, mesh by mesh and batched, and compares the pixels
 * and the number of draw calls. The world advances only between comparisons, so both pictures show
 * one state. The host must be open before the screen size is read or anything is drawn.
 */
using Zorvalee.App.Demo;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Game;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Host.Tests;

public class BatchedDrawTests
{
    public BatchedDrawTests() => GameStatics.ResetAll();

    [DisplayFact]
    public void Batched_frames_match_the_mesh_by_mesh_frames()
    {
        using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false });
        Assert.True(host.Open());
        host.Scene.GroundProbe = GroundProbes.Terrain();
        DemoScene.Build(1);
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        for (int f = 1; f <= 90; f++)
        {
            World.Step(1f / 60f);
            World.EndFrame();
            if (f % 30 != 0)
            {
                continue;
            }
            var single = Grab(host, w, h, instanced: false);
            // Read before the second grab, which draws the scene again.
            int singleCalls = host.Scene.DrawCalls;
            var batched = Grab(host, w, h, instanced: true);
            // Shapes, matrices, colours, windings, shadows and particles all land in the same pixels.
            int differing = 0;
            for (int i = 0; i < single.Length; i += 4)
            {
                // The largest difference among red, green and blue; alpha is left out. For (100,
                // 50, 20) against (101, 50, 23) it is 3, which counts as differing.
                int d = Math.Max(Math.Abs(single[i] - batched[i]), Math.Max(Math.Abs(single[i + 1] - batched[i + 1]), Math.Abs(single[i + 2] - batched[i + 2])));
                if (d > 2)
                {
                    differing++;
                }
            }
            // Fewer than one pixel in a thousand may differ: at 540 x 960 the limit is 518.
            // Batching must also cut calls more than fivefold, so 100 single calls allow at most
            // 19.
            Assert.True(differing < w * h / 1000, $"frame {f}: {differing} of {w * h} pixels differ");
            Assert.True(host.Scene.DrawCalls * 5 < singleCalls, $"{host.Scene.DrawCalls} batched calls against {singleCalls} single ones");
        }
    }

    private static byte[] Grab(RaylibHost host, int w, int h, bool instanced)
    {
        host.Scene.Instanced = instanced;
        RL.BeginDrawing();
        host.Scene.Draw(w, h);
        // The pixels are read before EndDrawing, which swaps the buffers.
        var bytes = ScreenPixels.Read();
        RL.EndDrawing();
        host.Scene.Instanced = true;
        return bytes;
    }
}
