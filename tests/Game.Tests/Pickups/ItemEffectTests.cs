/*
 * Checks what taking an item does to the run's static state: the score multiplier, the capped
 * totals and their stored copies, the coin count, and whether the item stays visible. Tests either
 * call RunFunctionItem or UseSkis on the runner directly, or build a trigger with Item and hand it
 * to OnTriggerEnter, so no physics contact has to be staged. Results are read back from the static
 * Modules fields and from SaveLoadData. SetTotal and Total must map an item code to the same
 * counter, or the cap theory compares the wrong totals.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Pickups;

public sealed class ItemEffectTests : PickupTestBase
{
    /// <summary>
    /// The last row traces 1 to 2 to 4 through two doublings, then adds one for the booster to
    /// reach 5.
    /// </summary>
    public static TheoryData<TypeItems[], int> Multipliers => new()
    {
        { new[] { TypeItems.xpoint }, 2 },
        { new[] { TypeItems.xpoint, TypeItems.xpoint }, 4 },
        { new[] { TypeItems.scoreBooster }, 2 },
        { new[] { TypeItems.xpoint, TypeItems.xpoint, TypeItems.scoreBooster }, 5 },
    };

    [Theory]
    [MemberData(nameof(Multipliers))]
    public void Multiplier_doubles_per_pickup_gains_one_per_booster_and_falls_back_to_one_when_its_timer_ends(TypeItems[] taken, int expected)
    {
        foreach (var code in taken)
        {
            // Boosters come from the in-run buy button, multipliers from the track.
            Hero.RunFunctionItem(code, Vector3.Zero, code == TypeItems.scoreBooster);
        }
        Assert.Equal(expected, Modules.xPointPlayer);

        // Closing the timer takes time, so half a second passes before the multiplier is read
        // again.
        Hero.RemoveProgress(TypeItems.xpoint);
        StepSeconds(0.5f);

        // Losing the timer drops the whole multiplier to 1, the booster's share included (5
        // becomes 1). The row with only a booster has no such timer and keeps its 2.
        Assert.Equal(taken.Contains(TypeItems.xpoint) ? 1 : expected, Modules.xPointPlayer);
        Assert.False(Modules.useXPoint);
    }

    [Theory]
    [InlineData(TypeItems.key, 10, 11, "SaveKey")]
    [InlineData(TypeItems.hoverboard, 5, 6, "SaveSkis")]
    [InlineData(TypeItems.hoverboard, Modules.maxHoverboard, Modules.maxHoverboard, "SaveSkis")]
    [InlineData(TypeItems.headStart, Modules.maxHeadstart, Modules.maxHeadstart, "SaveHeadStart")]
    [InlineData(TypeItems.scoreBooster, 0, 1, "SaveScoreBooster")]
    [InlineData(TypeItems.scoreBooster, Modules.maxScorebooster, Modules.maxScorebooster, "SaveScoreBooster")]
    public void A_picked_up_total_stays_within_its_cap_and_is_stored_at_once(TypeItems code, int before, int after, string storeKey)
    {
        SetTotal(code, before);
        var (_, trigger) = Item(code, Position);

        Hero.OnTriggerEnter(trigger);

        Assert.Equal(after, Total(code));
        // No frame is stepped after the trigger, so the stored value must be written inside the
        // OnTriggerEnter call itself.
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData(storeKey, true));
    }

    [Fact]
    public void Taking_a_board_stores_the_stock_left_at_once()
    {
        Modules.totalSkis = 3;

        Hero.UseSkis();

        Assert.True(Modules.useSkis);
        Assert.Equal("2", SaveLoadData.LoadData("SaveSkis", true));
    }

    [Theory]
    [InlineData(false, null, 1)]
    [InlineData(false, false, 1)]
    [InlineData(true, null, 0)]
    [InlineData(false, true, 0)]
    public void A_coin_counts_only_while_its_mesh_shows_and_no_magnet_pulls_it(bool meshHidden, bool? pulled, int coins)
    {
        var (coin, trigger) = Item(TypeItems.coin, Position);
        // Child 0 is the mesh that Item adds; the coin's root object stays active, so only the
        // hidden mesh can stop the count.
        coin.transform.GetChild(0).gameObject.SetActive(!meshHidden);
        // A coin carries its pull switched off until a magnet arms it.
        if (pulled == false)
        {
            MoveToMagnet.AddIdle(coin);
        }
        else if (pulled == true)
        {
            coin.AddComponent<MoveToMagnet>();
        }

        Hero.OnTriggerEnter(trigger);

        Assert.Equal(coins, Modules.coinPlayer);
    }

    [Theory]
    [InlineData(TypeItems.trampoline, true)]
    [InlineData(TypeItems.magnet, false)]
    [InlineData(TypeItems.key, false)]
    [InlineData(TypeItems.coin, false)]
    public void Only_the_trampoline_stays_visible_after_it_is_used(TypeItems code, bool visible)
    {
        var (go, trigger) = Item(code, Position);

        Hero.OnTriggerEnter(trigger);

        Assert.Equal(visible, go.activeSelf);
    }

    [Fact]
    public void Items_are_ignored_outside_a_run_and_triggers_without_an_item_are_no_pickups()
    {
        var (_, coin) = Item(TypeItems.coin, Position);
        // This box carries no ItemInformation and is touched while the run is still on, so the
        // missing item alone must make it ignored.
        var plain = Box("Plain", Position, Vector3.One, "Default").GetComponent<Zorvalee.Engine.Physics.BoxCollider>()!;
        Hero.OnTriggerEnter(plain);
        Modules.statusGame = StatusGame.over;
        Hero.OnTriggerEnter(coin);

        Assert.Equal(0, Modules.coinPlayer);
        Assert.True(coin.gameObject.activeSelf);
    }

    private static void SetTotal(TypeItems code, int value)
    {
        // Codes without a case of their own land on the booster total, so a new item in the cap
        // theory needs an arm both here and in Total.
        switch (code)
        {
            case TypeItems.key: Modules.totalKey = value; break;
            case TypeItems.hoverboard: Modules.totalSkis = value; break;
            case TypeItems.headStart: Modules.totalHeadStart = value; break;
            default: Modules.totalScoreBooster = value; break;
        }
    }

    private static int Total(TypeItems code) => code switch
    {
        TypeItems.key => Modules.totalKey,
        TypeItems.hoverboard => Modules.totalSkis,
        TypeItems.headStart => Modules.totalHeadStart,
        _ => Modules.totalScoreBooster,
    };
}
