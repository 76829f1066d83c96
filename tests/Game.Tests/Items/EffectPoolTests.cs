/*
 * Checks the pool of pickup effects and the delegates through which other code reaches its
 * controller. PlayEffect takes a free effect and returns false when all are busy; effects become
 * free again by playing out. The second test calls Modules.hooks and Modules.trackHooks instead of
 * the controller itself.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Tests.Items;

public sealed class EffectPoolTests : ItemsFixture
{
    [Fact]
    public void Effects_play_while_one_is_free_and_come_back_once_played_out()
    {
        var fx = HighItemsBuilder.Ensure(new GameObject("PoolOthers"), withSounds: false);
        for (var i = 0; i < HighItemsBuilder.EatItemCount; i++)
        {
            Assert.True(fx.PlayEffect(TypeItems.magnet, new Vector3(i, 1f, 3f)));
        }
        Steps(2);
        Assert.False(fx.PlayEffect(TypeItems.key, Vector3.Zero));

        Steps(60);
        Assert.True(fx.PlayEffect(TypeItems.key, new Vector3(0f, 1f, 5f)));
        // Index 0 carried a magnet effect before, so position and colour must both have been
        // replaced by the key's.
        var played = fx.listParEatItems[0];
        Assert.Equal(new Vector3(0f, 1f, 5f), played.transform.Position);
        Assert.Equal(ItemModels.SparkleColour(TypeItems.key), played.GetComponentInChildren<ParticleEmitter>()!.startColor);
    }

    [Fact]
    public void The_game_state_and_the_track_reach_the_controller_through_their_seams()
    {
        var fx = HighItemsBuilder.Ensure(new GameObject("PoolOthers"), withSounds: false);
        // Lays trail coins first, so that the reset has something to clear.
        fx.StartTrail(TypeItems.jetpack);
        var coin = Pickup(TypeItems.coin, new Vector3(0f, 1f, 10f));

        Modules.hooks.resetAllItems!();
        Modules.trackHooks.playEffectCoin!(coin.gameObject);

        Assert.All(fx.listCoins, c => Assert.False(c.activeSelf));
        Assert.Contains(coin.transform.Children, c => c.gameObject.GetComponent<PlayParticle>() != null);
    }
}
