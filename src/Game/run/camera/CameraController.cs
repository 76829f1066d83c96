using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Camera;

/// <summary>
/// The run's camera follow, on the main camera. It keeps the camera behind and above the followed object
/// (the runner) with critically damped smoothing of position and angles, lowers the view under roofs, can be
/// parked at a fixed view for a while, and glides to the finish view when the mission set is complete.
/// Positions and angles are written in the camera's parent space; the parent is the shake holder, which rests
/// at the world origin, so the shake adds on top of the follow instead of being overwritten by it.
/// </summary>
public sealed class CameraController : Behaviour, IRunnerCamera, IMainGameCamera
{
    /// <summary>Smoothing time of the follow in seconds; callers change it for jumps, flights and crashes.</summary>
    public float timeFollow { get; set; } = 0.25f;

    /// <summary>The normal smoothing time, taken from <see cref="timeFollow"/> when the camera starts.</summary>
    public float originTimeFollow = 0.25f;

    /// <summary>The normal offset from the followed object, captured when following begins.</summary>
    public Vector3 originDeltaPoint;

    /// <summary>The camera's position at the start of a run; the runner is at the origin then, so also its offset.</summary>
    public Vector3 originPoint = CameraTuning.OriginPoint;

    /// <summary>The camera's Euler angles at the start of a run.</summary>
    public Vector3 originAngle = CameraTuning.OriginAngle;

    public Vector3 deltaPoint;
    public Vector3 deltaAngle;
    public bool mesStartFollow;
    public Vector3 velocityPoint;
    public Vector3 velocityRotate;
    public GameObject? objectFollow;

    // Roof compression: inside a band of heightMaxAllow above the base the camera rises by only
    // 1 − 1/numConver of the followed object's rise.
    public float heightBasic = -1f;
    public float heightUnder = -20.7f;
    public float numConver = 2.5f;
    public float heightMaxAllow = 15f;

    /// <summary>False while the camera is parked.</summary>
    public bool allowFollow = true;

    /// <summary>The finish view is on: set when a run ends with the mission set complete, cleared when it closes.</summary>
    public static bool finishGame;

    public Vector3 offsetFinish = CameraTuning.OffsetFinish;
    public float speedFinish = 2f;

    /// <summary>Smoothing time of the glide to a gate's camera point.</summary>
    public const float GateGlideTime = 0.5f;

    /// <summary>How long the camera looks at a gate before it returns to the runner.</summary>
    public const float GateHoldTime = 2f;

    /// <summary>How far in height the camera may trail its place behind a flying runner.</summary>
    public const float FlightHeightLag = 0.5f;

    /// <summary>
    /// Where a flying runner sits below the view's centre, as a share of the half height (0 the centre, 1 the
    /// bottom edge): from the lower third down to near the edge.
    /// </summary>
    public static readonly Vector2 FlightLowBand = new(0.4f, 0.8f);

    /// <summary>Pitch of the view in degrees (−180…180); flights lower it while climbing.</summary>
    public float pitch
    {
        get => MathUtil.Wrap180(transform.LocalEulerAngles.X);
        set
        {
            var e = transform.LocalEulerAngles;
            transform.LocalEulerAngles = new Vector3(value, e.Y, e.Z);
        }
    }

    /// <summary>Clears the static finish flag (a fresh scene or test).</summary>
    public static void ResetStatics() => finishGame = false;

    protected override void Start()
    {
        allowFollow = true;
        originTimeFollow = timeFollow;
    }

    protected override void OnEnable() => CancelInvoke();

    protected override void OnDisable() => CancelInvoke();

    /// <summary>Back to the start view; following the runner begins 0.1 s later.</summary>
    public void CallStart()
    {
        CancelInvoke();
        deltaPoint = Vector3.Zero;
        deltaAngle = Vector3.Zero;
        velocityPoint = Vector3.Zero;
        velocityRotate = Vector3.Zero;
        allowFollow = true;
        // Hold the start view until the follow has its offsets again, rather than drifting towards a zero offset.
        mesStartFollow = false;
        ResetPointAngle();
        timeFollow = originTimeFollow;
        Invoke(nameof(CheckDoneAnimation), 0.1f);
    }

