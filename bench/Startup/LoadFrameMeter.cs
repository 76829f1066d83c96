using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Zorvalee.Engine.Core;

namespace Zorvalee.Bench.Startup;

/// <summary>
/// What one frame of a scene change spent where: the spans between probe systems placed around the UI pass and at
/// both ends of the systems, with the JIT time, the methods compiled and the collections inside each span, so a
/// long load frame can be told apart into first-use compiling, collections and work.
/// </summary>
public sealed class LoadFrameMeter
{
    private readonly List<(string span, long ticks, double jitMs, int methods, int gcs)> _spans = new();
    private long _ts;
    private TimeSpan _jit;
    private long _methods;
    private int _gcs;
    private int _fixedSteps;

    public bool Measuring { get; set; }

    /// <summary>Puts the probes into the world (once per process: the world keeps systems across resets).</summary>
    public void Install()
    {
        World.AddSystem(new FirstLoadProbe(this));
        World.AddSystem(new BeforeUiLoadProbe(this));
        World.AddSystem(new AfterUiLoadProbe(this));
        World.AddSystem(new LastLoadProbe(this));
    }

    public void BeginFrame()
    {
        _spans.Clear();
        _fixedSteps = 0;
        Stamp(out _ts, out _jit, out _methods, out _gcs);
    }

    internal void Mark(int phase, int probe)
    {
        if (!Measuring)
        {
            return;
        }
        string? span = (phase, probe) switch
        {
            (0, 0) => _fixedSteps++ == 0 ? "input, starts, first FixedUpdate pass" : "more FixedUpdate passes",
            (0, 3) => "fixed systems (physics)",
            (1, 0) => _fixedSteps == 0 ? "input, starts (no physics step)" : "fixed routines, starts",
            (1, 1) => null,
            (1, 2) => "UI layout and pointer",
            (1, 3) => "early systems",
            (2, 0) => "starts, Update pass, delayed calls, routines",
            (2, 3) => "update systems (tweens, animators, particles, audio)",
            (3, 0) => "LateUpdate pass",
            (3, 3) => "late systems",
            _ => null,
        };
        if (span == null)
        {
            return;
        }
        Close(span);
    }

    public void EndFrame()
    {
        if (Measuring)
        {
            Close("end of frame (load step, switch, destroys)");
        }
    }

    /// <summary>The spans of the frame just measured, longest first, down to those over a tenth of the frame.</summary>
    public string Describe(double frameMs)
    {
        if (frameMs < 5)
        {
            return "short";
        }
        double tickMs = 1e3 / Stopwatch.Frequency;
        var merged = _spans.GroupBy(s => s.span)
            .Select(g => (span: g.Key, ms: g.Sum(s => s.ticks) * tickMs, jit: g.Sum(s => s.jitMs), methods: g.Sum(s => s.methods), gcs: g.Sum(s => s.gcs)))
            .Where(s => s.ms >= frameMs / 10 || s.gcs > 0)
            .OrderByDescending(s => s.ms);
        return string.Join("; ", merged.Select(s =>
            string.Create(CultureInfo.InvariantCulture, $"{s.span} {s.ms:F1} ms (JIT {s.jit:F1} ms, {s.methods} methods{Collections(s.gcs)})")));
    }

    /// <summary>JIT time, methods compiled and collections since the frame began (the whole frame as one span).</summary>
    public static (double jitMs, long methods, int gcs) Since(TimeSpan jit, long methods, int gcs)
    {
        Stamp(out _, out var j, out long m, out int g);
        return ((j - jit).TotalMilliseconds, m - methods, g - gcs);
    }

    /// <summary>", N GC (M full)" for a count from <see cref="Stamp"/>, "" for none.</summary>
    public static string Collections(int gcs) => gcs == 0 ? "" : $", {gcs % 100} GC{(gcs >= 100 ? $" ({gcs / 100} full)" : "")}";

    /// <summary>Now, the JIT time and methods compiled on this thread, and the collections (full ones counted by the hundred).</summary>
    public static void Stamp(out long ts, out TimeSpan jit, out long methods, out int gcs)
    {
        ts = Stopwatch.GetTimestamp();
        jit = JitInfo.GetCompilationTime(currentThread: true);
        methods = JitInfo.GetCompiledMethodCount(currentThread: true);
        gcs = GC.CollectionCount(0) + 100 * GC.CollectionCount(2);
    }

    private void Close(string span)
    {
        Stamp(out long ts, out var jit, out long methods, out int gcs);
        _spans.Add((span, ts - _ts, (jit - _jit).TotalMilliseconds, (int)(methods - _methods), gcs - _gcs));
        _ts = ts;
        _jit = jit;
        _methods = methods;
        _gcs = gcs;
    }
}

/// <summary>A do-nothing system at a chosen order that tells the meter when the world reaches it in each phase.</summary>
public abstract class LoadProbe(LoadFrameMeter meter, int order, int index) : IEngineSystem
{
    public int Order { get; } = order;

    public void FixedStep() => meter.Mark(0, index);

    public void EarlyUpdate() => meter.Mark(1, index);

    public void Update() => meter.Mark(2, index);

    public void LateUpdate() => meter.Mark(3, index);

    public void Reset()
    {
    }
}

/// <summary>The world keeps one system per type: each probe position is its own type.</summary>
public sealed class FirstLoadProbe(LoadFrameMeter meter) : LoadProbe(meter, int.MinValue + 1, 0);

public sealed class BeforeUiLoadProbe(LoadFrameMeter meter) : LoadProbe(meter, -1001, 1);

public sealed class AfterUiLoadProbe(LoadFrameMeter meter) : LoadProbe(meter, -999, 2);

public sealed class LastLoadProbe(LoadFrameMeter meter) : LoadProbe(meter, int.MaxValue, 3);
