/*
 * Plays the share, group, subscribe and video actions as a player would: start the action, stay
 * away for a while, come back. Leave and Return hide the two routes, a share sheet or a browser
 * that takes the focus, so one theory can judge them alike. ServicesFixture supplies the menu, the
 * frames, the toast record and a preference file, which is reopened to see what was really stored.
 */
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.FreeCredit;

namespace Zorvalee.Game.Tests.Services.Platform;

/// <summary>
/// The free-credit actions judged when the game has the focus again: the share sheet closing, or the window
/// coming back from the browser, after a time away counted on unscaled time.
/// </summary>
public sealed class FreeCreditReturnTests : IDisposable
{
    private readonly ServicesFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The rows sit on both sides of the limits: 3 s passes and 2.9 s fails for a share, 20 s
    /// passes and 19 s fails for a video. After one quick return, a second one is granted for
    /// share, group and subscribe. An empty flag means that no stored flag is checked.
    /// </summary>
    public static TheoryData<string, float[], int, string[], string> Returns => new()
    {
        // action, seconds away on each try, coins granted, toasts, the flag stored
        { "share", [3f], 200, ["Successfully Rewarded 200 Coins"], JAllCalls.PrefWhatsAppNormalCredit },
        { "share", [2.9f], 0, ["Must Share With Group, Try Again"], "" },
        { "share", [1f, 1f], 200, ["Must Share With Group, Try Again", "Successfully Rewarded 200 Coins"], JAllCalls.PrefWhatsAppNormalCredit },
        { "group", [3f], 500, [UITweener.CoinBonusToast(500)], JAllCalls.PrefWhatsAppGroupCredit },
        { "group", [0.5f, 0.5f], 500, ["Must Share With Group, Try Again", UITweener.CoinBonusToast(500)], JAllCalls.PrefWhatsAppGroupCredit },
        { "subscribe", [3f], 500, [UITweener.CoinBonusToast(500)], JAllCalls.PrefSubscribeChannel },
        { "subscribe", [1f], 0, ["Must subscribe to channel, Try Again"], "" },
        { "subscribe", [1f, 1f], 500, ["Must subscribe to channel, Try Again", UITweener.CoinBonusToast(500), "Must subscribe to channel, Try Again"], JAllCalls.PrefSubscribeChannel },
        { "video", [20f], 500, [UITweener.CoinBonusToast(500)], "" },
        { "video", [19f], 0, ["Must watch a video, Try again"], "" },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void A_return_is_judged_on_the_time_away_and_the_quick_returns_before(string action, float[] away, int coins, string[] toasts, string flag)
    {
        var credit = new Zorvalee.Engine.Core.GameObject("FreeCredit").AddComponent<JFreeCredit>();
        _f.Frames(1);
        int before = Modules.totalCoin;
        // Kept as the stored text, so the last check can tell whether the coins reached the file
        // and not just the counter in memory.
        string storedCoinsBefore = PlayerPrefs.GetString("SaveCoin", "");
        foreach (float seconds in away)
        {
            Leave(action, credit);
            _f.Seconds(seconds);
            Return(action);
            _f.Frames(1);
        }
        // The fixture notes a toast just when it is current during a frame, so 200 more frames
        // give waiting toasts time to come up and be recorded.
        _f.Seconds(10);

        Assert.Equal(toasts, _f.toasts);
        Assert.Equal(before + coins, Modules.totalCoin);
        Assert.Equal("", JAllCalls.freeCreditType);
        // From here on the preferences are read back from disk, so a grant that was never written
        // out would fail the checks below.
        _f.ReopenPrefs();
        if (flag.Length > 0)
        {
            Assert.True(StaticData.IsTrue(flag), "the flag is on disk at once");
        }
        Assert.Equal(coins > 0, PlayerPrefs.GetString("SaveCoin", "") != storedCoinsBefore);
    }

    /// <summary>
    /// Starts the action and checks that the player is really away. It must be paired with Return
    /// for the same action, which ends the same kind of absence.
    /// </summary>
    private void Leave(string action, JFreeCredit credit)
    {
        switch (action)
        {
            case "share":
                JAllCalls.WhatsAppNormalShareToGetCoins();
                break;
            case "group":
                JAllCalls.WhatsAppGroupShareToGetCoins();
                break;
            case "subscribe":
                JAllCalls.OnYoutubeSubscribeClick();
                break;
            case "video":
                credit.WatchYouTubeVideo();
                break;
        }
        _f.Frames(1);
        if (action is "subscribe" or "video")
        {
            // The browser comes up and takes the window's focus.
            Assert.NotEmpty(_f.opened);
            // The fixture's opener merely records the address, so the loss of focus has to be
            // played by hand.
            AppFocus.SetWindowFocused(false);
        }
        else
        {
            Assert.Equal(SheetKinds.Share, PlatformSheets.Current?.kind);
        }
        // With the game clock stopped, a count on scaled time would stay at zero however many
        // frames pass.
        Assert.Equal(0f, Zorvalee.Engine.Core.Time.timeScale);
    }

    private static void Return(string action)
    {
        if (action is "subscribe" or "video")
        {
            AppFocus.SetWindowFocused(true);
            return;
        }
        // Answering closes the sheet. Current is null if Leave did not open one, and the call
        // would then throw.
        PlatformSheets.Current!.Answer(SheetKinds.Copy);
    }

    [Fact]
    public void Losing_the_focus_judges_nothing_and_a_granted_share_never_opens_the_sheet_again()
    {
        JAllCalls.WhatsAppNormalShareToGetCoins();
        _f.Frames(1);
        Assert.Equal(JAllCalls.CreditWhatsAppNormal, JAllCalls.freeCreditType);
        // The share is still pending after these 5 s, because losing the focus is not a return.
        AppFocus.SetWindowFocused(false);
        _f.Seconds(5);
        Assert.Equal(JAllCalls.CreditWhatsAppNormal, JAllCalls.freeCreditType);
        // Even Cancel leads to the credit: what counts is the 5 s away, which is over the 3 s
        // limit, not the button picked on the sheet.
        PlatformSheets.Current!.Answer(SheetKinds.Cancel);
        AppFocus.SetWindowFocused(true);
        _f.Frames(1);
        Assert.True(JAllCalls.IsWhatsAppNormalCreditGet());

        // The second request is turned down by the stored credit, so it ends in a toast and leaves
        // no sheet to answer.
        JAllCalls.WhatsAppNormalShareToGetCoins();
        _f.Seconds(3);
        Assert.Empty(PlatformSheets.Open);
        Assert.Equal("Already Rewarded for sharing", _f.toasts[^1]);
    }
}
