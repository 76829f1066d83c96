using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// The social network's ad network behind the orchestration: interstitials (also where a skippable video is
/// asked for) and rewarded videos. A child never sees anything from it. A loaded ad leaves "loaded" as soon as a
/// show is tried; a rewarded video loads the next one 2 s after its completion, everything else on the next
/// request. A close disposes the ad that closed, never one loaded after it.
/// </summary>
public sealed class JFacebookAds : Behaviour, IAdNetwork
{
    /// <summary>Seconds after a completed rewarded video before the next one loads.</summary>
    public const float ReloadAfterCompletionSeconds = 2f;

    public static JFacebookAds? instance;

    /// <summary>Forgets the instance (tests, a fresh process).</summary>
    public static void ResetStatics() => instance = null;

    public bool isInitialize;

    public SocialRewardedVideoAd? rewardedVideoAd;
    public bool isLoading;
    public bool isLoaded;
    public bool didClose;
    public bool isShownedRewarded;

    public SocialInterstitialAd? interstitialAd;
    public bool isLoadingInt;
    public bool isLoadedInt;
    public bool didCloseInt;
    public bool isShownedInterstitial;

    [NonSerialized] private bool _completedThisView;

    protected override void Awake()
    {
        instance = this;
        AdNetworks.social = this;
    }

    protected override void OnDestroy()
    {
        rewardedVideoAd?.Dispose();
        Log.Info("RewardedVideoAdTest was destroyed!");
        if (instance == this)
        {
            instance = null;
        }
        if (ReferenceEquals(AdNetworks.social, this))
        {
            AdNetworks.social = null;
        }
    }

    void IAdNetwork.InitializeNetwork() => InitializeAll();

    bool IAdNetwork.ShowSkipVideo() => ShowInterstitialAd();

    /// <summary>Starts the network once; for a child it stops there, so nothing ever loads.</summary>
    public void InitializeAll()
    {
        if (isInitialize)
        {
            return;
        }
        isInitialize = true;
        if (AdAudience.IsChild)
        {
            return;
        }
        SocialAds.Initialize();
        LoadInterstitial();
        LoadRewardedVideo();
    }

    public void LoadRewardedVideo()
    {
        if (!isInitialize || AdAudience.IsChild || isLoading || isLoaded)
        {
            return;
        }
        isLoading = true;
        var ad = new SocialRewardedVideoAd(JAds.facebookRewardPlacementId);
        ad.Register(gameObject);
        ad.onLoaded = () =>
        {
            isLoading = false;
            Log.Info("RewardedVideo ad loaded.");
            isLoaded = true;
            didClose = false;
        };
        ad.onFailed = error =>
        {
            isLoaded = false;
            isLoading = false;
            Log.Info("RewardedVideo ad failed to load with error: " + LogText.Escape(error, 120));
        };
        ad.onImpression = () =>
        {
            _completedThisView = false;
            Log.Info("RewardedVideo ad logged impression.");
        };
        ad.onClick = () => Log.Info("RewardedVideo ad clicked.");
        ad.onComplete = () =>
        {
            _completedThisView = true;
            Log.Info("Rewarded Ad completed.");
            JAllCalls.CallBackVideo();
            Invoke(nameof(LoadRewardedVideo), ReloadAfterCompletionSeconds);
        };
        ad.onServerValidated = () => Log.Info("Rewarded video ad validated by server");
        ad.onServerNotValidated = () =>
        {
            isLoading = false;
            isLoaded = false;
            Log.Info("Rewarded video ad not validated, or no response from server");
        };
        ad.onClosed = () =>
        {
            Log.Info("Rewarded video ad did close.");
            didClose = true;
            // The ad that closed: the reload after completion may already have put a newer one in the field.
            ad.Dispose();
            if (!_completedThisView)
            {
                JAllCalls.CallBackVideoNoReward();
            }
        };
        ad.onActivityDestroyed = () =>
        {
            if (!didClose)
            {
                Log.Info("Rewarded video activity destroyed without being closed first.");
                Log.Info("Game should resume. User should not get a reward.");
            }
        };
        rewardedVideoAd = ad;
        ad.LoadAd();
    }

    public void LoadInterstitial()
    {
        if (!isInitialize || AdAudience.IsChild || isLoadingInt || isLoadedInt)
        {
            return;
        }
        isLoadingInt = true;
        var ad = new SocialInterstitialAd(JAds.facebookInterestitialPlacementId);
        ad.Register(gameObject);
        ad.onLoaded = () =>
        {
            Log.Info("Interstitial ad loaded.");
            isLoadingInt = false;
            isLoadedInt = true;
            didCloseInt = false;
        };
        ad.onFailed = error =>
        {
            isLoadingInt = false;
            Log.Info("Interstitial ad failed to load with error: " + LogText.Escape(error, 120));
        };
        ad.onClosed = () =>
        {
            didCloseInt = true;
            ad.Dispose();
        };
        ad.onActivityDestroyed = () =>
        {
            if (!didCloseInt)
            {
                Log.Info("Interstitial activity destroyed without being closed first.");
                Log.Info("Game should resume.");
            }
        };
        interstitialAd = ad;
        ad.LoadAd();
    }

    public bool ShowRewardedVideo()
    {
        isShownedRewarded = false;
        if (isLoaded)
        {
            isLoaded = false;
            if (rewardedVideoAd != null && rewardedVideoAd.IsValid() && rewardedVideoAd.Show())
            {
                isShownedRewarded = true;
                return true;
            }
        }
        LoadRewardedVideo();
        return false;
    }

    public bool ShowInterstitialAd()
    {
        isShownedInterstitial = false;
        if (isLoadedInt)
        {
            isLoadedInt = false;
            if (interstitialAd != null && interstitialAd.IsValid() && interstitialAd.Show())
            {
                isShownedInterstitial = true;
                return true;
            }
        }
        LoadInterstitial();
        return false;
    }
}
