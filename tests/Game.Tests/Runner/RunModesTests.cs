/*
 * Walks the RunModes table and checks each row against the runner's animator and against the rows
 * it points to. Modes supplies the enum values that have a row, so a newly added row is tested
 * without a change here.
 */
using Zorvalee.Game.Run.Runner;

namespace Zorvalee.Game.Tests.Runner;

/// <summary>The run-mode table is content: a mistyped clip or a one-way counterpart shows here, not as a stuck pose in play.</summary>
public sealed class RunModesTests : RunnerTestBase
{
    public static TheoryData<TypeAniRun> Modes => new(Enum.GetValues<TypeAniRun>().Where(m => RunModes.Of(m) != null));

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_clip_of_a_run_mode_reaches_a_trigger_of_the_runners_animator(TypeAniRun mode)
    {
        var row = RunModes.Of(mode)!;
        var triggers = Hero.aniHero!.runtimeAnimatorController!.parameters.Select(p => p.name).ToHashSet();
        var clips = new[] { row.Enter, row.Return, row.Left, row.Right, row.Jump, row.PowerJump, row.Roll, row.Fall, row.FlightFall };

        Assert.Equal(mode, row.Enter.State);
        // OfType drops the null entries, so a mode may leave a clip out.
        foreach (var clip in clips.OfType<ModeClip>())
        {
            // GetExpectedClip hands back a name it does not know, so a mistyped clip arrives here
            // unchanged and is missing from the parameters.
            Assert.Contains(Hero.GetExpectedClip(clip.Clip), triggers);
        }
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_magnet_and_the_board_come_and_go_between_modes_that_lead_back(TypeAniRun mode)
    {
        var row = RunModes.Of(mode)!;
        if (row.WithMagnet is { } magnetised)
        {
            Assert.Equal(mode, RunModes.Of(magnetised)!.WithoutMagnet);
        }
        if (row.WithoutMagnet is { } plain)
        {
            Assert.Equal(mode, RunModes.Of(plain)!.WithMagnet);
        }
        Assert.Equal(row.ShowsBoard, row.WithoutBoard != null);
        if (row.WithoutBoard is { } onFoot)
        {
            Assert.False(RunModes.Of(onFoot)!.ShowsBoard);
            // Stepping off the board must keep the magnet: either both modes have a WithoutMagnet
            // counterpart or neither has.
            Assert.Equal(row.WithoutMagnet == null, RunModes.Of(onFoot)!.WithoutMagnet == null);
        }
    }
}
