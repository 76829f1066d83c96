/*
 * Checks the coins and power-ups laid in the sky during flights. StartTrail lays pieces from the
 * controller's pools, either called directly or by the physics steps while a flight flag is set.
 * Nothing here moves the track, so Travel shifts the laid pieces towards the runner and makes room
 * for the next one. Positions are then read from the pools.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Items;

public sealed class SkyTrailTests : ItemsFixture
{
    private readonly HighItemsController _trail;

    public SkyTrailTests()
    {
        _trail = HighItemsBuilder.Ensure(new GameObject("PoolOthers"), withSounds: false);
        Runner(Vector3.Zero);
    }

    /// <summary>
    /// Pooled objects exist all the time; only the active ones count as laid.
    /// </summary>
    private List<GameObject> Laid(List<GameObject> pool) => pool.Where(c => c.activeInHierarchy).ToList();

    // Stands in for the track: everything laid moves towards the runner.
    private void Travel(float dz)
    {
        foreach (var piece in Laid(_trail.listCoins).Concat(Laid(_trail.listItems)))
        {
            piece.transform.Position -= new Vector3(0f, 0f, dz);
        }
    }

    [Fact]
    public void A_rocket_flight_lays_a_trail_of_sky_coins_that_is_cleared_when_it_ends()
    {
        Modules.useRocket = true;
        // Each round lays and then moves everything by one coin spacing, so six rounds give about
        // six coins; one more or less is allowed.
        for (var i = 0; i < 6; i++)
        {
            Steps(1);
            Travel(_trail.distance);
        }

        var coins = Laid(_trail.listCoins);
        Assert.InRange(coins.Count, 5, 7);
        Assert.All(coins, c =>
        {
            Assert.Equal(_trail.heighItems, c.transform.Position.Y);
            Assert.Equal(_trail.indexLane * HighItemsController.LaneX, c.transform.Position.X);
        });
        Assert.False(_trail.lockAllItem);

        Modules.useRocket = false;
        Steps(1);

        Assert.Empty(Laid(_trail.listCoins));
        Assert.True(_trail.lockAllItem);
    }

    [Fact]
    public void Changing_lane_puts_one_coin_halfway_between_the_lanes()
    {
        _trail.StartTrail(TypeItems.jetpack);
        // Ends the first lane after two coins, which brings the change of lane within the four
        // positions recorded.
        _trail.totalCoinLane = 2;
        // oldIndexCoins points at the coin laid last, so each entry is the x of the newest coin.
        var xs = new List<float> { _trail.listCoins[_trail.oldIndexCoins].transform.Position.X };
        for (var i = 0; i < 3; i++)
        {
            Travel(_trail.distance);
            _trail.StartTrail(TypeItems.jetpack);
            xs.Add(_trail.listCoins[_trail.oldIndexCoins].transform.Position.X);
        }

        // The trail may turn to either side, so the side is read from the last coin: going left,
        // the expected positions are 0, 0, minus half a lane and minus one lane.
        var side = MathF.Sign(xs[3]);
        Assert.NotEqual(0f, side);
        // The trail's lanes are the runner's, which a flight keeps.
        Assert.Equal(TrackTuning.LaneWidth, HighItemsController.LaneX);
        Assert.Equal(new[] { 0f, 0f, 0.5f * HighItemsController.LaneX * side, HighItemsController.LaneX * side }, xs);
    }

    [Fact]
    public void A_trampoline_flight_always_hangs_two_power_ups_beside_the_middle_of_a_run()
    {
        Modules.useJumper = true;
        _trail.StartTrail(TypeItems.trampoline);
        // Puts the run of coins partway by hand, so that a single further call hangs the
        // power-ups.
        _trail.runCoinLane = 7;
        _trail.totalCoinLane = 20;
        Travel(_trail.distance);
        _trail.StartTrail(TypeItems.trampoline);

        var items = Laid(_trail.listItems);
        Assert.Equal(2, items.Count);
        // Sorted because the pool order does not tell which side an item hangs on.
        Assert.Equal(new[] { -HighItemsController.LaneX, HighItemsController.LaneX }, items.Select(i => i.transform.Position.X).OrderBy(x => x));
        Assert.All(items, i => Assert.True(i.GetComponent<ItemInformation>()!.startNow));
    }
}
