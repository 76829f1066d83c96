/*
 * Checks the chaser that follows the runner: its delayed lane changes, its moves between a near
 * and a far point, its finale after a crash, and its triggers and looks. The tests steer it
 * through the shared statics distanceEnemy and statusGame and through the runner's position and
 * status, then step time and read its position, its first child's visibility, the sounds and the
 * animator. ReStart puts the chaser in place according to distanceEnemy, so that value has to be
 * set before the call.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Chaser;

public sealed class EnemyControllerTests : ChaserFixture
{
    [Theory]
    [InlineData(10)]
    [InlineData(3)]
    public void Lane_changes_reach_the_chaser_time_delay_follow_steps_late_while_height_follows_at_once(int delay)
    {
        var chaser = NewChaser();
        chaser.timeDelayFollow = delay;
        chaser.ReStart(true);
        // Runs more steps than the delay, so the chaser's target has settled on the old lane
        // before the runner moves.
        for (var i = 0; i < delay + 5; i++)
        {
            StepPhysics();
        }
        var before = chaser.pointNewEnemy.X;
        Assert.Equal(chaser.pointX, before, 3);

        Hero.transform.Position = new Vector3(2.5f, 1.2f, 0f);
        var steps = 0;
        // The cap of 100 steps ends the loop if the target never changes; the count check below
        // then fails instead of the test hanging.
        while (MathF.Abs(chaser.pointNewEnemy.X - before) < 0.001f && steps < 100)
        {
            StepPhysics();
            steps++;
            // Looks at a step before the lane change is due: step 4 for a delay of 10, step 2 for
            // a delay of 3.
            if (steps == Math.Min(delay - 1, 4) && delay > 1)
            {
                // Still in the old lane, but already up at the runner's height.
                Assert.Equal(before, chaser.transform.Position.X, 1);
                Assert.True(chaser.transform.Position.Y > 0.6f, $"y {chaser.transform.Position.Y}");
            }
        }
        // The target itself jumps on the step that equals the delay, so 10 gives exactly 10 and 3
        // gives exactly 3.
        Assert.Equal(delay, steps);
        Assert.Equal(2.5f + chaser.pointX, chaser.pointNewEnemy.X, 3);
    }

    [Fact]
    public void Falling_back_sounds_at_once_and_hides_on_arrival_closing_in_shows_at_once_and_whistles_later()
    {
        var chaser = NewChaser();
        chaser.ReStart(true);
        Frames(0.1f);
        Assert.Equal(chaser.pointZNear, chaser.transform.Position.Z, 3);
        Assert.True(chaser.transform.GetChild(0).gameObject.activeSelf);

        // A distance of 2 sends the chaser to pointZFar and 1 brings it back to pointZNear; the
        // move starts on the next frame and takes time, hence the long waits before the positions
        // are checked.
        Modules.distanceEnemy = 2;
        World.Frame(1f / 60f);
        Assert.True(Played(Modules.audioPoFar));
        Assert.True(chaser.mesMoveNearFar);
        Assert.True(chaser.transform.GetChild(0).gameObject.activeSelf);
        Frames(2.5f);
        Assert.False(chaser.mesMoveNearFar);
        Assert.Equal(chaser.pointZFar, chaser.transform.Position.Z, 3);
        // The figure may vanish only once the move is over, which is why it was still expected to
        // be visible one frame after the fall-back began.
        Assert.False(chaser.transform.GetChild(0).gameObject.activeSelf);

        Modules.distanceEnemy = 1;
        World.Frame(1f / 60f);
        Assert.True(chaser.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(Played(Modules.audioPoNear));
        // Brackets the whistle's delay: still silent about 0.22 s after closing in began, and
        // heard roughly 0.1 s later.
        Frames(0.2f);
        Assert.False(Played(Modules.audioPoNear));
        Frames(0.1f);
        Assert.True(Played(Modules.audioPoNear));
        Frames(2.5f);
        Assert.Equal(chaser.pointZNear, chaser.transform.Position.Z, 3);
        Assert.True(chaser.transform.GetChild(0).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(StatusHero.fallC, "Attack")]
    [InlineData(StatusHero.fallA, "Stan")]
    [InlineData(StatusHero.fallB, "Stan")]
    public void After_the_arrest_the_chaser_nets_a_caught_runner_and_stands_by_a_crashed_one(StatusHero crash, string finale)
    {
        var chaser = NewChaser();
        chaser.ReStart(true);
        Frames(0.3f);
        chaser.transform.Position = new Vector3(1.7f, 0f, chaser.pointZFar);

        // What the runner does at a fatal crash: the catch first puts the chaser on its near point, keeping its x.
        Hero.statusHero = crash;
        // A catch sets the distance to 0, a crash leaves the chaser at 1; only the catch ends in
        // the net.
        Modules.distanceEnemy = crash == StatusHero.fallC ? 0 : 1;
        if (crash == StatusHero.fallC)
        {
            chaser.SetNearFarPoint(false);
            Assert.Equal(new Vector3(1.7f, 0f, chaser.pointZNear), chaser.transform.Position);
        }
        // Arrest has to be set before the status turns to over, because the next frame already
        // asks for the finale and the animator must have an arrest to play first.
        chaser.SetTrigger("Arrest");
        Modules.statusGame = StatusGame.over;

        World.Frame(1f / 60f);
        // lastTrigger is the trigger last asked for, and it runs ahead of the animator: the finale
        // is requested after one frame, while the state is still Arrest 0.1 s later and changes
        // only within the next 0.6 s.
        Assert.Equal(finale, chaser.lastTrigger);
        Assert.True(chaser.overGame);
        Frames(0.1f);
        Assert.Equal("Arrest", chaser.anim!.GetCurrentStateName());
        Frames(0.6f);
        Assert.Equal(finale, chaser.anim.GetCurrentStateName());

        // A continue puts it back far and running.
        Modules.statusGame = StatusGame.play;
        Modules.distanceEnemy = 2;
        chaser.ReStart(false);
        Frames(0.3f);
        Assert.Equal("Run", chaser.anim.GetCurrentStateName());
        Assert.False(chaser.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void A_trigger_is_never_set_twice_in_a_row_and_every_look_dresses_the_chaser()
    {
        var chaser = NewChaser();
        Frames(0.1f);
        chaser.SetTrigger("Run");
        Frames(0.3f);
        Assert.Equal("Run", chaser.anim!.GetCurrentStateName());
        // Changes the state behind SetTrigger's back, so the last trigger is still Run. The
        // repeated call is then ignored and the animator stays in Idle; had it gone through, Run
        // would be back.
        chaser.anim.Play("Idle");
        chaser.SetTrigger("Run");
        Frames(0.3f);
        Assert.Equal("Idle", chaser.anim.GetCurrentStateName());

        var hats = new HashSet<string>();
        for (var id = 0; id < 4; id++)
        {
            chaser.SetLook(id);
            World.Frame(1f / 60f);
            Assert.Equal(id, chaser.anim.GetInteger("Id"));
            var head = chaser.transform.Find(ChaserParts.Head)!;
            var shown = ChaserParts.HatNames.Where(h => head.Find(h)!.gameObject.activeSelf).ToList();
            Assert.Single(shown);
            hats.Add(shown[0]);
        }
        // Four ids must give four different hats; a set drops duplicates, so two looks sharing one
        // would leave it smaller.
        Assert.Equal(4, hats.Count);
    }
}
