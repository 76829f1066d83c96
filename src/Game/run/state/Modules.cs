using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// The game's one shared state: persistent totals, the run in progress, power-ups, settings, and the scene
/// objects and sound clips the in-game page registers when its scene starts (never owned here). Every
/// default lives in <see cref="ResetState"/>, which the static constructor runs once.
/// </summary>
public static partial class Modules
{
    /// <summary>Highest upgrade level of a power-up.</summary>
    public const int maxLevelItem = 10;

    public const int maxHoverboard = 9999;

    public const int maxHeadstart = 10;

    public const int maxScorebooster = 7;

    /// <summary>Seed of the game state's random draws (bonus amounts, generated network names).</summary>
    public const int RandomSeed = 7321;

#pragma warning disable CS8618 // Reference fields are assigned by ResetState, run from the static constructor.

    // Run status.
    public static StatusGame statusGame;
    public static bool startBonusRoad;

    // Persistent totals.
    /// <summary>Data version; a change clears the stored terrain position at load.</summary>
    public static int versionCode;
    public static int totalKey;
    public static int totalCoin;
    public static int totalGem;
    /// <summary>Best score.</summary>
    public static float totalScore;
    /// <summary>The score to beat shown during a run.</summary>
    public static float totalScoreNow;
    /// <summary>Boards (skis).</summary>
    public static int totalSkis;
    public static int totalScoreBooster;
    public static int totalHeadStart;
    /// <summary>Mystery boxes picked up in the current run.</summary>
    public static int totalMysteryBox;
    public static List<string> listHeroUnlock;
    public static List<string> listSkisUnlock;
    public static string codeHeroUse;
    public static string codeSkisUse;
    public static int levelUpgradePower;
    public static int levelUpgradeMagnet;
    public static int levelUpgradeRocket;
    public static int levelUpgradeXPoint;
    public static int levelUpgradeCable;
    public static int levelUpgradeSkis;

    // Run counters.
    public static int timePlayer;
    /// <summary>Coins picked up in this run.</summary>
    public static int coinPlayer;
    public static int enemyHit;
    public static float scorePlayer;
    /// <summary>Score multiplier.</summary>
    public static int xPointPlayer;
    public static int numberXpoint;
    /// <summary>Continues used in this run.</summary>
    public static int timeSaveMe;

    // Speed.
    public static float speedGame;
    public static float maxSpeedGame;
    public static float moreSpeedAni;
    public static float maxSpeedAni;
    public static float speedSlowCollider;
    public static float speedAddUseRocket;
    public static float speedAddMoreUse;
    public static float stopRunningSpeed;

    // Power-ups in use.
    public static bool useSkis;
    public static bool usePower;
    public static bool useMagnet;
    public static bool useFire;
    public static bool useRocket;
    public static bool useJumper;
    public static bool useXPoint;
    public static bool useCable;
    public static bool useBonus;
    /// <summary>False locks the head-start buy button.</summary>
    public static bool allowUseHoverbike;

    // Power-up duration ranges in seconds (lower, upper) at level 0.
    public static Vector2 timeUseSkis;
    public static Vector2 timeUsePower;
    public static Vector2 timeUseMagnet;
    public static Vector2 timeUseRocket;
    public static Vector2 timeUseXPoint;
    public static Vector2 timeUseCable;
    /// <summary>Seconds added to both bounds per upgrade level.</summary>
    public static float timeAddPerLevel;

    // Chaser.
    /// <summary>2 far, 1 close, 0 caught.</summary>
    public static int distanceEnemy;
    public static float timeFarEnemy;

    // Distances and run flags.
    public static float rangeReborn;
    public static float rangeRunObj;
    public static float rangeShowCoin;
    public static float rangeTakeOff;
    public static float rangeHireBack;
    public static float timeShowChest;
    public static bool runAffterDownBonus;
    public static bool runGameOverEffect;
    public static bool getPointFirst;
    public static bool showScorePlay;
    public static bool autoTapPlay;
    public static bool missionCompleted;
    /// <summary>Online head-to-head view; nothing switches it on.</summary>
    public static bool startViewOnline;
    /// <summary>Page the mystery box returns to ("ShowAchievement", "ShopItems").</summary>
    public static string nextPageOpenBox;

    // Terrain resume point.
    public static int indexTypeTerrain;
    public static int indexRunTerrain;
    public static float pointRunTerrain;
    public static float pointHeroTerrain;
    public static string listCodeTerrain;

