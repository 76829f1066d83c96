using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game.Services.FreeCredit;

namespace Zorvalee.Game.Services;

// The free-credit actions that send the player out of the game (a share, the channel page) and the judgement
// when the game has the focus again. Time away is measured on unscaled time: leaving stops the scaled clock,
// so on scaled time nobody would ever have been away.
public sealed partial class JAllCalls
{
    public const string CreditWhatsAppNormal = "WhatsAppNormal";
    public const string CreditWhatsAppGroup = "WhatsAppGroup";
    public const string CreditYouTube = "YouTube";
    public const string CreditYouTubeBy = "YouTubeBy";

    /// <summary>Seconds away that count as a share or a subscription.</summary>
    public const float AwaySeconds = 3f;

    public const string AlreadyRewardedToast = "Already Rewarded for sharing";
    public const string ShareTryAgainToast = "Must Share With Group, Try Again";
    public const string ShareSuccessToast = "Successfully Rewarded 200 Coins";
    public const string SubscribeTryAgainToast = "Must subscribe to channel, Try Again";

    /// <summary>The pending free-credit action, "" when none.</summary>
    public static string freeCreditType = "";

    /// <summary>Unscaled time at which the player left for the pending action.</summary>
    public static float nativeOutTime;

    /// <summary>Quick returns from the channel page in a row.</summary>
    public static int subscriptionCount;

    /// <summary>Quick returns from a plain share.</summary>
    public int whatsAppNCount;

    /// <summary>Quick returns from a group share.</summary>
    public int whatsAppGCount;

    static partial void ResetServiceStatics()
    {
        freeCreditType = "";
        nativeOutTime = 0f;
        subscriptionCount = 0;
    }

    public static void WhatsAppNormalShareToGetCoins() => ShareToGetCoins(IsWhatsAppNormalCreditGet(), CreditWhatsAppNormal);

    public static void WhatsAppGroupShareToGetCoins() => ShareToGetCoins(IsWhatsAppGroupCreditGet(), CreditWhatsAppGroup);

    public static void OnYoutubeSubscribeClick() => GoToChannel(CreditYouTube);

    public static void OnYoutubeSubscribeBy() => GoToChannel(CreditYouTubeBy);

    /// <summary>The second quick return from the channel page still grants.</summary>
    public static void SetSubscriptionOnOverCount()
    {
        SetIsSubscribeChannelTo(StaticData.TrueText);
        UIManager.instance?.uiTweener?.SubscribeWith("YouTube");
        PlayerPrefs.Save();
    }

    private static void ShareToGetCoins(bool alreadyGranted, string type)
    {
        if (alreadyGranted)
        {
            Toast(AlreadyRewardedToast);
            return;
        }
        freeCreditType = type;
        nativeOutTime = Time.unscaledTime;
        OnWhatsAppShare();
    }

    private static void GoToChannel(string type)
    {
        nativeOutTime = Time.unscaledTime;
        freeCreditType = type;
        StoreLinks.Open(JAds.youTubeSubUrl);
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus)
        {
            return;
        }
        float now = Time.unscaledTime;
        bool longEnough = now >= nativeOutTime + AwaySeconds;
        var router = UIManager.instance?.uiTweener;
        switch (freeCreditType)
        {
            case CreditWhatsAppGroup:
                if (longEnough || whatsAppGCount >= 1)
                {
                    if (longEnough)
                    {
                        nativeOutTime = now;
                    }
                    SetIsWhatsAppGroupCreditGet(StaticData.TrueText);
                    // The router's grant shows the toast naming the coins it gave.
                    router?.ShareWith("WhatsAppGrp");
                    PlayerPrefs.Save();
                }
                else
                {
                    Toast(ShareTryAgainToast);
                }
                if (!longEnough)
                {
                    whatsAppGCount++;
                }
                break;
            case CreditWhatsAppNormal:
                if (longEnough || whatsAppNCount >= 1)
                {
                    if (longEnough)
                    {
                        nativeOutTime = now;
                    }
                    SetIsWhatsAppNormalCreditGet(StaticData.TrueText);
                    router?.ShareWith("WhatsAppNormal");
                    PlayerPrefs.Save();
                    Toast(ShareSuccessToast);
                }
                else
                {
                    Toast(ShareTryAgainToast);
                }
                if (!longEnough)
                {
                    whatsAppNCount++;
                }
                break;
            case CreditYouTube:
            case CreditYouTubeBy:
                if (longEnough)
                {
                    nativeOutTime = now;
                    if (JFreeCredit.instance != null)
                    {
                        JFreeCredit.SubscribeSuccessfully();
                    }
                    SetIsSubscribeChannelTo(StaticData.TrueText);
                    router?.SubscribeWith("YouTube");
                    PlayerPrefs.Save();
                }
                else
                {
                    if (subscriptionCount > 0)
                    {
                        SetSubscriptionOnOverCount();
                        subscriptionCount = 0;
                    }
                    subscriptionCount++;
                    Toast(SubscribeTryAgainToast);
                }
                break;
        }
        freeCreditType = "";
    }
}
