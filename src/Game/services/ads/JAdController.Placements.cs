using System.Collections;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Services.Ads;

// Placements and their handlers: a placement's key from the settings picks one handler of a fixed table, and
// each capped handler measures its interval against its time mark on scaled game time.
public sealed partial class JAdController
{
    // Seeds the delays of ShowAd(at, x, y), so a replayed session asks for its ads at the same moments.
    private const int DelaySeed = 0x5AD;

    private readonly Random _delays = new(DelaySeed);

    private Dictionary<string, Action>? _handlers;

    /// <summary>
    /// The handler keys the settings server may name, compared exactly. Any other key does nothing: the server's
    /// text never reaches an operation by its name.
    /// </summary>
    public static IReadOnlyList<string> HandlerKeys { get; } =
    [
        "0", "c", "mv", "f", "fr", "u", "ivr", "ui", "ad", "apl", "Admob", "ChartBoost", "AdColony",
        "DirectAds", "LoadingAds", "RewardedVideo", "Banner",
    ];

    private Dictionary<string, Action> Handlers => _handlers ??= new Dictionary<string, Action>(StringComparer.Ordinal)
    {
        ["0"] = Show0,
        ["c"] = Showc,
        ["mv"] = Showmv,
        ["f"] = Showf,
        ["fr"] = Showfr,
        ["u"] = Showu,
        ["ivr"] = Showivr,
        ["ui"] = Showui,
        ["ad"] = Showad,
        ["apl"] = Showapl,
        ["Admob"] = ShowAdmob,
        ["ChartBoost"] = ShowChartBoost,
        ["AdColony"] = ShowAdColony,
        ["DirectAds"] = ShowDirectAds,
        ["LoadingAds"] = ShowLoadingAds,
        ["RewardedVideo"] = ShowRewardedVideo,
        ["Banner"] = ShowBanner,
    };

    /// <summary>Serves placement <paramref name="at"/> after a delay drawn from <paramref name="xval"/> to <paramref name="yval"/> seconds; each call waits on its own.</summary>
    public void ShowAd(string at, float xval, float yval)
    {
        float low = MathF.Min(xval, yval);
        float high = MathF.Max(xval, yval);
        float delay = low + ((float)_delays.NextDouble() * (high - low));
        StartCoroutine(ShowAdLater(at, delay));
    }

    /// <summary>Serves placement <paramref name="at"/> now, through the handler its settings key names.</summary>
    public void ShowAd(string at)
    {
        if (IsAdsdisable || initializeType == "-1" || adsHelper == null)
        {
            return;
        }
        if (at == "loading")
        {
            ShowLoadingAds();
            return;
        }
        if (at == "Null")
        {
            RunHandler("ad");
            return;
        }
        if (adsHelper.adsPages.KeyOf(at) is { } key)
        {
            RunHandler(key);
        }
    }

    /// <summary>Restarts the video time mark (a rewarded video was watched, the big in-house ad was shown).</summary>
    public void SetIVRTimer() => previousTimeu = Time.time;

    private IEnumerator ShowAdLater(string at, float delay)
    {
        yield return new WaitSeconds(delay);
        ShowAd(at);
    }

    private void RunHandler(string key)
    {
        if (Handlers.TryGetValue(key, out var handler))
        {
            handler();
        }
    }

    // Stores the seconds still to wait and tells whether the interval has passed since the mark.
    private bool CapPassed(int interval, float mark)
    {
        currentTime = interval - (Time.time - mark);
        return currentTime <= 0f;
    }

    private int InterstitialCap => adsHelper?.adsTiming.interstitial ?? 120;

    private int VideoCap => adsHelper?.adsTiming.video ?? 30;

    public void Show0()
    {
    }

    public void Showc()
    {
        if (CapPassed(InterstitialCap, previousTimec))
        {
            ShowInterstitialWithPriority("Chartboost");
            previousTimec = Time.time;
        }
    }

    public void Showmv() => ShowSkipVideoCapped();

    public void Showu() => ShowSkipVideoCapped();

    // f and fr read the video mark but never restart it: once it has passed, every request through them tries.
    public void Showf()
    {
        if (CapPassed(InterstitialCap, previousTimeu))
        {
            ShowInterstitialWithPriority("Facebook");
        }
    }

