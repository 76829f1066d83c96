/*
 * Opens the leaderboard through the router and checks the made-up rivals, their order and how rows
 * are drawn. The rivals are created on the first visit with scores taken from the player's best;
 * later visits keep the names and sort again with the new best. Three lists, for friends, country
 * and global, share one set of rows, and the current tab picks the list shown. A test that needs
 * fixed rivals must therefore set the page's random before it first opens the page.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards.Ranking;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Rewards;

public class LeaderboardTests : RewardsTestBase
{
    private readonly LeaderboardPage _page;

    public LeaderboardTests()
    {
        _page = LeaderboardPageBuilder.Build(UiKit.CreateCanvas("PagesCanvas", 20).transform, router);
        // A best of 1000 puts the rivals between 250 and 1250, the limits the score test checks.
        Modules.totalScore = 1000;
    }

    private void Open()
    {
        router.TweenLeaderboard();
        // Gives the page time to slide in, so that later clicks land on controls at rest.
        Seconds(0.6f);
        Assert.Equal(UITweener.PageLeaderboard, router.currentPage);
    }

    private void Close()
    {
        router.BackButton();
        Seconds(0.6f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(4242)]
    public void Rivals_score_between_a_quarter_and_five_quarters_of_the_best_and_the_lists_keep_their_sizes(int seed)
    {
        // Seeded before opening, because the first visit makes the rivals.
        _page.random = new Random(seed);
        Open();
        var lists = new[] { _page.userListFriends, _page.userListCountry, _page.userListGlobal };
        // The count includes the player, who has an entry in the friends list as well.
        Assert.InRange(_page.userListFriends.Count, 2, 5);
        foreach (var list in lists)
        {
            Assert.InRange(list.Count, 1, LeaderboardPageBuilder.RowCount);
            Assert.Single(list, u => u.userName == "You");
            Assert.All(list.Where(u => u.userName != "You"), u => Assert.InRange(u.userScore, 250, 1250));
            Assert.Equal(list.Count, list.Select(u => u.userName).Distinct().Count());
        }
        // Country and global draw from one pool: nobody is in both.
        var country = _page.userListCountry.Select(u => u.userName).Where(n => n != "You").ToHashSet();
        Assert.DoesNotContain(_page.userListGlobal, u => country.Contains(u.userName));
    }

    [Fact]
    public void The_rivals_are_made_once_and_a_new_best_resorts_them_with_the_player_on_top()
    {
        Open();
        ClickOn(Child(_page, "TabCountry"));
        // Sorted by name, so the comparison after the second visit ignores the change of rank.
        var names = _page.userListCountry.Select(u => u.userName).OrderBy(n => n, StringComparer.Ordinal).ToList();
        Close();

        // More than the 1250 a rival can have from a best of 1000, so the player must come first.
        Modules.totalScore = 5000;
        Open();
        // The tab chosen on the first visit is still the current one after closing and opening
        // again.
        Assert.Equal(LeaderboardPage.TabCountry, _page.currentTap);
        Assert.Equal(names, _page.userListCountry.Select(u => u.userName).OrderBy(n => n, StringComparer.Ordinal));
        Assert.Equal("You", _page.userListCountry[0].userName);
        Assert.Equal(5000, _page.userListCountry[0].userScore);
        var scores = _page.userListCountry.Select(u => u.userScore).ToList();
        Assert.Equal(scores.OrderByDescending(s => s), scores);

        // What the rows and the pinned row show.
        var rows = _page.listLeaderboardContent;
        // Rows beyond the length of the list have their strip switched off, so the active strips
        // count the entries.
        Assert.Equal(_page.userListCountry.Count, rows.Count(r => r.rectStrip!.activeSelf));
        Assert.Equal("You", rows[0].textName[0]!.text);
        Assert.Equal("5000", _page.leaderboardYou!.textScore!.text);
        Assert.Equal("1", _page.leaderboardYou.textRank[0]!.text);
    }

    [Fact]
    public void A_tab_click_lights_only_that_tab_and_shows_its_list()
    {
        Open();
        ClickOn(Child(_page, "TabGlobal"));
        Assert.Equal(LeaderboardPage.TabGlobal, _page.currentTap);
        // The tabs stand in the order friends, country, global, so the third light is the global
        // one.
        Assert.Equal(new[] { false, false, true }, _page.listTapContent.Select(t => t.fg!.enabled));
        Assert.Equal(_page.userListGlobal.Count, _page.listLeaderboardContent.Count(r => r.rectStrip!.activeSelf));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(8, 0, false)]
    [InlineData(9, 1, false)]
    [InlineData(11, 1, false)]
    [InlineData(99, 2, false)]
    public void A_rank_is_drawn_in_the_layout_of_its_digits_with_a_badge_only_for_the_first_places(int rank, int layout, bool badge)
    {
        var row = _page.leaderboardYou!;
        // The rank passed in counts from zero and is drawn one higher: 8 shows 9 in the one-digit
        // layout, 9 shows 10 in the second, 99 shows 100 in the third. Ranks 0 to 2 get a badge.
        _page.AddUserDataToList(row, rank, new GameUser("Pip", "", 321));
        var layouts = new[] { row.rectOnce!, row.rectTens!, row.rectThousands! };
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == layout), layouts.Select(l => l.activeSelf));
        // The texts of the hidden layouts are filled in too, so switching the layout is enough to
        // show the right rank and name.
        Assert.All(row.textRank, t => Assert.Equal((rank + 1).ToString(), t!.text));
        Assert.All(row.textName, t => Assert.Equal("Pip", t!.text));
        Assert.Equal("321", row.textScore!.text);
        Assert.Equal(badge, row.achImg!.enabled);
        Assert.Equal(3, _page.spriteRankingAch.Count);
    }

    [Fact]
    public void No_built_in_name_is_the_players_in_any_case()
    {
        Assert.Equal(39, RivalNames.All.Count);
        Assert.Equal(39, RivalNames.All.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // The player is found in the lists by the name "You", so a rival of that name would make
        // two of them.
        Assert.DoesNotContain(RivalNames.All, n => string.Equals(n, "You", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_list_opens_at_the_top_on_every_visit()
    {
        Open();
        ClickOn(Child(_page, "TabGlobal"));
        var content = _page.scrollList!.content!;
        // Position 0 is the bottom of the list. The frame after it lets the scroll move the
        // content, which the next check confirms before the page is closed.
        _page.scrollList.verticalNormalizedPosition = 0f;
        World.Frame(Frame);
        Assert.True(content.anchoredPosition.Y > 100f);
        Close();

        Open();
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
    }
}
