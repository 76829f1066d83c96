/*
 * Drives one ad library's banner, interstitial, skippable-video and rewarded ads for the game.
 * Awake registers the component in AdNetworks, and InitializeAll then starts the library and the
 * first interstitial and rewarded loads. Show methods answer at once: true when an ad was put on
 * screen, false otherwise, usually after starting a load that a later call can use. Library events
 * come back later to clear the loading flags, destroy closed interstitials and report how a
 * rewarded view ended through JAllCalls. The skippable video and the banner are first loaded when
 * they are first asked for.
 */
using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// The banner, interstitial and rewarded-video network behind the orchestration. Every request is tagged for
/// child-directed treatment when the player is a child. One load per kind is in flight at most; a show with
/// nothing ready starts a load for the next request. A rewarded view reports its reward through the facade, and
/// a rewarded view closed early tells the facade it ended without one.
/// </summary>
public sealed class JGoogleAds : Behaviour, IAdNetwork, IBannerNetwork
{
    public static JGoogleAds? instance;

    /// <summary>Forgets the instance (tests, a fresh process).</summary>
    public static void ResetStatics() => instance = null;

    public string appId = "";
    public string bannerId = "";
    public string rewardedUnitId = "";
    public string interstitialUnitId = "";

    /// <summary>
    /// Null until the first banner request. Hiding keeps the object, so later shows reuse it
    /// instead of loading again.
    /// </summary>
    public DisplayBannerAd? bannerView;
    public DisplayInterstitialAd? interstitial;
    public DisplayInterstitialAd? interstitialSkipVideo;
    public DisplayRewardedAd? rewardBasedVideo;

    /// <summary>
    /// The loading flags are set after LoadAd is called and cleared by that kind's loaded or failed
    /// event; the two interstitial kinds also clear theirs on close. While a flag is set, a show
    /// request for that kind starts no further load.
    /// </summary>
    public bool isInterstitialAdLoading;
    public bool isSkipVideoAdLoading;
    public bool isRewardedVideoLoading;

    [NonSerialized] private bool _rewardedHandlersSet;
    /// <summary>
    /// Spans one rewarded view: cleared just before Show, set by the reward event, read and cleared
    /// again on close. It is how the close handler tells a finished view from an abandoned one.
    /// </summary>
    [NonSerialized] private bool _rewardedThisView;

    protected override void Awake()
    {
        // The latest component to wake takes over all three slots, which is why OnDestroy checks
        // ownership before clearing each of them.
        instance = this;
        AdNetworks.google = this;
        AdNetworks.banner = this;
    }

    protected override void OnDestroy()
    {
        // Each slot is cleared only while it still points here. If a newer component has
        // registered meanwhile, destroying this one must not unregister it.
        if (instance == this)
        {
            instance = null;
        }
        if (ReferenceEquals(AdNetworks.google, this))
        {
            AdNetworks.google = null;
        }
        if (ReferenceEquals(AdNetworks.banner, this))
        {
            AdNetworks.banner = null;
        }
    }

    void IAdNetwork.InitializeNetwork() => InitializeAll();

    bool IAdNetwork.ShowSkipVideo() => ShowSkipVideo();

    /// <summary>Starts the network and the interstitial and rewarded loads; a second call starts over.</summary>
    public void InitializeAll()
    {
        // Ids are read from JAds at each start, so this call must come after the settings have
        // their values. The library is initialized before the first loads are requested. No
        // skippable video is requested here, so the first ShowSkipVideo finds none, starts the
        // load and returns false.
        appId = JAds.googleAndroidAppId;
        interstitialUnitId = JAds.googleAndroidInterestitialId;
        rewardedUnitId = JAds.googleAndroidRewardedVideoId;
        DisplayAds.Initialize(appId);
        InitializeInterstisial();
        InitializeRewardedVideo();
    }

