using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.State;
using Physics = Zorvalee.Engine.Physics.Physics;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Radius within which barriers are collected for the back-step's crash test.</summary>
    private const float BackCheckRadius = 15f;

    /// <summary>Steps back to the lane the runner left, at <paramref name="timeMore"/> times the back-step speed.</summary>
    public void BackHero(float timeMore)
    {
        RemoveForceHero(false);
        numberLaneNew = numberLaneOld;
        speedBack = numSpeedAct * speedMoveBack * timeMore;
        sightCheckBack = oldPointBefore.X < transform.Position.X ? -1 : 1;
        doneBackHero = false;
        var body = rigidbodyHero;
        if (body != null)
        {
            body.isKinematic = false;
            body.useGravity = false;
            body.interpolation = RigidbodyInterpolation.Interpolate;
        }
        mesStartBack = true;
        mesStartMove = false;
    }

    /// <summary>A back-step unless one runs already; the lane change is frozen.</summary>
    public void HandleBackHero(float timeMore)
    {
        if (mesStartBack)
        {
            return;
        }
        BackHero(timeMore);
        doneMoveLeftRight = true;
        stopMoveLeftRight = true;
    }

    /// <summary>Moves the runner back towards the lane it left; stepping into a collected barrier is a crash. Called every frame.</summary>
    public void RunBackHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
        {
            mesStartBack = false;
        }
        if (!mesStartBack)
        {
            return;
        }
        var p = transform.Position;
        for (int i = 0; i < listCollCheck.Count; i++)
        {
            var c = listCollCheck[i];
            if (EngineObject.IsNull(c) || !c.enabled || !c.gameObject.activeInHierarchy || !c.Contains(p))
            {
                continue;
            }
            if (Modules.useSkis)
            {
                RebornSkis();
            }
            else
            {
                ColliderWithBarrier(2);
            }
            mesStartBack = false;
            return;
        }
        float x = MathUtil.MoveTowards(p.X, oldPointBefore.X, speedBack * Time.deltaTime);
        transform.Position = new Vector3(x, p.Y, p.Z);
        if ((oldPointBefore.X - x) * sightCheckBack <= 0f)
        {
            SetDoneBackHero();
        }
    }

    /// <summary>Ends a back-step in the old lane with a stumble.</summary>
    public void SetDoneBackHero()
    {
        RemoveSpeedSlow();
        mesStartBack = false;
        handleJumpSkisWall = 0;
        doneBackHero = true;
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect || FlightActive)
        {
            return;
        }
        var p = transform.Position;
        transform.Position = new Vector3(oldPointBefore.X, p.Y, p.Z);
        SetRigibodyNormal();
        if (typeAniRun == TypeAniRun.runNormal && Modules.statusGame == StatusGame.play)
        {
            if (_random.Next(2) == 0)
            {
                CallAniNew("SideLeft", TypeAniRun.seeSideLeft);
            }
            else
            {
                CallAniNew("SideRight", TypeAniRun.seeSideRight);
            }
        }
        AddForceHero(7f);
    }

    /// <summary>Collects the barrier colliders near the runner into <see cref="listCollCheck"/>.</summary>
    public void GetCollWhenBack()
    {
        EnsureMasks();
        listCollCheck.Clear();
        int n = Physics.OverlapSphereNonAlloc(transform.Position, BackCheckRadius, _overlapBuffer, _barrierMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < n; i++)
        {
            listCollCheck.Add(_overlapBuffer[i]);
            _overlapBuffer[i] = null!;
        }
    }
}
