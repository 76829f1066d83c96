using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Swipe left. With <paramref name="checkMoreMove"/> an input arriving during a move is queued.</summary>
    public void MoveLeft(bool checkMoreMove) => MoveSide(true, checkMoreMove);

    /// <summary>Swipe right. With <paramref name="checkMoreMove"/> an input arriving during a move is queued.</summary>
    public void MoveRight(bool checkMoreMove) => MoveSide(false, checkMoreMove);

    private void MoveSide(bool left, bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }
        if (mesStartBack || mesStartMove)
        {
            if (checkMoreMove)
            {
                addMoreMove = left ? 1 : 2;
            }
            return;
        }
        int outerLane = left ? -1 : 1;
        if (numberLaneOld == outerLane && (GuideActive || Modules.useBonus || Modules.useFire || FlightActive))
        {
            return;
        }
        if (GuideActive)
        {
            if (left && Modules.stepGuide == 0)
            {
                SetGuideStep(1, 180f);
            }
            else if (!left && Modules.stepGuide == 1)
            {
                SetGuideStep(2, 270f);
            }
        }

        Modules.PlayAudioClipFree(Modules.audioSwipeMove, false);
        MoveHero(left);

        if (mesStartJump && !FlightActive)
        {
            return;
        }
        if (checkFalling)
        {
            return;
        }
        var mode = RunModes.Of(typeAniRun);
        if ((left ? mode?.Left : mode?.Right) is { } move)
        {
            CallAniNew(move);
        }
    }

    /// <summary>Starts a lane change one lane to the left or right.</summary>
    public void MoveHero(bool moveLeft)
    {
        if (handleJumpSkisWall != 0)
        {
            numberLaneNew = numberLaneOld;
            if ((moveLeft && handleJumpSkisWall == 1) || (!moveLeft && handleJumpSkisWall == 2))
            {
                return;
            }
        }
        ResetDown(false, false);
        speedMove = numSpeedAct * speedMoveLeftRight;
        CameraResetFollow();

        var p = transform.Position;
        oldPointBefore = new Vector3(moveLeftRight * numberLaneOld, p.Y, p.Z);
        doneMoveLeftRight = false;
        numberLaneNew = numberLaneOld + (moveLeft ? -1 : 1);
        sightCheckMove = numberLaneNew < numberLaneOld ? -1 : 1;
        stopMoveLeftRight = false;
        mesStartMove = true;
        addMoreMove = 0;
    }

    /// <summary>Moves the runner towards its new lane; called every frame.</summary>
    public void RunMoveHero()
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect)
        {
            mesStartMove = false;
        }
        if (!mesStartMove || stopMoveLeftRight)
        {
            return;
        }
        var p = transform.Position;
        float targetX = moveLeftRight * numberLaneNew;
        float x = MathUtil.MoveTowards(p.X, targetX, speedMove * Time.deltaTime);
        float edge = moveLeftRight * TrackEdgeLanes;
        if (Math.Abs(numberLaneNew) > 1 && MathF.Abs(x) >= edge)
        {
            // A move into the side meets the edge of the track, wall or no wall: the same graze and back-step as
            // a side wall, so the runner never runs off a block that has none.
            transform.Position = new Vector3(MathF.CopySign(edge, x), p.Y, p.Z);
            SideContact(numberLaneNew < 0, null);
            return;
        }
        transform.Position = new Vector3(x, p.Y, p.Z);
        if ((targetX - x) * sightCheckMove <= 0f)
        {
            SetDoneMoveLeftRight();
        }
    }

    /// <summary>Where the track's edge stands, in lanes from the middle: half a lane beyond the outer lanes.</summary>
    public const float TrackEdgeLanes = 1.5f;

    /// <summary>Ends a lane change in the new lane and runs the queued input.</summary>
    public void SetDoneMoveLeftRight()
    {
        handleJumpSkisWall = 0;
        RemoveSpeedSlow();
        mesStartMove = false;
        doneMoveLeftRight = true;
        var p = transform.Position;
        transform.Position = new Vector3(moveLeftRight * numberLaneNew, p.Y, p.Z);
        numberLaneOld = numberLaneNew;
        oldPointBefore = transform.Position;
        SetFallingAfterAction(true, true);
        AutoControlLast();
    }

    /// <summary>Runs the queued input, if any.</summary>
    public void AutoControlLast()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }
        switch (addMoreMove)
        {
            case 1:
                if (numberLaneOld != -1)
                {
                    MoveLeft(true);
                }
                break;
            case 2:
                if (numberLaneOld != 1)
                {
                    MoveRight(true);
                }
                break;
            case 3:
                MoveUp(true);
                break;
            case 4:
                MoveDown(true);
                break;
        }
    }

    /// <summary>
    /// After an action on the ground: back to normal physics, optionally pushed down, and when
    /// <paramref name="checkDown"/> finds no ground close below, the fall starts. True when it did.
    /// </summary>
    public bool SetFallingAfterAction(bool addFore, bool checkDown)
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect || FlightActive || mesStartJump)
        {
            return false;
        }
        SetRigibodyNormal();
        if (addFore)
        {
            AddForceHero(7f);
        }
        if (checkDown && !CheckNearGround(5.5f) && !isDown)
        {
            checkFalling = true;
            SetAniFalling();
            return true;
        }
        return false;
    }

    /// <summary>The x of the lane the runner left.</summary>
    public float GetOldPoint() => oldPointBefore.X;

    /// <summary>Trampoline, rocket or cable flight under way.</summary>
    private static bool FlightActive => Modules.useJumper || Modules.useRocket || Modules.useCable;

    private static bool GuideActive => Modules.gameGuide == "YES";
}
