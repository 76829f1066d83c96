/*
 * Checks what ends a run and what only costs the runner something: front hits, stumbles, the
 * chaser's catch and a side hit while stepping back. Barriers are driven or placed against the
 * runner, or a stumble is set off directly with ColliderObjectSlowSpeed, and frames are stepped
 * until the outcome shows. Modules.distanceEnemy ties the stumbles together: it is 2 when the
 * chaser is far, and on foot, outside the guide, a stumble at 1 is the catch.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Pickups;

public sealed class CrashTests : PickupTestBase
{
    [Theory]
    [InlineData(TypeFalling.front, TypeAniRun.dieFront, 1f)]
    [InlineData(TypeFalling.back, TypeAniRun.dieBack, 1f)]
    [InlineData(TypeFalling.backScene, TypeAniRun.dieBackScene, 2f)]
    public void Without_a_board_a_front_hit_ends_the_run_by_the_barriers_crash_kind(TypeFalling falling, TypeAniRun clip, float offerAfter)
    {
        var wall = Barrier(new Vector3(0f, 1f, 6f), new Vector3(2f, 2f, 1f), falling);

        DriveTowardsRunner(wall, () => Modules.statusGame != StatusGame.play);
        // Read as soon as the game leaves play, so the delay to the offer is measured from the
        // crash: about 1 s for the front and back kinds, 2 s for backScene.
        float crashedAt = Time.time;
        StepUntil(() => OfferShownAt != null, 400);

        Assert.Equal(clip, Hero.mesAniRunNow);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.InRange(OfferShownAt!.Value - crashedAt, offerAfter - 0.05f, offerAfter + 0.05f);
    }

    [Fact]
    public void On_the_board_a_front_hit_costs_the_board_clears_the_obstacles_in_range_and_the_run_goes_on()
    {
        Hero.UseSkis();
        var wall = Barrier(new Vector3(0f, 1f, 6f), new Vector3(2f, 2f, 1f), TypeFalling.front);
        // The range cleared after losing the board grows with the game speed. One barrier stands
        // 10 inside it, in the next lane to show that clearing is not limited to the runner's own,
        // and the other 10 beyond it.
        float reach = Modules.rangeReborn * Modules.speedGame;
        var near = Barrier(new Vector3(RunnerTuning.MoveLeftRight, 1f, reach - 10f), Vector3.One);
        var far = Barrier(new Vector3(0f, 1f, reach + 10f), Vector3.One);

        DriveTowardsRunner(wall, () => !wall.activeSelf);
        StepSeconds(0.5f);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Hero.isCrash);
        Assert.False(Modules.useSkis);
        Assert.Null(PanelOf(TypeItems.hoverboard));
        Assert.False(near.activeSelf);
        Assert.True(far.activeSelf);
        Assert.Equal(2, Modules.distanceEnemy);
    }

    [Fact]
    public void A_stumble_before_the_chaser_has_fallen_back_is_the_catch()
    {
        // A run starts with the chaser at 1, so a single stumble brings it to 0.
        Assert.Equal(1, Modules.distanceEnemy);
        Hero.ColliderObjectSlowSpeed();
        float caughtAt = Time.time;
        StepUntil(() => OfferShownAt != null, 400);

        Assert.Equal(TypeAniRun.dieCatch, Hero.mesAniRunNow);
        Assert.Equal(0, Modules.distanceEnemy);
        Assert.InRange(OfferShownAt!.Value - caughtAt, 2.95f, 3.05f);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(6f, false)]
    public void Two_stumbles_are_the_catch_only_when_they_come_within_the_chasers_recovery(float secondsApart, bool caught)
    {
        // Lets the chaser fall back from 1 to 2, as otherwise the first stumble would already be
        // the catch. That stumble leaves 1: after 2 s it is still 1 and the second one catches,
        // while after 6 s the chaser has recovered to 2.
        StepSeconds(Modules.timeFarEnemy + 0.2f);
        Assert.Equal(2, Modules.distanceEnemy);

        Hero.ColliderObjectSlowSpeed();
        StepSeconds(secondsApart);
        Hero.ColliderObjectSlowSpeed();

        Assert.Equal(caught, Modules.statusGame == StatusGame.over);
        Assert.Equal(caught, Hero.mesAniRunNow == TypeAniRun.dieCatch);
    }

    [Fact]
    public void On_the_board_the_catch_only_costs_the_board()
    {
        Hero.UseSkis();
        // At the starting distance of 1 this would be the catch on foot. The board is lost
        // instead, and the chaser ends up at 2.
        Hero.ColliderObjectSlowSpeed();
        StepSeconds(0.5f);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Modules.useSkis);
        Assert.Equal(2, Modules.distanceEnemy);
    }

    [Fact]
    public void Stumbles_during_the_first_run_guide_never_bring_the_chaser_closer()
    {
        Modules.gameGuide = "YES";
        // Three stumbles at distance 1, where one would end the run without the guide.
        for (int i = 0; i < 3; i++)
        {
            Hero.ColliderObjectSlowSpeed();
            StepSeconds(0.2f);
        }

        Assert.Equal(1, Modules.distanceEnemy);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void A_side_hit_while_stepping_back_is_the_crash_into_the_scenery_and_cracks_the_screen()
    {
        var crack = new GameObject("PanelCrackGlass");
        crack.SetActive(false);
        Modules.panelCrackGlass = crack;
        // With the chaser far, the first side hit only sends the runner back, which leaves time
        // for a second hit.
        Modules.distanceEnemy = 2;
        Barrier(new Vector3(RunnerTuning.MoveLeftRight, 1f, 0f), new Vector3(1f, 2f, 3f));
        Hero.MoveRight(true);
        StepUntil(() => Hero.mesStartBack);
        // A second barrier slides in against the runner's side before it is back in its lane.
        Barrier(new Vector3(Position.X + 0.85f, 1f, 0f), new Vector3(1f, 2f, 3f));

        StepUntil(() => Modules.statusGame == StatusGame.over, 120);
        // The crack is checked only after this call and one more frame. The panel was made
        // inactive above, so finding it active shows that the crash turned it on.
        Hero.OnCrashFinish();
        Step(1);

        Assert.Equal(TypeAniRun.dieBackScene, Hero.mesAniRunNow);
        Assert.Equal(StatusHero.fallB, Hero.statusHero);
        Assert.Equal(TypeCollider.right, Hero.typeCollider);
        Assert.True(crack.activeSelf);
    }
}
