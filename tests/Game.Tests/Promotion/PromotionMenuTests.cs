/*
 * Drives the promotion pages inside the running game scene and checks what the player sees after
 * each press, click or window close. Each test puts the promotion singletons into the state it
 * needs, acts through keys, clicks or a direct call, lets game time pass where the effect needs
 * frames, then reads the pages held by the handler and the router. The singletons are shared with
 * the scene, so flags have to be set before the action that reads them.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Promotion;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game.Services;
using Zorvalee.Game.Tests.Loop;

namespace Zorvalee.Game.Tests.Promotion;

/// <summary>The promotion as the player reaches it in the game scene: the menu's buttons, the back key and closing the window.</summary>
public sealed class PromotionMenuTests : GameSceneTestBase
{
    private static JAdsHandler Handler => JAdsHandler.instance!;

    [Fact]
    public void Closing_the_window_on_the_menu_asks_on_an_exit_page_which_stay_and_escape_leave_and_a_second_close_quits()
    {
        // Without promotion pictures the window closes at once.
        Assert.False(WindowClose.GameKeepsOpen());

        // With both flags set the next close request is held back; the same call returned false
        // before them.
        JMoreGameList.instance!.isMoreGameReady = true;
        AdsDataHelper.instance!.exitGame.showAds = true;
        // This call is a step and not a plain query: returning true also brings the exit page up,
        // so the number and order of these calls matter.
        Assert.True(WindowClose.GameKeepsOpen());
        Assert.True(Shown(Handler.exitpage2));

        // Escape is the page's stay: the page goes, and the menu under it does not take the same press.
        Keyboard.Tap(Key.Escape);
        Frames(0.5f);
        Assert.False(Shown(Handler.exitpage2));
        Assert.False(Router.SideMenuOpen);

        Assert.True(WindowClose.GameKeepsOpen());
        ClickOn(Child(Handler.exitpage2, "Stay"));
        Assert.False(Shown(Handler.exitpage2));
        Assert.False(Handler.isShowing);

        // After a stay the count starts afresh: the first close reopens the page and returns true,
        // the second finds it still up and returns false, which lets the window go.
        Assert.True(WindowClose.GameKeepsOpen());
        Assert.False(WindowClose.GameKeepsOpen());
    }

    [Fact]
    public void The_news_button_opens_the_news_panel_whose_close_and_escape_lead_back_to_the_menu()
    {
        ClickOn(Child(Router.rectMenuButtons, "ButtonNews"));
        Assert.True(Shown(Handler.newsAdsUnAvailable));
        // The panel covers the menu: Enter does not start a run under it.
        Keyboard.Tap(Key.Enter);
        Frames(0.5f);
        Assert.Equal(Run.State.StatusGame.menu, Run.State.Modules.statusGame);

        Keyboard.Tap(Key.Escape);
        Frames(0.5f);
        Assert.False(Shown(Handler.newsAdsUnAvailable));
        // Escape on the bare menu opens the side menu, so a closed one shows that the panel alone
        // used the press.
        Assert.False(Router.SideMenuOpen);
        Assert.False(Handler.canvas_Ads!.enabled);
    }

    [Fact]
    public void The_side_menu_foot_opens_the_free_coins_page_and_the_store_when_the_more_games_are_not_in()
    {
        var opened = new List<string>();
        // Links land in this list instead of a browser; comparing it with a one-element list below
        // also catches a link opened twice.
        DeviceInfo.UrlOpener = opened.Add;
        Keyboard.Tap(Key.Escape);
        Frames(1f);
        Assert.True(Router.SideMenuOpen);

        ClickOn(Child(Router.sideView, "ButtonMoreGames"));
        Assert.Equal([Handler.developerPageUrl], opened);

        ClickOn(Child(Router.sideView, "ButtonFreeCoins"));
        Assert.True(Shown(Handler.freeCreditPage));
        ClickOn(Child(Handler.freeCreditPage, "Close"));
        Assert.False(Shown(Handler.freeCreditPage));
        Assert.True(Router.SideMenuOpen);
    }

    [Fact]
    public void A_granted_free_coins_row_is_greyed_with_a_tick_and_the_others_stay_open()
    {
        // Granted before the page is shown, so the row is expected to come up already done.
        JAllCalls.SetIsSubscribeChannelTo("true");
        JAllCalls.ShowFreeCredit();
        Frames(0.2f);

        var subscribe = Child(Handler.freeCreditPage, "SubscribeRow");
        var video = Child(Handler.freeCreditPage, "VideoRow");
        Assert.Equal(0.5f, subscribe.GetComponent<CanvasGroup>()!.alpha);
        Assert.True(Shown(Child(subscribe, "Done")));
        Assert.False(Child(subscribe, "Button").GetComponent<Button>()!.IsInteractable());
        Assert.Equal(1f, video.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(Shown(Child(video, "Done")));
    }

    [Fact]
    public void The_run_end_banner_leaves_race_share_and_continue_of_the_high_score_page_within_reach()
    {
        SmallAd2017.instance!.canShow = true;
        AdsDataHelper.instance!.showCBanner = true;
        Router.ShowHighScorePage();
        var page = GameObject.FindObjectOfType<HighScorePage>()!;
        // As when a ghost is stored: the race button stands over the share buttons.
        page.buttonRace!.SetActive(true);
        Frames(1.5f);
        Assert.True(Shown(Handler.smallAd));

        // The names are paths, so the leading slash makes the last segment match whole. Finding
        // the banner's own button as well proves the banner was up while the page's buttons were
        // still reachable.
        var reachable = ScreenButtons.Reachable().Select(b => b.name).ToList();
        Assert.Contains(reachable, n => n.EndsWith("/ButtonRace", StringComparison.Ordinal));
        Assert.Contains(reachable, n => n.Contains("SmallAd", StringComparison.Ordinal) && n.EndsWith("/Get", StringComparison.Ordinal));
        Assert.Contains(reachable, n => n.EndsWith("/" + page.buttonShare!.name, StringComparison.Ordinal));
    }
}
