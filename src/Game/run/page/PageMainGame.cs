using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// The behaviour on the main camera page ("CamContent" under <see cref="containMainGame"/>). It registers the
/// scene's panels in <see cref="Modules"/>, turns touches into swipes and double taps, sets up each run (reset,
/// runner and chaser, the intro), builds the in-run buy buttons, shows the score to beat, answers the back key
/// with the pause page and hosts the older menu boxes. Split by concern over the PageMainGame.*.cs files; this
/// one holds the fields and the frame loop.
/// </summary>
public sealed partial class PageMainGame : Behaviour, IMainGamePage
{
    /// <summary>Runner and chaser speed while they walk to their places in the intro, units per second.</summary>
    public const float IntroMoveSpeed = 7.5f;

    /// <summary>Taps closer than this after a reset are the tail of the tap that ended the last page.</summary>
    public const float TapGuardSeconds = 0.5f;

    /// <summary>A second touch within this time (and <see cref="DoubleTapReferencePixels"/>) takes the board.</summary>
    public const float DoubleTapSeconds = 0.25f;

    public const float DoubleTapReferencePixels = 10f;

    /// <summary>Where <see cref="oldTap"/> points when there is no pending single tap.</summary>
    public static readonly Vector2 NoTap = new(-1000f, -1000f);

    // Scene references, copied into Modules when the page wakes.
    public GameObject? containMainGame;
    public GameObject? containHeroConstruct;
    public GameObject? containAchievement;
    public GameObject? containShopItem;
    public GameObject? containHighScore;
    public GameObject? containOpenBox;
    public GameObject? containUIMenu;
    public GameObject? containUIPlay;
    public GameObject? textCoinPlay;
    public GameObject? textScorePlay;
    public GameObject? textXPointPlay;
    public GameObject? textHighScore;
    public GameObject? textFBName;
    public GameObject? containMesItems;
    public GameObject? containButtonBuy;
    public GameObject? containEffectAddPoint;
    public GameObject? panelShowEatItemsLeft;
    public GameObject? panelShowEatItemsRight;
    /// <summary>Template of an in-run buy button.</summary>
    public GameObject? panelShowBuyItems;
    public GameObject? panelEffectAddPoint;
    public GameObject? panelHighScoreNow;
    public GameObject? panelViewEnemy;
    public GameObject? panelGameGuide;
    public GameObject? panelMissions;
    public GameObject? panelChallenge;
    public GameObject? panelBonus;
    public GameObject? panelCrackGlass;
    public GameObject? panelFakeCity;
    /// <summary>The chaser template.</summary>
    public GameObject? enemyLeft;
    public GameObject? itemShoeLeft;
    public GameObject? itemShoeRight;
    public GameObject? itemMagnet;
    public GameObject? itemRocket;
    public GameObject? itemCable;
    // The chaser waits at its run place behind the runner: from further back it would cross the camera's near field.
    public Vector3 pointStartEnemyLeft = new(-0.9f, 0f, -2.6f);
    public Vector3 pointStartEnemyRight = new(1.2f, 0f, -6f);
    public GameObject? mesSaveMeBox;
    public GameObject? mesPauseGame;
    public GameObject? mesCountTime;
    public GameObject? mesNotEnoughKey;
    public GameObject? getSkisBox;
    public GameObject? getKeysBox;
    public GameObject? missionsBox;
    public GameObject? challengeBox;
    public GameObject? rateBox;
    public GameObject? shareFBBox;
    public GameObject? inviteFBBox;
    public GameObject? networkBox;
    public GameObject? roomBox;
    public GameObject? bonusFirstBox;
    public GameObject? findOpponentsBox;
    public GameObject? resultOnlineBox;
    public GameObject? panelBGEffectBonus;
    public GameObject? panelTextEffectBonus;
    public GameObject? panelTextEffectWinLose;
    public GameObject? parSpeedFly;
    public GameObject? parReborn;
    public GameObject? parSkisCollider;
    public GameObject? parentResultOnline;
    /// <summary>Camera rig moved to the runner's ground height at each new runner.</summary>
    public GameObject? parentCam;
    public Text? textNeedKeys;
    public Text? textTotalKeySave;
    public Text? textTapToPlay;
    public Text? textButApply;
    public Text? textButCancel;
    public Text? textFindOpponents;
    public Text? textTitleBonusFirst;
    public Text? textContentBonusFirst;
    public Text? textButtonBonusFirst;
    public Image? fbAvatar;

