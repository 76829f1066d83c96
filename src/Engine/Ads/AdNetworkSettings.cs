namespace Zorvalee.Engine.Ads;

/// <summary>
/// How the simulated networks answer: fill and latency per network and format, an offline mode in which every
/// load fails as without a connection, and the seed of the fill draws. Overrides (from the command line) replace
/// fill or latency for every network and format.
/// </summary>
public sealed class AdNetworkSettings
{
    private readonly Dictionary<(string network, AdFormat format), AdFill> _fills = new();

    /// <summary>Every load fails with a network error.</summary>
    public bool offline;

    /// <summary>Seeds the fill draws and the creative picks of every network.</summary>
    public int seed = 0x2A5;

    /// <summary>When set, replaces every network's fill rate.</summary>
    public float? fillOverride;

    /// <summary>When set, replaces every network's latency.</summary>
    public float? latencyOverride;

    /// <summary>Sets how <paramref name="network"/> answers loads of <paramref name="format"/>.</summary>
    public AdNetworkSettings Set(string network, AdFormat format, AdFill fill)
    {
        _fills[(network, format)] = fill.Clamped();
        return this;
    }

    /// <summary>How <paramref name="network"/> answers loads of <paramref name="format"/>, overrides applied.</summary>
    public AdFill Get(string network, AdFormat format)
    {
        var fill = _fills.TryGetValue((network, format), out var f) ? f : AdFill.Default;
        return new AdFill(fillOverride ?? fill.fillRate, latencyOverride ?? fill.latencySeconds).Clamped();
    }
}
