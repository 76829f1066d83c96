/*
 * Checks the achievements page, the progress and claim flags it reads from the store, and the
 * loader behind its list. Page tests write counters and flags through the static methods of
 * AchievementsPage first, then Open builds the page and lets the router bring it in. Claims go
 * through the row's button or straight to its handler, and are judged by Modules.totalCoin and the
 * stored flags. The text and loader tests need no page and work on the data alone.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards.Achievements;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Rewards;

public class AchievementsTests : RewardsTestBase
{
    /// <summary>
    /// The text is in English only, so any other language has to fall back to the placeholder.
    /// VALUE stands in it twice to show that every occurrence is replaced, not just the first.
    /// </summary>
    private static AchievementsData Coins(int target, int reward = 100) => new()
    {
        missionType = eMissionType.coins,
        valueToAchieve = target,
        rewardType = eRewardType.gold,
        rewardValue = reward,
        languageBaseDescription =
        {
            new LanguageBaseAchievementsData { language = eLanguage.English, achievementName = "Coins " + target, description = "Collect VALUE coins, VALUE!" },
        },
    };

    /// <summary>
    /// Without a maker the targets differ by row: 50, 51, 52 and so on.
    /// </summary>
    private static AchievementsDataScriptable Data(int count, Func<int, AchievementsData>? make = null)
    {
        var data = new AchievementsDataScriptable();
        for (int i = 0; i < count; i++)
        {
            data.achievementData.Add(make?.Invoke(i) ?? Coins(50 + i));
        }
        return data;
    }

    private AchievementsPage Open(AchievementsDataScriptable data)
    {
        var page = AchievementsPageBuilder.Build(UiKit.CreateCanvas("PagesCanvas", 20).transform, router, data);
        router.TweenAchievements();
        // Gives the page change time to finish. The assertion below then stops a test early if the
        // page never became the current one.
        Seconds(0.6f);
        Assert.Equal(UITweener.PageAchievements, router.currentPage);
        return page;
    }

    [Fact]
    public void Every_row_state_shows_from_the_counter_and_the_claim_flag()
    {
        // Targets 50, 50, 50 and one more row that the list no longer holds.
        var data = Data(4, _ => Coins(50));
        AchievementsPage.SetIsClaimed(0, "true");
        AchievementsPage.SetAchievementProgressValue(eMissionType.coins, 50);
        var page = Open(data);
        // The page already has four rows when the list shrinks to three and the third target rises
        // to 51. UpdateList must therefore cope with a row that has no entry, and must read the
        // targets again.
        data.achievementData.RemoveAt(3);
        data.achievementData[2] = Coins(51);
        page.UpdateList();

        var rows = page.achievementsContent;
        // claimed; reached (50/50); short (50/51); beyond the list.
        Assert.Equal(new[] { true, false, false }, rows.Take(3).Select(r => r.rectComplete!.activeSelf));
        Assert.Equal(new[] { false, true, false }, rows.Take(3).Select(r => r.buttonGetReward!.gameObject.activeSelf));
        Assert.Equal("50/50", rows[1].textProgressValue!.text);
        Assert.Equal("50/51", rows[2].textProgressValue!.text);
        Assert.False(rows[3].rect!.activeSelf);
        Assert.Equal("", rows[1].textTaskValue!.text);
        // One claimed out of the three entries left in the list. Dividing by the four rows built
        // would give a quarter.
        Assert.Equal(1f / 3f, page.fillbar!.fillAmount, 4);
    }

    /// <summary>
    /// True means the lock is still shown. The counts sit on both sides of each limit: 49 and 50
    /// around half of the hundred, 99 and 100 around all of it.
    /// </summary>
    [Theory]
    [InlineData(49, true, true)]
    [InlineData(50, false, true)]
    [InlineData(99, false, true)]
    [InlineData(100, false, false)]
    public void The_locks_open_at_half_and_at_all_claimed(int claimed, bool lock1, bool lock2)
    {
        for (int i = 0; i < claimed; i++)
        {
            // Only claim flags are written here, no progress, so the locks and the bar have to go
            // by the flags.
            AchievementsPage.SetIsClaimed(i, "true");
        }
        var page = Open(Data(100));
        Assert.Equal(lock1, page.rectLock1!.activeSelf);
        Assert.Equal(lock2, page.rectLock2!.activeSelf);
        Assert.Equal(claimed / 100f, page.fillbar!.fillAmount, 4);
    }

    [Fact]
    public void Claiming_a_row_marks_only_it_and_pays_once_however_often_it_is_tapped()
    {
        // 1000 is above all five targets (100 to 500), so every row could be claimed and a claim
        // that spilled over to another row would show.
        AchievementsPage.SetAchievementProgressValue(eMissionType.coins, 1000);
        var page = Open(Data(5, i => Coins(100 * (i + 1), 10 * (i + 1))));
        int before = Modules.totalCoin;
        var button = page.achievementsContent[3].buttonGetReward!.gameObject;

        ClickOn(button);
        Seconds(0.5f);
        // The button is gone after the claim, which is why the second attempt has to call the
        // handler directly.
        Assert.False(button.activeSelf);
        // A tap that reaches the handler again (a queued click) pays nothing more.
        page.ButtonGetReward(3);
        Seconds(0.5f);

        // Row 3 is worth 10 * (3 + 1) = 40; a second payment would make it 80. One claim out of
        // five fills the bar to 0.2.
        Assert.Equal(before + 40, Modules.totalCoin);
        Assert.Equal(new[] { false, false, false, true, false }, Enumerable.Range(0, 5).Select(AchievementsPage.IsClaimed));
        Assert.True(page.achievementsContent[3].rectComplete!.activeSelf);
        Assert.Equal(0.2f, page.fillbar!.fillAmount, 4);
        // The flag and the coins went out in the same store write.
        Assert.Equal("true", PlayerPrefs.GetString("IsAch3Claimed", ""));
    }

    [Fact]
    public void A_row_that_is_not_reached_pays_nothing_even_when_its_handler_is_called()
    {
        AchievementsPage.SetAchievementProgressValue(eMissionType.coins, 49);
        var page = Open(Data(1, _ => Coins(50)));
        int before = Modules.totalCoin;
        // Progress is 49 of 50, so the handler itself has to check the target and not rely on a
        // hidden button. Index 7 lies beyond the single row and must be ignored without an
        // exception.
        page.ButtonGetReward(0);
        page.ButtonGetReward(7);
        Assert.Equal(before, Modules.totalCoin);
        Assert.False(AchievementsPage.IsClaimed(0));
    }

    [Theory]
    [InlineData(eLanguage.English, 0, "Collect 50 coins, 50!")]
    [InlineData(eLanguage.German, 0, AchievementsDataScriptable.MissingText)]
    [InlineData(eLanguage.English, 4, AchievementsDataScriptable.MissingText)]
    public void A_description_takes_the_target_or_the_placeholder(eLanguage language, int id, string expected)
    {
        var data = Data(1, _ => Coins(50));
        // The number passed in replaces VALUE. A language without a text and an id past the end of
        // the list both give the placeholder instead of throwing.
        Assert.Equal(expected, data.GetDescription(language, 50, id));
        string name = data.GetAchievementName(language, id);
        // Name and description are missing in the same cases, so the expected name follows from
        // the expected description.
        Assert.Equal(expected == AchievementsDataScriptable.MissingText ? expected : "Coins 50", name);
    }

    [Fact]
    public void The_shipped_achievements_load_with_rising_targets_and_texts_in_every_language()
    {
        var data = AchievementsLoader.Load();
        // The count is fixed on purpose: adding or removing a shipped achievement means changing
        // it here too.
        Assert.Equal(24, data.achievementData.Count);
        Assert.DoesNotContain(data.achievementData, a => a.rewardType == eRewardType.chestBox);
        for (int i = 0; i < data.achievementData.Count; i++)
        {
            // Runs over the enum itself, so a newly added language fails here until every
            // achievement has its texts.
            foreach (var language in Enum.GetValues<eLanguage>())
            {
                Assert.NotEqual(AchievementsDataScriptable.MissingText, data.GetAchievementName(language, i));
                Assert.DoesNotContain("VALUE", data.GetDescription(language, data.achievementData[i].valueToAchieve, i));
            }
        }
    }

    /// <summary>
    /// All four inputs have empty texts, yet only the second expects that complaint. A bad reward,
    /// type or target must be reported even when the texts are missing as well.
    /// </summary>
    [Theory]
    [InlineData("{\"achievements\":[{\"type\":\"coins\",\"target\":5,\"reward\":\"chestBox\",\"value\":1}],\"texts\":{}}", "chest box")]
    [InlineData("{\"achievements\":[{\"type\":\"coins\",\"target\":5,\"reward\":\"gold\",\"value\":1}],\"texts\":{}}", "no texts")]
    [InlineData("{\"achievements\":[{\"type\":\"coinz\",\"target\":5,\"reward\":\"gold\",\"value\":1}],\"texts\":{}}", "unknown")]
    [InlineData("{\"achievements\":[{\"type\":\"coins\",\"target\":0,\"reward\":\"gold\",\"value\":1}],\"texts\":{}}", "above 0")]
    public void A_broken_achievements_file_names_the_entry(string json, string problem)
    {
        var e = Assert.Throws<ContentLoadException>(() => AchievementsLoader.Parse(json, "achievements.json"));
        Assert.Contains(problem, e.Message);
        Assert.Contains("achievements", e.Message);
    }

    [Fact]
    public void The_list_opens_at_the_top_on_every_visit()
    {
        var page = Open(Data(24));
        var content = page.scrollList!.content!;
        // Zero is the bottom of the list. The check that the content has moved by more than 100
        // matters, because a list that never scrolled would pass the final assertion without
        // proving anything.
        page.scrollList.verticalNormalizedPosition = 0f;
        World.Frame(Frame);
        Assert.True(content.anchoredPosition.Y > 100f);
        router.BackButton();
        Seconds(0.6f);

        router.TweenAchievements();
        Seconds(0.6f);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
    }
}
