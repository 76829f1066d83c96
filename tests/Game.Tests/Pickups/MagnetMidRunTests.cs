/*
 * Follows one magnet from pick-up to a collected coin, with the test itself moving the coin's
 * block towards the runner frame by frame.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Pickups;

/// <summary>The magnet started through the runner's item entry point part-way through a run.</summary>
public sealed class MagnetMidRunTests : PickupTestBase
{
    [Fact]
    public void A_magnet_started_mid_run_shows_its_timer_and_pulls_in_a_coin_from_the_next_lane()
    {
        StepSeconds(2f);
        Hero.RunFunctionItem(TypeItems.magnet, Position, false);
        Step(2);

        Assert.True(Modules.useMagnet);
        Assert.NotNull(PanelOf(TypeItems.magnet));
        Assert.NotNull(MagnetZones.Active(TypeMagnet.magnet));

        var block = CoinLineTests.CoinLine(1, lane: 1);
        var coin = block.GetComponentInChildren<ItemInformation>(true)!.gameObject;
        // The coin sits a full lane to the side, so it has to be pulled across to be collected.
        Assert.Equal(Hero.moveLeftRight, coin.transform.Position.X, 3);
        Modules.coinPlayer = 0;
        const float frame = 0.03f;
        // At most 150 frames of 0.03 s, or 4.5 s of game time, before the assertion below fails.
        for (int i = 0; i < 150 && Modules.coinPlayer == 0; i++)
        {
            World.Frame(frame);
            block.transform.Position -= new System.Numerics.Vector3(0f, 0f, TrackTuning.NumEditSpeed * frame);
        }

        Assert.Equal(1, Modules.coinPlayer);
        // Holds both when the pull component is gone and when it is present but idle.
        Assert.False(coin.GetComponent<MoveToMagnet>() is { IsPulling: true });
        Assert.False(coin.activeSelf);
        Assert.NotNull(PanelOf(TypeItems.magnet));
    }
}
