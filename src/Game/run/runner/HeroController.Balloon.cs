using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Runner;

// The balloon flight: the pet rises under a balloon into the fog while the scene is swapped, hovers, sinks and
// lands, leaving the balloon behind for a moment.
public sealed partial class HeroController
{
    /// <summary>Seconds the balloon stays on the ground after the landing.</summary>
    private const float BalloonLeftBehindTime = 0.15f;

    /// <summary>Camera pitch lost per second of the climb, in degrees.</summary>
    private const float BalloonPitchPerSecond = 70f;

    /// <summary>Climb speed of the balloon in units per second.</summary>
    public float speedFlying = 1f;

    /// <summary>Seconds the balloon hovers at the top.</summary>
    public float timeFlying;

    /// <summary>Seconds hovered so far.</summary>
    public float runTimeFlying;

    /// <summary>The balloon has reached the top.</summary>
    public bool isFlying;

    /// <summary>The climb or the hover is under way.</summary>
    public bool mesFlyBalloon;

    /// <summary>The balloon of this flight; it stays on the ground after the landing.</summary>
    public GameObject? myHotAirBalloon;

    partial void ApplyBalloon(Vector3 pointXItems)
    {
        SetLaneFollowItem(pointXItems);
        RemoveEffectItemFly();
        mesStartMove = false;
        mesStartJump = false;
        mesStartBack = false;
        doneMoveLeftRight = true;
        doneJumpHero = true;
        doneBackHero = true;
        Modules.distanceEnemy = 2;
        Modules.statusGame = StatusGame.flyScene;
        Log.Info("Fly Scene");
        SetAniAddBalloon();
        (CameraFollow as CameraController)?.UpdateDeltaPoint(new Vector3(0f, 3f, 0f));
        if (Modules.hooks.resetAllItems != null)
        {
            Modules.hooks.resetAllItems();
        }
        else
        {
            HighItemsController.instance?.ResetAllItems();
        }
    }

    /// <summary>Every other flight ends, the balloon is put on and the rising clip plays.</summary>
    public void SetAniAddBalloon()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideSkisForFlight();
        if (Modules.useCable)
        {
            Modules.useCable = false;
            Modules.RemoveModelUseItem(RunnerRoot, "Cable");
        }
        if (Modules.useRocket)
        {
            Modules.useRocket = false;
            Modules.RemoveModelUseItem(RunnerRoot, "Rocket");
        }
        Modules.useJumper = false;
        Log.Info("Move Up Called");
        SetAniAfterFall();
        // A fresh balloon every flight: the one of the last flight may still stand on the track.
        var bone = Modules.GetChildByName(gameObject, RunnerParts.BoneBalloon)?.transform ?? transform;
        myHotAirBalloon = HotAirBalloonModel.Build(bone);
        LoadItem("Balloon");
        CallAniNew("MoveUp", TypeAniRun.balloonUp, false);
    }

    partial void FlyBalloon()
    {
        checkFalling = false;
        CameraResetFollow();
        Log.Info("Fly Ballon+" + numSpeedAct + "  " + speedBalloonFly);
        speedFlying = numSpeedAct * speedBalloonFly;
        var body = rigidbodyHero;
        if (body != null && !body.IsDestroyed)
        {
            body.isKinematic = true;
            body.useGravity = false;
            body.interpolation = RigidbodyInterpolation.None;
        }
        mesFlyBalloon = true;
        if (HeightFog is { } fog)
        {
            fog.TakeSceneFog();
            fog.enabled = true;
        }
        runTimeFlying = 0f;
    }

    partial void RunFlyBalloon()
    {
        if (!mesFlyBalloon)
        {
            return;
        }
        // Judged by the height at the start of the frame: a frame either climbs or, from the top, hovers.
        var p = transform.Position;
        if (p.Y < balloonHeight)
        {
            float y = MathUtil.MoveTowards(p.Y, balloonHeight, speedFlying * Time.deltaTime);
            transform.Position = new Vector3(p.X, y, p.Z);
            if (CameraFollow is { } cam)
            {
                cam.pitch = MathF.Max(0f, cam.pitch - BalloonPitchPerSecond * Time.deltaTime);
            }
            return;
        }
        if (!isFlying)
        {
            isFlying = true;
            // The new scene brings its own fog: it is the ground fog of the landing.
            var fog = HeightFog;
            fog?.ResetValue();
            Terrain?.SetNewScene(-1);
            fog?.TakeSceneFog();
        }
        runTimeFlying += Time.deltaTime;
        if (runTimeFlying >= timeFlying)
        {
            SetFallBalloon();
        }
    }

    /// <summary>The hover is over: the runner falls back to the new scene.</summary>
    public void SetFallBalloon()
    {
        RemoveSpeedSlow();
        isFlying = false;
        mesFlyBalloon = false;
        checkFalling = true;
        SetRigibodyNormal();
        (CameraFollow as CameraController)?.ResetDeltaPoint();
    }

    /// <summary>The balloon comes off the runner and the one left on the ground goes.</summary>
    public void DestroyBalloon()
    {
        UnLoadItem("Balloon");
        if (!EngineObject.IsNull(myHotAirBalloon))
        {
            GameObject.Destroy(myHotAirBalloon);
        }
        myHotAirBalloon = null;
    }

    partial void OnFlyLanding(Collision collision)
    {
        if (mesAniRunNow != TypeAniRun.balloonDriver)
        {
            return;
        }
        HandleOnTerrain();
        CallAniNew("MoveDown", TypeAniRun.balloonDown, false);
        if (!EngineObject.IsNull(myHotAirBalloon))
        {
            // The balloon stays where it came down and travels on with the block.
            myHotAirBalloon.transform.SetParent(collision.gameObject.transform, true);
        }
        CancelInvoke(nameof(DestroyBalloon));
        Invoke(nameof(DestroyBalloon), BalloonLeftBehindTime);
        if (HeightFog is { } fog)
        {
            fog.ResetValue();
            fog.enabled = false;
        }
    }

    /// <summary>The track of the run, found once when a sequence first changes the scene.</summary>
    private TerrainController? Terrain
    {
        get
        {
            if (_terrain == null || _terrain.IsDestroyed)
            {
                _terrain = GameObject.FindObjectOfType<TerrainController>();
            }
            return _terrain;
        }
    }

    [NonSerialized] private TerrainController? _terrain;

    private ChangeHeightFog? HeightFog
    {
        get
        {
            var cam = Zorvalee.Engine.Rendering.Camera.main;
            if (cam == null || cam.IsDestroyed)
            {
                return null;
            }
            var fog = cam.gameObject.GetComponent<ChangeHeightFog>();
            if (fog == null)
            {
                // Switched off until a flight: it would otherwise thin the fog of every run.
                fog = cam.gameObject.AddComponent<ChangeHeightFog>();
                fog.enabled = false;
            }
            return fog;
        }
    }
}
