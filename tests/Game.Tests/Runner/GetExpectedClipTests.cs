/*
 * Checks how the runner turns a clip name into an animator trigger. GetExpectedClip returns the
 * trigger and, for a name that belongs to a group, also writes the variant number into an integer
 * parameter of aniHero. The first three tests read that result directly, while the last goes
 * through CallAniNew and steps the world to see which state the controller enters.
 */
namespace Zorvalee.Game.Tests.Runner;

public sealed class GetExpectedClipTests : RunnerTestBase
{
    /// <summary>
    /// A variant does not follow from the name's parts alone: JumpSkisMagnet gives 3, yet
    /// JumpSkisMagnetPower gives 2, the same as JumpSkis.
    /// </summary>
    [Theory]
    [InlineData("RunNormal", "Run", "RunId", 0)]
    [InlineData("CallSkis", "Run", "RunId", 2)]
    [InlineData("RunSkisMagnet", "Run", "RunId", 3)]
    [InlineData("RunJumper", "Run", "RunId", 6)]
    [InlineData("RunBonus", "Run", "RunId", 9)]
    [InlineData("FallJumper", "Fall", "FallId", 6)]
    [InlineData("FallCableMagnet", "Fall", "FallId", 8)]
    [InlineData("LeftNormal", "Left", "LeftId", 0)]
    [InlineData("LeftSkisWallMagnet", "Left", "LeftId", 11)]
    [InlineData("SideLeft", "Left", "LeftId", 12)]
    [InlineData("RightCable", "Right", "RightId", 7)]
    [InlineData("SideRight", "Right", "RightId", 12)]
    [InlineData("DownSkisMagnet", "Down", "DownId", 3)]
    [InlineData("JumpMagnet", "Jump", "JumpId", 1)]
    [InlineData("JumpSkis", "Jump", "JumpId", 2)]
    [InlineData("JumpSkisMagnetPower", "Jump", "JumpId", 2)]
    [InlineData("JumpSkisMagnet", "Jump", "JumpId", 3)]
    [InlineData("DieBackScene", "Die", "DieId", 2)]
    [InlineData("DieCatch", "Die", "DieId", 3)]
    public void Groups_set_their_trigger_and_variant(string clip, string trigger, string parameter, int value)
    {
        // Starting from -1 proves that the call wrote the value. Without it, the rows that expect
        // 0 could pass on a parameter nobody had set.
        Hero.aniHero!.SetInteger(parameter, -1);

        Assert.Equal(trigger, Hero.GetExpectedClip(clip));
        Assert.Equal(value, Hero.aniHero.GetInteger(parameter));
    }

    [Theory]
    [InlineData("Fire")]
    [InlineData("Driver")]
    [InlineData("MoveDown")]
    [InlineData("MissionCom")]
    [InlineData("IdleMenu")]
    [InlineData("OhNoMenu")]
    public void Names_no_group_knows_are_their_own_trigger(string clip) => Assert.Equal(clip, Hero.GetExpectedClip(clip));

    /// <summary>
    /// The picks are random, so the test relies on 60 draws to show each variant. With even
    /// chances, a two-way roll would miss one of its values with a probability of 2 × 0.5^60.
    /// </summary>
    [Fact]
    public void Normal_jump_picks_one_of_its_clips_and_rolls_pick_a_random_variant()
    {
        var seen = new HashSet<int>();
        var rolls = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            Hero.GetExpectedClip("JumpNormal");
            seen.Add(Hero.aniHero!.GetInteger("JumpId"));
            Hero.GetExpectedClip("DownNormal");
            rolls.Add(Hero.aniHero.GetInteger("DownRandomId"));
        }

        // Comparing with the full range catches both a clip that is never picked and an index
        // outside the list.
        Assert.Equal(Enumerable.Range(0, Hero.aniJumpNormal.Count), seen.OrderBy(v => v));
        Assert.Equal(new[] { 0, 1 }, rolls.OrderBy(v => v));
    }

    [Theory]
    [InlineData("RunMagnet", "RunMagnet")]
    [InlineData("LeftSkis", "LeftSkis")]
    [InlineData("SideRight", "SideRight")]
    [InlineData("JumpSkisMagnet", "JumpBoardGrab")]
    [InlineData("DieFront", "DieFront")]
    [InlineData("Fire", "Fire")]
    public void The_controller_answers_the_trigger(string clip, string state)
    {
        Hero.CallAniNew(clip, Zorvalee.Game.Run.Runner.TypeAniRun.none);

        // Set after the call and before the animator steps, so the variant is pinned to 0 and
        // JumpSkisMagnet has one expected state, JumpBoardGrab.
        Hero.aniHero!.SetInteger("JumpRandomId", 0);
        Step(2);

        // During a transition the target is the next state; once it has finished there is no next
        // state and the current one is read.
        Assert.Equal(state, Hero.aniHero.GetNextStateName() ?? Hero.aniHero.GetCurrentStateName());
    }
}
