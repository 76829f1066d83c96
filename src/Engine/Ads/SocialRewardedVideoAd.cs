namespace Zorvalee.Engine.Ads;

/// <summary>
/// A rewarded video of the social network's ad network: besides the common callbacks it reports that the video
/// was watched to the end, and then the server's validation of the reward.
/// </summary>
public sealed class SocialRewardedVideoAd : SocialAd
{
    public SocialRewardedVideoAd(string placementId) : base(placementId, AdFormat.Rewarded)
    {
    }

    public Action? onComplete { get; set; }
    public Action? onServerValidated { get; set; }
    public Action? onServerNotValidated { get; set; }

    private protected override void Completed()
    {
        Deliver(onComplete);
        // The reward's validation comes back from the network's server a moment later.
        AdSimulation.Post(0.2f, () => Deliver(AdSimulation.settings.offline ? onServerNotValidated : onServerValidated));
    }
}
