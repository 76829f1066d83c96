/*
 * Drives the reward calendar as a player meets it: a test seeds the stored day or the timer, lets
 * the router or the calendar decide what is due, taps the claim button and reads back the stored
 * day and the totals. The day held in the calendar and the day in the store are checked
 * separately, because the store moves on when a day is offered, before it is claimed. Time passes
 * through frames and through the manual clock, so a day's wait costs no real time.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Rewards;

public class DailyRewardTests : RewardsTestBase
{
    private DailyReward Calendar => pages.calendar;

    /// <summary>The router greets at the menu (the calendar when due) and the player taps its claim button.</summary>
    private void ArriveAndClaim()
    {
        // The offer has to come first, since the tap needs the button on screen. isAvailable
        // turning false is taken as the sign that the reward has been granted.
        router.CheckToLoadOtherPages();
        Until(() => Calendar.tapToContinue!.activeInHierarchy, 3f, "the claim button");
        ClickOn(Calendar.tapToContinue!);
        Until(() => !Calendar.isAvailable, 8f, "the grant");
    }

    /// <summary>
    /// Reads the store rather than the calendar's currentDay, with 0 when no day has been stored
    /// yet.
    /// </summary>
    private int StoredDay => StaticData.GetCount(DailyReward.DayKey, 0);

    [Fact]
    public void A_first_launch_offers_day_1_and_the_next_day_after_the_countdown()
    {
        Assert.False(PlayerPrefs.HasKey(DailyReward.TimerKey));
        int coins = Modules.totalCoin;
        ArriveAndClaim();
        Assert.Equal(1, StoredDay);
        Assert.Equal(coins + 200, Modules.totalCoin);
        Assert.True(StaticData.IsTrue("Day1RewardCompleted"));
        // The claim has started the countdown, so the timer key missing at the start now holds a
        // time still ahead.
        Assert.False(StaticData.IsTimerCompleted(DailyReward.TimerKey));

        Seconds(1f);
        int keys = Modules.totalKey;
        // A full day on the manual clock ends the countdown and makes day 2 due, which pays one
        // key.
        Clock.Advance(TimeSpan.FromHours(24));
        ArriveAndClaim();
        Assert.Equal(2, StoredDay);
        Assert.Equal(keys + 1, Modules.totalKey);
    }

    [Fact]
    public void After_day_7_day_1_comes_again_stored_at_once_and_quitting_then_offers_day_2()
    {
        // With 7 stored the next day would be 8, which wraps to 1. That 1 is written on offering,
        // with no claim made.
        StaticData.SetCount(DailyReward.DayKey, 7);
        router.CheckToLoadOtherPages();
        Assert.Equal(1, Calendar.currentDay);
        Assert.Equal(1, StoredDay);

        // Quit before claiming: the next start offers day 2.
        Calendar.isAvailable = false;
        // Stands for a restart: the offer in memory is dropped and the day worked out again from
        // the stored 1, giving 2.
        Calendar.AddReward();
        Assert.Equal(2, Calendar.currentDay);
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    public void A_stored_day_outside_the_calendar_reads_as_its_nearest_end(int stored, int offered)
    {
        // A stored -3 counts as 0, so day 1 follows; 99 counts as 7, and day 1 follows that too.
        StaticData.SetCount(DailyReward.DayKey, stored);
        Calendar.AddReward();
        Assert.Equal(offered, Calendar.currentDay);
    }

    [Fact]
    public void A_day_of_two_rewards_counts_the_first_in_and_grants_both_once_however_often_it_is_tapped()
    {
        StaticData.SetCount(DailyReward.DayKey, 2);
        var (coins, _, gems, _, _, _) = Totals();
        router.CheckToLoadOtherPages();
        Assert.Equal(3, Calendar.currentDay);
        Until(() => Calendar.tapToContinue!.activeInHierarchy, 3f, "the claim button");
        ClickOn(Calendar.tapToContinue!);
        // Day 3 pays 400 coins and one gem. The coins are counted up first, so the counter's
        // target is already 400 right after the tap.
        Assert.Equal(400f, pages.claimLight.increaseToVal);
        Seconds(0.5f);
        ClickOn(Calendar.tapToContinue!);
        var row = Calendar.rewardContent[3];
        ClickOn(row.rect!.gameObject);
        Until(() => !Calendar.isAvailable, 8f, "the grant");
        // The extra seconds give a grant from the repeated taps time to show up in the totals.
        Seconds(3f);
        Assert.Equal(coins + 400, Modules.totalCoin);
        Assert.Equal(gems + 1, Modules.totalGem);
        Assert.Equal(3, StoredDay);
    }

    [Fact]
    public void Completed_days_stay_marked_in_later_cycles_and_words_follow_the_amount()
    {
        StaticData.SetIsTrueTo(DailyReward.CompletedKey(5), "true");
        // A timer three hours ahead means nothing is due, so opening from the side menu leaves
        // currentDay at 0. The rows are indexed by day number.
        StaticData.SetTime(DailyReward.TimerKey, Clock.Now.AddHours(3));
        Calendar.FromSideMenu();
        Assert.Equal(0, Calendar.currentDay);
        Assert.True(Calendar.rewardContent[5].completed!.gameObject.activeSelf);
        Assert.False(Calendar.rewardContent[4].completed!.gameObject.activeSelf);
        Assert.True(Calendar.rectNextRewardWillbe!.activeSelf);

        Assert.Equal("Day <color=#FFCA12>03</color>", Calendar.rewardContent[3].dayText!.text);
        // An amount of 1 takes the singular and 3 the plural; 1500 is shortened to 1.5K.
        Assert.Equal("1 Energy", Calendar.rewardContent[2].listDailyRewardData[0].rewardValueText!.text);
        Assert.Equal("3 Energies", Calendar.rewardContent[6].listDailyRewardData[0].rewardValueText!.text);
        Assert.Equal("1.5K Coins", Calendar.rewardContent[7].listDailyRewardData[0].rewardValueText!.text);
        StaticData.language = eLanguage.German;
        Calendar.UpdateLanguage();
        Assert.StartsWith("Tag ", Calendar.rewardContent[3].dayText!.text);
    }

    [Fact]
    public void Leaving_the_calendar_unclaimed_returns_to_the_main_menu()
    {
        router.CheckToLoadOtherPages();
        Until(() => Calendar.tapToContinue!.activeInHierarchy, 3f, "the claim button");
        Seconds(0.3f);
        router.BackButton();
        Until(() => !Calendar.gameObject.activeSelf, 3f, "the calendar gone");
        Assert.Equal(UITweener.PageMain, router.currentPage);
        // Going back does not use up the offer: the day can still be claimed.
        Assert.True(Calendar.isAvailable);
    }
}
