using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Physics = Zorvalee.Engine.Physics.Physics;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    private const float RayLength = 500f;

    private const int GroundRayAttempts = 6;

    /// <summary>Height of the walkable ground under the middle lane (0 when none is found).</summary>
    public float GetGroundNear()
    {
        EnsureMasks();
        var origin = new Vector3(0f, RayOrigin.Y, 0f);
        for (int i = 0; i < GroundRayAttempts; i++)
        {
            if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, RayLength, _rayMask, QueryTriggerInteraction.Ignore))
            {
                return 0f;
            }
            var part = hit.gameObject!.GetComponent<BarrierInformation>();
            if ((hit.gameObject.layer == _terrainLayer && part == null) || (part != null && part.neverDestroy))
            {
                return hit.point.Y;
            }
            origin = new Vector3(0f, hit.point.Y - 0.1f, 0f);
        }
        return 0f;
    }

    /// <summary>True when ground lies within <paramref name="heightCheck"/> below the ray origin, or nothing at all lies below.</summary>
    public bool CheckNearGround(float heightCheck)
    {
        EnsureMasks();
        if (!Physics.Raycast(RayOrigin, -Vector3.UnitY, out var hit, RayLength, _rayMask, QueryTriggerInteraction.Ignore))
        {
            return true;
        }
        bool? trap = null;
        CheckBonusRoadTrap(hit, ref trap);
        if (trap.HasValue)
        {
            return trap.Value;
        }
        return hit.distance <= heightCheck;
    }

    /// <summary>Every 0.5 s: the head start may only be bought with open sky above.</summary>
    public void CheckCeintBlock()
    {
        if (Modules.statusGame != StatusGame.play || GuideActive || Modules.useBonus)
        {
            return;
        }
        if (!RaycastUp(out var hit))
        {
            Modules.SetAllowHoverbike(true);
        }
        else if (hit.gameObject!.layer != _defaultLayer)
        {
            Modules.SetAllowHoverbike(false);
        }
    }

    /// <summary>The landing: the jump or fall is over and the runner runs on what it stands on.</summary>
    public void HandleOnTerrain()
    {
        oldPointBefore = new Vector3(LaneX, transform.Position.Y, 0f);
        mesStartJump = false;
        doneJumpHero = true;
        checkFalling = false;
        CameraResetFollow();
        statusHero = StatusHero.run;
    }

    private bool RaycastUp(out RaycastHit hit)
    {
        EnsureMasks();
        return Physics.Raycast(RayOrigin, Vector3.UnitY, out hit, RayLength, _rayMask, QueryTriggerInteraction.Ignore);
    }

    private Vector3 RayOrigin => pointCheckRay != null && !pointCheckRay.IsDestroyed ? pointCheckRay.Position : transform.Position + new Vector3(0f, 0.5f, 0f);

    // The runner's own layers never answer its rays.
    private void EnsureMasks()
    {
        if (_terrainLayer >= 0)
        {
            return;
        }
        _terrainLayer = Layers.NameToLayer("ZRB-Terrain");
        _defaultLayer = Layers.NameToLayer("Default");
        _rayMask = ~Layers.GetMask("ZRB-Hero", "UI");
        _barrierMask = Layers.GetMask("ZRB-Barrier");
    }

    /// <summary>A bonus-road trap under the runner counts as ground unless it is open; leaves <paramref name="result"/> unset for other ground.</summary>
    partial void CheckBonusRoadTrap(RaycastHit hit, ref bool? result);
}