    // Settings.
    /// <summary>Index into the template language table.</summary>
    public static int indexLanguage;
    /// <summary>1 on, 0 off.</summary>
    public static int volumeBackground;
    /// <summary>1 on, 0 off.</summary>
    public static int volumeAction;
    public static float musicVolume;
    public static int reducedEffect;
    public static int skyEffect;
    public static int valueSensitivity;
    public static int countryEnemy;
    public static int curvedWorld;
    public static int clickRate;
    public static int totalUseGame;
    public static int autoCheckLang;
    /// <summary>"YES" while the first-run swipe guide is still to be shown.</summary>
    public static string gameGuide;
    public static int stepGuide;
    public static string bossMode;

    // Interstitial pacing and the old video reward.
    public static int timeShowInterstitial;
    public static int runTimeShowInterstitial;
    /// <summary>"Skis" or "Key".</summary>
    public static string itemBonusViewAds;
    public static Vector2 numberSkisBonus;
    public static Vector2 numberKeyBonus;

    // Coin sound pitch.
    public static float maxPitchCoin;
    public static float minPitchCoin;
    public static float pitchCoin;
    public static float numChangePith;
    public static float oldTime;
    public static float oldTimePlayCoin;

    // Sharing, invites and the score server.
    /// <summary>Runner unlocked by a completed share.</summary>
    public static string codeHeroReward;
    /// <summary>Board granted with the first-win bonus.</summary>
    public static string codeSkisReward;
    public static int coinBonusInvite;
    public static int coinMaxInvite;
    /// <summary>"No" until the social login bonus was granted.</summary>
    public static string bonusFacebook;
    public static string shareTitle;
    public static string linkStoreGame;
    public static string linkIconGame;
    public static string linkChange;
    public static string linkShortFB;
    public static string linkPost;
    public static string linkGet;
    public static string linkGetCountry;
    public static string linkGetDataMultiplayer;
    public static string linkGetMissions;
    public static string linkGetChallenge;
    /// <summary>Polling step of score-server requests, seconds.</summary>
    public static float requestTime;
    /// <summary>Time-out of score-server requests, seconds.</summary>
    public static float maxTime;
    public static Vector2 refScreenSize;
    /// <summary>The social network's first name; "Null" until known.</summary>
    public static string fbName;
    public static string namePlayOnline;
    public static string nameRoomOnline;
    public static int bonusFirst;
    public static int bonusWin;
    public static int totalWin;
    /// <summary>Type of the last banner message; -1 before the first.</summary>
    public static int oldTypeMessage;

    // Mission and challenge state.
    public static eMissionType missionType;
    public static eRewardType rewardType;
    public static int missionItemRequried;
    public static int missionRewardQuantity;
    public static int missionMaxForEach;
    /// <summary>Stars of the current mission won in this run.</summary>
    public static int indexMissionEach;
    public static int runItemMissions;
    public static int lastMissionEachCount;
    public static string dataMissionsUse;
    public static string dataMissionsNew;
    public static string dataMissionsOld;
    public static string dataChallengeUse;
    public static string dataChallengeNew;
    public static string dataChallengeOld;
    public static bool newMissions;
    public static bool newChallenge;
    public static bool autoGetMissions;
    public static bool autoGetChallenge;
    public static int indexBonusChallenge;
    public static int totalBonusChallenge;
    public static List<string> listTextRequire;
    public static List<string> listTextColect;

    // Scene references (registered by the in-game page).
    /// <summary>The runner's controller; looked up once and kept.</summary>
    public static IHeroController? heroController;
    /// <summary>The runner's data asset (animation-speed factor).</summary>
    public static HeroDataScriptable? heroData;

    // The runner object.
    public static GameObject? mainCharacter;
    public static GameObject? itemSkis;
    public static GameObject? itemShoeLeft;
    public static GameObject? itemShoeRight;
    public static GameObject? itemMagnet;
    public static GameObject? itemRocket;
    public static GameObject? itemCable;

    // Texts.
    public static GameObject? textCoinPlay;
    public static GameObject? textScorePlay;
    public static GameObject? textXPointPlay;
    public static GameObject? textHighScore;

    // Power-up timer panel templates (left and right column) and panels.
    public static GameObject? panelShowEatItemsLeft;
    public static GameObject? panelShowEatItemsRight;
    public static GameObject? panelEffectAddPoint;
    public static GameObject? panelHighScoreNow;
    public static GameObject? panelViewEnemy;
    public static GameObject? panelGameGuide;
    public static GameObject? panelMissions;
    public static GameObject? panelChallenge;
    public static GameObject? panelBonus;
    public static GameObject? panelCrackGlass;
    public static GameObject? panelBGEffectBonus;
    public static GameObject? panelTextEffectBonus;
    public static GameObject? panelTextEffectWinLose;
    public static GameObject? parentResultOnline;
    public static GameObject? panelFakeCity;