    /// <inheritdoc cref="CallStart"/>
    public void StartOver() => CallStart();

    /// <summary>Starts following the runner with the normal offsets; the camera's authored moves stop here.</summary>
    public void CheckDoneAnimation()
    {
        objectFollow = Modules.mainCharacter;
        if (gameObject.GetComponent<Animator>() is { } animator)
        {
            animator.enabled = false;
        }
        deltaPoint = originDeltaPoint = originPoint;
        deltaAngle = originAngle;
        mesStartFollow = true;
    }

    public void ResetPointAngle()
    {
        transform.LocalPosition = originPoint;
        transform.LocalEulerAngles = originAngle;
    }

    /// <summary>Parks the camera at a fixed view for <paramref name="timeStay"/> seconds, then glides back with <paramref name="newTimeFollow"/>.</summary>
    public void SetPointAngle(Vector3 newPoint, Vector3 newAngle, float timeStay, float newTimeFollow)
    {
        timeFollow = newTimeFollow;
        allowFollow = false;
        velocityPoint = Vector3.Zero;
        velocityRotate = Vector3.Zero;
        transform.LocalPosition = newPoint;
        transform.LocalEulerAngles = newAngle;
        CancelInvoke(nameof(StartAllowFollow));
        Invoke(nameof(StartAllowFollow), timeStay);
    }

    public void StartAllowFollow() => allowFollow = true;

    public void SetObjectFollow(GameObject? newObject) => objectFollow = newObject;

    public void UpdateDeltaPoint(Vector3 addMore) => deltaPoint += addMore;

    public void ResetDeltaPoint() => deltaPoint = originDeltaPoint;

    public void ResetTimeFollow() => timeFollow = originTimeFollow;

    /// <summary>
    /// Looks at a gate's camera point: glides there with 0.5 s smoothing and returns to the runner with the
    /// normal smoothing <see cref="GateHoldTime"/> seconds later. A runner that manages the return itself can
    /// call <see cref="SetObjectFollow"/> and set <see cref="timeFollow"/> instead.
    /// </summary>
    public void FollowGatePoint(GameObject? gatePoint)
    {
        if (EngineObject.IsNull(gatePoint))
        {
            return;
        }
        SetObjectFollow(gatePoint);
        timeFollow = GateGlideTime;
        CancelInvoke(nameof(FollowRunnerAgain));
        Invoke(nameof(FollowRunnerAgain), GateHoldTime);
    }

    /// <summary>Back from a gate's view to the runner with the normal smoothing.</summary>
    public void FollowRunnerAgain()
    {
        ResetTimeFollow();
        SetObjectFollow(Modules.mainCharacter);
    }

