/*
 * Checks how the runner sorts its contacts with barriers into landings, side hits, front hits and
 * wall rides. A test places a barrier, sets the runner or the barrier moving, and steps frames
 * until a flag shows that the contact was handled. The verdict is then read from the runner's
 * collider type, status and clip, and its cost from the chaser distance and game status in
 * Modules.
 */
using System.Numerics;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Pickups;

public sealed class ContactClassificationTests : PickupTestBase
{
    [Fact]
    public void Falling_onto_a_box_top_is_a_landing_on_that_box()
    {
        var crate = Barrier(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 3f), type: TypeBarrier.neverFall);
        // The crate is 1 high around y 0.5, so its top is at 1 and the runner drops onto it from
        // above.
        Hero.transform.Position = new Vector3(0f, 2.5f, 0f);
        Hero.checkFalling = true;
        Hero.SetRigibodyNormal();

        StepUntil(() => !Hero.checkFalling);

        Assert.Equal(TypeCollider.bottom, Hero.typeCollider);
        Assert.Equal(crate.InstanceId, Hero.checkEnterExitCol);
        Assert.Equal(StatusHero.run, Hero.statusHero);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void Changing_lane_into_a_barrier_is_a_side_hit_that_sends_the_runner_back()
    {
        // The chaser is far, so one stumble does not end the run.
        Modules.distanceEnemy = 2;
        Barrier(new Vector3(RunnerTuning.MoveLeftRight, 1f, 0f), new Vector3(1f, 2f, 3f));

        Hero.MoveRight(true);
        // The return has two stages: mesStartBack marks the hit and doneBackHero the arrival in
        // the old lane. The collider type is read between them, while it still describes the hit.
        StepUntil(() => Hero.mesStartBack);
        Assert.Equal(TypeCollider.right, Hero.typeCollider);
        StepUntil(() => Hero.doneBackHero);

        Assert.Equal(0f, Position.X, 3);
        Assert.Equal(0, Hero.numberLaneOld);
        // One stumble takes the distance from 2 to 1, and the run ends only at 0.
        Assert.Equal(1, Modules.distanceEnemy);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void A_barrier_coming_down_the_lane_is_a_front_hit()
    {
        var wall = Barrier(new Vector3(0f, 1f, 8f), new Vector3(2f, 2f, 1f), TypeFalling.front);

        DriveTowardsRunner(wall, () => Modules.statusGame != StatusGame.play);

        Assert.Equal(TypeCollider.front, Hero.typeCollider);
        Assert.True(Hero.isCrash);
        Assert.Equal(TypeAniRun.dieFront, Hero.mesAniRunNow);
    }

    [Theory]
    [InlineData(false, TypeAniRun.wallRightSkis)]
    [InlineData(true, TypeAniRun.wallRightSkisMagnet)]
    public void On_the_board_a_side_hit_on_a_rideable_wall_is_a_wall_ride(bool magnet, TypeAniRun clip)
    {
        Modules.distanceEnemy = 2;
        Modules.useMagnet = magnet;
        Hero.UseSkis();
        var wall = Barrier(new Vector3(RunnerTuning.MoveLeftRight, 1f, 0f), new Vector3(1f, 2f, 3f));
        // This flag, together with the board, turns the side hit into a ride. The distance stays
        // at 2, where the same hit on foot costs a step.
        wall.GetComponent<BarrierInformation>()!.supportSkis = true;

        Hero.MoveRight(true);
        StepUntil(() => Hero.handleJumpSkisWall != 0, 60);

        Assert.Equal(2, Hero.handleJumpSkisWall);
        Assert.Equal(clip, Hero.mesAniRunNow);
        Assert.True(Hero.stopMoveLeftRight);
        Assert.Equal(2, Modules.distanceEnemy);
    }
}
