using System.Diagnostics;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Input;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using RL = Raylib_cs.Raylib;
using EngineCamera = Zorvalee.Engine.Rendering.Camera;
using Transform = Zorvalee.Engine.Core.Transform;

namespace Zorvalee.Bench.Render;

/// <summary>
/// The host's frame step by step (the same calls as <see cref="RaylibHost.RunFrame"/>, without the window-state
/// bookkeeping and the toast), with a stopwatch between the steps. "swap" is EndDrawing: the last batch, the
/// buffer swap and, on a software rasteriser, the wait for the pixels.
/// </summary>
public sealed class HostPhases
{
    public static readonly string[] Names =
    {
        "input", "world step (game logic)", "UI draw list", "UI prepare + glyphs", "begin + clear",
        "scene draw (walk, cull, uniforms, meshes)", "UI draw", "swap (EndDrawing)", "end of frame",
    };

    private readonly RaylibHost _host;
    private readonly RaylibInput _input = new();
    private readonly long[] _ticks = new long[Names.Length];
    private long _walkTicks;
    private int _frames;
    private readonly List<double> _worldUs = new(1 << 15);

    public HostPhases(RaylibHost host) => _host = host;

    /// <summary>Frames timed since the last <see cref="Clear"/>.</summary>
    public int Frames => _frames;

    public void Clear()
    {
        Array.Clear(_ticks);
        _worldUs.Clear();
        _walkTicks = 0;
        _frames = 0;
    }

    /// <summary>One host frame, timed by step.</summary>
    public void Frame()
    {
        long t0 = Stopwatch.GetTimestamp();
        _input.Feed();
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        Screen.SetSize(w, h);
        long t1 = Stopwatch.GetTimestamp();
        World.Step(RL.GetFrameTime());
        long t2 = Stopwatch.GetTimestamp();
        UISystem.Instance.BuildDrawList(_host.UIDrawList);
        long t3 = Stopwatch.GetTimestamp();
        _host.UI.Prepare(_host.UIDrawList);
        _host.Text.BeginFrame();
        long t4 = Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        RL.ClearBackground(Zorvalee.Engine.Raylib.Rendering.Handedness.ToRaylib(RenderSettings.skyBottom));
        long t5 = Stopwatch.GetTimestamp();
        _host.Scene.Draw(w, h);
        long t6 = Stopwatch.GetTimestamp();
        _host.UI.Draw(_host.UIDrawList, w, h);
        long t7 = Stopwatch.GetTimestamp();
        RL.EndDrawing();
        long t8 = Stopwatch.GetTimestamp();
        World.EndFrame();
        long t9 = Stopwatch.GetTimestamp();
        _ticks[0] += t1 - t0;
        _ticks[1] += t2 - t1;
        _worldUs.Add((t2 - t1) * 1e6 / Stopwatch.Frequency);
        _ticks[2] += t3 - t2;
        _ticks[3] += t4 - t3;
        _ticks[4] += t5 - t4;
        _ticks[5] += t6 - t5;
        _ticks[6] += t7 - t6;
        _ticks[7] += t8 - t7;
        _ticks[8] += t9 - t8;
        // The renderer's walk over the hierarchy on its own (no GL calls), to split the scene-draw step.
        long w0 = Stopwatch.GetTimestamp();
        Walk();
        _walkTicks += Stopwatch.GetTimestamp() - w0;
        _frames++;
    }

    /// <summary>Mean µs per frame of each step, the walk alone and the total.</summary>
    public void Print(TextWriter output)
    {
        double toUs = 1e6 / Stopwatch.Frequency / Math.Max(1, _frames);
        double total = _ticks.Sum() * toUs;
        output.WriteLine(FormattableString.Invariant($"  host steps over {_frames} frames (mean µs per frame; frame {total:0} µs = {1e6 / total:0.0} FPS):"));
        for (int i = 0; i < Names.Length; i++)
        {
            output.WriteLine(FormattableString.Invariant($"    {Names[i],-44} {_ticks[i] * toUs,8:0.0}  {100 * _ticks[i] * toUs / total,5:0.0} %"));
        }
        output.WriteLine(FormattableString.Invariant($"    {"  of which the hierarchy walk + culling",-44} {_walkTicks * toUs,8:0.0}  (timed separately, no GL)"));
        if (_worldUs.Count > 0)
        {
            var sorted = _worldUs.ToArray();
            Array.Sort(sorted);
            output.WriteLine(FormattableString.Invariant($"  world step in the window: median {sorted[sorted.Length / 2]:0.0} µs, p90 {sorted[(int)(sorted.Length * 0.9)]:0.0} µs, p99 {sorted[(int)(sorted.Length * 0.99)]:0.0} µs"));
        }
    }

    private int Walk()
    {
        var cam = EngineCamera.main;
        if (cam == null)
        {
            return 0;
        }
        var t = cam.transform;
        var ctx = (pos: t.Position, fwd: Vector3.Normalize(t.Forward), mask: cam.cullingMask, far: cam.farClipPlane);
        int n = 0;
        var roots = World.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var go = roots[i];
            if (!go.IsDestroyed && go.activeInHierarchy)
            {
                n += Visit(go.transform, ctx);
            }
        }
        return n;
    }

    private static int Visit(Transform t, (Vector3 pos, Vector3 fwd, int mask, float far) ctx)
    {
        int n = 0;
        var go = t.gameObject;
        var comps = go.Components;
        bool layerOn = (ctx.mask & (1 << go.layer)) != 0;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is MeshRenderer r && r.enabled && layerOn)
            {
                var m = t.LocalToWorld;
                float depth = Vector3.Dot(m.Translation - ctx.pos, ctx.fwd);
                if (depth > -2f && depth < ctx.far + 2f)
                {
                    n++;
                }
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeSelf)
            {
                n += Visit(children[i], ctx);
            }
        }
        return n;
    }
}
