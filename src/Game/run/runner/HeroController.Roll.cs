/*
 * Turns a down swipe into a roll and ends it again. MoveDown starts the roll or queues the swipe,
 * and the clip's end event reaches DownAnimationEnd, which stands the collider up through
 * ResetDown. The isDown flag ties both ends together: while set it blocks a second roll, and
 * without it ResetDown changes nothing.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Swipe down: a roll on the ground, a fast drop and a roll in the air.</summary>
    public void MoveDown(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }
        if (mesStartBack || isDown || !CheckAniAllowDown())
        {
            if (checkMoreMove)
            {
                addMoreMove = 4;
            }
            return;
        }
        if (GuideActive && Modules.stepGuide == 3)
        {
            SetGuideStep(4, null);
            Modules.runnerHooks.showDoubleTapHint?.Invoke();
        }

        Modules.PlayAudioClipFree(Modules.audioSwipeDown, false);
        SetRigibodyNormal();
        AddForceHero(20f);

        if (RunModes.Of(typeAniRun)?.Roll is { } roll)
        {
            CallAniNew(roll);
        }

        SetColliderHeight(0.5f);
        isDown = true;
        statusHero = StatusHero.down;
        mesStartJump = false;
        doneJumpHero = true;
        addMoreMove = 0;

        // Rolling during a wall ride also leaves the wall. The guard at the top ensured
        // mesStartBack was false, so if it is set here a back-step has begun meanwhile and a
        // second must not start.
        if (handleJumpSkisWall != 0)
        {
            GetCollWhenBack();
            if (!mesStartBack)
            {
                BackHero(1f);
                doneMoveLeftRight = true;
                stopMoveLeftRight = true;
            }
        }
    }

    /// <summary>Ends a roll: the collider stands up again. Returns whether that started a fall.</summary>
    public bool ResetDown(bool addFore, bool checkDown)
    {
        if (!isDown)
        {
            return false;
        }
        handleJumpSkisWall = 0;
        // Raises any speed factor below 1 to 1, including the 0 set by FireHero.
        RemoveSpeedSlow();
        isDown = false;
        SetColliderHeight(1f);
        return SetFallingAfterAction(addFore, checkDown);
    }

    /// <summary>Event at the end of the roll clip.</summary>
    public void DownAnimationEnd()
    {
        if (ResetDown(true, true) || overBonusRoad)
        {
            return;
        }
        statusHero = StatusHero.run;
        AutoControlLast();
    }

    /// <summary>
    /// Scales from the authored values, so repeated calls never accumulate: height 1 centred at 0.5
    /// becomes 0.5 centred at 0.25. Width stays untouched because flights change it.
    /// </summary>
    private void SetColliderHeight(float factor)
    {
        if (myCollider == null || myCollider.IsDestroyed)
        {
            return;
        }
        var s = myCollider.LocalScale;
        myCollider.LocalScale = new Vector3(s.X, originScaleY * factor, s.Z);
        var p = myCollider.LocalPosition;
        myCollider.LocalPosition = new Vector3(p.X, originPointY * factor, p.Z);
    }
}
