/*
 * Plays the reward chest from the draw to the payout. SetStar fills rewardData from Chest.random,
 * which the tests seed for repeatable draws. PlayToClaimPanel takes the chest through the router
 * and the player's taps, waiting for each state before the next tap because early taps are
 * ignored. The claim tests start from the panel it reaches and compare the totals in Modules
 * before and after.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Rewards;

public class ChestBoxTests : RewardsTestBase
{
    private RewardPage Chest => pages.chest;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_star_draws_a_different_kind_with_coins_from_350_to_799_and_fills_its_row(int stars)
    {
        var coins = new HashSet<int>();
        // Each seed gives another draw, so the rules are checked over 300 of them and not on one
        // lucky result.
        for (int seed = 0; seed < 300; seed++)
        {
            Chest.random = new Random(seed);
            Chest.SetStar(stars);
            Assert.Equal(stars, Chest.rewardData.Count);
            Assert.Equal(stars, Chest.rewardData.Select(r => r.rewardType).Distinct().Count());
            foreach (var r in Chest.rewardData)
            {
                if (r.rewardType == eRewardType.gold)
                {
                    Assert.InRange(r.value, 350, 799);
                    // Gathers the amounts over all seeds. The range check alone would also pass if
                    // the chest gave the same sum each time.
                    coins.Add(r.value);
                }
                else
                {
                    Assert.Equal(1, r.value);
                }
            }
            for (int i = 0; i < Chest.rewardCarts.Count; i++)
            {
                // Cards beyond the star count must be off, or the row would show rewards that were
                // not drawn.
                Assert.Equal(i < stars, Chest.rewardCarts[i].gameObject.activeSelf);
            }
            Assert.Equal(Chest.rewardData[0].value.ToString(), Chest.rewardCarts[0].valueText!.text);
        }
        Assert.True(coins.Count > 20, "the coins are drawn, not fixed");
    }

    /// <summary>Plays the chest as a player does, up to the claim panel; checks the colours and the ignored taps on the way.</summary>
    private void PlayToClaimPanel(int stars)
    {
        router.ShowMysteryBox(stars);
        Until(() => Chest.startChestBoxSequence, 4f, "the mission line");
        var closed = Chest.chestColorsSpriteCloseImage;
        // The chest first shows the colour of the stars earned, falls back to colour 0 on the
        // first tap and then climbs one per star. With three stars the index goes 3, 0, 1, 2, 3.
        Assert.Same(closed[Math.Min(stars, 3)], Chest.chestCloseImage!.sprite);
        Tap();
        Assert.Same(closed[0], Chest.chestCloseImage.sprite);
        for (int s = 1; s <= stars; s++)
        {
            int star = s;
            Until(() => Chest.chestColorIndex == star, 4f, "star " + star);
            // The index changes before the picture is checked; the pause gives the sprite time to
            // follow.
            Seconds(0.3f);
            Assert.Same(closed[star], Chest.chestCloseImage.sprite);
        }
        Until(() => Chest.canOpen, 4f, "the chest ready to open");
        if (stars == 3)
        {
            // The third star's tap guard: a press within half a second of it does not open the chest.
            Assert.True(Time.time < Chest.lastReadyTime + RewardPage.OpenGap);
            Tap();
            Assert.False(Chest.openchestBox!.gameObject.activeSelf);
            // A full gap counted from here ends after the guard, however much of it had already
            // passed.
            Seconds(RewardPage.OpenGap);
        }
        Tap();
        var open = Chest.openchestBox!;
        Assert.True(open.gameObject.activeSelf);
        Assert.Same(Chest.chestColorsSpriteOpenImage[stars], Chest.chestOpenImage!.sprite);
        // Every card takes two accepted taps, one to send it out and one to call the next, and
        // each has to wait for TapGap.
        for (int card = 1; card <= stars; card++)
        {
            Until(() => open.action == RewardOpenChestBox.ActionOutCard, 4f, "card " + card);
            Assert.Equal(RewardPage.CardTitle(Chest.rewardData[card - 1].rewardName), open.cartClass!.headerText!.text);
            // Too soon after the card came: ignored.
            Tap();
            Assert.Equal(RewardOpenChestBox.ActionOutCard, open.action);
            Seconds(RewardOpenChestBox.TapGap);
            Tap();
            Until(() => open.action == RewardOpenChestBox.ActionSpawnCard, 2f, "card " + card + " out");
            Seconds(RewardOpenChestBox.TapGap);
            // After the last card there is no further tap: the claim panel has to come by itself.
            if (card < stars)
            {
                Tap();
            }
        }
        Until(() => Chest.rewardSequence2!.activeSelf && !Chest.rewardSequence1!.activeSelf, 3f, "the claim panel");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_starred_run_plays_the_chest_and_a_claim_grants_every_reward_once(int stars)
    {
        Chest.random = new Random(42);
        PlayToClaimPanel(stars);
        var before = Totals();
        // A copy, so that the expected sum does not depend on what the claim does to the list.
        var rewards = Chest.rewardData.ToList();
        ClickOn(Child(Chest, "Claim"));
        Assert.Equal(before.coins + rewards.Where(r => r.rewardType == eRewardType.gold).Sum(r => r.value), Modules.totalCoin);
        var after = Totals();

        // A second tap past the click guard while the page slides out, and a late 2X answer, give nothing more.
        Seconds(UITweener.ClickGap + 0.05f);
        ClickOn(Child(Chest, "Claim"));
        // Set by hand so that the router takes the callback for the answer to a 2X request,
        // although the plain claim has already paid.
        router.rewardType = UITweener.Video2XClaim;
        router.OnCallBackVideo();
        Seconds(1f);
        Assert.Equal(after, Totals());
        Assert.False(Chest.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_watched_2X_video_doubles_every_reward_within_the_caps()
    {
        // One below the cap: a doubled cart would add 2 and pass it by one, so the total must stop
        // at the maximum.
        Modules.totalSkis = Modules.maxHoverboard - 1;
        Modules.totalHeadStart = 0;
        Chest.random = new Random(7);
        PlayToClaimPanel(3);
        // Replaced only after the play, since opening the chest makes its own draw. Fixed rewards
        // give fixed sums: 700 coins become 1400 and one plane becomes 2 head starts.
        Chest.rewardData.Clear();
        Chest.rewardData.Add(new RewardData("Coins", 700, eRewardType.gold));
        Chest.rewardData.Add(new RewardData("Carts", 1, eRewardType.carts));
        Chest.rewardData.Add(new RewardData("Planes", 1, eRewardType.plane));
        int coins = Modules.totalCoin;
        ClickOn(Child(Chest, "Claim2X"));
        Assert.Equal(1, facade.videos);
        // Asking for the video pays nothing yet. The payment comes with the callback.
        Assert.Equal(coins, Modules.totalCoin);
        router.OnCallBackVideo();
        Assert.Equal(coins + 1400, Modules.totalCoin);
        Assert.Equal(Modules.maxHoverboard, Modules.totalSkis);
        Assert.Equal(2, Modules.totalHeadStart);
    }
}
