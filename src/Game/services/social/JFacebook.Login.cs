using Zorvalee.Engine.Logging;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Services.Social;

// The login, the sign-out and the login bonus.
public sealed partial class JFacebook
{
    /// <summary>Read permissions asked at login.</summary>
    public static readonly IReadOnlyList<string> ReadPermissions = new[] { "public_profile", "email" };

    public void LogIn() => LogIn(null);

    void Menu.Pages.ISocialLogin.LogIn(Action<bool> done) => LogIn(done);

    /// <summary>
    /// Logs in; a first login earns the login bonus (at once when the menu is there, else on the next menu
    /// entry). <paramref name="done"/> hears whether a user is logged in afterwards (the title page goes on).
    /// </summary>
    public void LogIn(Action<bool>? done)
    {
        Sdk.LogIn(ReadPermissions, result =>
        {
            // The answer carries the access token: only what happened is logged.
            if (result.error != null && !result.success)
            {
                Log.Info(result.cancelled ? "FB login cancelled" : "FB login failed: " + LogText.Escape(result.error, 80));
                done?.Invoke(false);
                return;
            }
            bool loggedIn = Sdk.IsLoggedIn;
            if (loggedIn)
            {
                Log.Info("FB is logged in");
                ServiceReports.SignedIn();
                if (Modules.bonusFacebook == "No")
                {
                    var router = UIManager.instance?.uiTweener;
                    if (router != null)
                    {
                        router.GiveFacebookLoginBonus();
                    }
                    else
                    {
                        UITweener.giveFacebookLoginReward = true;
                    }
                }
                RefreshSignButton();
            }
            else
            {
                Log.Info("FB is not logged in");
            }
            FetchUserData();
            done?.Invoke(loggedIn);
        });
    }

    /// <summary>Logs out; the player is the guest again.</summary>
    public void SignOut()
    {
        Sdk.LogOut();
        StaticData.SetUserName(StaticData.guestUserName);
        Modules.fbMyAvatar = null;
    }

    public bool IsLoggedIn() => Sdk.IsInitialized && Sdk.IsLoggedIn;

    public void OnInit()
    {
    }

    public void LoadUserData()
    {
    }

    public void LoadFriendsInfo(int limit)
    {
    }

    public void LoginPublishCallback(object? result)
    {
    }

    public void GetFriendsList()
    {
    }

    public void PostWithAuthCheck()
    {
    }

    public void FeedCallback(object? result)
    {
    }

    public void OniOSTextSharingClick()
    {
    }

    /// <summary>
    /// The game's clock follows the focus: still while away, running again on return unless a pause or the resume
    /// countdown holds it (the scene's focus pause calls the same rule, so this is for a social SDK's focus hook).
    /// </summary>
    public void OnFocusChanged(bool focus) => UITweener.ApplyFocus(focus);
}
