/*
 * Builds a real library block and follows one of its coins through layout, showing and recycling.
 * PlacedBlock starts the block at a given z and returns it with one coin; Steps then lets the coin
 * react to the runner at the origin. The runner is placed before the block, and the coin's model,
 * its first child, tells whether the coin is visible.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;
using Zorvalee.Game.Run.Track.Library;

namespace Zorvalee.Game.Tests.Items;

public sealed class CoinRecyclingTests : ItemsFixture
{
    private static (TerrainInformation block, ItemInformation coin) PlacedBlock(float z)
    {
        var library = BlockLibrary.Load();
        var root = new BlockBuilder(library).BuildPrototype(library.blocks["P01"], library.themes["harbour"], null);
        root.transform.Position = new Vector3(0f, 0f, z);
        root.SetActive(true);
        var block = root.GetComponent<TerrainInformation>()!;
        block.GetStart();
        block.Restart(false);
        // The search includes inactive objects, as coins may be switched off at this point.
        var coin = root.GetComponentsInChildren<ItemInformation>(true)
            .First(i => i.typeItem == TypeItems.coin && i.transform.Position.Z > 5f);
        return (block, coin);
    }

    [Fact]
    public void A_coin_taken_in_one_pass_shows_again_on_the_next_pass_of_its_block()
    {
        Runner(Vector3.Zero);
        var (block, coin) = PlacedBlock(20f);
        var model = coin.transform.GetChild(0).gameObject;
        // Restart only arms the coin: it is active and started, but its model stays hidden until
        // physics steps have run.
        Assert.True(coin.startNow);
        Assert.False(model.activeSelf);

        Steps(3);
        Assert.True(model.activeSelf);
        // A rotation other than identity shows that the visible coin is turning.
        Assert.NotEqual(Quaternion.Identity, coin.meshShow!.transform.LocalRotation);

        // Taken, the way the runner's pickup does it.
        coin.ResetItem();
        coin.gameObject.SetActive(false);
        block.Restart(false);

        Assert.True(coin.gameObject.activeSelf);
        Assert.True(coin.startNow);
        Assert.False(model.activeSelf);
        Steps(3);
        Assert.True(model.activeSelf);
    }

    [Fact]
    public void Coins_stay_hidden_until_close_and_are_put_away_once_behind_the_runner()
    {
        Runner(Vector3.Zero);
        var (_, coin) = PlacedBlock(70f);
        var model = coin.transform.GetChild(0).gameObject;

        Steps(2);
        Assert.False(model.activeSelf);

        // Moves an ancestor three levels up, so the coin is carried behind the runner with its
        // place in the block unchanged.
        coin.transform.Parent!.Parent!.Parent!.Position = new Vector3(0f, 0f, -22f);
        Steps(2);
        Assert.False(coin.gameObject.activeSelf);
    }
}
