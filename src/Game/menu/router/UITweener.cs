using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Menu.Tween;
using Zorvalee.Game.Run.Page.Shop;
using EngineTween = Zorvalee.Engine.Tweening.Tween;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

/// <summary>
/// The menu's page router: which full-screen page is on screen, the slides between pages, the side menu,
/// the main-menu group and the currency panel, the back button for every page, and the menu's half of the
/// play cycle (run start and return, music, pop-ups, pause, claims and rewarded videos). Pages, side-menu
/// entries, flash actions and video keys travel as exact strings; completion operations of the moves are
/// called on the router by name.
/// </summary>
public sealed partial class UITweener : Behaviour
{
    /// <summary>Page ids of <see cref="currentPage"/>; the empty id is the main menu (or the side menu over it).</summary>
    public const string PageMain = "";
    public const string PageSettings = "Settings";
    public const string PagePlayers = "Players";
    public const string PageDailyBonus = "DailyBonus";
    public const string PageSpin = "Spin";
    public const string PageMissions = "Missions";
    public const string PageLeaderboard = "Leaderboard";
    public const string PageAchievements = "Achievements";
    public const string PageSeasonEvent = "Season Event";
    public const string PageMessages = "Messages";
    public const string PageHighScore = "HighScore";
    public const string PageMysteryBox = "MysteryBox";
    public const string PagePaused = "Paused";
    public const string PagePopUp = "PopUp";

    /// <summary>The coin shop: the run's own page over the menu, never the router's current page.</summary>
    public const string PageShop = "Shop";

    /// <summary>Every id <see cref="currentPage"/> takes.</summary>
    public static readonly IReadOnlyList<string> PageIds = new[]
    {
        PageMain, PageSettings, PagePlayers, PageDailyBonus, PageSpin, PageMissions, PageLeaderboard, PageAchievements,
        PageSeasonEvent, PageMessages, PageHighScore, PageMysteryBox, PagePaused, PagePopUp,
    };

    /// <summary>Game-time gap below which a second guarded click is refused.</summary>
    public const float ClickGap = 0.25f;

    /// <summary>Retry step of moves that meet a running move.</summary>
    public const float RetryDelay = 0.1f;

    // Static, shared by all routers.
    public static float lastClick;
    public static bool checkClick = true;
    public static bool giveFacebookLoginReward;

    /// <summary>The button sound of guarded clicks; the synthesized "button" clip when unset.</summary>
    public static AudioClip? clickSound;

    /// <summary>How the flash and the pages reach the router: the display bridge sets it; else the last router that woke.</summary>
    public static Func<UITweener?>? resolve;

    [NonSerialized] private static UITweener? _lastAwake;

    // Layout and timing.
    public float defaultPageInTime = 0.35f;
    public float pageScreenPoint = 1080f;
    public Ease pageDefaultEaseType = Ease.OutCubic;

    // Navigation state.
    public string currentPage = PageMain;

    /// <summary>The page a pop-up was opened from; null until the first pop-up (not the same as the main menu).</summary>
    public string? lastPage;

    /// <summary>The current page was opened by the game, not from the side menu; closing it returns to the main menu.</summary>
    public bool autoClose;

    /// <summary>What to open once the side menu has gone.</summary>
    public string action = "";

    /// <summary>What the flash does when it covers the screen.</summary>
    public string transitionAction = "";

    // Main menu.
    public GameObject? menuBtn;
    public GameObject? backBtnCurrency;
    public GameObject? sideView;
    public GameObject? rectMenuButtons;
    public GameObject? rectMenuPage;
    public GameObject? objMenuPage;
    public GameObject? menuPage;
    public List<GameObject> listHeroToUse = new();
    public List<GameObject> listSuperHero = new();
    public List<GameObject> listEgyptHero = new();
    public List<GameObject> listUnicornHero = new();

    // Pages and their behaviours.
    public GameObject? settingsPage;
    public ISettingPage? settingPageClass;
    public GameObject? playerPage;
    public GameObject? characterGrp;
    public IPlayerManager? playerManagerClass;
    public GameObject? dailyBonusPage;
    public IDailyReward? dailyRewardClass;
    public GameObject? spinPage;
    public IFortuneWheelManager? spinController;
    public GameObject? missionPage;
    public IMissionPage? missionPageClass;
    public IShowingPage? leaderbordClass;
    public IShowingPage? achievementClass;
    public GameObject? seasonEventPage;
    public IShowingPage? seasonEventClass;
    public GameObject? messagesPage;
    public IShowingPage? messagesClass;
    public IHighScorePage? highScoreClass;
    public GameObject? mysteryBoxPageParent;
    public GameObject? mysteryBoxPage;
    public IRewardPage? rewardPage;
    public GameObject? pausePage;
    public IPausePage? pauseClass;
    public GameObject? popUpPage;
    public IPopUpPage? popUpPageClass;
    public GameObject? userNamePage;
    public IUserNamePage? userNameClass;
    public ISaveMePage? saveMeClass;
    public GameObject? claimAnimSequence;
    public IClaimSequence? claimSequenceClass;
    public GameObject? claimStyle2;
    public GameObject? messageTimeCount;
    public IResumeCountdown? messageTimeCountClass;
    public GameObject? effectCount;
    public GameObject? flashTransition1;

