using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Promotion;

// The in-house overlays: one at a time on the overlay canvas with its camera, each obeying the settings document.
public sealed partial class JAdsHandler
{
    /// <summary>Seconds after <see cref="HideAll"/> at which <see cref="isShowing"/> is cleared.</summary>
    public const float ResetShowingDelay = 0.25f;

    /// <summary>Anchored position of the small banner's picture on the run-end pages.</summary>
    public static readonly System.Numerics.Vector2 RunEndBannerPosition = new(115f, -47f);

    /// <summary>The overlay canvas, enabled while an overlay is open.</summary>
    public Canvas? canvas_Ads;

    /// <summary>The overlay camera, active while an overlay is open.</summary>
    public GameObject? camera_Ads;

    public GameObject? bigAd;
    public GameObject? smallAd;

    /// <summary>The first exit page (the exit game's picture).</summary>
    public GameObject? exitPage;

    /// <summary>The second exit page (four promotion pictures).</summary>
    public GameObject? exitpage2;

    /// <summary>The first exit page's information panel, toggled as one.</summary>
    public GameObject?[] exitPageInfoContent = [];

    public GameObject? freeCreditPage;
    public GameObject? newsAdsAvailable;
    public GameObject? newsAdsUnAvailable;

    /// <summary>The more-games panel's parts.</summary>
    public GameObject?[] moreGameContent = [];

    /// <summary>An overlay is open.</summary>
    public bool isShowing;

    /// <summary>The store link of the big ad on screen.</summary>
    public string? closeUrl;

    /// <summary>Close taps on the big ad that opened the store instead; never reset during a launch.</summary>
    public int noOfTimeClose;

    /// <summary>Cleared on every close; nothing sets it.</summary>
    public string? JPlusState;

    /// <summary>The publisher's developer page in the store, opened when the more-games panel is not ready.</summary>
    public string developerPageUrl = "https://store.zorvalee.invalid/developer?id=Zorvalee+Games";

    private BigAd2017? bigAd2017 => EngineObject.IsNull(_bigAd2017) ? null : _bigAd2017;

    private JMoreGameList? moreGame2017 => EngineObject.IsNull(_moreGame2017) ? null : _moreGame2017;

    private static AdsDataHelper? Settings => EngineObject.IsNull(AdsDataHelper.instance) ? null : AdsDataHelper.instance;

    /// <summary>Closes every overlay before another opens: the network banner, the panels, the canvas and the camera.</summary>
    public void HideAllToShow()
    {
        HideBanner();
        SetAll(moreGameContent, false);
        SetActive(smallAd, false);
        SetActive(bigAd, false);
        SetActive(exitPage, false);
        SetActive(exitpage2, false);
        SetActive(camera_Ads, false);
        SetActive(newsAdsAvailable, false);
        SetActive(newsAdsUnAvailable, false);
        SetCanvas(false);
    }

    /// <summary>The big in-house ad, when the promotion is on and its picture arrived; true when it went on screen.</summary>
    public bool ShowCBigAds()
    {
        var settings = Settings;
        if (settings == null || settings.moreGameList.Count == 0 || !settings.bigAdGame.showAds || bigAd2017 is not { canShow: true } big)
        {
            return false;
        }
        // The big ad counts as a video for the caps: none follows right after it.
        if (JAdController.instance is { } controller)
        {
            controller.previousTimeu = Time.time;
        }
        HideAllToShow();
        big.ShowBigAd();
        Open(bigAd);
        return true;
    }

    /// <summary>The small banner, once the feed gave it a picture and the settings switch it on; it leaves <see cref="isShowing"/> alone.</summary>
    public void ShowCBannerAds()
    {
        if (SmallAd2017.instance is not { canShow: true } || Settings is not { showCBanner: true })
        {
            return;
        }
        HideAllToShow();
        SetActive(smallAd, true);
        SetCanvas(true);
        SetActive(camera_Ads, true);
    }

    /// <summary>The news panel with the big-ad picture, or its empty variant.</summary>
    public void ShowNewsAds()
    {
        HideAllToShow();
        Open(IsNewsAdsAvailable() ? newsAdsAvailable : newsAdsUnAvailable);
    }

    /// <summary>The promotion is on and the big-ad picture arrived.</summary>
    public bool IsNewsAdsAvailable()
    {
        var settings = Settings;
        return settings != null && settings.moreGameList.Count > 0 && settings.bigAdGame.showAds && bigAd2017 is { canShow: true };
    }

    public bool CanShowNewsAds() => IsNewsAdsAvailable();

    /// <summary>The news panel's close: the panels go, <see cref="isShowing"/> stays as it was.</summary>
    public void OnCloseNewsAds() => HideAllToShow();

    /// <summary>The more-games panel when its pictures are in, else the publisher's page in the store.</summary>
    public void ShowMoreGame()
    {
        if (!CanshowMoreGames())
        {
            OpenUrl(developerPageUrl);
            return;
        }
        HideAllToShow();
        SetAll(moreGameContent, true);
        SetCanvas(true);
        SetActive(camera_Ads, true);
        isShowing = true;
    }

