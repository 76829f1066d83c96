using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Services;

// The ad calls: placements after a delay, the menu's advance ad, rewarded videos and their completion, the
// uncapped interstitials and the banner.
public sealed partial class JAllCalls
{
    /// <summary>Big in-house ads shown through <see cref="ShowAdvanceAd"/> in this run, then menu visits.</summary>
    public static int bigAdShownedCount;

    private static void ResetAdStatics() => bigAdShownedCount = 0;

    // The promotion calls answer whether the big in-house ad went on screen; without them it never does.
    static partial void TryShowBigAd(ref bool shown);

    /// <summary>Serves placement <paramref name="at"/> after a random delay from <paramref name="xval"/> to <paramref name="yval"/> seconds.</summary>
    public static void ShowAdAt(eJAdsPage at, float xval, float yval) => JAdController.instance?.ShowAd(at.ToString(), xval, yval);

    /// <summary>
    /// The main menu was reached: the big in-house ad is tried on each visit until it was shown once in this run,
    /// then the menu placement follows in every case.
    /// </summary>
    public static void ShowAdvanceAd()
    {
        if (bigAdShownedCount == 0)
        {
            bool shown = false;
            TryShowBigAd(ref shown);
            if (shown)
            {
                bigAdShownedCount++;
            }
        }
        else
        {
            bigAdShownedCount++;
        }
        ShowAdAt(eJAdsPage.menu, 0.75f, 0.75f);
    }

    /// <summary>
    /// Starts a rewarded video; the reward comes later through <see cref="CallBackVideo"/>. When no network had
    /// one ready the requester hears at once that it ended without a reward. Without the ad orchestration only a
    /// developer build grants at once, so rewards can be tried without ad networks.
    /// </summary>
    public static void ShowRewardedVideo()
    {
        var controller = JAdController.instance;
        if (controller != null)
        {
            if (!controller.TryShowRewardedVideo())
            {
                CallBackVideoNoReward();
            }
            return;
        }
        // Only a developer build started with --dev grants a reward no ad reported.
        if (DeviceInfo.DeveloperBuild && Dev.ServicesDevPanel.switchedOn)
        {
            CallBackVideo();
            return;
        }
        CallBackVideoNoReward();
    }

    /// <summary>A rewarded view was completed: no capped video follows right away, and the requester gets its reward.</summary>
    public static void CallBackVideo()
    {
        JAdController.instance?.SetIVRTimer();
        UIManager.instance?.uiTweener?.OnCallBackVideo();
    }

    /// <summary>
    /// A rewarded request ended without a reward (nothing was ready, or the player closed the video early): the
    /// requester goes on as before, the save-me countdown runs again.
    /// </summary>
    public static void CallBackVideoNoReward()
    {
        Log.Info("Rewarded video ended without a reward.");
        UIManager.instance?.uiTweener?.OnVideoSkipped();
    }

    /// <summary>
    /// An interstitial the run's pacing made due at a run end: served as the placement-less request, through the
    /// capped interstitial handler, so it never comes on top of one the menu just showed.
    /// </summary>
    public static void ShowRunEndInterstitial() => JAdController.instance?.ShowAd("Null");

    public static void ShowLoadingAds() => JAdController.instance?.ShowLoadingAds();

    public static void ShowDirectAds() => JAdController.instance?.ShowDirectAds();

    public static void ShowBanner() => JAdController.instance?.ShowBanner();

    public static void HideBanner() => JAdController.instance?.HideBanner();

    // The page router names placements by their text; a name that is no placement asks for nothing.
    void Menu.Router.Seams.IMenuServices.ShowAdAt(string placement, float minDelay, float maxDelay)
    {
        if (Array.IndexOf(Enum.GetNames<eJAdsPage>(), placement) >= 0)
        {
            ShowAdAt(Enum.Parse<eJAdsPage>(placement), minDelay, maxDelay);
        }
    }

    void Menu.Router.Seams.IMenuServices.ShowAdvanceAd() => ShowAdvanceAd();

    void Menu.Router.Seams.IMenuServices.ShowRewardedVideo() => ShowRewardedVideo();
}