    // Currency panel.
    public GameObject? currencyPanel;
    public Text? keyText;
    public Text? coinsText;
    public Text? gemsText;
    public Text? keyCurrencyText;
    public Text? coinsCurrencyText;
    public Text? gemsCurrencyText;
    public float tempKeyValue;
    public float tempCoinValue;
    public float tempGemValue;

    // Side-menu profile.
    public Text? textHighScore;
    public Text? textMissionSideMenu;
    public Text? textSideMenuUserName;
    public int totalMissionCompleted;
    public Text? textFbSign;
    public GameObject? fbSignParent;
    public Image? imageFacebookProfile;
    public Text? textUserNameProfile;
    public Sprite? spriteDefaultAvatar;

    /// <summary>The social network's profile picture once known.</summary>
    public Sprite? fbMyAvatar;

    // Language.
    public LanguageDataScriptable? languageCommon;
    public LanguageDataScriptable? languageHeader;
    public List<LanguageUpdate> listOfUpdaters = new();

    /// <summary>Other widgets that re-text themselves when the language changes (kit labels and the like).</summary>
    public event Action? languageChanged;

    // Play cycle.
    public GameObject? pageMain;
    public IBonusRoadData? bonusRoadData;

    /// <summary>This run's bonus-road reward.</summary>
    public static object? currentBonusRoadReward;

    public int currentBgClipCount;
    public int countRateShowned;
    public int countRandomPopUp;
    public int possibleStars;
    public string rewardType = "";
    public eRewardType freeStuff = eRewardType.key;
    public int freeStuffValue = 1;
    public Image? imageMoreGame;
    public GameObject? animHelpDoubleTap;
    public GameObject? animHelpPlaneTap;

    /// <summary>Seeded draws of the router (the cross-promotion picture).</summary>
    public Random random = new(4127);

    /// <summary>The current page id (read-only view for the in-game page's play button).</summary>
    public string CurrentPage => currentPage;

    /// <summary>The router that flash events and pages reach.</summary>
    public static UITweener? Current
    {
        get
        {
            var r = resolve?.Invoke();
            if (!EngineObject.IsNull(r))
            {
                return r;
            }
            return EngineObject.IsNull(_lastAwake) ? null : _lastAwake;
        }
    }

    /// <summary>Clears the shared click guard and bonus flag (new process, tests).</summary>
    public static void ResetStatics()
    {
        lastClick = 0f;
        checkClick = true;
        giveFacebookLoginReward = false;
        clickSound = null;
        resolve = null;
        _lastAwake = null;
        currentBonusRoadReward = null;
        clearCameraFinish = null;
        offersPutOff = false;
    }

    /// <summary>
    /// The click guard of every menu button: refuses a click within <see cref="ClickGap"/> seconds of game time
    /// after the last accepted one. A click after <see cref="PlayerSelected"/> passes at once and silently.
    /// </summary>
    public static bool CanClick()
    {
        float t = Time.time;
        if (t < lastClick + ClickGap && checkClick)
        {
            return false;
        }
        lastClick = t;
        if (checkClick)
        {
            PlayButtonSound();
        }
        checkClick = true;
        return true;
    }

    /// <summary>Plays the menu's button sound once.</summary>
    public static void PlayButtonSound()
    {
        if (Modules.volumeAction < 1)
        {
            return;
        }
        AudioPool.PlayOneShot(clickSound ?? MenuSounds.Get("button"));
    }

    /// <summary>Shows the menu button on the main menu, the back button everywhere else.</summary>
    public void SetBackAndMenuButton()
    {
        bool onMain = string.IsNullOrEmpty(currentPage);
        SetActive(backBtnCurrency, !onMain);
        SetActive(menuBtn, onMain);
    }

    protected override void Awake() => _lastAwake = this;

    protected override void Start()
    {
        pageScreenPoint = 1080f;
        UpdateAllCurrency();
    }

    protected override void OnEnable()
    {
        CurrencyEvents.coinsChanged += UpdateCoins;
        CurrencyEvents.keysChanged += UpdateKeys;
        CurrencyEvents.gemsChanged += UpdateGems;
        CurrencyEvents.skisChanged += IgnoreChange;
        CurrencyEvents.headStartChanged += IgnoreChange;
        CurrencyEvents.scoreBoosterChanged += IgnoreChange;
    }

