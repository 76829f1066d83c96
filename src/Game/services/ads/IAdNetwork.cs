namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// What the orchestration asks of an ad network's adapter. A show returns true when an ad is on screen now and
/// false when the network had nothing ready (it then starts loading one for a later request).
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network (once the player has consented).</summary>
    void InitializeNetwork();

    bool ShowInterstitialAd();

    bool ShowSkipVideo();

    bool ShowRewardedVideo();
}
