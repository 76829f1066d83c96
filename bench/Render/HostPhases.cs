using System.Diagnostics;
using System.Numerics;
using Zorvalee.Bench.Logic;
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
    // Bytes this thread allocated in each step (the runtime's own count, exact): the window's garbage by step.
    private readonly long[] _bytes = new long[Names.Length];
    private readonly long[] _marks = new long[Names.Length + 1];
    private long _walkTicks;
    private int _frames;
    private readonly List<double> _worldUs = new(1 << 18);

    public HostPhases(RaylibHost host) => _host = host;

    /// <summary>Bytes this thread allocated in a step of the last frame.</summary>
    public long LastBytes(int step) => _marks[step + 1] - _marks[step];

    /// <summary>The world step split by system (probes installed by the caller), printed after the host steps.</summary>
    public StepSpans? Spans { get; set; }

    /// <summary>Frames timed since the last <see cref="Clear"/>.</summary>
    public int Frames => _frames;

    public void Clear()
    {
        Array.Clear(_ticks);
        Array.Clear(_bytes);
        _worldUs.Clear();
        _walkTicks = 0;
        _frames = 0;
        Spans?.Clear();
    }

    /// <summary>One host frame, timed by step.</summary>
    public void Frame()
    {
        long t0 = Mark(0);
        _input.Feed();
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        Screen.SetSize(w, h);
        long t1 = Mark(1);
        Spans?.BeginStep();
        World.Step(RL.GetFrameTime());
        Spans?.EndStep();
        long t2 = Mark(2);
        UISystem.Instance.BuildDrawList(_host.UIDrawList);
        long t3 = Mark(3);
        _host.UI.Prepare(_host.UIDrawList);
        _host.Text.BeginFrame();
        long t4 = Mark(4);
        RL.BeginDrawing();
        RL.ClearBackground(Zorvalee.Engine.Raylib.Rendering.Handedness.ToRaylib(RenderSettings.skyBottom));
        long t5 = Mark(5);
        _host.Scene.Draw(w, h);
        long t6 = Mark(6);
        _host.UI.Draw(_host.UIDrawList, w, h);
        long t7 = Mark(7);
        RL.EndDrawing();
        long t8 = Mark(8);
        World.EndFrame();
        long t9 = Mark(9);
        for (int i = 0; i < Names.Length; i++)
        {
            _bytes[i] += _marks[i + 1] - _marks[i];
        }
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
        // The renderer's collecting and culling on its own (no GL calls), to split the scene-draw step.
        long w0 = Stopwatch.GetTimestamp();
        _host.Scene.CollectFrame(w, h);
        _walkTicks += Stopwatch.GetTimestamp() - w0;
        _frames++;
    }

    private long Mark(int step)
    {
        _marks[step] = GC.GetAllocatedBytesForCurrentThread();
        return Stopwatch.GetTimestamp();
    }

    /// <summary>Mean µs and bytes allocated per frame of each step, the collecting alone and the total.</summary>
    public void Print(TextWriter output)
    {
        double toUs = 1e6 / Stopwatch.Frequency / Math.Max(1, _frames);
        double total = _ticks.Sum() * toUs;
        double perFrame = 1.0 / Math.Max(1, _frames);
        output.WriteLine(FormattableString.Invariant($"  host steps over {_frames} frames (mean µs per frame; frame {total:0} µs = {1e6 / total:0.0} FPS; mean bytes allocated a frame, main thread):"));
        for (int i = 0; i < Names.Length; i++)
        {
            output.WriteLine(FormattableString.Invariant($"    {Names[i],-44} {_ticks[i] * toUs,8:0.0}  {100 * _ticks[i] * toUs / total,5:0.0} %  {_bytes[i] * perFrame,8:0.0} B"));
        }
        output.WriteLine(FormattableString.Invariant($"    {"  of which collecting the meshes + culling",-44} {_walkTicks * toUs,8:0.0}  (timed separately, no GL)"));
        if (_worldUs.Count > 0)
        {
            var sorted = _worldUs.ToArray();
            Array.Sort(sorted);
            output.WriteLine(FormattableString.Invariant($"  world step in the window: median {sorted[sorted.Length / 2]:0.0} µs, p90 {sorted[(int)(sorted.Length * 0.9)]:0.0} µs, p99 {sorted[(int)(sorted.Length * 0.99)]:0.0} µs"));
        }
        Spans?.Print(output, "  ");
    }
}
