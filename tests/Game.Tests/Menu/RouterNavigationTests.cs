/*
 * Checks how the router moves between menu pages: what the back button does on each, how pages
 * slide in and out, and how the side menu gives way and returns. Most back cases are rows of a
 * table; a helper opens the page through the router's own operation, the test presses back, lets
 * the moves finish and compares the current page and the objects' active flags. An empty page name
 * means the main menu, with or without its side menu.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Tweening;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;

namespace Zorvalee.Game.Tests.Menu;

public sealed class RouterNavigationTests
{
    private readonly MenuFixture _f = new();

    private UITweener R => _f.router;

    /// <summary>
    /// A null object means that nothing is checked on that side. The last three rows name the same
    /// page before and after, as back does not leave the pause page, the mystery box or a pop-up.
    /// Where autoClose is true the side menu is not expected back: the high score and spin pages go
    /// on to a pop-up, and the players page ends on the bare main menu.
    /// </summary>
    public static TheoryData<string, bool, string, string?, string?> BackCases => new()
    {
        // page, autoClose, page after, object that ends on, object that ends off
        { "", false, "", "SideView", null },
        { "Side", false, "", null, "SideView" }, // back on the open side menu closes it
        { "HighScore", false, "", "SideView", "HighScore" },
        { "HighScore", true, "PopUp", null, "HighScore" }, // closing after a run greets with the offers
        { "Season Event", false, "", "SideView", "SeasonEvent" },
        { "Players", true, "", null, "Players" },
        { "Players", false, "", "SideView", "Players" },
        { "Missions", false, "", "SideView", "Missions" },
        { "Settings", false, "", "SideView", "Settings" },
        { "Achievements", false, "", "SideView", "Achievements" },
        { "Spin", false, "", "SideView", "Spin" },
        { "Spin", true, "PopUp", null, "Spin" },
        { "DailyBonus", false, "", "SideView", "DailyBonus" },
        { "Leaderboard", false, "", "SideView", "Leaderboard" },
        { "Messages", false, "", "SideView", "Messages" },
        { "Paused", false, "Paused", null, "Pause" },
        { "MysteryBox", false, "MysteryBox", null, null },
        { "PopUp", false, "PopUp", null, null },
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Back_button_acts_on_the_current_page(string page, bool autoClose, string pageAfter, string? onAfter, string? offAfter)
    {
        OpenForTest(page, autoClose);

        R.BackButton();
        MenuFixture.Settle();

        Assert.Equal(pageAfter, R.currentPage);
        if (onAfter != null)
        {
            Assert.True(Named(onAfter).activeSelf, onAfter + " should be on");
        }
        if (offAfter != null)
        {
            Assert.False(Named(offAfter).activeSelf, offAfter + " should be off");
        }
        // The back button shows on every page, the menu button on the main menu.
        if (pageAfter == "")
        {
            Assert.False(R.backBtnCurrency!.activeSelf);
        }
    }

    [Fact]
    public void Missions_back_is_ignored_while_the_completion_sequence_is_on_screen()
    {
        OpenForTest("Missions", false);
        // Set after the page is open, so it is the back step alone that meets the running
        // sequence.
        _f.pages.showMissionCompleteSequence = true;

        R.BackButton();
        MenuFixture.Settle();

        Assert.Equal("Missions", R.currentPage);
        Assert.True(R.missionPage!.activeSelf);
    }

    [Fact]
    public void Back_on_settings_while_the_side_menu_moves_is_retried_until_it_stops()
    {
        var errors = new List<string>();
        // The log event is static; the finally block removes the handler even when an assertion
        // fails, or it would go on collecting in later tests.
        Log.Written += Capture;
        try
        {
            OpenForTest("Settings", false);
            // A move of 0.3 seconds, about 18 frames, is still running when back is pressed. The
            // first press therefore leaves the page as it is, and the 90 frames of settling give
            // the retry time to succeed.
            Tweens.MoveLocalX(R.sideView!, 1080f, 0.3f);

            R.BackButton();
            Assert.Equal("Settings", R.currentPage);
            MenuFixture.Settle();

            // The log entry proves that the press really met the moving side menu; without it the
            // test could pass on an ordinary close.
            Assert.Contains(errors, e => e.Contains("Itween found"));
            Assert.False(R.settingsPage!.activeSelf);
            Assert.Equal("", R.currentPage);
        }
        finally
        {
            Log.Written -= Capture;
        }

        void Capture(LogLevel level, string message) => errors.Add(message);
    }

    [Fact]
    public void A_page_opened_from_the_side_menu_slides_in_from_the_left_and_out_again()
    {
        // Waiting before each click lets the click guard clear; a click that comes too soon after
        // the last one would be ignored and the page would not change.
        MenuFixture.Frames(20);
        R.ButtonMenu();
        MenuFixture.Settle();
        Assert.True(R.sideView!.activeSelf);

        MenuFixture.Frames(20);
        R.SideMenuListButtonClick("Leaderboard");
        // Two frames start the slide without finishing it, so the panel can be seen active while
        // still left of its resting place at X = 0.
        MenuFixture.Frames(2);
        var panel = R.leaderbordClass!.rect!;
        Assert.Equal("Leaderboard", R.currentPage);
        Assert.True(panel.activeSelf);
        Assert.True(panel.transform.LocalPosition.X < 0f, "starts off screen to the left");
        MenuFixture.Settle();
        Assert.Equal(0f, panel.transform.LocalPosition.X, 3);
        Assert.Equal(1, ((FakePanel)R.leaderbordClass).shown);

        MenuFixture.Frames(20);
        R.BackButton();
        MenuFixture.Settle();
        Assert.False(panel.activeSelf);
        // The panel is left parked off screen to the left, where its next opening starts from.
        Assert.Equal(-R.pageScreenPoint, panel.transform.LocalPosition.X, 3);
        Assert.True(R.sideView.activeSelf, "closing returns to the side menu");
    }

    [Fact]
    public void A_page_opened_over_the_open_side_menu_sends_the_side_menu_away()
    {
        // Opened directly and not by the menu button, which puts the side menu on screen before
        // the settings page comes over it.
        R.ShowSideMenu();
        MenuFixture.Settle();

        R.TweenSettings();
        MenuFixture.Settle();

        Assert.Equal("Settings", R.currentPage);
        Assert.True(R.settingsPage!.activeSelf);
        Assert.False(R.sideView!.activeSelf);
    }

    [Fact]
    public void Unknown_side_menu_entries_do_nothing()
    {
        R.SideMenuListButtonClick("Shop");
        MenuFixture.Settle();

        Assert.Equal("", R.currentPage);
        Assert.False(R.sideView!.activeSelf);
    }

    /// <summary>
    /// Above the limit the count is cut to 57, so 60 reads "57/57"; at 57 it is unchanged, and
    /// lower counts are shown as they are.
    /// </summary>
    [Theory]
    [InlineData(60, "57/57")]
    [InlineData(57, "57/57")]
    [InlineData(3, "3/57")]
    public void Profile_caps_the_mission_count(int completed, string shown)
    {
        StaticData.SetMissionCompletedCount(completed);
        R.textMissionSideMenu = new GameObject("T").AddComponent<Engine.UI.Text>();

        R.UpdateProfileSideMenuText();

        Assert.Equal(shown, R.textMissionSideMenu.text);
    }

    /// <summary>
    /// "None" and a family the router does not know, such as "Pirate", both lead to the first list.
    /// </summary>
    [Theory]
    [InlineData("None", 0)]
    [InlineData("Hero", 1)]
    [InlineData("Egypt", 2)]
    [InlineData("Unicorn", 3)]
    [InlineData("Pirate", 0)]
    public void Skin_family_selects_the_pet_list(string skin, int list)
    {
        // The skin is stored for the currently selected player, whose entry the router reads when
        // it picks the list.
        StaticData.SetPlayerSkinType(StaticData.GetPlayerIndex(), skin);
        var lists = new[] { R.listHeroToUse, R.listSuperHero, R.listEgyptHero, R.listUnicornHero };

        // Compares identity, not contents, so two lists that happen to hold the same pets cannot
        // hide a wrong choice.
        Assert.Same(lists[list], R.GetHeroList());
    }

    /// <summary>
    /// Turns the object names of the back table into the router's objects. A name without an entry
    /// throws, so a typing error in a row fails the test instead of skipping its check.
    /// </summary>
    private GameObject Named(string name) => name switch
    {
        "SideView" => R.sideView!,
        "HighScore" => R.highScoreClass!.rect!,
        "SeasonEvent" => R.seasonEventPage!,
        "Players" => R.playerPage!,
        "Missions" => R.missionPage!,
        "Settings" => R.settingsPage!,
        "Achievements" => R.achievementClass!.rect!,
        "Spin" => R.spinPage!,
        "DailyBonus" => R.dailyBonusPage!,
        "Leaderboard" => R.leaderbordClass!.rect!,
        "Messages" => R.messagesPage!,
        "Pause" => R.pausePage!,
        _ => throw new ArgumentException(name),
    };

    // Puts the router on a page as its open operation leaves it, with the click guard cleared.
    private void OpenForTest(string page, bool autoClose)
    {
        // Set before opening, so the open operation sees it, and again after settling, so the back
        // step starts from the row's value whatever the opening did to it.
        R.autoClose = autoClose;
        switch (page)
        {
            case "Side": R.ShowSideMenu(); break;
            case "HighScore": R.TweenHighScorePage(); break;
            case "Season Event": R.TweenSeasonEvent(); break;
            case "Players": R.TweenPlayerSelection(); break;
            case "Missions": R.TweenMissionPage(); break;
            case "Settings": R.TweenSettings(); break;
            case "Achievements": R.TweenAchievements(); break;
            case "Spin": R.TweenSpin(); break;
            case "DailyBonus": R.TweenDailyBonus(); break;
            case "Leaderboard": R.TweenLeaderboard(); break;
            case "Messages": R.TweenMessagesPage(); break;
            case "Paused": R.PauseGame(); break;
            case "MysteryBox": R.ShowMysteryBox(1); break;
            case "PopUp": R.TweenPopUpPage(4); break;
        }
        MenuFixture.Settle();
        R.autoClose = autoClose;
        // The side menu is part of the main page.
        Assert.Equal(page == "Side" ? "" : page, R.currentPage);
    }
}
