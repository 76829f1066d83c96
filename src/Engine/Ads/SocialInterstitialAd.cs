namespace Zorvalee.Engine.Ads;

/// <summary>An interstitial of the social network's ad network.</summary>
public sealed class SocialInterstitialAd : SocialAd
{
    public SocialInterstitialAd(string placementId) : base(placementId, AdFormat.Interstitial)
    {
    }
}