    /// <summary>
    /// The child tag is read anew for each request. An ad already loaded keeps the tag it was
    /// requested with; a changed audience counts from the next load on.
    /// </summary>
    private static DisplayAdRequest CreateRequest() => new() { tagForChildDirectedTreatment = AdAudience.IsChild };

    public void InitializeInterstisial()
    {
        var ad = new DisplayInterstitialAd(JAds.googleAndroidInterestitialId);
        ad.OnAdLoaded += () => isInterstitialAdLoading = false;
        ad.OnAdFailedToLoad += _ => isInterstitialAdLoading = false;
        // The handler captures the local ad, not the interstitial field, because the field may
        // already hold a newer ad when this one closes. Destroying through the field could then
        // remove the wrong one.
        ad.OnAdClosed += () =>
        {
            DestroyQuietly(ad);
            isInterstitialAdLoading = false;
        };
        interstitial = ad;
        ad.LoadAd(CreateRequest());
        isInterstitialAdLoading = true;
    }

    /// <summary>
    /// Follows the same steps as InitializeInterstisial but with its own unit id, field and flag,
    /// so a skippable video and an interstitial can load side by side.
    /// </summary>
    public void InitializeSkipVideo()
    {
        var ad = new DisplayInterstitialAd(JAds.googleAndroidvideoId);
        ad.OnAdLoaded += () => isSkipVideoAdLoading = false;
        ad.OnAdFailedToLoad += _ => isSkipVideoAdLoading = false;
        ad.OnAdClosed += () =>
        {
            DestroyQuietly(ad);
            isSkipVideoAdLoading = false;
        };
        interstitialSkipVideo = ad;
        ad.LoadAd(CreateRequest());
        isSkipVideoAdLoading = true;
    }

    public bool ShowInterstitialAd()
    {
        // The checks run from left to right: an ad must exist and be loaded before Show is tried.
        // On the very first request after a failed load, for example, the flag is already false,
        // so the call starts a new load and returns false.
        if (interstitial != null && interstitial.IsLoaded() && TryShow(interstitial))
        {
            return true;
        }
        if (!isInterstitialAdLoading)
        {
            InitializeInterstisial();
        }
        return false;
    }

    public bool ShowSkipVideo()
    {
        if (interstitialSkipVideo != null && interstitialSkipVideo.IsLoaded() && TryShow(interstitialSkipVideo))
        {
            return true;
        }
        if (!isSkipVideoAdLoading)
        {
            InitializeSkipVideo();
        }
        return false;
    }

    public void InitializeRewardedVideo()
    {
        // Unlike the interstitials, no new object is made per load: each call takes the library's
        // shared instance and only requests another ad on it.
        rewardBasedVideo = DisplayRewardedAd.Instance;
        // The rewarded video is one shared object: its handlers are set once, so every event is handled once.
        if (!_rewardedHandlersSet)
        {
            _rewardedHandlersSet = true;
            rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
            rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
            rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
            rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
            rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
            rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
            rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        }
        // Runs on each call, outside the handler guard, since a repeated call is how the next
        // rewarded ad is fetched.
        rewardBasedVideo.LoadAd(CreateRequest(), JAds.googleAndroidRewardedVideoId);
        isRewardedVideoLoading = true;
    }

