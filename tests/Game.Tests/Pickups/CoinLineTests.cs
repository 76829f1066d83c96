using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;
using Zorvalee.Game.Run.Track.Library;

namespace Zorvalee.Game.Tests.Pickups;

/// <summary>Coins carried past the runner by the moving track, at the frame times seen in the window.</summary>
public sealed class CoinLineTests : PickupTestBase
{
    private const float TopSpeed = TrackTuning.NumEditSpeed * 1.5f;

    [Theory]
    [InlineData(0.030f, TopSpeed)]
    [InlineData(0.035f, TopSpeed)]
    [InlineData(0.019f, TopSpeed)]
    [InlineData(0.030f, 13f)]
    // A flight doubles the track speed.
    [InlineData(0.030f, 2f * TopSpeed)]
    [InlineData(0.019f, 2f * TopSpeed)]
    [InlineData(0.045f, 2f * TopSpeed)]
    public void Every_coin_of_a_built_line_is_taken(float frame, float speed)
    {
        var block = CoinLine(10, lane: 0);
        Modules.coinPlayer = 0;
        Drive(block, frame, speed, () => block.transform.Position.Z < -40f);
        Assert.Equal(10, Modules.coinPlayer);
    }

    [Fact]
    public void The_flight_trail_runs_through_the_flying_runner()
    {
        var trail = HighItemsBuilder.Ensure(new GameObject("PoolOthers"), withSounds: false);
        Hero.RunFunctionItem(TypeItems.jetpack, Position, false);
        StepUntil(() => Position.Y >= Hero.jumpRocketHeight - 0.01f);
        Modules.coinPlayer = 0;

        // The trail lays its coins 50 ahead: after 3 s at flight speed the first ones have passed.
        const float frame = 0.03f;
        DriveLoose(trail.listCoins, frame, 2f * TopSpeed, 100);

        Assert.True(Modules.useRocket);
        Assert.InRange(Modules.coinPlayer, 8, 100);
        // The trail may have moved to another lane, where this runner does not follow: its own lane is cleared.
        Assert.DoesNotContain(trail.listCoins, c => c.activeInHierarchy && c.transform.Position.Z < -2f && MathF.Abs(c.transform.Position.X - Position.X) < 0.1f);
    }

    /// <summary>A built block with one line of <paramref name="count"/> coins from 10 ahead, placed as the track places them.</summary>
    internal static GameObject CoinLine(int count, int lane)
    {
        var library = BlockLibrary.Load();
        var def = new BlockDef { code = "CoinTest", ground = "none" };
        def.pieces.Add(new PieceDef { kind = "coinLine", role = "coins", lane = lane, from = 10f, to = 10f + (2f * (count - 1)), count = count });
        var block = new BlockBuilder(library).BuildPrototype(def, library.themes["harbour"], null);
        block.SetActive(true);
        foreach (var coin in block.GetComponentsInChildren<ItemInformation>(true))
        {
            coin.gameObject.SetActive(true);
            coin.CallStart();
        }
        return block;
    }

    /// <summary>Frames of <paramref name="frame"/> seconds; after each the track moves on, as in its late update.</summary>
    private static void Drive(GameObject block, float frame, float speed, Func<bool> done)
    {
        for (int i = 0; i < 2000 && !done(); i++)
        {
            World.Frame(frame);
            block.transform.Position -= new Vector3(0f, 0f, speed * frame);
        }
    }

    // The trail's coins hang loose in this scene: move the laid ones like the block they would sit on.
    private static void DriveLoose(List<GameObject> pieces, float frame, float speed, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Frame(frame);
            foreach (var piece in pieces.Where(p => p.activeInHierarchy))
            {
                piece.transform.Position -= new Vector3(0f, 0f, speed * frame);
            }
        }
    }
}
