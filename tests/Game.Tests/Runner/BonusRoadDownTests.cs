/*
 * Drives a BonusRoadDown tile frame by frame and checks its public flags and height. Drop builds
 * the tile and a falling body, and FramesUntil waits for statusRun, which marks the moment of the
 * step. Later waits are counted from that moment with Frames, so each stage is read at a time
 * between two changes of state. Switching the tile off and on stands for reuse from the pool.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Runner;

/// <summary>A sinking bonus-road tile under a body that drops onto it through the physics.</summary>
public sealed class BonusRoadDownTests : StateTestBase
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The tile is 0.3 high and centred at the origin, so its top is at 0.15. The body starts at
    /// 0.8 and has to fall onto it, which makes the contact come from the physics and not from an
    /// overlap at creation.
    /// </summary>
    private static (BonusRoadDown tile, GameObject body) Drop(string layer = "ZRB-Hero", int percentPlay = 100)
    {
        var go = new GameObject("Tile");
        go.layer = Layers.NameToLayer("ZRB-Terrain");
        go.AddComponent<BoxCollider>().size = new Vector3(2f, 0.3f, 2.7f);
        var tile = go.AddComponent<BonusRoadDown>();
        tile.percentPlay = percentPlay;
        var body = new GameObject("Body");
        body.layer = Layers.NameToLayer(layer);
        body.transform.Position = new Vector3(0f, 0.8f, 0f);
        body.AddComponent<BoxCollider>();
        body.AddComponent<Rigidbody>();
        return (tile, body);
    }

    private static void Frames(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            World.Frame(Frame);
        }
    }

    /// <summary>
    /// The condition is tested before each frame and once more after the loop, so one that turns
    /// true on the last frame still passes.
    /// </summary>
    private static void FramesUntil(Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds && !done(); t += Frame)
        {
            World.Frame(Frame);
        }
        Assert.True(done(), "the step on the tile");
    }

    [Fact]
    public void A_step_dips_the_tile_brings_it_back_then_drops_it_and_only_once_until_it_is_enabled_again()
    {
        var (tile, body) = Drop();
        FramesUntil(() => tile.statusRun, 0.5f);

        Frames(0.25f);
        // The dip is 16 a second for 0.2 s, to within a frame.
        Assert.False(tile.startRunStart);
        // This reads 0.7 s after the step: the tile has dipped and come back near level, and the
        // final drop has not begun.
        Frames(0.45f);
        Assert.False(tile.startRunEnd);
        Assert.InRange(tile.transform.Position.Y, -0.3f, 0.3f);

        Frames(0.6f);
        Assert.True(tile.GetStatusTrap());
        Frames(2.2f);
        Assert.False(tile.GetStatusTrap());
        Assert.True(tile.transform.Position.Y < -100f);

        // Landed on again at the bottom of its fall, it stays where it is.
        body.transform.Position = tile.transform.Position + new Vector3(0f, 0.8f, 0f);
        Frames(0.3f);
        Assert.False(tile.startRunStart);

        // Taken from the pool again: level, armed, and sinking under the next step.
        tile.gameObject.SetActive(false);
        tile.gameObject.SetActive(true);
        Assert.Equal(0f, tile.transform.Position.Y);
        Assert.False(tile.statusRun);
        body.transform.Position = new Vector3(0f, 0.8f, 0f);
        FramesUntil(() => tile.statusRun, 0.5f);
    }

    [Theory]
    [InlineData("ZRB-Hero", 0)]
    [InlineData("Default", 100)]
    public void A_tile_never_sinks_at_chance_0_nor_under_anything_but_the_runner(string layer, int percentPlay)
    {
        var (tile, _) = Drop(layer, percentPlay);
        Frames(1.5f);

        Assert.False(tile.statusRun);
        Assert.Equal(0f, tile.transform.Position.Y);
    }

    [Fact]
    public void A_tile_enabled_again_in_its_wait_never_drops_on_a_stale_call()
    {
        var (tile, body) = Drop();
        FramesUntil(() => tile.statusRun, 0.5f);
        Frames(0.65f);
        Assert.False(tile.startRunEnd);
        // The body goes first, since a fresh step on the re-enabled tile would drop it for a good
        // reason and hide a stale call.
        body.SetActive(false);
        tile.gameObject.SetActive(false);
        tile.gameObject.SetActive(true);
        // The total is 1.65 s after the step, beyond the 1.3 s at which the first test finds the
        // trap status on, so a call left over from before the disable would have shown by now.
        Frames(1f);

        Assert.False(tile.GetStatusTrap());
        Assert.Equal(0f, tile.transform.Position.Y);
    }
}