    public void Showfr()
    {
        if (CapPassed(VideoCap, previousTimeu))
        {
            ShowRewardedVideoWithPriority("Facebook");
        }
    }

    public void Showivr()
    {
        if (currentIVRCount == 0)
        {
            currentIVRCount = 1;
        }
        if (currentIVRCount > 3 || !CapPassed(InterstitialCap, previousTimeu))
        {
            return;
        }
        switch (currentIVRCount)
        {
            case 1:
                ShowInterstitialWithPriority(adsHelper?.adsTiming.priorityInt ?? "");
                currentIVRCount = 2;
                break;
            case 2:
                ShowSkipVideoWithPriority(adsHelper?.adsTiming.priorityVideo ?? "");
                currentIVRCount = 3;
                break;
            default:
                ShowRewardedVideo();
                currentIVRCount = 1;
                break;
        }
        previousTimeu = Time.time;
    }

    public void Showui()
    {
        if (CapPassed(InterstitialCap, previousTimeu))
        {
            ShowInterstitialWithPriority(VideoNetworkKeyword);
            previousTimeu = Time.time;
        }
    }

    public void Showad()
    {
        if (CapPassed(InterstitialCap, previousTime))
        {
            ShowInterstitialWithPriority("Google");
            previousTime = Time.time;
        }
    }

    public void Showapl()
    {
        if (shouldShowAdcolony == "true" && CapPassed(InterstitialCap, previousTime))
        {
            ShowInterstitialWithPriority("Applovin");
            previousTime = Time.time;
        }
    }

    public void ShowAdmob() => ShowInterstitialWithPriority("Google");

    public void ShowChartBoost()
    {
        previousTime = Time.time;
        ShowInterstitialWithPriority("Chartboost");
    }

    public void ShowAdColony() => ShowInterstitialWithPriority("Adcolony");

    /// <summary>An interstitial without cap, unless ads are off or the loading placement is switched "off".</summary>
    public void ShowLoadingAds()
    {
        if (IsAdsdisable || initializeType == "-1" || adsHelper == null
            || adsHelper.adsPages.loading.ToUpperInvariant() == "OFF")
        {
            return;
        }
        ShowInterstitialWithPriority(adsHelper.adsTiming.priorityInt);
    }

    /// <summary>An interstitial without cap, unless ads are off.</summary>
    public void ShowDirectAds()
    {
        if (IsAdsdisable || initializeType == "-1" || adsHelper == null)
        {
            return;
        }
        ShowInterstitialWithPriority(adsHelper.adsTiming.priorityInt);
    }

    /// <summary>Starts a rewarded video; the reward comes later from the adapter that showed it.</summary>
    public void ShowRewardedVideo() => TryShowRewardedVideo();

    /// <summary>As <see cref="ShowRewardedVideo"/>, answering whether a video went on screen.</summary>
    public bool TryShowRewardedVideo()
    {
        if (adsHelper == null || !adsHelper.showRewardedVideo || JAllCalls.instance == null || AdsDataHelper.instance == null)
        {
            return false;
        }
        return ShowRewardedVideoWithPriority(adsHelper.adsTiming.priorityReward);
    }

    public void ShowBanner()
    {
        if (BannerAllowed)
        {
            AdNetworks.banner!.ShowBanner();
        }
    }

    public void HideBanner()
    {
        if (BannerAllowed)
        {
            AdNetworks.banner!.HideBanner();
        }
    }

    public void CreateBanner()
    {
        if (BannerAllowed)
        {
            AdNetworks.banner!.CreateBanner();
        }
    }

    private bool BannerAllowed => adsHelper != null && adsHelper.showBanner && !IsAdsdisable && AdNetworks.banner != null;

    private void ShowSkipVideoCapped()
    {
        if (CapPassed(VideoCap, previousTimeu))
        {
            ShowSkipVideoWithPriority(VideoNetworkKeyword);
            previousTimeu = Time.time;
        }
    }

    private static void LogNothingShown(string kind, string keyword) =>
        Log.Info($"No {kind} ad ready (first asked: {LogText.Escape(keyword, 24)})");
}
