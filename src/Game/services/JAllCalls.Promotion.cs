using Zorvalee.Game.Promotion;

namespace Zorvalee.Game.Services;

// The in-house promotion's calls: each forwards to the switchboard when it exists and does nothing otherwise.
public sealed partial class JAllCalls
{
    static partial void TryShowBigAd(ref bool shown) => shown = ShowBigAd();

    /// <summary>The small in-house banner, when it has a picture and the settings switch it on.</summary>
    public static void ShowCSmallBanner() => JAdsHandler.instance?.ShowCBannerAds();

    /// <summary>The big in-house ad; true when it went on screen.</summary>
    public static bool ShowBigAd() => JAdsHandler.instance?.ShowCBigAds() ?? false;

    public static void ShowNewsAd() => JAdsHandler.instance?.ShowNewsAds();

    public static bool IsNewsAdsAvailable() => JAdsHandler.instance?.IsNewsAdsAvailable() ?? false;

    public static void ShowMoreGames() => JAdsHandler.instance?.ShowMoreGame();

    public static void HideAll() => JAdsHandler.instance?.HideAll();

    public static void ShowExitPage() => JAdsHandler.instance?.ShowExitPage();

    public static void ShowExitPage2() => JAdsHandler.instance?.ShowExitPage2();

    public static void ShowFreeCredit() => JAdsHandler.instance?.ShowFreeCredit();
}
