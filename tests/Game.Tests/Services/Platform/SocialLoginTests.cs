/*
 * Follows a social login from the facade through JFacebook and ScriptedSocialSdk to the coins,
 * names, toasts and log lines it leaves behind. Each test builds its own ServicesFixture, with or
 * without the menu bridge, since the bridge decides whether a login bonus is paid now or stays
 * owed. The other tests cover signing out, the share texts and the credit for the game service
 * sign-in.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Engine.Platform.Social;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Tests.Services.Platform;

public sealed class SocialLoginTests
{
    /// <summary>
    /// The bonus needs a logged-in user and a marker that is not yet "Yes". Without a menu the same
    /// login pays 0 coins and sets the owed flag instead.
    /// </summary>
    public static TheoryData<string, bool, string, int, bool, string> Logins => new()
    {
        // how the login ends, a menu is there, the bonus marker before, coins granted, bonus owed for the menu, log line
        { "error", true, "No", 0, false, "FB login failed: network down" },
        { "no user", true, "No", 0, false, "FB is not logged in" },
        { "user", true, "No", UITweener.LoginBonusCoins, false, "FB is logged in" },
        { "user", false, "No", 0, true, "FB is logged in" },
        { "user", true, "Yes", 0, false, "FB is logged in" },
    };

    [Theory]
    [MemberData(nameof(Logins))]
    public void A_login_grants_the_bonus_once_now_or_at_the_next_menu_and_never_logs_the_token(string outcome, bool bridge, string marker, int coins, bool owed, string line)
    {
        using var f = new ServicesFixture(withBridge: bridge);
        // Must be set before the login, which reads it to decide whether the bonus was already
        // given.
        Modules.bonusFacebook = marker;
        // The "no user" row keeps the successful result and differs just in the login state below,
        // which is how it reaches its own log line.
        f.social.loginResult = outcome == "error" ? new SocialLoginResult(false, false, "network down") : f.social.loginResult;
        f.social.loggedInAfterLogin = outcome == "user";
        int before = Modules.totalCoin;
        JAllCalls.SignInFacebook();
        // Sixty frames let the bonus and its toast come through before they are checked.
        f.Seconds(3);

        Assert.Equal(before + coins, Modules.totalCoin);
        Assert.Equal(owed, UITweener.giveFacebookLoginReward);
        Assert.Contains(line, f.log);
        Assert.DoesNotContain(f.log, l => l.Contains("tok-secret-9", StringComparison.Ordinal));
        Assert.Equal(coins > 0, f.toasts.Contains(UITweener.LoginRewardToast));
        Assert.Equal(outcome == "user" ? "Juno" : StaticData.GetUserName(), outcome == "user" ? Modules.fbName : StaticData.GetUserName());
    }

    [Fact]
    public void A_name_answer_without_an_email_still_sets_the_name_the_id_and_the_user_name_and_sign_out_makes_a_guest()
    {
        using var f = new ServicesFixture();
        JAllCalls.SignInFacebook();
        Assert.True(JAllCalls.IsConnectedWithFacebook());
        // The scripted answer holds an id and a first name but no email, so a missing field must
        // not stop the others from being stored.
        Assert.Equal(("Juno", "77", "Juno", "77"), (Modules.fbName, f.facebook.fbId, StaticData.GetUserName(), Modules.fbID));
        Assert.Null(f.facebook.emailId);
        Assert.NotNull(Modules.fbMyAvatar);

        JAllCalls.SignOutFacebook();
        Assert.False(JAllCalls.IsConnectedWithFacebook());
        Assert.Equal(StaticData.guestUserName, StaticData.GetUserName());
    }

    [Fact]
    public void The_share_texts_write_the_score_the_same_in_every_culture_the_feed_cut_to_a_whole_number()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 12.5 as "12,5", so a text formatted with the current culture would fail
        // the comparison below.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var f = new ServicesFixture();
            Modules.totalScore = 12.5f;
            // Logged in directly on the network, so the share is tested without a login and its
            // bonus.
            f.social.IsLoggedIn = true;
            f.facebook.FBShare();
            JAllCalls.Share();
            f.Frames(2);

            // The feed text cuts 12.5 to 12, while the sheet text further down keeps the fraction.
            Assert.Equal("Zorvalee|I have score 12 in Zorvalee, with link of game|" + f.facebook.Link + "zorvalee", Assert.Single(f.social.feedPosts));
            var sheet = PlatformSheets.Current!;
            Assert.Equal(SheetKinds.Share, sheet.kind);
            Assert.Equal("I have score 12.5 in Zorvalee \n" + f.facebook.Link + "zorvalee", sheet.Value("text"));
        }
        finally
        {
            // Restored even when a check fails, so that later code on this thread does not run
            // with German formatting.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_game_service_sign_in_credit_is_granted_and_saved_once_and_the_sign_in_page_goes_on_each_time()
    {
        using var f = new ServicesFixture(withBridge: false);
        var page = new GameObject("SignIn").AddComponent<SignInPage>();
        int before = Modules.totalCoin;
        // Called twice on purpose: coins and toast may come once, yet the page must still be
        // leaving afterwards.
        JAllCalls.CallBackSignInGoogle();
        JAllCalls.CallBackSignInGoogle();
        f.Seconds(6);

        Assert.Equal(before + UITweener.GoogleSignInBonus, Modules.totalCoin);
        Assert.Equal(new[] { JAllCalls.SignInGoogleToast }, f.toasts);
        Assert.True(page.isLeaving);
        // Reopened from disk, so the check proves that the credit was saved and not just
        // remembered.
        f.ReopenPrefs();
        Assert.True(JAllCalls.IsSignInGoogleCreditGet());
    }
}
