using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// Decides whether, when and from which network an ad is shown: the settings document maps each placement to a
/// handler key, each handler applies its frequency cap against a time mark on scaled game time (a paused game
/// with time scale 0 lets no cap pass), and each show walks the networks in the document's priority order.
/// </summary>
public sealed partial class JAdController : Behaviour, IAdController
{
    /// <summary>The keyword by which the settings document and the handlers name our video network.</summary>
    public const string VideoNetworkKeyword = "VideoNet";

    public static JAdController? instance;

    /// <summary>All placement ads, banners and direct shows are off (the document lists the running version).</summary>
    public static bool IsAdsdisable;

    /// <summary>The device passed the system version test at start-up.</summary>
    public static bool shouldEnableAds;

    /// <summary>Scene setting; "-1" switches placement, loading and direct ads off.</summary>
    public string initializeType = "0";

    /// <summary>The parsed settings document.</summary>
    public AdsDataHelper? adsHelper;

    /// <summary>The promotion picture folder, copied from the settings at start-up.</summary>
    public string? imagePathUrl;

    /// <summary>The shipped document, used when the settings request fails.</summary>
    public string defaultServerData = "";

    /// <summary>Ads need a system version strictly above this.</summary>
    public float lowestAndroidVersion = 5.0f;

    /// <summary>Only "true" lets the apl handler show anything.</summary>
    public string? shouldShowAdcolony;

    /// <summary>Step of the rotation handler (1 interstitial, 2 skippable video, 3 rewarded video).</summary>
    public int currentIVRCount = 1;

    /// <summary>Seconds still to wait, as the last capped handler computed them.</summary>
    public float currentTime;

    /// <summary>Interstitial time mark (scaled game seconds).</summary>
    public float previousTime;

    /// <summary>Time mark of handler c.</summary>
    public float previousTimec;

    /// <summary>Video time mark, shared by several handlers and restarted by rewarded completions.</summary>
    public float previousTimeu;

    /// <summary>Forgets the instance and the switches (tests, a fresh process).</summary>
    public static void ResetStatics()
    {
        instance = null;
        IsAdsdisable = false;
        shouldEnableAds = false;
    }
}
