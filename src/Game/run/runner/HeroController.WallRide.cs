using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

// Side, front and slow-down contacts: the wall ride on the board, the graze that sends the runner back to
// its lane, and the crashes.
public sealed partial class HeroController
{
    /// <summary>How far from the lane it left the runner must be for a graze to send it back.</summary>
    private const float OffLaneTolerance = 0.05f;

    partial void RespondToContact(TypeCollider kind, Collision collision, BarrierInformation? part)
    {
        switch (kind)
        {
            case TypeCollider.left or TypeCollider.right:
                SideContact(kind == TypeCollider.left, part);
                break;
            case TypeCollider.front:
                if (Modules.useSkis)
                {
                    RebornSkis();
                }
                else if (part != null)
                {
                    Modules.PlayAudioClipFree(Modules.audioColliderDie, false);
                    ColliderWithBarrier((int)part.typeFalling);
                }
                break;
            case TypeCollider.slower:
                ColliderObjectSlowSpeed();
                break;
        }
    }

    private void SideContact(bool left, BarrierInformation? part)
    {
        if (!doneBackHero)
        {
            // Grazed again while stepping back: there is nowhere left to go.
            if (Modules.useSkis)
            {
                RebornSkis();
            }
            else
            {
                ColliderWithBarrier(2);
            }
            return;
        }
        if (handleJumpSkisWall != 0)
        {
            return;
        }
        if (Modules.useSkis && part != null && part.supportSkis)
        {
            StartWallRide(left);
            return;
        }
        if (mesStartMove || MathF.Abs(transform.Position.X - oldPointBefore.X) > OffLaneTolerance)
        {
            // The graze sends the runner back to the lane it came from; stepping into a barrier on the way is a crash.
            GetCollWhenBack();
            HandleBackHero(1f);
        }
        ColliderObjectSlowSpeed();
    }

    /// <summary>The board rides up along a wall on the side it touched.</summary>
    private void StartWallRide(bool left)
    {
        JumpHero();
        handleJumpSkisWall = left ? 1 : 2;
        bool magnet = Modules.useMagnet;
        if (left)
        {
            CallAniNew(magnet ? "LeftSkisWallMagnet" : "LeftSkisWall", magnet ? TypeAniRun.wallLeftSkisMagnet : TypeAniRun.wallLeftSkis);
        }
        else
        {
            CallAniNew(magnet ? "RightSkisWallMagnet" : "RightSkisWall", magnet ? TypeAniRun.wallRightSkisMagnet : TypeAniRun.wallRightSkis);
        }
        if (!EngineObject.IsNull(skisNow))
        {
            skisNow.GetComponentInChildren<PlaySparksSkis>(true)?.PlayParticle(left);
        }
        doneMoveLeftRight = true;
        stopMoveLeftRight = true;
    }
}
