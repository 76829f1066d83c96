/*
 * Follows the runner's vertical moves: normal, power and trampoline jumps, the roll in the air and
 * landing on an obstacle. A test starts a move by a call on Hero, then steps the world until the
 * hero's own flags report the next stage. A landing is recognised by doneJumpHero being true while
 * checkFalling is false. Expected heights and times come from RunnerTuning, so retuning moves most
 * of the bounds along.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Runner;

public sealed class HeroJumpTests : RunnerTestBase
{
    [Fact]
    public void Normal_jump_clears_a_low_barrier_and_lands_within_about_eight_tenths_of_a_second()
    {
        float start = Position.Y;
        Hero.MoveUp(true);
        float top = start;
        // The condition is tested before the first frame, so MoveUp must already have left the
        // landed state, or the count would be 0. It also samples the height before each frame to
        // find the peak. The time range below equals 39 to 57 frames.
        int frames = StepUntil(() =>
        {
            top = MathF.Max(top, Position.Y);
            return Hero.doneJumpHero && !Hero.checkFalling;
        });

        Assert.Equal(start + RunnerTuning.JumpNormalHeight, top, 3);
        Assert.InRange(frames * Frame, 0.65f, 0.95f);
        Assert.Equal(StatusHero.run, Hero.statusHero);
        Assert.Equal(TypeAniRun.runNormal, Hero.mesAniRunNow);
    }

    [Fact]
    public void Power_jump_under_a_low_roof_becomes_a_normal_jump()
    {
        Modules.usePower = true;
        float y = Position.Y;
        // The roof is 0.5 thick, so its underside is 1.75 above the peak of a power jump. The jump
        // is still lowered, so the clearance needed is more than the peak itself.
        Box("Roof", new Vector3(0f, y + RunnerTuning.JumpPowerHeight + 2f, 0f), new Vector3(4f, 0.5f, 4f), "ZRB-Barrier");
        Step(1);

        Hero.JumpHero();

        Assert.Equal(y + RunnerTuning.JumpNormalHeight, Hero.maxHeightJump, 3);
        Assert.Equal(RunnerTuning.NumSpeedAct * RunnerTuning.SpeedJumpNormal, Hero.speedJump, 3);
    }

    [Fact]
    public void Power_jump_under_open_sky_goes_to_the_power_height()
    {
        Modules.usePower = true;
        float y = Position.Y;

        Hero.JumpHero();

        Assert.Equal(y + RunnerTuning.JumpPowerHeight, Hero.maxHeightJump, 3);
    }

    [Fact]
    public void Trampoline_hovers_two_seconds_at_its_altitude()
    {
        Modules.useJumper = true;
        Hero.JumpHero();
        Assert.True(Hero.rigidbodyHero!.isKinematic);
        StepUntil(() => Position.Y >= RunnerTuning.JumpJumperHeight);
        float reached = Time.time;

        StepUntil(() => !Hero.mesStartJump, 400);
        float hover = Time.time - reached;

        // Timing starts on the frame that reaches the altitude. The upper bound adds
        // TimeFallNormal and three frames, 0.05 s, to the hover time.
        Assert.InRange(hover, RunnerTuning.TimeFallJumper, RunnerTuning.TimeFallJumper + RunnerTuning.TimeFallNormal + 3 * Frame);
        Assert.False(Modules.useJumper);
        Assert.True(Hero.checkFalling);
    }

    [Fact]
    public void Roll_in_the_air_drops_fast_and_ends_on_the_clip_end_event()
    {
        Hero.MoveUp(true);
        // Eight frames are about 0.13 s, early enough that the jump is still running when the roll
        // cuts it off.
        Step(8);
        Assert.True(Hero.mesStartJump);

        Hero.MoveDown(true);

        Assert.False(Hero.mesStartJump);
        Assert.True(Hero.isDown);
        Assert.Equal(-20f * Modules.speedGame * RunnerTuning.NumSpeedAct, Hero.rigidbodyHero!.velocity.Y, 3);
        Assert.Equal(RunnerTuning.ColliderHeight * 0.5f, Hero.myCollider!.LocalScale.Y, 4);

        StepUntil(() => !Hero.isDown, 120);
        Assert.Equal(RunnerTuning.ColliderHeight, Hero.myCollider.LocalScale.Y, 4);
        Assert.Equal(RunnerTuning.ColliderCenterY, Hero.myCollider.LocalPosition.Y, 4);
        Assert.Equal(StatusHero.run, Hero.statusHero);
    }

    [Fact]
    public void Falling_onto_a_box_top_lands_on_it()
    {
        Hero.MoveUp(true);
        // The box is added near the peak, since its space reaches from the ground up to 1.5 and
        // would overlap a runner still low in the jump.
        StepUntil(() => Hero.checkFalling || Position.Y >= RunnerTuning.JumpNormalHeight - 0.01f);
        // The track brings a long obstacle under the runner while it is up.
        var top = Box("Carriage", new Vector3(0f, 0.75f, 0f), new Vector3(2.4f, 1.5f, 12f), "ZRB-Barrier");
        top.AddComponent<Zorvalee.Game.Run.Chaser.BarrierInformation>().typeBarrier = Zorvalee.Game.Run.Chaser.TypeBarrier.neverFall;

        StepUntil(() => Hero.doneJumpHero && !Hero.checkFalling);
        Step(10);

        Assert.Equal(1.5f, Position.Y, 1);
        // The runner keeps the id of the object it stands on, which shows that it landed on the
        // box and not on the ground.
        Assert.Equal(top.InstanceId, Hero.checkEnterExitCol);
        Assert.Equal(StatusHero.run, Hero.statusHero);
    }
}
