using System.Diagnostics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Bench.Logic;

/// <summary>
/// The world step split system by system: <see cref="PhaseProbe"/>s sit between the engine's systems (by order), so
/// every phase splits into the behaviours' pass and one span per group of systems. Used by the headless frame bench
/// and the window bench alike; call <see cref="BeginStep"/> and <see cref="EndStep"/> around <see cref="World.Step"/>.
/// </summary>
public sealed class StepSpans
{
    // Probe orders: each falls between two of the engine's systems (UI -1000, ads -990, physics -100, tweens 90,
    // animators 100, particles 600, audio and platform 900, web 9000, bot and autosave 10000).
    private static readonly int[] _orders = { int.MinValue + 1, -999, -989, -99, 91, 101, 601, 901, 9_001, 9_999, int.MaxValue };
    private static readonly string[] _probeNames = { "p0", "p1", "p2", "p3", "p4", "p5", "p6", "p7", "p8", "p9", "p10" };
    private static readonly string[] _phaseNames = { "fixed", "early", "update", "late" };

    // What runs before a phase's first probe: the behaviours' pass of that phase (and what the world does around it).
    private static readonly string[] _passNames =
    {
        "fixed updates (+ input, starts)", "fixed routines, starts", "updates, delayed calls, routines", "late updates",
    };

    private readonly long[,] _ticks = new long[4, _orders.Length];
    private readonly List<double>[,] _samples = new List<double>[4, _orders.Length];
    private readonly long[,] _frameTicks = new long[4, _orders.Length];
    private readonly List<double> _steps = new(SampleCapacity);

    // The medians are taken over the last this many steps: the sample lists never grow once full, so a long window
    // run does not count the bench's own list growth as the game's allocations.
    private const int SampleCapacity = 1 << 16;
    private long _tail;
    private long _stepStart;
    private long _last;
    private int _frames;
    private bool _on;

    public StepSpans()
    {
        for (int p = 0; p < 4; p++)
        {
            for (int k = 0; k < _orders.Length; k++)
            {
                _samples[p, k] = new List<double>(SampleCapacity);
            }
        }
    }

    /// <summary>Adds the probes to the world (once; they stay across resets like every system).</summary>
    public void Install()
    {
        Action<int, string> mark = Mark;
        World.AddSystem(new Probe0(mark));
        World.AddSystem(new Probe1(mark));
        World.AddSystem(new Probe2(mark));
        World.AddSystem(new Probe3(mark));
        World.AddSystem(new Probe4(mark));
        World.AddSystem(new Probe5(mark));
        World.AddSystem(new Probe6(mark));
        World.AddSystem(new Probe7(mark));
        World.AddSystem(new Probe8(mark));
        World.AddSystem(new Probe9(mark));
        World.AddSystem(new Probe10(mark));
    }

    /// <summary>Steps timed since the last <see cref="Clear"/>.</summary>
    public int Frames => _frames;

    public void Clear()
    {
        Array.Clear(_ticks);
        foreach (var l in _samples)
        {
            l.Clear();
        }
        _steps.Clear();
        _tail = 0;
        _frames = 0;
    }

    public void BeginStep()
    {
        Array.Clear(_frameTicks);
        _stepStart = _last = Stopwatch.GetTimestamp();
        _on = true;
    }

    public void EndStep()
    {
        long now = Stopwatch.GetTimestamp();
        _tail += now - _last;
        _on = false;
        double toUs = 1e6 / Stopwatch.Frequency;
        Keep(_steps, (now - _stepStart) * toUs);
        for (int p = 0; p < 4; p++)
        {
            for (int k = 0; k < _orders.Length; k++)
            {
                _ticks[p, k] += _frameTicks[p, k];
                Keep(_samples[p, k], _frameTicks[p, k] * toUs);
            }
        }
        _frames++;
    }

    private void Keep(List<double> samples, double value)
    {
        if (samples.Count < SampleCapacity)
        {
            samples.Add(value);
        }
        else
        {
            samples[_frames % SampleCapacity] = value;
        }
    }

    private void Mark(int phase, string probe)
    {
        if (!_on)
        {
            return;
        }
        long now = Stopwatch.GetTimestamp();
        _frameTicks[phase, Array.IndexOf(_probeNames, probe)] += now - _last;
        _last = now;
    }

    /// <summary>The step's median and mean, then each span with its mean and median (spans under 0.5 µs left out).</summary>
    public void Print(TextWriter output, string indent = "  ")
    {
        if (_frames == 0)
        {
            return;
        }
        double toUs = 1e6 / Stopwatch.Frequency / _frames;
        var steps = _steps.ToArray();
        Array.Sort(steps);
        output.WriteLine(FormattableString.Invariant($"{indent}world step over {_frames} frames: median {steps[steps.Length / 2]:0.0} µs, mean {steps.Average():0.0} µs, p90 {steps[(int)(steps.Length * 0.9)]:0.0} µs"));
        output.WriteLine($"{indent}  span (phase: what runs there)                       mean µs  median µs");
        var systems = World.Systems;
        for (int p = 0; p < 4; p++)
        {
            for (int k = 0; k < _orders.Length; k++)
            {
                double mean = _ticks[p, k] * toUs;
                if (mean < 0.5)
                {
                    continue;
                }
                string what = k == 0 ? _passNames[p] : SystemsBetween(systems, _orders[k - 1], _orders[k]);
                var s = _samples[p, k].ToArray();
                Array.Sort(s);
                output.WriteLine(FormattableString.Invariant($"{indent}  {_phaseNames[p] + ": " + what,-50} {mean,8:0.0} {s[s.Length / 2],10:0.0}"));
            }
        }
        output.WriteLine(FormattableString.Invariant($"{indent}  {"end: frame-updated handlers",-50} {_tail * toUs,8:0.0}"));
    }

    private static string SystemsBetween(IReadOnlyList<IEngineSystem> systems, int after, int upTo)
    {
        var names = new List<string>();
        foreach (var s in systems)
        {
            if (s.Order > after && s.Order < upTo && s is not PhaseProbe)
            {
                names.Add(s.GetType().Name);
            }
        }
        return names.Count == 0 ? "(no system)" : string.Join(", ", names);
    }

    public sealed class Probe0(Action<int, string> mark) : PhaseProbe(_orders[0], _probeNames[0], mark);

    public sealed class Probe1(Action<int, string> mark) : PhaseProbe(_orders[1], _probeNames[1], mark);

    public sealed class Probe2(Action<int, string> mark) : PhaseProbe(_orders[2], _probeNames[2], mark);

    public sealed class Probe3(Action<int, string> mark) : PhaseProbe(_orders[3], _probeNames[3], mark);

    public sealed class Probe4(Action<int, string> mark) : PhaseProbe(_orders[4], _probeNames[4], mark);

    public sealed class Probe5(Action<int, string> mark) : PhaseProbe(_orders[5], _probeNames[5], mark);

    public sealed class Probe6(Action<int, string> mark) : PhaseProbe(_orders[6], _probeNames[6], mark);

    public sealed class Probe7(Action<int, string> mark) : PhaseProbe(_orders[7], _probeNames[7], mark);

    public sealed class Probe8(Action<int, string> mark) : PhaseProbe(_orders[8], _probeNames[8], mark);

    public sealed class Probe9(Action<int, string> mark) : PhaseProbe(_orders[9], _probeNames[9], mark);

    public sealed class Probe10(Action<int, string> mark) : PhaseProbe(_orders[10], _probeNames[10], mark);
}
