/*
 * Checks which coins the magnet and shoe zones pull and what happens to a coin once it is taken. A
 * zone is switched through MagnetZones.SetZone, and a pulled coin carries a MoveToMagnet that
 * leads it to the runner. The coin leaves its parent for the pull and goes back to it, inactive,
 * when it has been counted. The runner must be set before the zone, and Steps drives the rest.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Items;

public sealed class MagnetTests : ItemsFixture
{
    [Fact]
    public void The_coin_magnet_pulls_coins_within_its_zone_to_the_runner_and_counts_them()
    {
        var runner = Runner(Vector3.Zero);
        var block = new GameObject("Block").transform;
        var near = Pickup(TypeItems.coin, new Vector3(1f, 1f, 4f), parent: block);
        var far = Pickup(TypeItems.coin, new Vector3(0f, 1f, 14f), parent: block);
        var zone = MagnetZones.SetZone(TypeMagnet.magnet, true)!;
        // Set by hand so that both stages can be seen: after 3 steps the coin is still on its way,
        // after 40 more it has arrived.
        zone.speedMove = 0.25f;
        zone.radiusEnd = 0.2f;

        Steps(3);
        Assert.True(Pulled(near));
        // Detached during the pull, so the movement of the block no longer carries the coin.
        Assert.Null(near.transform.Parent);
        Assert.True(Vector3.Distance(near.transform.Position, runner.transform.Position) < Vector3.Distance(new Vector3(1f, 1f, 4f), Vector3.Zero));

        Steps(40);
        Assert.Equal(1, Modules.coinPlayer);
        Assert.False(near.gameObject.activeSelf);
        // Back under its block, the coin can be laid out again when the block is recycled.
        Assert.Same(block, near.transform.Parent);
        Assert.False(Pulled(near));
        Assert.True(far.gameObject.activeSelf);
        Assert.False(Pulled(far));
        Assert.Equal(new Vector3(0f, 1f, 14f), far.transform.Position);
    }

    [Fact]
    public void A_switched_off_zone_pulls_nothing()
    {
        Runner(Vector3.Zero);
        var coin = Pickup(TypeItems.coin, new Vector3(0f, 1f, 3f));
        MagnetZones.SetZone(TypeMagnet.magnet, true);
        MagnetZones.SetZone(TypeMagnet.magnet, false);

        Steps(10);

        Assert.False(Pulled(coin));
        Assert.Equal(0, Modules.coinPlayer);
    }

    // Coin position with the runner in the air at (0, 2, 0).
    [Theory]
    [InlineData(0f, 1f, -1f, true)]
    [InlineData(0.4f, 0.5f, -0.5f, true)]
    [InlineData(1.5f, 1f, -1f, false)]
    [InlineData(0f, 3f, -1f, false)]
    [InlineData(0f, 1f, 1f, false)]
    public void The_shoes_take_only_coins_below_and_behind_in_the_runners_lane(float x, float y, float z, bool pulled)
    {
        // The rows vary one limit at a time: 0.4 to the side still counts as the lane and 1.5 does
        // not, y = 3 is above the runner's 2, and z = 1 is ahead of it.
        Runner(new Vector3(0f, 2f, 0f));
        var coin = Pickup(TypeItems.coin, new Vector3(x, y, z));
        MagnetZones.SetZone(TypeMagnet.sneaker, true);

        Steps(2);

        Assert.Equal(pulled, Pulled(coin));
    }

    [Fact]
    public void The_shoes_zone_rests_while_the_coin_magnet_is_on()
    {
        Runner(new Vector3(0f, 2f, 0f));
        var coin = Pickup(TypeItems.coin, new Vector3(0f, 1f, -1f));
        // The coin lies where the shoes would take it, as in the first row of the theory above, so
        // only this flag can stop the pull.
        Modules.useMagnet = true;
        MagnetZones.SetZone(TypeMagnet.sneaker, true);

        Steps(5);

        Assert.False(Pulled(coin));
    }

    [Fact]
    public void A_coin_keeps_its_pull_switched_off_and_is_pulled_again_after_recycling()
    {
        Runner(Vector3.Zero);
        var block = new GameObject("Block").transform;
        var coin = Pickup(TypeItems.coin, new Vector3(0f, 1f, 3f), parent: block);
        // Adds the component before any zone touches the coin; the later Same assertions show that
        // it is reused, not replaced.
        MoveToMagnet.AddIdle(coin.gameObject);
        var pull = coin.GetComponent<MoveToMagnet>()!;
        var zone = MagnetZones.SetZone(TypeMagnet.magnet, true)!;
        zone.speedMove = 0.25f;
        zone.radiusEnd = 0.2f;

        Steps(40);
        Assert.Equal(1, Modules.coinPlayer);
        Assert.Same(pull, coin.GetComponent<MoveToMagnet>());
        // Disabled but kept on the coin, ready for the next pull.
        Assert.False(pull.enabled);

        // The block comes round again: the same coin is laid out and shown, and the magnet takes it a second time.
        coin.transform.LocalPosition = new Vector3(0f, 1f, 3f);
        coin.gameObject.SetActive(true);
        Steps(3);
        Assert.True(Pulled(coin));
        Assert.Null(coin.transform.Parent);
        Steps(40);
        Assert.Equal(2, Modules.coinPlayer);
        Assert.Same(block, coin.transform.Parent);
        Assert.Same(pull, coin.GetComponent<MoveToMagnet>());
    }

    /// <summary>
    /// False both for a coin without the component and for one whose component is idle.
    /// </summary>
    private static bool Pulled(Component coin) => coin.GetComponent<MoveToMagnet>() is { IsPulling: true };
}
