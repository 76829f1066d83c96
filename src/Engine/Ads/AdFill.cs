namespace Zorvalee.Engine.Ads;

/// <summary>How one network answers loads of one format: the share of loads it fills and the seconds a load takes.</summary>
public readonly record struct AdFill(float fillRate, float latencySeconds)
{
    /// <summary>Full fill after a second.</summary>
    public static readonly AdFill Default = new(1f, 1f);

    /// <summary>The same answer clamped to a fill from 0 to 1 and a latency from 0 to 60 seconds.</summary>
    public AdFill Clamped() => new(
        float.IsFinite(fillRate) ? Math.Clamp(fillRate, 0f, 1f) : 0f,
        float.IsFinite(latencySeconds) ? Math.Clamp(latencySeconds, 0f, 60f) : 0f);
}
