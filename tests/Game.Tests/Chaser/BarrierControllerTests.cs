/*
 * Checks the barriers on the track: whether one stands on a given pass, how it moves, when it is
 * recycled and when a vehicle warns the runner. CallStart begins a pass and decides startNow and
 * the object's active state; the physics steps after it do the moving, hiding and warning. The
 * tests therefore set speed, length and flight flags first, then call CallStart, then step.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Chaser;

public sealed class BarrierControllerTests : ChaserFixture
{
    private static BarrierController Barrier(float z, float length = 2f, float x = 0f)
    {
        var go = new GameObject("Barrier");
        go.transform.Position = new Vector3(x, 0f, z);
        var b = go.AddComponent<BarrierController>();
        b.lengthBarrier = length;
        return b;
    }

    [Theory]
    [InlineData(0, 11)]
    [InlineData(35, 12)]
    [InlineData(70, 13)]
    [InlineData(100, 14)]
    public void Each_pass_stands_by_the_seeded_roll_and_otherwise_gives_way_to_its_alternative(int percent, int seed)
    {
        var barrier = Barrier(60f);
        barrier.percentShow = percent;
        var other = new GameObject("Other");
        other.SetActive(false);
        // The coin is switched off separately from its parent, so the test also proves that the
        // alternative's children are turned on, not just its root.
        var coin = new GameObject("Coin");
        coin.transform.SetParent(other.transform);
        coin.SetActive(false);
        barrier.objectOther = other;

        Modules.SetSeed(seed);
        // Runs in step with the game's seeded generator, one draw a pass. With 35 percent, rolls 0
        // to 34 stand and 35 to 99 give way; 0 never stands and 100 always does, as the roll is at
        // most 99.
        var expected = new Random(seed);
        for (var pass = 0; pass < 40; pass++)
        {
            other.SetActive(false);
            coin.SetActive(false);
            // Both objects were switched off again just above, so an active one must come from
            // this pass and not from the last.
            barrier.CallStart();
            var stands = expected.Next(0, 100) < percent;
            Assert.Equal(stands, barrier.startNow);
            Assert.Equal(stands, barrier.gameObject.activeSelf);
            Assert.Equal(!stands, other.activeSelf);
            Assert.Equal(!stands, coin.activeSelf);
        }
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(3.5f, true)]
    public void During_a_flight_short_barriers_never_show(float length, bool shows)
    {
        // A length of 3 still counts as short and 3.5 doesn't, so the limit lies from 3 up to but
        // not including 3.5.
        var barrier = Barrier(60f, length);
        foreach (var flight in new[] { "rocket", "cable" })
        {
            Modules.useRocket = flight == "rocket";
            Modules.useCable = flight == "cable";
            barrier.CallStart();
            Assert.Equal(shows, barrier.startNow);
            Assert.Equal(shows, barrier.gameObject.activeSelf);
        }
    }

    [Theory]
    [InlineData(-0.2f, 0.78f, 50f)]
    [InlineData(-0.12f, 1.5f, 99f)]
    [InlineData(0.1f, 1f, 20f)]
    public void A_moving_barrier_drives_speed_move_times_the_game_speed_each_step_once_within_range(float speed, float game, float z)
    {
        var barrier = Barrier(z, 2f, 0f);
        barrier.speedMove = speed;
        // Same speed but 150 away, out of range, so it must not move at all while the nearer
        // barrier does.
        var far = Barrier(150f, 2f, 2.5f);
        far.speedMove = speed;
        Modules.speedGame = game;
        barrier.CallStart();
        far.CallStart();

        for (var i = 0; i < 7; i++)
        {
            StepPhysics();
        }
        // The move is per physics step, not per second: −0.2 × 0.78 over seven steps is −1.092,
        // which takes the first case from 50 to 48.908.
        Assert.Equal(z + (7 * speed * game), barrier.transform.Position.Z, 3);
        Assert.Equal(150f, far.transform.Position.Z, 3);

        // The next pass of its block starts it from where it was built.
        barrier.CallStart();
        Assert.Equal(z, barrier.transform.Position.Z, 3);
    }

    [Fact]
    public void A_barrier_is_recycled_once_its_near_end_is_far_enough_behind_the_runner()
    {
        // Hidden once z − length/2 ≤ −length − rangeHireBack − farMoreHide = −2 − 10 − 1.5.
        var barrier = Barrier(-12.4f, 2f);
        // At z = −12.4 the left side is −13.4, just above the limit of −13.5, so the barrier
        // stays; at −12.5 it is exactly −13.5, and equality already hides it.
        barrier.farMoreHide = 1.5f;
        barrier.CallStart();
        StepPhysics();
        Assert.True(barrier.startNow);
        Assert.True(barrier.gameObject.activeSelf);

        barrier.transform.Position = new Vector3(0f, 0f, -12.5f);
        StepPhysics();
        Assert.False(barrier.startNow);
        Assert.False(barrier.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(4.9f, 0f, true)]
    [InlineData(-4.9f, 6.9f, true)]
    [InlineData(5.1f, 0f, false)]
    [InlineData(0f, 7.1f, false)]
    public void A_vehicle_warns_once_when_it_reaches_distance_play_with_the_runner_in_its_lane(float dx, float dy, bool warns)
    {
        // The truck is at x = 0, so dx is the sideways gap: 4.9 still counts as its lane and 5.1
        // doesn't. For the runner's height the limit falls between 6.9 and 7.1.
        Hero.transform.Position = new Vector3(dx, dy, 0f);
        var truck = Barrier(72f, 7f);
        truck.speedMove = -0.5f;
        Modules.speedGame = 1f;
        truck.CallStart();
        var lamps = truck.listLights;
        Assert.NotNull(lamps);
        Assert.NotNull(truck.audioHorn);
        Assert.False(lamps.activeSelf);

        // 72 → 70 takes four steps; the decision falls on the step that finds it at 70.
        for (var i = 0; i < 4; i++)
        {
            StepPhysics();
            Assert.False(truck.statusPlay);
        }
        StepPhysics();
        // Marks that the decision was taken, not that a warning was given: it turns true in the
        // rows without a warning as well.
        Assert.True(truck.statusPlay);
        Assert.Equal(warns, lamps.activeSelf);
        Assert.Equal(warns, Played(truck.audioHorn));

        if (warns)
        {
            var blinker = lamps.GetComponent<WarningLights>()!;
            var bulbs = lamps.GetComponentsInChildren<Zorvalee.Engine.Rendering.MeshRenderer>(true);
            // Collects both states of the first lamp; a count of two after half a second proves
            // that it really blinks.
            var seen = new HashSet<bool>();
            for (var i = 0; i < 30; i++)
            {
                World.Frame(1f / 60f);
                seen.Add(blinker.FirstLampLit);
                // Neighbours in turn: the lit lamp glows, the other is dark.
                Assert.Equal(blinker.FirstLampLit, bulbs[0].material.emission != Color.black);
                Assert.Equal(!blinker.FirstLampLit, bulbs[1].material.emission != Color.black);
            }
            Assert.Equal(2, seen.Count);
        }

        // Never a second time in the same pass.
        foreach (var s in Sources)
        {
            // Played looks only at the clip a source holds, so stopping isn't enough: the clip
            // must be cleared as well, or the first horn would count as a second one.
            s.Stop();
            s.clip = null;
        }
        lamps.SetActive(false);
        for (var i = 0; i < 10; i++)
        {
            StepPhysics();
        }
        Assert.False(lamps.activeSelf);
        Assert.False(Played(truck.audioHorn));
    }
}
