using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game.Services.Notifications;
using Zorvalee.Game.Services.Social;

namespace Zorvalee.Game.Services;

// The social network and the game service through the facade: each call tests that its component is there.
public sealed partial class JAllCalls
{
    public const string SignInGoogleToast = "Successfully Get 250 Coins for Sign In";

    static partial void MenuFacebookConnected(ref bool connected) => connected = IsConnectedWithFacebook();

    static partial void MenuSignInFacebook() => SignInFacebook();

    static partial void MenuSignOutFacebook() => SignOutFacebook();

    public static void SignInGoogle() => JGameServices.instance?.SignIn();

    public static bool IsConnectedWithGoogle() => JGameServices.instance?.IsConnected() ?? false;

    public static void SignOutGoogle() => JGameServices.instance?.SignOut();

    public static void ResetAllAchivements() => JGameServices.instance?.ResetAllAchivements();

    public static void ShowGPlus() => JGameServices.instance?.ShowGPlus();

    public static void HideGPlus() => JGameServices.instance?.HideGplus();

    public static void SetGPlus() => JGameServices.instance?.SetGPlus(0f, 0f);

    public static void SetGPlus(float x, float y) => JGameServices.instance?.SetGPlus(x, y);

    public static void ShowLeaderboard() => JGameServices.instance?.ShowLeaderBoard();

    public static void ShowAchivements() => JGameServices.instance?.ShowAchivements();

    public static void SubmitScore(long score) => JGameServices.instance?.SubmitScore(score);

    public static void UnlockAchivments(int n) => JGameServices.instance?.UnlockAchivements(n);

    public static void InitFacebook() => JFacebook.instance?.OnInit();

    public static void GetUserData() => JFacebook.instance?.LoadUserData();

    public static void LoadFriendsApps() => JFacebook.instance?.GetFriendsList();

    public static void SignInFacebook() => JFacebook.instance?.LogIn();

    public static void SignOutFacebook() => JFacebook.instance?.SignOut();

    public static bool IsConnectedWithFacebook() => JFacebook.instance?.IsLoggedIn() ?? false;

    /// <summary>The profile picture set on the social component, or none.</summary>
    public static Engine.UI.Sprite? GetFbProfileImage() => JFacebook.instance?._UserProfileImage;

    /// <summary>The share sheet with the score text.</summary>
    public static void Share()
    {
        var social = JFacebook.instance;
        social?.StartCoroutine(social.RequestShare());
    }

    public static void OnWhatsAppShare() => Share();

    public static void LikeFBPage() => StoreLinks.Open(JAds.facebookPage);

    public static void GetFriendList()
    {
    }

    public static void OnInviteFriends()
    {
    }

    public static void CallBackOnInviteSucc()
    {
    }

    public static void CallBackSignInFacebook()
    {
    }

    public static void SendAnalyticsUserAt(string page)
    {
    }

    /// <summary>The store listing of this game.</summary>
    public static void OnRate() => StoreLinks.Open(StoreLinks.MarketPrefix + JAds.appId);

    /// <summary>A short toast through the notification scheduler, when it is there.</summary>
    public void ToastMessage(string msg) => Toast(msg);

    /// <summary>
    /// The game service reports a sign-in: the first one earns the sign-in credit (stored at once, with its
    /// coins); the sign-in page, when it is up, goes on to the menu.
    /// </summary>
    public static void CallBackSignInGoogle()
    {
        if (!IsSignInGoogleCreditGet())
        {
            SetIsSignInGoogleCreditGet(StaticData.TrueText);
            var router = UIManager.instance?.uiTweener;
            Toast(SignInGoogleToast);
            if (router != null)
            {
                router.FirstTimeSignInWith("Google");
            }
            else
            {
                // No menu yet (the sign-in scene): the coins go straight into the saved total.
                Modules.totalCoin += Menu.Router.UITweener.GoogleSignInBonus;
                Modules.SaveCoin();
            }
            Engine.Prefs.PlayerPrefs.Save();
        }
        SignInPage.instance?.OnCallBackSignWithGoogle();
    }

    private static void Toast(string msg) => JNotification.ToastWhenPresent(msg);
}
