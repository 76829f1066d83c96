using System.Numerics;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>How far below a barrier's top a contact may lie and still count as landing on it.</summary>
    private const float LandingBelowTop = 1.5f;

    /// <summary>Side distance within which an obstacle counts as standing in the lane the runner came from.</summary>
    private const float SameLaneDistance = 1.5f;

    /// <summary>A solid contact begins: it is classified, and a contact from below while falling is a landing.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        var status = Modules.statusGame;
        if (status is not (StatusGame.play or StatusGame.flyScene))
        {
            checkEnterExitCol = collision.gameObject.InstanceId;
            return;
        }
        doneJumpHero = true;
        if (status != StatusGame.flyScene && handleJumpSkisWall == 0)
        {
            mesAniRunNow = TypeAniRun.none;
        }
        var part = collision.gameObject.GetComponent<BarrierInformation>();
        if (FireContact(collision.gameObject, part))
        {
            return;
        }
        typeCollider = Classify(collision, part);
        if (typeCollider == TypeCollider.bottom)
        {
            checkEnterExitCol = collision.gameObject.InstanceId;
        }
        if (FlightActive || Modules.useFire)
        {
            return;
        }
        if (typeCollider == TypeCollider.bottom)
        {
            if (checkFalling && status != StatusGame.flyScene)
            {
                HandleOnTerrain();
                if (!isDown)
                {
                    SetReturnRunBasic(false);
                }
            }
            else if (checkFalling)
            {
                OnFlyLanding(collision);
            }
            return;
        }
        RespondToContact(typeCollider, collision, part);
    }

    /// <summary>A solid contact ends: stepping off what the runner stands on starts a fall when no ground is close below.</summary>
    public void OnCollisionExit(Collision collision)
    {
        if (Modules.statusGame != StatusGame.play || collision.gameObject.InstanceId != checkEnterExitCol)
        {
            return;
        }
        if (mesStartMove || mesStartJump || mesStartBack)
        {
            return;
        }
        SetRigibodyNormal();
        AddForceHero(7f);
        if (!isDown && !CheckNearGround(5.5f))
        {
            checkFalling = true;
            SetAniFalling();
            CameraResetFollow();
        }
    }

    private TypeCollider Classify(Collision collision, BarrierInformation? part)
    {
        var kind = TypeCollider.front;
        var other = collision.transform;
        if (collision.contactCount > 0 && myCollider != null)
        {
            var point = collision.GetContact(collision.contactCount - 1).point;
            var local = myCollider.InverseTransformPoint(point);
            float threshold = isDown ? -0.1f : -0.4f;
            if (local.Y < threshold)
            {
                kind = TypeCollider.bottom;
                if (part != null && part.typeBarrier != TypeBarrier.neverFall && point.Y < collision.collider.bounds.max.Y - LandingBelowTop)
                {
                    // The face of the obstacle, well below its top: not a landing.
                    kind = TypeCollider.front;
                }
            }
            else if (local.X < -0.05f || local.X > 0.05f)
            {
                kind = local.X < 0f ? TypeCollider.left : TypeCollider.right;
                if (MathF.Abs(other.Position.X - oldPointBefore.X) < SameLaneDistance)
                {
                    kind = TypeCollider.front;
                }
            }
            else if (other.Position.Z < transform.Position.Z)
            {
                kind = TypeCollider.bottom;
            }
            else if (part != null && part.typeBarrier == TypeBarrier.neverFall && MathF.Abs(other.Position.X - oldPointBefore.X) < SameLaneDistance)
            {
                kind = TypeCollider.bottom;
            }
        }
        if (part == null)
        {
            return kind;
        }
        switch (part.typeBarrier)
        {
            case TypeBarrier.slowSpeed:
                return TypeCollider.slower;
            case TypeBarrier.alwaysFall:
                return WallSide(part, TypeCollider.front);
            default:
                return kind is TypeCollider.front or TypeCollider.bottom ? WallSide(part, kind) : kind;
        }
    }

    private static TypeCollider WallSide(BarrierInformation part, TypeCollider kind) =>
        part.isWallLeft ? TypeCollider.left : part.isWallRight ? TypeCollider.right : kind;

    /// <summary>Side, front and slow-down contacts: stumbles, wall rides, back-steps and crashes.</summary>
    partial void RespondToContact(TypeCollider kind, Collision collision, BarrierInformation? part);

    /// <summary>A landing during a flight between scenes (the balloon's).</summary>
    partial void OnFlyLanding(Collision collision);
}
