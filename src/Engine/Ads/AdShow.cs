namespace Zorvalee.Engine.Ads;

/// <summary>What a network hands the overlay for one show, and the events it wants back.</summary>
internal sealed class AdShow
{
    public required string network { get; init; }
    public required AdFormat format { get; init; }
    public required AdCreative creative { get; init; }
    public Action? opened { get; init; }

    /// <summary>The ad ran to its end (videos; an interstitial at the end of its animation).</summary>
    public Action? completed { get; init; }

    /// <summary>The player tapped the ad: the click and the leaving-the-app events.</summary>
    public Action? clicked { get; init; }

    public Action<AdEnd>? closed { get; init; }
}