    /// <summary>A list picture arrived and the first more-games entry may be shown.</summary>
    public bool CanshowMoreGames()
    {
        var settings = Settings;
        return moreGame2017 is { isMoreGameReady: true } && settings != null && settings.moreGameList.Count > 0 && settings.moreGameList[0].showAds;
    }

    public void HideMoreGame() => SetAll(moreGameContent, false);

    /// <summary>The first exit page, when its picture step ran and the exit entry may be shown.</summary>
    public void ShowExitPage()
    {
        if (moreGame2017 is not { isExitPicReady: true } || Settings is not { exitGame.showAds: true })
        {
            return;
        }
        HideAllToShow();
        Open(exitPage);
    }

    /// <summary>The second exit page, when a list picture arrived and the exit entry may be shown.</summary>
    public void ShowExitPage2()
    {
        if (moreGame2017 is not { isMoreGameReady: true } || Settings is not { exitGame.showAds: true })
        {
            return;
        }
        HideAllToShow();
        Open(exitpage2);
    }

    /// <summary>Shows the exit page's information panel when it is hidden, hides it otherwise.</summary>
    public void OnShowInfoExitPage()
    {
        bool show = exitPageInfoContent.Length > 0 && !EngineObject.IsNull(exitPageInfoContent[0]) && !exitPageInfoContent[0]!.activeSelf;
        SetInfoContentVisibilityTo(show);
    }

    public void SetInfoContentVisibilityTo(bool val) => SetAll(exitPageInfoContent, val);

    /// <summary>The free-credit page, over whatever is open.</summary>
    public void ShowFreeCredit() => Open(freeCreditPage);

    /// <summary>
    /// Closes the overlays: the more-games panel, the small banner (which takes a new picture), the big ad, the first
    /// exit page, the free-credit page, the canvas and the camera. The second exit page and the news panels stay as
    /// they are; <see cref="isShowing"/> clears a quarter of a second later.
    /// </summary>
    public void HideAll()
    {
        JPlusState = null;
        SetAll(moreGameContent, false);
        SetActive(smallAd, false);
        SmallAd2017.instance?.DeTween();
        SetActive(bigAd, false);
        SetActive(exitPage, false);
        SetActive(camera_Ads, false);
        SetCanvas(false);
        SetActive(freeCreditPage, false);
        Invoke(nameof(ResetIsShowing), ResetShowingDelay);
    }

    /// <summary>The small banner's own close: the banner goes, and the canvas with it when nothing else is up.</summary>
    public void HideSmallBanner()
    {
        SetActive(smallAd, false);
        if (!IsModalOpen())
        {
            SetActive(camera_Ads, false);
            SetCanvas(false);
        }
    }

    /// <summary>Hides the ad network's banner.</summary>
    public void HideBanner() => JAdController.instance?.HideBanner();

    public void ResetIsShowing() => isShowing = false;

    /// <summary>
    /// The big ad's close button. With <see cref="BigAd2017.canclickable"/> the first close tap of a launch opens the
    /// promoted game's store page and leaves the ad up; every other tap closes.
    /// </summary>
    public void OnCloseBigAd()
    {
        if (noOfTimeClose > 0 || bigAd2017 is not { canclickable: true })
        {
            HideAll();
            return;
        }
        noOfTimeClose++;
        OpenUrl(closeUrl);
    }

    /// <summary>Opens a store or web link in the player's browser.</summary>
    public void OpenUrl(string? url) => StoreLinks.Open(url);

    /// <summary>The publisher's page in the other platform's store.</summary>
    public void OpenAppStore() => OpenUrl(JAds.moreGameUrlIOS);

    /// <summary>On the run-end pages ("Fail", "Com") the banner's picture moves to its place there; other types change nothing.</summary>
    public void ChangePositionOfCBanner(string type)
    {
        if ((type == "Fail" || type == "Com") && SmallAd2017.instance?.adPic is { } pic && !pic.IsDestroyed)
        {
            pic.rectTransform.anchoredPosition = RunEndBannerPosition;
        }
    }

    /// <summary>Only reads <see cref="JPlusState"/>; nothing in the game sets it.</summary>
    public bool CheckJPlusState() => !string.IsNullOrEmpty(JPlusState);

    private void Open(GameObject? overlay)
    {
        SetActive(overlay, true);
        SetCanvas(true);
        SetActive(camera_Ads, true);
        isShowing = true;
    }

    private void SetCanvas(bool on)
    {
        if (!EngineObject.IsNull(canvas_Ads))
        {
            canvas_Ads.enabled = on;
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }

    private static void SetAll(GameObject?[] parts, bool active)
    {
        foreach (var part in parts)
        {
            SetActive(part, active);
        }
    }
}