    /// <summary>Shown as the score-to-beat avatar when the player has no picture.</summary>
    public Texture2D? iconAvatarNull;

    /// <summary>Icons of the in-run buy buttons.</summary>
    public Texture2D? iconHeadStart;
    public Texture2D? iconScoreBooster;

    // Collaborators of later systems; each is skipped when absent.
    public IMainGameRouter? router;
    public IMainGameBridge? bridge;
    public IMainGameMissions? missionPage;
    public IMainGameCamera? cameraFollow;
    public TerrainController? terrainController;

    /// <summary>Asks the ad orchestration to prepare an interstitial in advance.</summary>
    public Action? requestInterstitial;

    /// <summary>The page's own animator ("TriReset" back to the menu pose, "TriPlay" the intro camera move).</summary>
    public Animator? aniPage;

    /// <summary>Where the pointer is, in screen pixels; the engine pointer unless a test or host swaps it.</summary>
    public Func<Vector2> pointerPosition = () => Pointer.Position;

    // Run set-up and input state.
    public float lastResetTime;
    public Vector2 startPos;
    public Vector2 oldTap = Vector2.Zero;
    public float minSwipeDistX = 50f;
    public float minSwipeDistY = 50f;
    public float originSwipeDistX = 50f;
    public float originSwipeDistY = 50f;
    public bool firstSwipe;
    public string oldSwipe = "";
    public int maxTime = 5;
    public int Runtime;
    public bool mesAniStart;
    public float timeAniStart = 1f;
    public float runTimeAniStart;
    public GameObject? createEnemyLeft;
    public Vector3 pointHeroTarget = new(0f, -1000f, 0f);
    public Vector3 pointEnemyLeftTarget = new(0f, -1000f, 0f);

    // Screen recording: 0 stopped, 1 recording, 2 paused.
    public int statusRecord;
    public Image? imgRecordIcon;
    public Color colorRecordStop = Color.white;
    public Color colorRecordStart = new(1f, 0.25f, 0.25f, 1f);

    private RunnerLink? _runner;
    private int _lastSkis = -1;
    private int _lastKeys = -1;

    /// <summary>The runner of this run, or null before the first is created.</summary>
    public RunnerLink? runner => _runner is { IsAlive: true } ? _runner : null;

    protected override void Awake()
    {
        originSwipeDistX = minSwipeDistX;
        originSwipeDistY = minSwipeDistY;
        Modules.pageMainGame = this;
        Modules.UpdateValueSensitivity();
        RegisterSceneReferences();
        ChangeAllLanguage();
    }

    protected override void Start()
    {
        InvokeRepeating(nameof(EffectAddSkisKeys), 2f, 2f);
        ResetGame(false);
    }

    protected override void Update()
    {
        if (Time.timeScale == 0f)
        {
            // A finger held through the pause must not fire a swipe the moment the run resumes.
            firstSwipe = false;
            oldSwipe = "";
        }
        else if (Keyboard.BackPressed && Modules.statusGame == StatusGame.play && CheckNoMessageShow())
        {
            ButtonPauseGameClick();
        }

        if (mesAniStart)
        {
            RunIntro(Time.deltaTime);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Modules.pageMainGame, this))
        {
            Modules.pageMainGame = null;
        }
    }

    /// <summary>In the menu, notices board and key totals changing (the follow-up displays are the menu's).</summary>
    public void EffectAddSkisKeys()
    {
        if (Modules.statusGame != StatusGame.menu)
        {
            return;
        }
        if (_lastSkis != Modules.totalSkis || _lastKeys != Modules.totalKey)
        {
            _lastSkis = Modules.totalSkis;
            _lastKeys = Modules.totalKey;
            UpdateKeys();
        }
    }

    private static bool Alive(GameObject? go) => !EngineObject.IsNull(go);

    private static bool Shown(GameObject? go) => Alive(go) && go!.activeInHierarchy;

    private static void SetShown(GameObject? go, bool shown)
    {
        if (Alive(go))
        {
            go!.SetActive(shown);
        }
    }
}
