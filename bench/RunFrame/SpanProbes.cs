namespace Zorvalee.Bench.RunFrame;

/// <summary>
/// The probe positions. The world keeps one system per type, so each position is its own type; the orders sit
/// between the engine systems (UI −1000, physics −100, tweens 90, animators 100, particles 600, audio 900).
/// </summary>
public static class SpanProbes
{
    /// <summary>What runs between probe i−1 and probe i inside a system phase.</summary>
    public static readonly string[] SystemNames = { "", "UI", "physics", "tweens", "animators", "particles", "audio + others" };

    public static void AddAll(FrameMeter m)
    {
        Zorvalee.Engine.Core.World.AddSystem(new P0(m));
        Zorvalee.Engine.Core.World.AddSystem(new P1(m));
        Zorvalee.Engine.Core.World.AddSystem(new P2(m));
        Zorvalee.Engine.Core.World.AddSystem(new P3(m));
        Zorvalee.Engine.Core.World.AddSystem(new P4(m));
        Zorvalee.Engine.Core.World.AddSystem(new P5(m));
        Zorvalee.Engine.Core.World.AddSystem(new P6(m));
    }

    public const int Count = 7;

    private sealed class P0(FrameMeter m) : SpanProbe(m, int.MinValue + 1, 0);

    private sealed class P1(FrameMeter m) : SpanProbe(m, -500, 1);

    private sealed class P2(FrameMeter m) : SpanProbe(m, 0, 2);

    private sealed class P3(FrameMeter m) : SpanProbe(m, 95, 3);

    private sealed class P4(FrameMeter m) : SpanProbe(m, 300, 4);

    private sealed class P5(FrameMeter m) : SpanProbe(m, 700, 5);

    private sealed class P6(FrameMeter m) : SpanProbe(m, int.MaxValue, 6);
}
