/*
 * Steps the pool's gradual build and checks its progress count. The two scenes hold 3 + 2 = 5
 * positions, and the unknown code "Missing" counts as one of them: it takes its step like the
 * others and leaves null in its place, so GetPercent still ends at exactly 1.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Track;

public sealed class PoolTests : TrackFixture
{
    [Fact]
    public void The_pool_builds_one_block_per_physics_step()
    {
        Block("A");
        Block("B");
        Scene("A", "B", "A");
        Scene("B", "Missing");
        Pool.CallStart();
        Assert.Equal(5, Pool.totalObject);
        Assert.Equal(0f, Pool.GetPercent());

        var steps = Time.fixedStepCount;
        while (Pool.mesStart)
        {
            World.Frame(Time.fixedDeltaTime);
            Assert.Equal(Time.fixedStepCount - steps, Pool.runTime);
            Assert.Equal(Pool.runTime / 5f, Pool.GetPercent());
        }

        Assert.Equal(1f, Pool.GetPercent());
        Assert.Equal(new[] { 3, 2 }, Pool.listUseTerrain.Select(s => s.listTerrain.Count));
        Assert.Null(Pool.listUseTerrain[1].listTerrain[1]);
        Assert.All(Pool.listUseTerrain[0].listTerrain, b =>
        {
            Assert.False(b!.activeSelf);
            Assert.Same(Pool.transform, b.transform.Parent);
        });
    }
}
