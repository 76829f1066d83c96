/*
 * Connects the menu to the social network and pays out one-off rewards for logging in, sharing,
 * subscribing and watching a channel video. The sign-in button goes through the service facade,
 * and the label, name and picture are then redrawn from the facade's connection state. Coin-only
 * rewards pass through GrantCoins, which adds, saves and refreshes the totals, while the login
 * bonus also pays keys and gems and closes the pop-up that offered it. Claiming the daily reward
 * closes its page and schedules the reminders.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    public const int LoginBonusCoins = 1000;
    public const int LoginBonusKeys = 2;
    public const int LoginBonusGems = 2;
    public const int GoogleSignInBonus = 250;
    public const int ShareBonus = 200;

    // The three channel bonuses grant 500 coins each; the toast after each one states that amount.
    public const int GroupShareBonus = 500;
    public const int ChannelSubscribeBonus = 500;
    public const int ChannelVideoBonus = 500;

    public const string LoginRewardToast = "Successfully get the Login reward!";

    /// <summary>The sign-in button and the profile: name and picture of the social network when connected.</summary>
    public void UpdateFacebookSignButton()
    {
        // Without a facade the player counts as signed out, so the local user name and the default
        // avatar are shown.
        bool connected = MenuServices.facade?.IsConnectedWithFacebook() ?? false;
        // Above 13 is the same limit as SocialLoginMinAge: a player of 14 sees the button, one of
        // 13 does not.
        SetActive(fbSignParent, StaticData.GetAge() > 13);
        SetText(textFbSign, CommonText(connected ? "Sign Out" : "Sign In"));
        SetText(textUserNameProfile, connected ? Modules.fbName : StaticData.GetUserName());
        if (imageFacebookProfile != null && !imageFacebookProfile.IsDestroyed)
        {
            // When connected, a picture in Modules.fbMyAvatar comes first, then the router's own
            // fbMyAvatar, then the default avatar.
            imageFacebookProfile.sprite = !connected ? spriteDefaultAvatar
                : Modules.fbMyAvatar != null ? new Engine.UI.Sprite(Modules.fbMyAvatar) : fbMyAvatar ?? spriteDefaultAvatar;
            imageFacebookProfile.enabled = true;
        }
    }

    public void ButtonFacebookSignIn()
    {
        var facade = MenuServices.facade;
        if (facade == null)
        {
            return;
        }
        if (facade.IsConnectedWithFacebook())
        {
            facade.SignOutFacebook();
        }
        else
        {
            facade.SignInFacebook();
        }
        // The connection state is read again one second after the click; until then the button
        // keeps its old text.
        Invoke(nameof(UpdateFacebookSignButton), 1f);
    }

    public void GiveFacebookLoginBonus()
    {
        Modules.totalCoin += LoginBonusCoins;
        Modules.SaveCoin();
        Modules.totalKey += LoginBonusKeys;
        Modules.totalGem += LoginBonusGems;
        Modules.SaveGem();
        Modules.SaveKey();
        UpdateAllCurrency();
        // The achievement container has a coin label of its own, written here only while the
        // container and its parents are active.
        if (!EngineObject.IsNull(Modules.containAchievement) && Modules.containAchievement.activeInHierarchy && Modules.widgets != null)
        {
            var coinText = Modules.containAchievement.transform.FindDeep("TextCoin")?.gameObject;
            if (coinText != null)
            {
                Modules.widgets.SetText(coinText, Modules.totalCoin.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        // LoadRandomPopUp offers the login only while this value is "No", so "Yes" ends that
        // offer.
        Modules.bonusFacebook = "Yes";
        Modules.SaveBonusFacebook();
        // TweenPopUpPage stored the page underneath in lastPage, so control returns there, or to
        // the main menu when lastPage is null.
        if (currentPage == PagePopUp)
        {
            popUpPageClass?.FinishedClaimStyle2();
            currentPage = lastPage ?? PageMain;
        }
        MenuServices.notifications?.Toast(LoginRewardToast);
    }

    public void FirstTimeSignInWith(string signWith)
    {
        if (signWith == "Google")
        {
            GrantCoins(GoogleSignInBonus);
        }
    }

    /// <summary>
    /// A normal share adds 200 coins without a toast, a group share 500 with one; any other id only
    /// refreshes the totals.
    /// </summary>
    public void ShareWith(string shareWith)
    {
        switch (shareWith)
        {
            case "WhatsAppNormal":
                GrantCoins(ShareBonus);
                break;
            case "WhatsAppGrp":
                GrantCoins(GroupShareBonus);
                ToastCoins(GroupShareBonus);
                break;
        }
        UpdateAllCurrency();
    }

    public void SubscribeWith(string subsWith)
    {
        if (subsWith == "YouTube")
        {
            GrantCoins(ChannelSubscribeBonus);
            ToastCoins(ChannelSubscribeBonus);
        }
        UpdateAllCurrency();
    }

    public void YouTubeVideoWatched()
    {
        GrantCoins(ChannelVideoBonus);
        ToastCoins(ChannelVideoBonus);
        UpdateAllCurrency();
    }

    /// <summary>The daily reward was claimed: the page closes and tomorrow's reminder is scheduled.</summary>
    public void RewardClaimed()
    {
        // Must be set before the close: with autoClose on, closing a page leads to the main menu
        // instead of the side menu.
        autoClose = true;
        DeTweenDailyBonus();
        var notifications = MenuServices.notifications;
        // Without a notification service the page still closes; only the reminders are left out.
        if (notifications == null)
        {
            return;
        }
        PlayerPrefs.SetInt("IsNotificationSet", 0);
        notifications.SetNotification(new TimeSpan(24, 0, 0), "Daily Reward", "Today reward is available!  Tap To Get!", "game_reward");
        notifications.SetEngagementNotification();
    }

    /// <summary>The confirmation shown after a coin bonus, naming the amount actually granted.</summary>
    public static string CoinBonusToast(int coins) => MenuTexts.CoinBonus(coins);

    // Saved at once, as a pickup is: a bonus granted and then lost on quit would be a bonus never given.
    private void GrantCoins(int coins)
    {
        Modules.totalCoin += coins;
        Modules.SaveCoin();
        UpdateAllCurrency();
    }

    private static void ToastCoins(int coins) => DeviceInfo.ShowToast(CoinBonusToast(coins));
}