    // Containers (containMesItems holds the timer panels, containButtonBuy the in-run buy buttons).
    public static GameObject? containMesItems;
    public static GameObject? containButtonBuy;
    public static GameObject? containEffectAddPoint;
    public static GameObject? containMainGame;
    public static GameObject? containHeroConstruct;
    public static GameObject? containAchievement;
    public static GameObject? containShopItem;
    public static GameObject? containHighScore;
    public static GameObject? containOpenBox;

    // Message boxes.
    public static GameObject? mesSaveMeBox;
    public static GameObject? mesNotEnoughKey;
    public static GameObject? bonusFirstBox;
    public static GameObject? resultOnlineBox;

    // Pools.
    public static GameObject? listResources;
    public static GameObject? poolTerrains;
    public static GameObject? poolOthers;

    // Particles.
    public static GameObject? parReborn;
    public static GameObject? parSkisCollider;
    public static GameObject? parSpeedFly;

    // Runner lists by skin family, and the boards.
    public static List<GameObject> listHeroToUse = new();
    public static List<GameObject> listSuperHero = new();
    public static List<GameObject> listEgyptHero = new();
    public static List<GameObject> listUnicornHero = new();
    public static List<GameObject> listSkisUse = new();

    // Sound clips.
    public static AudioClip? audioBackgrond;
    public static AudioClip? audioRoadBonus;
    public static AudioClip? audioBackgroundMenu;
    public static AudioClip? audioBackgroundJingle;
    public static AudioClip? audioBackgroundGamePlay1;
    public static AudioClip? audioBackgroundGamePlay2;
    public static AudioClip? audioBackgroundGamePlay3;
    public static AudioClip? audioButton;
    public static AudioClip? audioTapPlay;
    public static AudioClip? audioOpenBox;
    public static AudioClip? audioSwipeMove;
    public static AudioClip? audioSwipeUp;
    public static AudioClip? audioSwipeDown;
    public static AudioClip? audioUpSkis;
    public static AudioClip? audioCollider;
    public static AudioClip? audioColliderDie;
    public static AudioClip? audioSurprise;
    public static AudioClip? audioShowMessage;
    public static AudioClip? audioRocket;
    public static AudioClip? audioCable;
    public static AudioClip? audioTrapoline;
    public static AudioClip? audioBrokenGlass;
    public static AudioClip? audioParReborn;
    public static AudioClip? audioParColSkis;
    public static AudioClip? audioBonusText;
    public static AudioClip? audioEatBonusBox;
    public static AudioClip? audioPoStart;
    public static AudioClip? audioPoNear;
    public static AudioClip? audioPoFar;
    public static AudioClip? audioStarAttached;
    public static AudioClip? audioOuch;
    public static AudioClip? audioChestBoxFall;
    public static AudioClip? audioSlideUILeft;
    public static AudioClip? audioMissionComHit;
    public static AudioClip? audioMissionActHit;
    public static AudioClip? audioChallengeUnlock;
    public static AudioClip? audioPopUp;
    public static AudioClip? audioSaveMe;
    public static AudioClip? audioWinner;
    public static AudioClip? audioKick;
    public static AudioClip? audioHighScoreLanding;
    public static AudioClip? audioHighScoreLanded;

    /// <summary>Pool of sound sources for one-shot effects.</summary>
    public static List<AudioSource> audioSource;

    /// <summary>Calls into behaviours of other scenes and systems; empty until they register.</summary>
    public static RunHooks hooks;

    /// <summary>Widget adapter of the UI layer; null skips text, image and animator calls.</summary>
    public static IRunWidgets? widgets;

    /// <summary>Seeded source of the game state's random draws.</summary>
    public static Random random;

    static Modules() => ResetState();

#pragma warning restore CS8618

