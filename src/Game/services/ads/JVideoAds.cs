using System.Collections;
using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// The video network behind the orchestration: interstitials, skippable videos and rewarded videos, each a named
/// placement the network keeps loaded itself. It starts once; when ads were off at that start it stays idle for
/// the run. A child plays under the kids game id. Only a rewarded video watched to the end is rewarded.
/// </summary>
public sealed class JVideoAds : Behaviour, IAdNetwork
{
    /// <summary>The network's placement that shows interstitials.</summary>
    public const string DisplayPlacement = "display";

    // Seeds the wait of ShowAd(at, x, y).
    private const int DelaySeed = 0x71D;

    public static JVideoAds? instance;

    /// <summary>Forgets the instance (tests, a fresh process).</summary>
    public static void ResetStatics() => instance = null;

    public string zoneId = "rewardedVideo";
    public string zoneIdNonRewarded = "video";
    public string gameId = "";
    public bool isInitialized;
    public bool isRewarded;

    private readonly Random _delays = new(DelaySeed);

    protected override void Awake()
    {
        instance = this;
        AdNetworks.video = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
        if (ReferenceEquals(AdNetworks.video, this))
        {
            AdNetworks.video = null;
        }
    }

    void IAdNetwork.InitializeNetwork() => Initialize();

    bool IAdNetwork.ShowSkipVideo() => ShowSkipVideoAd();

    /// <summary>Starts the network once, under the kids game id for a child.</summary>
    public void Initialize()
    {
        if (isInitialized)
        {
            return;
        }
        isInitialized = true;
        if (!JAdController.shouldEnableAds)
        {
            return;
        }
        gameId = AdAudience.IsChild ? JAds.videoGameIdKids : JAds.videoGameId;
        if (VideoAdNetwork.isSupported)
        {
            VideoAdNetwork.Initialize(gameId);
        }
    }

    public bool ShowInterstitialAd() => ShowPlacement(DisplayPlacement);

    public bool ShowSkipVideoAd() => ShowPlacement(zoneIdNonRewarded);

    public bool ShowRewardedVideo()
    {
        if (!isInitialized)
        {
            Initialize();
        }
        if (!VideoAdNetwork.IsReady())
        {
            return false;
        }
        isRewarded = true;
        VideoAdNetwork.Show(zoneId, HandleShowResult);
        return true;
    }

    public bool isReadyAds() => VideoAdNetwork.IsReady();

    public void GiveRewards()
    {
        isRewarded = true;
        ShowRewardedVideo();
    }

    public void ShowAds()
    {
        if (!isInitialized)
        {
            Initialize();
            return;
        }
        isRewarded = false;
        if (!VideoAdNetwork.IsReady())
        {
            JAllCalls.ShowDirectAds();
            return;
        }
        VideoAdNetwork.Show(zoneId, _ => { });
    }

    /// <summary>Waits a random delay from <paramref name="xval"/> to <paramref name="yval"/> seconds and does nothing more.</summary>
    public void ShowAd(string at, float xval, float yval)
    {
        float low = MathF.Min(xval, yval);
        float delay = low + ((float)_delays.NextDouble() * (MathF.Max(xval, yval) - low));
        StartCoroutine(Wait(delay));
    }

    private static IEnumerator Wait(float seconds)
    {
        yield return new WaitSeconds(seconds);
    }

    private bool ShowPlacement(string placement)
    {
        if (!isInitialized)
        {
            Initialize();
            return false;
        }
        isRewarded = false;
        if (!VideoAdNetwork.IsReady(placement))
        {
            return false;
        }
        VideoAdNetwork.Show(placement);
        return true;
    }

    private static void HandleShowResult(VideoShowResult result)
    {
        if (result == VideoShowResult.Finished)
        {
            JAllCalls.CallBackVideo();
            return;
        }
        JAllCalls.CallBackVideoNoReward();
    }
}
