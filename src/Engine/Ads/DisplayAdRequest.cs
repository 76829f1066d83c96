namespace Zorvalee.Engine.Ads;

/// <summary>A request to the banner and interstitial network, optionally tagged for child-directed treatment.</summary>
public sealed class DisplayAdRequest
{
    /// <summary>The ad is for a child: only family-safe creatives fill it.</summary>
    public bool tagForChildDirectedTreatment { get; init; }
}