    protected override void LateUpdate()
    {
        if (!mesStartFollow || EngineObject.IsNull(objectFollow) || !allowFollow)
        {
            return;
        }
        if (Modules.debugKeys && Keyboard.GetKeyDown(Key.M))
        {
            finishGame = !finishGame;
        }

        var followed = objectFollow.transform;
        var followedPosition = followed.Position;
        var p = deltaPoint;
        if (RoofCompressionApplies())
        {
            p.Y = CompressedHeight(followedPosition.Y);
        }

        float dt = Time.deltaTime;
        if (finishGame)
        {
            transform.LocalPosition = Vector3.Lerp(transform.LocalPosition, followedPosition + offsetFinish, Math.Clamp(dt * speedFinish, 0f, 1f));
            return;
        }

        var goal = followedPosition + p;
        var position = MathUtil.SmoothDamp(transform.LocalPosition, goal, ref velocityPoint, timeFollow, dt);
        bool flight = InFlight();
        if (flight)
        {
            // The runner sets a slow follow for the climb; the height may still trail only a little behind, or
            // a climbing runner rises out of the view and is seen from below.
            float y = Math.Clamp(position.Y, goal.Y - FlightHeightLag, goal.Y + FlightHeightLag);
            if (y != position.Y)
            {
                position.Y = y;
                velocityPoint.Y = 0f;
            }
        }
        transform.LocalPosition = position;

        // Read back as −180…180 and smooth the short way round, so a yaw of 359.9° never spins the view.
        var current = transform.LocalEulerAngles;
        var target = followed.EulerAngles + deltaAngle;
        float vx = velocityRotate.X, vy = velocityRotate.Y, vz = velocityRotate.Z;
        var angles = new Vector3(
            MathUtil.SmoothDampAngle(MathUtil.Wrap180(current.X), target.X, ref vx, timeFollow, dt),
            MathUtil.SmoothDampAngle(MathUtil.Wrap180(current.Y), target.Y, ref vy, timeFollow, dt),
            MathUtil.SmoothDampAngle(MathUtil.Wrap180(current.Z), target.Z, ref vz, timeFollow, dt));
        if (flight)
        {
            float kept = KeepRunnerLow(angles.X, position, followedPosition);
            if (kept != angles.X)
            {
                angles.X = kept;
                vx = 0f;
            }
        }
        velocityRotate = new Vector3(vx, vy, vz);
        transform.LocalEulerAngles = angles;
    }

    /// <summary>
    /// A pitch near <paramref name="wanted"/> that keeps the runner between <see cref="FlightLowBand"/> below the
    /// view's centre (as a share of the half height): the flight lowers the pitch to look up the coin trail, but
    /// not so far that the runner drops out of the lower part of the screen.
    /// </summary>
    public float KeepRunnerLow(float wanted, Vector3 cameraPosition, Vector3 runnerPosition)
    {
        float ahead = MathF.Max(0.1f, runnerPosition.Z - cameraPosition.Z);
        float below = MathF.Atan2(cameraPosition.Y - runnerPosition.Y, ahead) * MathUtil.Rad2Deg;
        float fov = gameObject.GetComponent<Zorvalee.Engine.Rendering.Camera>()?.fieldOfView ?? 60f;
        float halfTan = MathF.Tan(fov * MathUtil.Deg2Rad / 2f);
        float least = below - MathF.Atan(FlightLowBand.Y * halfTan) * MathUtil.Rad2Deg;
        float most = below - MathF.Atan(FlightLowBand.X * halfTan) * MathUtil.Rad2Deg;
        return Math.Clamp(wanted, least, most);
    }

    // A rocket, cable or trampoline flight of the runner itself (a gate's view and the finish view are authored).
    private bool InFlight() =>
        (Modules.useRocket || Modules.useCable || Modules.useJumper) && objectFollow == Modules.mainCharacter;

    /// <summary>The height offset for a followed object at height <paramref name="y"/> under a roof.</summary>
    public float CompressedHeight(float y)
    {
        float baseHeight = y < heightBasic ? heightUnder : heightBasic;
        return y < baseHeight + heightMaxAllow ? deltaPoint.Y - (y - baseHeight) / numConver : deltaPoint.Y;
    }

    // Under a roof (the hoverbike is not allowed) and not in a flight or a bonus scene. A gate's camera point
    // is an authored view, so only the runner itself is compressed.
    private bool RoofCompressionApplies()
    {
        if (Modules.useJumper || Modules.useRocket || Modules.useCable || Modules.allowUseHoverbike)
        {
            return false;
        }
        if (Modules.statusGame == StatusGame.flyScene || objectFollow != Modules.mainCharacter)
        {
            return false;
        }
        return objectFollow!.GetComponent<IBonusRoadRunner>() is not { hideMeshBonus: true };
    }
}
