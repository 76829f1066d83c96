/*
 * Clicks through the menu of the booted game scene and checks that the player can get back from
 * wherever a click leads. AtMainMenu defines what being back means, OpenSideMenuEntry reaches the
 * side menu's entries, and RunAndCrash brings up the save-me page for the tests about late taps.
 * Other tests compare the best score and the coins on screen with the values in the store. The
 * totals are set before the run or page that reads them.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Menu;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>
/// The menu as the player clicks through it: every entry and button leads to a page or says it is not there
/// yet, Escape always finds the way back, and the menu still starts a run afterwards; the values it shows are
/// the stored ones.
/// </summary>
public sealed class MenuNeverTrapsTests : GameSceneTestBase
{
    /// <summary>
    /// Ten side-menu entries and five bar buttons give fifteen cases. The first value tells the
    /// test where to click, the second what.
    /// </summary>
    public static TheoryData<string, string> Controls()
    {
        var data = new TheoryData<string, string>();
        foreach (var entry in new[] { "HighScore", "Missions", "Costumes", "Daily Bonus", "Spin", "Leaderboard", "Achievements", "Messages", "Season Event", "Settings" })
        {
            data.Add("side", entry);
        }
        foreach (var button in new[] { "Pets", "Missions", "Free", "Spin", "Settings" })
        {
            data.Add("bar", button);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Controls))]
    public void Every_entry_and_button_then_escape_returns_to_the_menu_which_still_starts_a_run(string where, string id)
    {
        if (where == "side")
        {
            OpenSideMenuEntry(id);
        }
        else
        {
            // Bar buttons are found by object name, so "Pets" is looked up as "ButtonPets".
            ClickOn(Child(Router.rectMenuButtons, "Button" + id));
        }
        Frames(1f);
        // Whatever is current is a page the player can see, never a page that is not there.
        Assert.True(Router.HasPage(Router.currentPage), $"'{Router.currentPage}' is current without its page");

        // Escape until the main menu is back (a page, the side menu under it, the ad break).
        for (int i = 0; i < 4 && !AtMainMenu(); i++)
        {
            // AtMainMenu is checked before each press, so no Escape is sent once the menu is back.
            // A page opened from the side menu, for example, can take one press for itself and one
            // for the side menu under it.
            Keyboard.Tap(Key.Escape);
            Frames(1f);
        }
        Assert.True(AtMainMenu(), $"not back at the menu: page '{Router.currentPage}', side menu {Router.SideMenuOpen}");

        // A tap that still starts a run shows that nothing left over from the page is catching
        // clicks.
        ClickOn(Child(Router.menuPage, "TapToPlayArea"));
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
    }

    // The menu button, then the entry, each once the side menu has slid in; a second later the page is up.
    private void OpenSideMenuEntry(string id)
    {
        ClickOn(Router.menuBtn!);
        Frames(0.6f);
        Assert.True(Router.SideMenuOpen);
        // Entry objects are named without spaces: "Season Event" is looked up as
        // "EntrySeasonEvent".
        ClickOn(Child(Router.sideView, "Entry" + id.Replace(" ", "")));
        Frames(1f);
    }

    /// <summary>
    /// The current page alone is not enough: it stays the main page while the side menu is open. So
    /// the side view must be hidden, the menu button visible, the status menu and no ad on screen.
    /// </summary>
    private bool AtMainMenu() =>
        Router.currentPage == UITweener.PageMain && !Shown(Router.sideView) && Shown(Router.menuBtn) && Modules.statusGame == StatusGame.menu
        && !UITweener.AdOnScreen();

    [Fact]
    public void An_entry_without_its_page_says_so_and_leaves_the_side_menu_as_it_was()
    {
        // Whether or not this scene has a leaderboard yet, take it out: the rule is what happens without one.
        Router.leaderbordClass = null;
        OpenSideMenuEntry("Leaderboard");

        Assert.Equal(UITweener.PageMain, Router.currentPage);
        Assert.True(Router.SideMenuOpen);
        // The toast is how the player is told, since neither the page nor the side menu changes.
        Assert.NotNull(DeviceInfo.CurrentToast);
    }

    [Fact]
    public void The_side_menu_best_is_the_stored_best_after_a_page_closes_back_to_it()
    {
        Modules.totalScore = 147f;
        OpenSideMenuEntry("HighScore");
        Assert.Equal(UITweener.PageHighScore, Router.currentPage);
        Keyboard.Tap(Key.Escape);
        Frames(1f);

        Assert.True(Router.SideMenuOpen);
        Assert.Equal("147", Router.textHighScore!.text);
    }

    [Fact]
    public void The_best_page_from_the_side_menu_is_titled_high_score_and_shows_one_pet()
    {
        OpenSideMenuEntry("HighScore");

        var page = _scene.runEndPages.highScorePage;
        Assert.Equal(LanguageTextOf("High Score"), Child(page.gameObject, "Title").GetComponent<Engine.UI.Text>()!.text);
        var runner = (HeroController)Modules.heroController!;
        // Two figures could be on screen, the scene's runner and the page's own model. Each
        // visible one counts 1 and a missing model counts 0, so a sum of 1 rules out both a
        // doubled pet and an empty page.
        int pets = (Shown(runner.gameObject) ? 1 : 0) + (page.shownModel is { } m && Shown(m) ? 1 : 0);
        Assert.Equal(1, pets);
        // No floor strip under a pet that stands elsewhere: the pet brings its own shadow.
        Assert.Null(page.transform.FindDeep("Floor"));
    }

    private void RunAndCrash()
    {
        ClickOn(Child(Router.menuPage, "TapToPlayArea"));
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
        Frames(1f);
        ((HeroController)Modules.heroController!).ColliderWithBarrier(0);
        FramesUntil(() => Shown(_scene.runEndPages.saveMe.gameObject), 3f, "the save-me page");
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0f, false)]
    [InlineData(0.3f, true)]
    public void A_late_tap_on_the_save_me_page_never_starts_a_new_run(float late, bool sameFrame)
    {
        // A best out of reach skips the high-score page, so the menu lies directly under the
        // save-me page when it goes.
        Modules.totalScore = 1_000_000f;
        RunAndCrash();
        // The point is taken while the page is still up, because the tap falls on the same spot
        // after the page has gone.
        var noThanks = CentreOf(Child(_scene.runEndPages.saveMe.gameObject, "NoThanks"));
        FramesUntil(() => !Shown(_scene.runEndPages.saveMe.gameObject), 7f, "the end of the countdown");
        // A delay of 0 runs no frame at all, so the tap comes on the first chance after the page
        // closes; 0.3 s is about 18 frames, still inside the menu's half-second guard.
        Frames(late);
        ClickAtScreen(noThanks, sameFrame);
        Frames(1f);
        Assert.Equal(StatusGame.menu, Modules.statusGame);

        // Once the guard has passed, the menu takes taps again.
        ClickOn(Child(Router.menuPage, "TapToPlayArea"));
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
    }

    [Fact]
    public void A_press_that_began_on_the_save_me_page_does_not_act_on_the_menu_under_it()
    {
        Modules.totalScore = 1_000_000f;
        RunAndCrash();
        var card = CentreOf(Child(_scene.runEndPages.saveMe.gameObject, "Card"));
        Pointer.Set(card, true);
        FramesUntil(() => !Shown(_scene.runEndPages.saveMe.gameObject), 7f, "the end of the countdown");
        // The release comes a full second later, when the tap guard is over, so the guard cannot
        // be what stops it. The press has to be tied to the page it began on.
        Frames(1f);
        Pointer.Set(card, false);
        Frames(1f);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }

    [Fact]
    public void A_new_best_reads_the_stored_value_on_the_high_score_page_the_title_and_the_side_menu()
    {
        Modules.totalScore = 100f;
        RunAndCrash();
        // Beats the best of 100 with a fraction on purpose: 146.7 is stored as "147", and a view
        // that cut the fraction off would read 146.
        Modules.scorePlayer = 146.7f;
        ClickOn(Child(_scene.runEndPages.saveMe.gameObject, "NoThanks"));
        FramesUntil(() => Router.currentPage == UITweener.PageHighScore, 2f, "the high-score page");
        Frames(2f);

        string stored = SaveLoadData.LoadData("SaveScore");
        Assert.Equal("147", stored);
        var page = _scene.runEndPages.highScorePage;
        Assert.Equal(stored, page.textHighScore!.text);

        ClickOn(Child(page.gameObject, "ButtonClose"));
        FramesUntil(() => AtMainMenu(), 3f, "the menu");
        Frames(0.2f);
        // The title screen, the high-score page and the side menu each have their own text, so
        // each is compared with the stored value in turn.
        Assert.Equal(stored, Child(Router.rectMenuPage, "Best").transform.Find("Value")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
        ClickOn(Router.menuBtn!);
        Frames(0.6f);
        Assert.Equal(stored, Router.textHighScore!.text);
    }

    [Theory]
    [InlineData("share")]
    [InlineData("group")]
    [InlineData("channel")]
    [InlineData("video")]
    public void Social_bonus_coins_are_in_the_store_at_once(string bonus)
    {
        int before = Modules.totalCoin;
        switch (bonus)
        {
            case "share":
                Router.ShareWith("WhatsAppNormal");
                break;
            case "group":
                Router.ShareWith("WhatsAppGrp");
                break;
            case "channel":
                Router.SubscribeWith("YouTube");
                break;
            default:
                Router.YouTubeVideoWatched();
                break;
        }
        // Only a gain is required here, not its size; the next check then compares the new total
        // with the store.
        Assert.True(Modules.totalCoin > before);
        Assert.Equal(Modules.totalCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData("SaveCoin"));
        // The label shows the total in its shortened form, so the same conversion is applied
        // before comparing.
        Assert.Equal(Router.coinsText!.text, UITweener.ConvertToShort(Modules.totalCoin));
    }

    /// <summary>
    /// Looks the text up in the language now in use, so the title check does not depend on English.
    /// </summary>
    private static string LanguageTextOf(string id) => Zorvalee.Game.Data.LanguageTables.languageHeader.GetText(id, Zorvalee.Game.Data.StaticData.language);
}
