using Zorvalee.Engine.Core;

namespace Zorvalee.Bench.Logic;

/// <summary>
/// A do-nothing system placed at a chosen order: it stamps the time and the allocated bytes whenever the world reaches
/// it in each phase, so the frame splits into spans without a profiler.
/// </summary>
public class PhaseProbe : IEngineSystem
{
    private readonly Action<int, string> _mark;
    private readonly string _name;

    public PhaseProbe(int order, string name, Action<int, string> mark)
    {
        Order = order;
        _name = name;
        _mark = mark;
    }

    public int Order { get; }

    public void FixedStep() => _mark(0, _name);

    public void EarlyUpdate() => _mark(1, _name);

    public void Update() => _mark(2, _name);

    public void LateUpdate() => _mark(3, _name);

    public void Reset()
    {
    }
}

/// <summary>The world keeps one system per type: each probe position is its own type.</summary>
public sealed class FirstProbe(Action<int, string> mark) : PhaseProbe(int.MinValue + 1, "first", mark);

public sealed class BeforeBotProbe(Action<int, string> mark) : PhaseProbe(9_999, "beforeBot", mark);

public sealed class LastProbe(Action<int, string> mark) : PhaseProbe(int.MaxValue, "last", mark);
