using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game.Services.Notifications;

namespace Zorvalee.Game.Services.FreeCredit;

/// <summary>
/// The free-credit page: it greys out the buttons whose one-time credit was granted, sends the player to the
/// publisher's channel or to one of its videos, and grants coins when the player comes back. Time away is
/// measured on unscaled time: leaving the game stops the scaled clock.
/// </summary>
public sealed class JFreeCredit : Behaviour
{
    public const string TypeYouTube = "YouTube";
    public const string TypeYouTubeBy = "YouTubeBy";
    public const string TypeYouTubeVideo = "YouTubeVideo";

    /// <summary>Seconds on the channel page that count as a subscription.</summary>
    public const float SubscribeSeconds = 3f;

    /// <summary>Seconds on a video that count as watched.</summary>
    public const float WatchSeconds = 20f;

    public const string TryAgainSubscribe = "Must subscribe to channel, Try Again";
    public const string TryAgainWatch = "Must watch a video, Try again";

    /// <summary>Raised when the channel subscription is granted; the subscribe buttons listen.</summary>
    public static event Action? OnSubscribed;

    public static JFreeCredit? instance;

    public Button? subscribeYT;
    public Button? signInG;
    public Button? signInF;
    public Button? watchBtn;

    /// <summary>The publisher's videos, one opened at random.</summary>
    public string[] youTubeVideoUrl = Array.Empty<string>();

    public string freeCreditType = "";
    public float nativeOutTime;
    public int subscriptionCount;

    public static void ResetStatics()
    {
        instance = null;
        OnSubscribed = null;
    }

    protected override void Start()
    {
        instance = this;
        if (youTubeVideoUrl.Length == 0)
        {
            youTubeVideoUrl = JAds.youTubeVideoUrl;
        }
        CheckCreditStuff();
    }

    /// <summary>
    /// Puts the component on the free-credit page: the subscribe button goes to the channel (and stays greyed once
    /// granted), the watch button opens a video; the two sign-in buttons are the page's own.
    /// </summary>
    public static JFreeCredit AttachTo(GameObject page, Promotion.FreeCreditPage.Buttons? buttons)
    {
        var credit = page.AddComponent<JFreeCredit>();
        if (buttons == null)
        {
            return credit;
        }
        credit.subscribeYT = buttons.subscribeYT;
        credit.signInG = buttons.signInG;
        credit.signInF = buttons.signInF;
        credit.watchBtn = buttons.watchBtn;
        var subscribe = buttons.subscribeYT.gameObject.AddComponent<SubscribeButton>();
        buttons.subscribeYT.onClick.AddListener(subscribe.SubscribeNow);
        buttons.watchBtn.onClick.AddListener(credit.WatchYouTubeVideo);
        return credit;
    }

    // Each time the page opens it shows what was granted since.
    protected override void OnEnable()
    {
        if (instance == this)
        {
            CheckCreditStuff();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Greys out the social and game-service sign-ins and the subscription once their credit was granted.</summary>
    public void CheckCreditStuff()
    {
        // The social login's bonus is kept by its own marker: once paid, the row is done as well.
        SetInteractable(signInF, !JAllCalls.IsSignInFacebookCreditGet() && Modules.bonusFacebook != "Yes");
        SetInteractable(signInG, !JAllCalls.IsSignInGoogleCreditGet());
        SetInteractable(subscribeYT, !JAllCalls.IsSubscribeChannel());
    }

    /// <summary>Tells every subscribe button that the subscription was granted.</summary>
    public static void SubscribeSuccessfully() => OnSubscribed?.Invoke();

    public void OnYoutubeSubscribeBy()
    {
        freeCreditType = TypeYouTubeBy;
        nativeOutTime = Time.unscaledTime;
        StoreLinks.Open(JAds.youTubeSubUrl);
    }

    public void WatchYouTubeVideo()
    {
        nativeOutTime = Time.unscaledTime;
        freeCreditType = TypeYouTubeVideo;
        if (youTubeVideoUrl.Length > 0)
        {
            StoreLinks.Open(youTubeVideoUrl[Modules.random.Next(youTubeVideoUrl.Length)]);
        }
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus)
        {
            return;
        }
        float now = Time.unscaledTime;
        if (freeCreditType is TypeYouTube or TypeYouTubeBy)
        {
            if (now < nativeOutTime + SubscribeSeconds && subscriptionCount <= 0)
            {
                subscriptionCount++;
                Toast(TryAgainSubscribe);
                freeCreditType = "";
                CheckCreditStuff();
                return;
            }
            nativeOutTime = now;
            JAllCalls.SetIsSubscribeChannelTo(Data.StaticData.TrueText);
            UIManager.instance?.uiTweener?.SubscribeWith("YouTube");
            PlayerPrefs.Save();
            freeCreditType = "";
        }
        else if (freeCreditType == TypeYouTubeVideo)
        {
            if (now >= nativeOutTime + WatchSeconds)
            {
                nativeOutTime = now;
                UIManager.instance?.uiTweener?.YouTubeVideoWatched();
                freeCreditType = "";
            }
            else
            {
                Toast(TryAgainWatch);
            }
        }
        freeCreditType = "";
        CheckCreditStuff();
    }

    private static void Toast(string msg) => JNotification.ToastWhenPresent(msg);

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null && !button.IsDestroyed)
        {
            button.interactable = interactable;
        }
    }
}
