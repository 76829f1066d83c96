using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The runner. It never moves forward (the track does): it changes lane along x, jumps and falls along y under its
/// physics body, rolls by halving its collider and steps back to its previous lane after a graze. The behaviour is
/// split by concern over the HeroController.*.cs files; this file holds its fields with their defaults (the runner
/// factory puts the tuned values of <see cref="RunnerTuning"/> on top).
/// </summary>
public sealed partial class HeroController : Behaviour, IHeroController, ICollisionEnterHandler, ICollisionExitHandler
{
    // Identity.
    public string idHero = "001";
    public string codeBody = "N01";
    public float costHero = 10000f;
    public int indexChallenge = -1;
    public string valueChallenge = "";

    public StatusHero statusHero = StatusHero.run;

    /// <summary>The running mode: the run animation to return to.</summary>
    public TypeAniRun typeAniRun = TypeAniRun.runNormal;

    /// <summary>The animation last started.</summary>
    public TypeAniRun mesAniRunNow = TypeAniRun.none;

    // Lanes.
    /// <summary>Lane width: lane n stands at x = n × moveLeftRight.</summary>
    public float moveLeftRight = 5f;
    public float speedMoveLeftRight = 1f;
    public float speedMoveBack = 1f;
    public float numSpeedAni = 3f;
    /// <summary>Multiplies every movement speed.</summary>
    public float numSpeedAct = 2f;

    // Jump heights and speeds.
    public float jumpNormalHeight = 5f;
    public float speedJumpNormal = 1f;
    public float jumpPowerHeight = 7f;
    public float speedJumpPower = 1f;
    /// <summary>Rocket flight altitude (absolute).</summary>
    public float jumpRocketHeight = 20f;
    public float speedJumpRocket = 1f;
    /// <summary>Trampoline altitude (absolute).</summary>
    public float jumpJumperHeight = 20f;
    public float speedJumpJumper = 1f;
    /// <summary>Cable ride altitude (absolute).</summary>
    public float jumpCableHeight = 20f;
    public float speedJumpCable = 1f;
    /// <summary>Bonus-road leap altitude (absolute).</summary>
    public float jumpBonusHeight = 10f;
    public float speedJumpBonus = 1f;
    public float balloonHeight = 100f;
    public float speedBalloonFly = 1f;

    // The collider as authored, read when the object starts.
    public float originScaleX = 1f;
    public float originScaleY = 1f;
    public float originPointY = 0.5f;

    // Lane change.
    public int numberLaneOld;
    public int numberLaneNew;
    public bool mesStartMove;
    public bool doneMoveLeftRight = true;
    public bool stopMoveLeftRight;
    public float speedMove = 1f;
    /// <summary>+1 moving right, −1 moving left.</summary>
    public int sightCheckMove = 1;

    /// <summary>The one queued input: 0 none, 1 left, 2 right, 3 up, 4 down. A new input overwrites it.</summary>
    public int addMoreMove;

    // Jump.
    public bool mesStartJump;
    public bool doneJumpHero = true;
    /// <summary>Falling after an action; a landing ends it.</summary>
    public bool checkFalling;
    public float speedJump = 1f;
    /// <summary>Divides the rise speed; grows while rising so the rise slows down.</summary>
    public float timeBeginJump;
    public float maxHeightJump = 100f;
    /// <summary>Camera follow factor during the jump.</summary>
    public float timeLerpJump = 100f;
    public float timeFallJumper = 2f;
    public float timeFallPower = 0.3f;
    public float timeFallNormal = 0.2f;
    public float countTimeFallJumper;
    public float countTimeFallPower;
    public float countTimeFallNormal;

    // Roll.
    public bool isDown;

    // Back-step.
    public bool mesStartBack;
    public bool doneBackHero = true;
    public float speedBack = 1f;
    public int sightCheckBack = 1;

    /// <summary>Board wall-ride side: 0 none, 1 left wall, 2 right wall.</summary>
    public int handleJumpSkisWall;

    /// <summary>Where the runner stood in the lane it left.</summary>
    public Vector3 oldPointBefore;

