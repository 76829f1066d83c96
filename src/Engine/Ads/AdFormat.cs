namespace Zorvalee.Engine.Ads;

/// <summary>What an ad unit or placement serves.</summary>
public enum AdFormat
{
    Interstitial = 0,
    Video = 1,
    Rewarded = 2,
    Banner = 3,
}
