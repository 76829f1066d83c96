using Zorvalee.Engine.Core;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Services;

public static partial class ServicesObject
{
    // The simulated networks set up as our accounts there are, then the three adapters and the rewarded-event
    // handler on the ad networks' object, which wake when start-up switches it on.
    static partial void AddAdNetworks(GameObject adsParent)
    {
        AdNetworkSetup.Apply();
        adsParent.AddComponent<JGoogleAds>();
        adsParent.AddComponent<JFacebookAds>();
        adsParent.AddComponent<JVideoAds>();
        adsParent.AddComponent<JRewardVideoHandler>();
    }
}
