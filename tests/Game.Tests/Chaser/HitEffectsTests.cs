/*
 * Follows the pooled kick figures from creation through flight and back to the pool. The test asks
 * for one figure more than the pool holds, then advances game time with Frames and reads the
 * animator states.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Chaser;

public sealed class HitEffectsTests : ChaserFixture
{
    [Fact]
    public void Kicked_figures_fly_off_to_the_kicked_side_and_return_to_the_pool_and_an_eleventh_shows_nothing()
    {
        var pool = new GameObject("Pool");
        Modules.poolTerrains = pool;
        // Takes no argument and works on the object in Modules.poolTerrains, so that field must be
        // set first.
        PoolHitEffects.EnsureOnPool();
        var effects = pool.GetComponent<PoolHitEffects>()!;
        Assert.Equal(PoolHitEffects.FigureCount, effects.enemyHit.Count);
        Assert.All(effects.enemyHit, f => Assert.False(f.gameObject.activeSelf));

        var spot = new GameObject("Spot");
        spot.transform.Position = new Vector3(2.5f, 0f, 3f);
        for (var i = 0; i < PoolHitEffects.FigureCount + 1; i++)
        {
            // Even turns kick left and odd ones right, so figure 0 gets -1 and figure 1 gets 1.
            // The last call finds no free figure and must pass without an exception.
            effects.LoadEnemyHitAnimAt(spot, i % 2 == 0 ? -1 : 1);
        }
        Assert.All(effects.enemyHit, f => Assert.True(f.gameObject.activeSelf));
        Assert.Equal(new Vector3(2.5f, 0f, 3f), effects.enemyHit[0].transform.Position);
        Frames(0.3f);
        Assert.Equal("FlyLeft", effects.enemyHit[0].anim!.GetCurrentStateName());
        Assert.Equal("FlyRight", effects.enemyHit[1].anim!.GetCurrentStateName());
        Assert.True(effects.enemyHit[0].transform.GetChild(0).Position.X < 2.5f);
        Frames(1f);
        Assert.All(effects.enemyHit, f => Assert.False(f.gameObject.activeSelf));

        // From the middle lane the side is a coin toss, but always one of the two.
        effects.LoadEnemyHitAnimAt(spot, 0);
        // With the figures back in the pool, the first one is taken again.
        Assert.Contains(effects.enemyHit[0].anim!.GetInteger("Id"), new[] { -1, 1 });
    }
}