    public bool ShowRewardedVideo()
    {
        try
        {
            if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded())
            {
                // Must be cleared before Show, so that a reward left over from an earlier view
                // cannot hide that this one ended early.
                _rewardedThisView = false;
                rewardBasedVideo.Show();
                return true;
            }
            if (!isRewardedVideoLoading)
            {
                InitializeRewardedVideo();
            }
            return false;
        }
        catch (InvalidOperationException)
        {
            // A refused Show becomes false, so the caller learns that no view began. Other
            // exception types still reach the caller.
            return false;
        }
    }

    /// <summary>Shows the banner, creating and loading it on the first call.</summary>
    public void ShowBanner()
    {
        if (bannerView != null)
        {
            bannerView.Show();
            return;
        }
        RequestBanner();
    }

    /// <summary>
    /// Replaces bannerView with a new banner and loads it. ShowBanner comes here only while the
    /// field is null, which keeps it to one banner; the event handlers only write to the log.
    /// </summary>
    public void RequestBanner()
    {
        bannerView = new DisplayBannerAd(JAds.googleAndroidBannerId);
        bannerView.OnAdLoaded += () => Log.Info("HandleAdLoaded event received");
        bannerView.OnAdFailedToLoad += message => Log.Info("HandleFailedToReceiveAd event received with message: " + LogText.Escape(message, 120));
        bannerView.OnAdOpening += () => Log.Info("HandleAdOpened event received");
        bannerView.OnAdClosed += () => Log.Info("HandleAdClosed event received");
        bannerView.OnAdLeavingApplication += () => Log.Info("HandleAdLeavingApplication event received");
        bannerView.LoadAd(CreateRequest());
    }

    public void HideBanner()
    {
        try
        {
            // Before the first banner request the field is null and the call does nothing.
            bannerView?.Hide();
        }
        catch (ObjectDisposedException)
        {
            // A banner gone with its view hides nothing.
        }
    }

    /// <summary>The banner is created by its first show.</summary>
    public void CreateBanner()
    {
    }

    /// <summary>
    /// Does nothing: rewarded loads start in InitializeRewardedVideo, reached from InitializeAll or
    /// from a show request that finds no ad ready.
    /// </summary>
    public void LoadRewardedVideo()
    {
    }

    /// <summary>
    /// Turns the library's refusal to show into a false result, so both interstitial show methods
    /// can treat it as "not shown" without handling exceptions themselves.
    /// </summary>
    private static bool TryShow(DisplayInterstitialAd ad)
    {
        try
        {
            ad.Show();
            return true;
        }
        catch (InvalidOperationException)
        {
            // Another ad is on screen: this one stays loaded for the next request.
            return false;
        }
    }

    /// <summary>
    /// Called from the close handlers, where an ad that is already disposed must not stop the rest
    /// of the handler, which still has to clear the loading flag.
    /// </summary>
    private static void DestroyQuietly(DisplayInterstitialAd ad)
    {
        try
        {
            ad.Destroy();
        }
        catch (ObjectDisposedException)
        {
            // Already gone.
        }
    }

    private void HandleRewardBasedVideoLoaded()
    {
        isRewardedVideoLoading = false;
        Log.Info("HandleRewardBasedVideoLoaded event received");
    }

    /// <summary>
    /// Clearing the flag is what allows a retry: nothing is reloaded here, and the next
    /// ShowRewardedVideo call starts the new load.
    /// </summary>
    private void HandleRewardBasedVideoFailedToLoad(string message)
    {
        isRewardedVideoLoading = false;
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + LogText.Escape(message, 120));
    }

    private void HandleRewardBasedVideoOpened() => Log.Info("HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoStarted() => Log.Info("HandleRewardBasedVideoStarted event received");

    private void HandleRewardBasedVideoClosed()
    {
        Log.Info("HandleRewardBasedVideoClosed event received");
        // Sends one outcome per view. Watched to the reward: the flag is true, CallBackVideo has
        // already run and nothing more is sent. Closed early: the flag is still false, so the
        // facade hears that there is no reward.
        if (!_rewardedThisView)
        {
            JAllCalls.CallBackVideoNoReward();
        }
        _rewardedThisView = false;
    }

    private void HandleRewardBasedVideoLeftApplication() => Log.Info("HandleRewardBasedVideoLeftApplication event received");

    private void HandleRewardBasedVideoRewarded()
    {
        // Relies on the reward event arriving before the close event; the flag set here is what
        // keeps the close handler from also reporting a view without reward.
        _rewardedThisView = true;
        JAllCalls.CallBackVideo();
    }
}
