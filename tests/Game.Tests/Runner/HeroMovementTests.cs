/*
 * Covers sideways moves between the lanes -1, 0 and 1, where a lane's x is its number times
 * MoveLeftRight. numberLaneNew is the target of a move and numberLaneOld takes that value when the
 * move completes. A swipe made during a move waits in addMoreMove. The last tests cover the
 * keyboard at the outer lane and the limits of the area.
 */
using System.Numerics;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Runner;

public sealed class HeroMovementTests : RunnerTestBase
{
    [Fact]
    public void Lane_change_takes_about_nine_frames_and_snaps_to_the_lane()
    {
        Hero.MoveRight(true);
        int frames = StepUntil(() => Hero.doneMoveLeftRight);

        Assert.InRange(frames, 8, 11);
        Assert.Equal(RunnerTuning.MoveLeftRight, Position.X, 4);
        Assert.Equal(1, Hero.numberLaneOld);
    }

    [Fact]
    public void Swipe_during_a_lane_change_runs_when_it_completes()
    {
        Hero.MoveLeft(true);
        Step(2);
        Hero.MoveRight(true);
        Assert.Equal(2, Hero.addMoreMove);

        // The old lane turns -1 when the first move completes, and by the same frame the waiting
        // swipe has started towards lane 0.
        StepUntil(() => Hero.numberLaneOld == -1);
        Assert.True(Hero.mesStartMove);
        Assert.Equal(0, Hero.numberLaneNew);
        StepUntil(() => Hero.doneMoveLeftRight);
        Assert.Equal(0f, Position.X, 4);
    }

    [Fact]
    public void Two_quick_swipes_keep_only_the_last()
    {
        Hero.MoveLeft(true);
        Hero.MoveLeft(true);
        Hero.MoveRight(true);
        Assert.Equal(2, Hero.addMoreMove);

        StepUntil(() => Hero.numberLaneOld == -1);
        // Had the second left swipe been kept, the target here would be -2.
        Assert.Equal(0, Hero.numberLaneNew);
        StepUntil(() => Hero.doneMoveLeftRight);
        Assert.Equal(0, Hero.numberLaneOld);
        Assert.Equal(0, Hero.addMoreMove);
    }

    [Fact]
    public void Swipe_from_the_outer_lane_goes_into_the_side_and_the_back_step_returns()
    {
        Hero.MoveLeft(true);
        StepUntil(() => Hero.doneMoveLeftRight);
        Hero.MoveLeft(true);
        Assert.Equal(-2, Hero.numberLaneNew);
        Step(3);
        Assert.True(Position.X < -RunnerTuning.MoveLeftRight);

        // No wall here: the track's edge answers as a side wall would, with a back-step to the lane the runner left.
        StepUntil(() => Hero.mesStartBack);
        Assert.True(Hero.stopMoveLeftRight);
        // The 1e-4 leaves room for float rounding at the edge.
        Assert.True(Position.X >= -RunnerTuning.MoveLeftRight * HeroController.TrackEdgeLanes - 1e-4f);
        StepUntil(() => Hero.doneBackHero);

        Assert.Equal(-RunnerTuning.MoveLeftRight, Position.X, 4);
        Assert.Equal(-1, Hero.numberLaneOld);
        Assert.Equal(-1, Hero.numberLaneNew);
        Assert.False(Hero.mesStartMove);
    }

    [Fact]
    public void Keyboard_cannot_steer_into_the_side()
    {
        // The lane number is set directly, without a move. Unlike MoveLeft(true) in the test
        // above, the key press must not start a move from here.
        Hero.numberLaneOld = -1;
        Zorvalee.Engine.Input.Keyboard.Tap(Zorvalee.Engine.Input.Key.Left);
        Step(1);

        Assert.False(Hero.mesStartMove);
    }

    [Theory]
    [InlineData(11f, 0f)]
    [InlineData(-10.5f, 0f)]
    [InlineData(0f, -51f)]
    public void Leaving_the_area_ends_the_run_at_once(float x, float y)
    {
        var rb = Hero.rigidbodyHero!;
        // Kinematic keeps gravity from moving the runner off the tested spot. The ground reaches
        // 15 to either side, so the two sideways rows end the run by position and not by a fall.
        rb.isKinematic = true;
        Hero.transform.Position = new Vector3(x, y, 0f);
        Step(1);

        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.True(Modules.showScorePlay);
    }
}
