using Zorvalee.Engine.Core;
using Zorvalee.Game.Services.Social;

namespace Zorvalee.Game.Services.Ads;

// The priority chains: the keyword picks the order of the three networks; a network without an ad ready passes
// to the next, a network that is not present ends the chain.
public sealed partial class JAdController
{
    public bool ShowInterstitialWithPriority(string id) => RunChain(id, n => n.ShowInterstitialAd(), "interstitial");

    public bool ShowSkipVideoWithPriority(string id) => RunChain(id, n => n.ShowSkipVideo(), "skippable video");

    public bool ShowRewardedVideoWithPriority(string id) => RunChain(id, n => n.ShowRewardedVideo(), "rewarded video");

    /// <summary>The networks in the order a keyword asks for them; null marks one that is not present.</summary>
    public static IAdNetwork?[] ChainOrder(string id)
    {
        // The social network's ads count only with the social component there to log the player in.
        bool socialPresent = AdNetworks.socialLogin || !EngineObject.IsNull(JFacebook.instance);
        IAdNetwork? social = socialPresent ? AdNetworks.social : null;
        return id switch
        {
            "Facebook" => [social, AdNetworks.google, AdNetworks.video],
            VideoNetworkKeyword => [AdNetworks.video, AdNetworks.google, social],
            _ => [AdNetworks.google, AdNetworks.video, social],
        };
    }

    private static bool RunChain(string id, Func<IAdNetwork, bool> show, string kind)
    {
        foreach (var network in ChainOrder(id ?? ""))
        {
            if (network == null)
            {
                break;
            }
            if (show(network))
            {
                return true;
            }
        }
        LogNothingShown(kind, id ?? "");
        return false;
    }
}
