/*
 * Fixes the random draws of the mystery-box page and checks the kind of prize, its amount and what
 * a claim adds to the counters. Open scripts one draw, taps the page, runs frames until the prize
 * is in the page's list and returns it in a form that compares by value. The page is built without
 * the shop around it, and its root is made active before the first frame.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.Page.Shop;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Shop;

/// <summary>The mystery-box page alone: what a draw gives, and what a claim adds.</summary>
public sealed class MysteryBoxDrawTests : StateTestBase
{
    private const float Frame = 1f / 60f;

    private readonly PageOpenMysteryBox _page;

    public MysteryBoxDrawTests()
    {
        _page = MysteryBoxPageBuilder.Build();
        Modules.containOpenBox!.SetActive(true);
        World.Frame(Frame);
    }

    /// <summary>Hands out the given draws in order: integers for the prize kind, reals for the amount.</summary>
    private sealed class ScriptedRandom(int kind, double amount) : Random
    {
        public override int Next(int minValue, int maxValue) => kind;

        /// <summary>
        /// Both overrides repeat one value whatever range is asked for. An amount of 1.0, which a
        /// real Random does not return, picks the top of the range.
        /// </summary>
        public override double NextDouble() => amount;
    }

    private ChestBoxRewardedInfoView Open(int kindDraw, double amountDraw)
    {
        _page.random = new ScriptedRandom(kindDraw, amountDraw);
        _page.CallStart();
        _page.TapScene();
        // The prize joins the list only some time after the tap, so reading the last entry at once
        // would be too early.
        for (float t = 0f; t < 0.6f; t += Frame)
        {
            World.Frame(Frame);
        }
        var prize = _page.chestBoxInfo[^1];
        return new ChestBoxRewardedInfoView(prize.rewardType, prize.value);
    }

    private readonly record struct ChestBoxRewardedInfoView(eRewardType kind, int value);

    /// <summary>
    /// The rows sit on both sides of each limit: gold up to 39, key from 40, hoverboard from 60,
    /// headstarter from 75 and scorebooster from 90.
    /// </summary>
    [Theory]
    [InlineData(39, eRewardType.gold)]
    [InlineData(40, eRewardType.key)]
    [InlineData(59, eRewardType.key)]
    [InlineData(60, eRewardType.hoverboard)]
    [InlineData(74, eRewardType.hoverboard)]
    [InlineData(75, eRewardType.headstarter)]
    [InlineData(89, eRewardType.headstarter)]
    [InlineData(90, eRewardType.scorebooster)]
    public void The_draw_picks_the_prize_kind_at_its_thresholds(int draw, eRewardType kind)
    {
        var prize = Open(draw, 0.0);
        Assert.Equal(kind, prize.kind);
        // The lowest amount of the kind's range, and its name on the page.
        Assert.Equal(kind == eRewardType.gold ? 200 : 1, prize.value);
        Assert.EndsWith(AllLanguages.At(AllLanguages.otherNameItemBonus[MysteryBoxPrizes.KindOf(draw)], 0), _page.textTitleItem!.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Amounts are cut down to whole hundreds, so 149 gives 100 and 1449 gives 1400. 50 would be
    /// cut to 0 and is raised to 100.
    /// </summary>
    [Theory]
    [InlineData(50, 100)]
    [InlineData(149, 100)]
    [InlineData(150, 200)]
    [InlineData(1449, 1400)]
    public void Coin_prizes_come_in_whole_hundreds_of_at_least_one(int drawn, int coins) =>
        Assert.Equal(coins, MysteryBoxPrizes.CoinAmount(drawn));

    [Fact]
    public void A_double_claim_doubles_every_prize_caps_kept_and_a_second_claim_pays_nothing()
    {
        Modules.totalScoreBooster = 6;
        Modules.totalKey = 1;
        Assert.Equal(new ChestBoxRewardedInfoView(eRewardType.scorebooster, 2), Open(90, 1.0));
        _page.chestBoxInfo.Add(new Zorvalee.Game.Rewards.ChestBoxRewardedInfo(eRewardType.key, 3));
        _page.SetDoubleXPage();
        // The label keeps the single amount; the doubling comes from the factor passed to
        // ClaimRewards.
        Assert.Equal("3", _page.rewardItemsContent[1].valueText!.text);

        // Keys go from 1 to 1 + 2 × 3 = 7. Boosters would reach 6 + 2 × 2 = 10 and are held at the
        // maximum.
        _page.ClaimRewards(2);
        Assert.Equal(Modules.maxScorebooster, Modules.totalScoreBooster);
        Assert.Equal(7, Modules.totalKey);

        _page.ClaimRewards(2);
        Assert.Equal(7, Modules.totalKey);
    }
}