    protected override void OnDisable()
    {
        CurrencyEvents.coinsChanged -= UpdateCoins;
        CurrencyEvents.keysChanged -= UpdateKeys;
        CurrencyEvents.gemsChanged -= UpdateGems;
        CurrencyEvents.skisChanged -= IgnoreChange;
        CurrencyEvents.headStartChanged -= IgnoreChange;
        CurrencyEvents.scoreBoosterChanged -= IgnoreChange;
    }

    protected override void OnDestroy()
    {
        if (_lastAwake == this)
        {
            _lastAwake = null;
        }
    }

    protected override void Update()
    {
        // A hardware keyboard's back key acts as the device's back button; P runs the pop-up schedule. The user name
        // page and the pop-up page are overlays (the rating keeps the menu current under it): they answer the back
        // key themselves.
        if (Engine.Input.Keyboard.BackPressed && !AdOnScreen() && !RunOwnsBackKey() && !IsActive(userNamePage) && !IsActive(popUpPage)
            && !PromotionOwnsKeys() && !TemplatePages.OwnBackKey)
        {
            BackButton();
        }
        // Only on the main menu page itself: the schedule mid-run or over another page would take that page's place
        // and leave it on screen with nothing in charge of it.
        if (Engine.Input.Keyboard.GetKeyDown(Engine.Input.Key.P) && Modules.statusGame == StatusGame.menu && currentPage == PageMain && !TemplatePages.OwnBackKey)
        {
            TryShowingPopUp();
        }
        ShowSaveNotice();
    }

    // During a run the in-game page answers the back key (it pauses); the router takes it back once a page of its
    // own is up, but not in the very frame the pause opened, or the same press would resume at once. "Paused"
    // stays the current page after the resume, so only the pause page on screen counts.
    private bool RunOwnsBackKey()
    {
        if (_pausedAtFrame == Time.frameCount)
        {
            return true;
        }
        if (Modules.statusGame == StatusGame.menu)
        {
            return false;
        }
        return currentPage == PageMain || (currentPage == PagePaused && !IsActive(pausePage));
    }

    // A promotion overlay over the pages answers the back key itself.
    private static bool PromotionOwnsKeys() => MenuServices.promotionOwnsBackKey?.Invoke() ?? false;

    private static void IgnoreChange()
    {
    }

    private float W => pageScreenPoint;

    /// <summary>Moves an object in local space with the page timing; the named completion is called on the router.</summary>
    private EngineTween Slide(GameObject? go, System.Numerics.Vector3 to, string? completion = null)
    {
        if (EngineObject.IsNull(go))
        {
            // The completion still runs so the page state moves on without the panel.
            if (completion != null)
            {
                Invoke(completion, 0f);
            }
            return default;
        }
        UiSlideOffset.Ensure(go);
        var t = Tweens.MoveLocal(go, to, defaultPageInTime).SetEase(pageDefaultEaseType);
        if (completion != null)
        {
            t.OnComplete(completion, gameObject);
        }
        return t;
    }

    private EngineTween SlideX(GameObject? go, float x, string? completion = null)
    {
        if (EngineObject.IsNull(go))
        {
            if (completion != null)
            {
                Invoke(completion, 0f);
            }
            return default;
        }
        UiSlideOffset.Ensure(go);
        var t = Tweens.MoveLocalX(go, x, defaultPageInTime).SetEase(pageDefaultEaseType);
        if (completion != null)
        {
            t.OnComplete(completion, gameObject);
        }
        return t;
    }

    private static void Place(GameObject? go, float x, float y = 0f)
    {
        if (EngineObject.IsNull(go))
        {
            return;
        }
        UiSlideOffset.Ensure(go);
        go.transform.LocalPosition = new System.Numerics.Vector3(x, y, 0f);
        go.GetComponent<UiSlideOffset>()?.Apply();
    }

    private static void PlaceX(GameObject? go, float x)
    {
        if (EngineObject.IsNull(go))
        {
            return;
        }
        UiSlideOffset.Ensure(go);
        var p = go.transform.LocalPosition;
        go.transform.LocalPosition = p with { X = x };
        go.GetComponent<UiSlideOffset>()?.Apply();
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }

    private static bool IsActive(GameObject? go) => !EngineObject.IsNull(go) && go.activeSelf;

    private static bool IsMoving(GameObject? go) => !EngineObject.IsNull(go) && Tweens.IsMoving(go);

    private static void ShowAdAt(string placement) => MenuServices.facade?.ShowAdAt(placement, 0.45f, 0.45f);

    private string CommonText(string id) => (languageCommon ?? LanguageTables.languageCommon).GetText(id, StaticData.language);
}
