/*
 * Runs the two claim animations, the panel used by the wheel and the light overlay used by the
 * daily calendar, and checks the counter and the end of each claim. One EndCounter stands in the
 * router for both receivers. The router's currentPage must be set before a claim starts, because
 * it decides who is told of the end. The tests then advance frames until that end arrives, and
 * wait on to see that no second one follows.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Rewards;

namespace Zorvalee.Game.Tests.Rewards;

public class ClaimAnimationTests : RewardsTestBase
{
    /// <summary>Counts the ends the router passes on: the wheel's for the panel, the calendar's for the light overlay.</summary>
    private sealed class EndCounter : IFortuneWheelManager, IDailyReward
    {
        public int panelEnds;
        public int lightEnds;

        public void CheckDataBySideMenu()
        {
        }

        public bool IsSpinAvailable() => false;

        public void CallBackWatchVideo()
        {
        }

        public void ClaimSequenceFinish() => panelEnds++;

        public void FromSideMenu()
        {
        }

        public void AddReward()
        {
        }

        public void FinishedClaimStyle2() => lightEnds++;
    }

    private readonly EndCounter _ends = new();

    public ClaimAnimationTests()
    {
        router.spinController = _ends;
        router.dailyRewardClass = _ends;
    }

    /// <summary>
    /// Icons leaving the pool are switched off first, as the animation no longer reaches them
    /// afterwards. The size must not exceed the present count, or RemoveRange throws.
    /// </summary>
    private void UsePool(ClaimFlights claim, int size)
    {
        for (int i = size; i < claim.imageAnimatedObject.Count; i++)
        {
            claim.imageAnimatedObject[i].gameObject.SetActive(false);
        }
        claim.imageAnimatedObject.RemoveRange(size, claim.imageAnimatedObject.Count - size);
    }

    /// <summary>
    /// In these rows the icons that fly are the smaller of the increase and the pool less one, and
    /// the share is the increase divided by one more than that. With a pool of 10 and an increase
    /// of 4, four icons carry 4 / 5 = 0.8 each. They add up to only 3.2, which is why the last
    /// arrival has to set the total itself.
    /// </summary>
    public static TheoryData<int, int, int, float> Claims => new()
    {
        // pool, increase, icons that fly, each one's share
        { 10, 4, 4, 0.8f },
        { 10, 500, 9, 50f },
        { 10, 1, 1, 0.5f },
        { 10, 0, 0, 0f },
        { 1, 4, 0, 4f },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void The_panel_counts_each_arrival_and_the_last_sets_the_total_and_ends_the_claim_once(int pool, int increase, int flying, float share)
    {
        var panel = pages.claimPanel;
        UsePool(panel, pool);
        router.currentPage = UITweener.PageSpin;
        var seen = new List<float>();
        router.ShowClaimSequence(1000, increase, null, "COINS");
        // Also stops at the end of the claim, which may come together with the first arrival when
        // no icon flies.
        Until(() => panel.addCount > 0 || _ends.panelEnds > 0, 5f, "the first arrival");
        Assert.Equal(share, panel.eachObjectValue, 3);
        while (_ends.panelEnds == 0)
        {
            int before = panel.addCount;
            World.Frame(Frame);
            if (panel.addCount != before)
            {
                seen.Add(panel.currentVal);
            }
            Assert.True(panel.currentVal <= 1000 + increase, "the counter passed the total");
            // Bounds the loop, so a claim that never ends fails the test instead of hanging it.
            Assert.True(Time.time < 30f, "the claim never ended");
        }
        // With nothing to fly, one arrival is still counted; without it the claim would have no
        // end.
        Assert.Equal(Math.Max(flying, 1), panel.addCount);
        Assert.Equal(1000f + increase, panel.currentVal);
        Assert.Equal(UITweener.ConvertToShort(1000 + increase), panel.textCurrentValue!.text);
        // Time for a stray flight to land, which would show as a second end.
        Seconds(2f);
        Assert.Equal(1, _ends.panelEnds);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void The_counter_reads_the_short_form_from_the_start_to_the_end()
    {
        var panel = pages.claimPanel;
        router.currentPage = UITweener.PageSpin;
        router.ShowClaimSequence(1200, 300, null, "COINS");
        // Read before any frame has run, so the short form must be there from the call itself.
        // Amounts below a thousand, such as 300, stay as they are.
        Assert.Equal("1.2K", panel.textCurrentValue!.text);
        Assert.Equal("300", panel.textClaimingVal!.text);
        Until(() => _ends.panelEnds > 0, 10f, "the end of the claim");
        Assert.Equal("1.5K", panel.textCurrentValue.text);
    }

    [Fact]
    public void The_light_overlay_starts_at_the_target_without_a_fade_and_a_restart_ends_once()
    {
        var light = pages.claimLight;
        router.dailyBonusPage = new GameObject("DailyPage");
        router.currentPage = UITweener.PageDailyBonus;
        var row = pages.calendar.rewardContent[3].targetAnimPoint!;
        light.SetSequenceData(100, 400, null, row, 54, 54, false);
        Assert.True(light.gameObject.activeSelf);
        // The fade follows the last argument: off for this claim, on for the restart below.
        Assert.False(light.imageFade!.enabled);
        var icon = light.imageAnimatedObject[5];
        Assert.Equal(row.anchoredPosition.X, icon.transform.Parent!.LocalPosition.X, 2);
        Seconds(0.75f);
        // Some icons have landed but not all, so the restart meets a claim that is still under
        // way.
        Assert.InRange(light.addCount, 1, 8);

        // Tapped again mid-way: the first claim's flights stop and only the second one ends.
        light.SetSequenceData(100, 400, null, row, 54, 54, true);
        Assert.True(light.imageFade.enabled);
        Until(() => _ends.lightEnds > 0, 10f, "the end of the second claim");
        // 100 + 400, counted once: the restart begins from its own start value and adds nothing of
        // the stopped claim.
        Assert.Equal(500f, light.currentVal);
        Seconds(2f);
        Assert.Equal(1, _ends.lightEnds);
        Assert.False(light.gameObject.activeSelf);
    }
}