    // Contacts.
    public TypeCollider typeCollider = TypeCollider.front;
    /// <summary>Engine id of the object the runner stands on; leaving it starts a fall.</summary>
    public int checkEnterExitCol;
    /// <summary>Barrier colliders near the runner, collected at the start of a back-step.</summary>
    public List<Collider> listCollCheck = new();
    public bool isCrash;

    /// <summary>The bonus road has ended (its last fall is under way).</summary>
    public bool overBonusRoad;

    /// <summary>Above 0 the object is a menu display copy and does not run.</summary>
    public int onlyShowMenu;

    // Parts of the runner object.
    /// <summary>Origin of the ground and ceiling rays.</summary>
    public Transform? pointCheckRay;
    /// <summary>The collider object that the roll shrinks.</summary>
    public Transform? myCollider;
    /// <summary>Fallback bone for item models whose own bone is missing.</summary>
    public Transform? magnetPoint { get; set; }
    public Animator? aniHero;
    public Rigidbody? rigidbodyHero;
    /// <summary>The board model hidden during a flight.</summary>
    public GameObject? skisHide;
    /// <summary>The board model attached to the runner.</summary>
    public GameObject? skisNow;
    /// <summary>The board template of this runner.</summary>
    public GameObject? mySkis;
    public bool isSkisEnabled;

    /// <summary>The runner's tuning asset; the shared one in <see cref="Modules.heroData"/> when unset.</summary>
    public HeroDataScriptable? heroData;

    /// <summary>The camera follow; looked up on the main camera when unset.</summary>
    public IRunnerCamera? cameraFollow;

    // Clips. Only their presence matters to the code: a missing fall clip suppresses that fall, and the number of
    // normal jump clips bounds the random jump variant.
    public AnimationClip? aniRunNormal;
    public AnimationClip? aniRunMagnet;
    public AnimationClip? aniRunSkis;
    public AnimationClip? aniRunSkisMagnet;
    public AnimationClip? aniRunRocket;
    public AnimationClip? aniRunRocketMagnet;
    public AnimationClip? aniRunCable;
    public AnimationClip? aniRunCableMagnet;
    public AnimationClip? aniRunJumper;
    public AnimationClip? aniRunBonus;
    public AnimationClip? aniRunFire;
    public List<AnimationClip> aniJumpNormal = new();
    public AnimationClip? aniJumpPower;
    public AnimationClip? aniJumpSkis;
    public AnimationClip? aniFallNormal;
    public AnimationClip? aniFallMagnet;
    public AnimationClip? aniFallSkis;
    public AnimationClip? aniFallSkisMagnet;
    public AnimationClip? aniFallRocket;
    public AnimationClip? aniFallJumper;
    public AnimationClip? aniFallCable;
    public AnimationClip? aniMoveLeft;
    public AnimationClip? aniMoveRight;
    public List<AnimationClip> aniDownNormal = new();
    public AnimationClip? aniDownSkis;
    public AnimationClip? aniSeeSideLeft;
    public AnimationClip? aniSeeSideRight;
    public AnimationClip? aniWallLeftSkis;
    public AnimationClip? aniWallRightSkis;
    public List<AnimationClip> aniCable = new();
    public AnimationClip? aniBalloonUp;
    public AnimationClip? aniBalloonDown;
    public AnimationClip? aniBalloonDriver;
    public AnimationClip? aniDieFront;
    public AnimationClip? aniDieBack;
    public AnimationClip? aniDieBackScene;
    public AnimationClip? aniDieCatch;
    public AnimationClip? aniIdleMenu;
    public AnimationClip? aniCallSkis;

    // Events received from the clips since the last frame.
    [NonSerialized] private bool _eventBalloonUpFinished;
    [NonSerialized] private bool _eventWaitingForReset;
    [NonSerialized] private bool _eventCrashFinished;

    [NonSerialized] private Random _random = new(RunnerTuning.RandomSeed);

    // Ray masks, built once.
    [NonSerialized] private int _rayMask;
    [NonSerialized] private int _terrainLayer = -1;
    [NonSerialized] private int _defaultLayer;
    [NonSerialized] private int _barrierMask;
    [NonSerialized] private Collider[] _overlapBuffer = new Collider[64];
}