    /// <summary>Restores every field to its default: the state of a fresh process before anything is loaded.</summary>
    public static void ResetState()
    {
        statusGame = StatusGame.menu;
        startBonusRoad = false;

        versionCode = 2;
        totalKey = 10;
        totalCoin = 0;
        totalGem = 0;
        totalScore = 100f;
        totalScoreNow = 0f;
        totalSkis = 5;
        totalScoreBooster = 0;
        totalHeadStart = 0;
        totalMysteryBox = 0;
        listHeroUnlock = new List<string> { "001" };
        listSkisUnlock = new List<string> { "001" };
        codeHeroUse = "001";
        codeSkisUse = "001";
        levelUpgradePower = 0;
        levelUpgradeMagnet = 0;
        levelUpgradeRocket = 0;
        levelUpgradeXPoint = 0;
        levelUpgradeCable = 0;
        levelUpgradeSkis = 0;

        timePlayer = 0;
        coinPlayer = 0;
        enemyHit = 0;
        scorePlayer = 0f;
        xPointPlayer = 1;
        numberXpoint = 1;
        timeSaveMe = 0;

        speedGame = 0.78f;
        maxSpeedGame = 1.5f;
        moreSpeedAni = 0f;
        maxSpeedAni = 1.75f;
        speedSlowCollider = 0f;
        speedAddUseRocket = 2f;
        speedAddMoreUse = 1f;
        stopRunningSpeed = 1f;

        ClearPowerUps();
        allowUseHoverbike = true;
        timeUseSkis = new Vector2(10f, 12f);
        timeUsePower = new Vector2(5f, 10f);
        timeUseMagnet = new Vector2(5f, 10f);
        timeUseRocket = new Vector2(5f, 10f);
        timeUseXPoint = new Vector2(5f, 10f);
        timeUseCable = new Vector2(5f, 10f);
        timeAddPerLevel = 3f;

        distanceEnemy = 1;
        timeFarEnemy = 5f;

        rangeReborn = 100f;
        rangeRunObj = 100f;
        rangeShowCoin = 50f;
        rangeTakeOff = 30f;
        rangeHireBack = 10f;
        timeShowChest = 1.5f;
        runAffterDownBonus = false;
        runGameOverEffect = false;
        getPointFirst = false;
        showScorePlay = false;
        autoTapPlay = false;
        missionCompleted = false;
        startViewOnline = false;
        nextPageOpenBox = "";

        indexTypeTerrain = 0;
        indexRunTerrain = 0;
        pointRunTerrain = 0f;
        pointHeroTerrain = 0f;
        listCodeTerrain = "";

        indexLanguage = 0;
        volumeBackground = 1;
        volumeAction = 1;
        musicVolume = 0.7f;
        reducedEffect = 0;
        skyEffect = 0;
        valueSensitivity = 60;
        countryEnemy = 1;
        curvedWorld = 1;
        clickRate = 0;
        totalUseGame = 0;
        autoCheckLang = 1;
        gameGuide = "YES";
        stepGuide = 0;
        bossMode = "NO";

        timeShowInterstitial = 2;
        runTimeShowInterstitial = 0;
        itemBonusViewAds = "Skis";
        numberSkisBonus = new Vector2(1f, 3f);
        numberKeyBonus = new Vector2(1f, 2f);

        maxPitchCoin = 0.95f;
        minPitchCoin = 0.75f;
        pitchCoin = 0.95f;
        numChangePith = 0.04f;
        oldTime = 0f;
        oldTimePlayCoin = 0f;

        codeHeroReward = "002";
        codeSkisReward = "002";
        coinBonusInvite = 300;
        coinMaxInvite = 5000;
        bonusFacebook = "No";
        shareTitle = "Zorvalee";
        linkStoreGame = "?index=0";
        var addresses = ServiceAddresses.Current;
        linkIconGame = addresses[ServiceAddresses.GameIcon];
        linkChange = "https://links.zorvalee.invalid/change.php";
        linkShortFB = addresses[ServiceAddresses.ShareLink];
        linkPost = addresses[ServiceAddresses.ScorePost];
        linkGet = "https://scores.zorvalee.invalid/get.php";
        linkGetCountry = addresses[ServiceAddresses.ScoreCountry];
        linkGetDataMultiplayer = "https://scores.zorvalee.invalid/multiplayer.php";
        linkGetMissions = "https://scores.zorvalee.invalid/missions.php";
        linkGetChallenge = "https://scores.zorvalee.invalid/challenge.php";
        requestTime = 0.1f;
        maxTime = 10f;
        refScreenSize = new Vector2(480f, 800f);
        fbName = "Null";
        namePlayOnline = "";
        nameRoomOnline = "";
        bonusFirst = 0;
        bonusWin = 0;
        totalWin = 0;
        oldTypeMessage = -1;

        missionType = eMissionType.none;
        rewardType = eRewardType.gold;
        missionItemRequried = 0;
        missionRewardQuantity = 0;
        missionMaxForEach = 3;
        indexMissionEach = 0;
        runItemMissions = 0;
        lastMissionEachCount = 0;
        dataMissionsUse = "";
        dataMissionsNew = "";
        dataMissionsOld = "";
        dataChallengeUse = "";
        dataChallengeNew = "";
        dataChallengeOld = "";
        newMissions = false;
        newChallenge = false;
        autoGetMissions = true;
        autoGetChallenge = true;
        indexBonusChallenge = 0;
        totalBonusChallenge = 0;
        listTextRequire = new List<string>();
        listTextColect = new List<string>();

        heroController = null;
        heroData = null;
        mainCharacter = null;
        itemSkis = null;
        itemShoeLeft = null;
        itemShoeRight = null;
        itemMagnet = null;
        itemRocket = null;
        itemCable = null;
        textCoinPlay = null;
        textScorePlay = null;
        textXPointPlay = null;
        textHighScore = null;
        panelShowEatItemsLeft = null;
        panelShowEatItemsRight = null;
        panelEffectAddPoint = null;
        panelHighScoreNow = null;
        panelViewEnemy = null;
        panelGameGuide = null;
        panelMissions = null;
        panelChallenge = null;
        panelBonus = null;
        panelCrackGlass = null;
        panelBGEffectBonus = null;
        panelTextEffectBonus = null;
        panelTextEffectWinLose = null;
        parentResultOnline = null;
        panelFakeCity = null;
        containMesItems = null;
        containButtonBuy = null;
        containEffectAddPoint = null;
        containMainGame = null;
        containHeroConstruct = null;
        containAchievement = null;
        containShopItem = null;
        containHighScore = null;
        containOpenBox = null;
        mesSaveMeBox = null;
        mesNotEnoughKey = null;
        bonusFirstBox = null;
        resultOnlineBox = null;
        listResources = null;
        poolTerrains = null;
        poolOthers = null;
        parReborn = null;
        parSkisCollider = null;
        parSpeedFly = null;
        listHeroToUse = new List<GameObject>();
        listSuperHero = new List<GameObject>();
        listEgyptHero = new List<GameObject>();
        listUnicornHero = new List<GameObject>();
        listSkisUse = new List<GameObject>();
        audioBackgrond = null;
        audioRoadBonus = null;
        audioBackgroundMenu = null;
        audioBackgroundJingle = null;
        audioBackgroundGamePlay1 = null;
        audioBackgroundGamePlay2 = null;
        audioBackgroundGamePlay3 = null;
        audioButton = null;
        audioTapPlay = null;
        audioOpenBox = null;
        audioSwipeMove = null;
        audioSwipeUp = null;
        audioSwipeDown = null;
        audioUpSkis = null;
        audioCollider = null;
        audioColliderDie = null;
        audioSurprise = null;
        audioShowMessage = null;
        audioRocket = null;
        audioCable = null;
        audioTrapoline = null;
        audioBrokenGlass = null;
        audioParReborn = null;
        audioParColSkis = null;
        audioBonusText = null;
        audioEatBonusBox = null;
        audioPoStart = null;
        audioPoNear = null;
        audioPoFar = null;
        audioStarAttached = null;
        audioOuch = null;
        audioChestBoxFall = null;
        audioSlideUILeft = null;
        audioMissionComHit = null;
        audioMissionActHit = null;
        audioChallengeUnlock = null;
        audioPopUp = null;
        audioSaveMe = null;
        audioWinner = null;
        audioKick = null;
        audioHighScoreLanding = null;
        audioHighScoreLanded = null;
        audioSource = new List<AudioSource>();
        hooks = new RunHooks();
        widgets = null;
        random = new Random(RandomSeed);
        ResetTrack();
        ResetPageState();
        ResetCameraState();
        ResetRunnerHooks();
        ResetChaserState();
        ResetPowerUpState();
        ResetMissionTables();
        Zorvalee.Game.Run.Runner.HeroController.ResetStatics();
    }

    /// <summary>Fresh state for a test: every default, and the save store's initial key.</summary>
    public static void ResetForTests()
    {
        ResetState();
        SaveLoadData.ResetKey();
    }

    private static void ClearPowerUps()
    {
        useSkis = false;
        usePower = false;
        useMagnet = false;
        useFire = false;
        useRocket = false;
        useJumper = false;
        useXPoint = false;
        useCable = false;
        useBonus = false;
    }
}
