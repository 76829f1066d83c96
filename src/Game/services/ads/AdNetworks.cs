namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// The adapters the orchestration reaches: each adapter puts itself here when it is created and takes itself out
/// when destroyed, so an empty slot is a network that is not present.
/// </summary>
public static class AdNetworks
{
    /// <summary>The banner, interstitial and rewarded-video network (keyword "Google").</summary>
    public static IAdNetwork? google;

    /// <summary>The social network's ad network (keyword "Facebook").</summary>
    public static IAdNetwork? social;

    /// <summary>The video network (<see cref="JAdController.VideoNetworkKeyword"/>).</summary>
    public static IAdNetwork? video;

    /// <summary>The banner calls, served by the first network.</summary>
    public static IBannerNetwork? banner;

    /// <summary>
    /// Stands for the social component where the game's own (<c>JFacebook</c>) is not built, as in the
    /// orchestration's tests: the social network's ads count as present only with one of them.
    /// </summary>
    public static bool socialLogin;

    public static void ResetStatics()
    {
        google = null;
        social = null;
        video = null;
        banner = null;
        socialLogin = false;
    }
}
