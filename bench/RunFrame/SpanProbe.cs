using Zorvalee.Engine.Core;

namespace Zorvalee.Bench.RunFrame;

/// <summary>
/// A do-nothing system at a chosen order: the world reaches it in every phase, and it tells the meter so, which
/// splits the frame into spans between the engine's own systems without a profiler.
/// </summary>
public abstract class SpanProbe : IEngineSystem
{
    private readonly FrameMeter _meter;

    protected SpanProbe(FrameMeter meter, int order, int index)
    {
        _meter = meter;
        Order = order;
        Index = index;
    }

    public int Order { get; }

    public int Index { get; }

    public void FixedStep() => _meter.Mark(0, Index);

    public void EarlyUpdate() => _meter.Mark(1, Index);

    public void Update() => _meter.Mark(2, Index);

    public void LateUpdate() => _meter.Mark(3, Index);

    public void Reset()
    {
    }
}
