/*
 * Spins the wheel with a chosen draw instead of chance and follows a spin from the button to the
 * claim panel, the grant and the next spin. Replacing the wheel's random source lets a test name
 * the stop angle by its index, so angles, segment and amount can be worked out beforehand. A spin
 * uses up the free turn, so tests that go on spinning get the next one through the video button
 * and the router's callback.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Rewards;

public class FortuneWheelTests : RewardsTestBase
{
    /// <summary>Draws the stop angle the test asks for.</summary>
    private sealed class ChosenDraw : Random
    {
        public int index;

        /// <summary>
        /// Keeps the index inside the range asked for, so one that is too large gives the last
        /// entry instead of failing.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(index, minValue, maxValue - 1);
    }

    private readonly ChosenDraw _draw = new();

    private FortuneWheelManager Wheel => pages.wheel;

    public FortuneWheelTests()
    {
        // The draw must be in place before the first spin, which picks its stop from it.
        Wheel.random = _draw;
        router.TweenSpin();
        Seconds(0.6f);
    }

    /// <summary>Spins with the button and waits for the claim panel; returns the award's frame time and the wheel's alpha then.</summary>
    private (float startedAt, float awardedAt) SpinToAward(float dt)
    {
        ClickOn(Wheel.spinButton!.gameObject);
        Assert.True(Wheel._isStarted);
        float started = Wheel.lastSpinStartTime;
        while (!pages.claimPanel.gameObject.activeSelf)
        {
            // Steps by the caller's frame length, so the same spin is checked at 60 and at 30
            // frames a second.
            World.Frame(dt);
            Assert.True(Time.time - started < 8f, "no award");
        }
        Assert.Equal(1f, Wheel.mainSpinCG!.alpha);
        // The pair is the time the spin started and the time of the frame that first showed the
        // claim panel, both in game seconds.
        return (started, Time.time);
    }

    private void AnotherSpinByVideo()
    {
        // The video offer appears after the claim has run its course, so by the time this returns
        // the reward is in the totals.
        Until(() => !Wheel.IsBusy && Wheel.watchGrp!.activeSelf, 6f, "the claim's end");
        ClickOn(Child(Wheel, "Watch"));
        Assert.Equal(1, facade.videos);
        // Set back to zero so that the check for exactly one video also holds on the next round.
        // The callback then plays the part of a video watched to its end.
        facade.videos = 0;
        router.OnCallBackVideo();
        Assert.True(Wheel.spinGrp!.activeSelf);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Every_stop_awards_the_segment_under_the_pointer_after_the_wheel_is_sharp_again(float dt)
    {
        float lastStop = 0f;
        for (int k = 0; k < FortuneWheelManager.StopAngles.Count; k++)
        {
            _draw.index = k;
            float entry = FortuneWheelManager.StopAngles[k];
            var before = Totals();
            var (started, awarded) = SpinToAward(dt);
            // The wheel goes on from where it stopped, less its full turns. The remainder keeps
            // its sign: -3645 gives -45.
            Assert.Equal(lastStop % 360f, Wheel._startAngle);
            // 3240 is nine full turns, added to the drawn angle and turned negative: 405 gives
            // -3645.
            Assert.Equal(-(entry + 3240f), Wheel._finalAngle);
            // Three seconds of turning (to the frame clock's microsecond), then the award.
            Assert.True(awarded - started >= FortuneWheelManager.TurnTime - 0.02f, $"awarded after {awarded - started} s");

            var (id, kind, value) = RewardContent.WheelSegments[RewardContent.SegmentAt(entry)];
            Assert.Equal(id, Wheel.reward!.rewardId);
            Assert.Equal(LanguageTables.languageCommon.GetText(StaticData.GeteRewardTypeToStr(kind, value), eLanguage.English).ToUpperInvariant(),
                pages.claimPanel.textHeader!.text);
            Assert.Equal(UITweener.ConvertToShort(value), pages.claimPanel.textClaimingVal!.text);
            AnotherSpinByVideo();
            var after = Totals();
            // A segment pays into one of several counters, so the gains are summed and compared
            // with the segment's value.
            int gained = (after.coins - before.coins) + (after.keys - before.keys) + (after.gems - before.gems)
                + (after.skis - before.skis) + (after.headStarts - before.headStarts);
            Assert.Equal(value, gained);
            lastStop = Wheel._finalAngle;
        }
    }

    [Fact]
    public void A_spin_drawing_405_stops_at_minus_3645_and_the_next_starts_from_minus_45()
    {
        _draw.index = 8;
        SpinToAward(Frame);
        Assert.Equal(-3645f, Wheel._finalAngle);
        AnotherSpinByVideo();
        _draw.index = 0;
        ClickOn(Wheel.spinButton!.gameObject);
        Assert.Equal(-45f, Wheel._startAngle);
    }

    [Fact]
    public void Back_waits_while_the_wheel_turns_and_its_claim_is_shown_and_the_spin_restarts_the_countdown()
    {
        Assert.True(FortuneWheelManager.IsSpinAvailable());
        _draw.index = 5;
        ClickOn(Wheel.spinButton!.gameObject);
        Seconds(1f);
        // One second into a turn of about three, so Back is pressed while the wheel moves. The
        // page must still be there afterwards.
        router.BackButton();
        Seconds(2.5f);
        Assert.Equal(UITweener.PageSpin, router.currentPage);
        Until(() => pages.claimPanel.gameObject.activeSelf, 4f, "the claim panel");
        Seconds(0.3f);
        router.BackButton();
        Until(() => !Wheel.IsBusy, 6f, "the claim's end");
        Assert.Equal(UITweener.PageSpin, router.currentPage);
        // The spin has restarted the countdown, so there is no free turn although the wheel is
        // idle again.
        Assert.False(FortuneWheelManager.IsSpinAvailable());
        Assert.False(Wheel.isPossibleToSpin);

        Seconds(0.3f);
        router.BackButton();
        Until(() => !Wheel.gameObject.activeSelf, 2f, "the wheel page gone");
        Assert.Equal(UITweener.PageMain, router.currentPage);
    }
}
