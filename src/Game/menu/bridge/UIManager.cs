using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>
/// The one object through which the run and the reward pages reach the menu: it owns the in-run displays
/// (coins, score, multiplier badge, chaser hits, the mission panel with its stars and chest, the banners),
/// forwards the run's hand-offs to the page router, hands out reward and mission icons and is the one
/// place where claimed rewards are added to the currency totals. It publishes itself in <see cref="instance"/>
/// and fills the run layer's hooks while it lives.
/// </summary>
public sealed class UIManager : Behaviour, IMenuBridge, IMainGameBridge
{
    /// <summary>Text of the banner when all three stars of a mission are won.</summary>
    public const string MissionsCompletedText = "Missions Completed";

    /// <summary>Anchored y of the mission panel while no mission is shown.</summary>
    public const float MissionPanelHiddenY = 167f;

    /// <summary>The live bridge; null while none has started.</summary>
    public static UIManager? instance;

    public UITweener? uiTweener;

    /// <summary>The missions page; null leaves the mission displays empty.</summary>
    public IMissionBoard? missionPage;

    // In-run mission display.
    public Text? missionTextInGame;
    public Image? missionIconInGame;
    public Image? missionFillAmountImage;

    /// <summary>Star sprites by the number of stars won.</summary>
    public List<Sprite> stars = new();

    /// <summary>Chest sprites by the number of stars won.</summary>
    public List<Sprite> chestBox = new();

    public Image? imageChestBoxMission;
    public Image? imageStarsChestBoxMission;
    public GameObject? imageChallengeCompleted;
    public Text? textValueChallengeCompleted;
    public Text? textTitleChallengeCompleted;
    public GameObject? animMissionDetailFlyerPage;
    public Text? textMissionDetailFlyerPage;
    public Image? imageMissionDetailFlyerPage;
    public BridgeMission? currentMissionData;

    /// <summary>Banner of general messages ("Bonus Level").</summary>
    public GameObject? flyerCommonText;

    public Text? textMsgFlyerCommon;
    public RectTransform? RectGrpMissionUnAvailableAdjustable;

    // Score multiplier.
    public Image? imageXPoint;

    /// <summary>Badge sprites indexed by the multiplier; values past the end show the last one.</summary>
    public List<Sprite> spriteXPoint = new();

    // Chaser hits.
    public Text? textEnemyHitCount;

    // Run counters shown during a run.
    public Text? textCoinPlay;
    public Text? textScorePlay;
    public Text? textXPointPlay;

    // Icons.
    public List<eRewardIcons> rewardIcons = new();
    public List<eMissionItemIcons> missionIcons = new();

    /// <summary>The terrain pool's effects; found on first need and kept.</summary>
    public IHitEffects? pooler;

    /// <summary>Tells the camera follow the run is finishing (true) or back to normal (false); skipped when unset.</summary>
    public Action<bool>? setCameraFinishGame;

    /// <summary>Delay between the braked stop of a completed mission and its result.</summary>
    public float showResultDelay = 2f;

    [NonSerialized] private UiRunWidgets? _widgets;
    [NonSerialized] private int _shownCoins = int.MinValue;
    [NonSerialized] private long _shownScore = long.MinValue;
    [NonSerialized] private int _shownXPoint = int.MinValue;
    [NonSerialized] private Action? _updateXpPoint;
    [NonSerialized] private Action<int>? _showMessageBonusRoad;
    [NonSerialized] private Action? _callBackSpeedSlow;
    [NonSerialized] private Func<UITweener?>? _resolveRouter;

    /// <summary>Forgets the published bridge (tests, a fresh scene).</summary>
    public static void ResetStatics() => instance = null;

    protected override void Awake() => Publish();

    protected override void Start()
    {
        Publish();
        UpdateEnemyHitText();
        UpdateXpPoint();
        RefreshRunTexts(force: true);
    }

    protected override void LateUpdate() => RefreshRunTexts(force: false);

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }
        instance = null;
        if (ReferenceEquals(MenuServices.bridge, this))
        {
            MenuServices.bridge = null;
        }
        if (Modules.hooks.updateXpPoint == _updateXpPoint)
        {
            Modules.hooks.updateXpPoint = null;
        }
        if (Modules.trackHooks.showMessageBonusRoad == _showMessageBonusRoad)
        {
            Modules.trackHooks.showMessageBonusRoad = null;
        }
        if (Modules.trackHooks.callBackSpeedSlow == _callBackSpeedSlow)
        {
            Modules.trackHooks.callBackSpeedSlow = null;
        }
        if (_widgets != null && ReferenceEquals(Modules.widgets, _widgets))
        {
            Modules.widgets = null;
        }
        if (UITweener.resolve == _resolveRouter)
        {
            UITweener.resolve = null;
        }
        if (Modules.pageMainGame is { } page && !page.IsDestroyed && ReferenceEquals(page.bridge, this))
        {
            page.bridge = null;
        }
    }

    // Publishes the bridge and fills the seams it serves; seams another object already filled are left alone.
    private void Publish()
    {
        if (instance == this)
        {
            return;
        }
        instance = this;
        MenuServices.bridge = this;

        _updateXpPoint ??= UpdateXpPoint;
        _showMessageBonusRoad ??= OnTrackBanner;
        _callBackSpeedSlow ??= CallBackSpeedSlow;
        _resolveRouter ??= () => uiTweener;
        Modules.hooks.updateXpPoint = _updateXpPoint;
        Modules.trackHooks.showMessageBonusRoad = _showMessageBonusRoad;
        Modules.trackHooks.callBackSpeedSlow = _callBackSpeedSlow;
        if (Modules.widgets == null)
        {
            _widgets = new UiRunWidgets();
            Modules.widgets = _widgets;
        }
        if (uiTweener != null)
        {
            UITweener.resolve = _resolveRouter;
        }
        if (Modules.pageMainGame is { } page && !page.IsDestroyed && page.bridge == null)
        {
            page.bridge = this;
        }
    }

    // ----- Run counters -----

    /// <summary>Writes coins, score and multiplier into their texts when they changed (every frame, or at once when forced).</summary>
    public void RefreshRunTexts(bool force)
    {
        if (force || Modules.coinPlayer != _shownCoins)
        {
            _shownCoins = Modules.coinPlayer;
            SetNumber(textCoinPlay, Modules.coinPlayer);
        }
        long score = (long)MathF.Round(Modules.scorePlayer, MidpointRounding.AwayFromZero);
        if (force || score != _shownScore)
        {
            _shownScore = score;
            SetNumber(textScorePlay, score, TerrainController.ScoreDigits);
        }
        if (force || Modules.xPointPlayer != _shownXPoint)
        {
            _shownXPoint = Modules.xPointPlayer;
            SetNumber(textXPointPlay, Modules.xPointPlayer, 0, "x");
            UpdateXpPoint();
        }
    }

    /// <summary>
    /// Badge of the score multiplier. The multiplier keeps doubling with every pickup while the sprite list
    /// is finite, so a multiplier past the last entry shows the last (highest) badge.
    /// </summary>
    public void UpdateXpPoint()
    {
        if (Modules.xPointPlayer <= 0 || spriteXPoint.Count == 0 || imageXPoint == null)
        {
            return;
        }
        imageXPoint.sprite = spriteXPoint[XPointSpriteIndex(Modules.xPointPlayer, spriteXPoint.Count)];
    }

    /// <summary>Index of the badge sprite for a multiplier in a list of <paramref name="count"/> sprites.</summary>
    public static int XPointSpriteIndex(int xPoint, int count) => Math.Clamp(xPoint, 0, Math.Max(0, count - 1));

    // ----- Missions -----

    /// <summary>Chest and star sprites for the number of stars won.</summary>
    public void SetMissionStars(int val)
    {
        if (val >= 0 && val < chestBox.Count && imageChestBoxMission != null)
        {
            imageChestBoxMission.sprite = chestBox[val];
        }
        if (val == 0)
        {
            SetActive(imageStarsChestBoxMission, false);
        }
        else if (val > 0 && val < stars.Count && imageStarsChestBoxMission != null)
        {
            SetActive(imageStarsChestBoxMission, true);
            imageStarsChestBoxMission.sprite = stars[val];
        }
    }

    /// <summary>Mission banner with the target of one star (0 silver, 1 gold, 2 platinum).</summary>
    public void ShowMissionDetail(int starIndex)
    {
        currentMissionData = missionPage?.GetCurrentMission();
        if (starIndex > 2 || starIndex < 0 || currentMissionData == null)
        {
            return;
        }
        var target = currentMissionData.TargetFor(starIndex);
        var text = missionPage!.GetDescription(currentMissionData.missionType, starIndex, target);
        ShowMissionBanner(text);
    }

    /// <summary>A star was won; the third (index 3) finishes the mission set and brakes the run to its end.</summary>
    public void OnMissionEachCompleted(int index)
    {
        ShowMissionDetail(index);
        if (index < 3)
        {
            return;
        }
        ShowMissionCompletedText();
        if (Modules.heroController is HeroController hero && !hero.IsDestroyed)
        {
            hero.CallAniMenu("MissionCom", 1, 1);
        }
        Modules.PlayAudioClipFree(Modules.audioWinner, false);
        if (TerrainController.Current is { } terrain)
        {
            terrain.stopRunning = true;
        }
        Modules.missionCompleted = true;
    }

    public void ShowMissionCompletedText() => ShowMissionBanner(MissionsCompletedText);

    /// <summary>The general banner with the bonus road's title.</summary>
    public void ShowMessageBonusRoad()
    {
        var table = uiTweener?.languageHeader ?? LanguageTables.languageHeader;
        SetText(textMsgFlyerCommon, table.GetText("Bonus Level", StaticData.language));
        ShowBanner(flyerCommonText);
    }

    /// <summary>The braked stop after a completed mission set has come to rest: the result follows shortly.</summary>
    public void CallBackSpeedSlow()
    {
        if (TerrainController.Current is { } terrain)
        {
            terrain.stopRunning = false;
        }
        setCameraFinishGame?.Invoke(true);
        CancelInvoke(nameof(ShowResult));
        Invoke(nameof(ShowResult), showResultDelay);
    }

    public void ShowResult() => uiTweener?.ShowTrainsitionFor("MissionCompleted");

    /// <summary>Moves the mission panel into view (true) or up out of the way (false).</summary>
    public void MissionPanelVisibleTo(bool visiblity)
    {
        if (RectGrpMissionUnAvailableAdjustable != null)
        {
            RectGrpMissionUnAvailableAdjustable.anchoredPosition = visiblity ? Vector2.Zero : new Vector2(0f, MissionPanelHiddenY);
        }
    }

    /// <summary>Switches the mission-detail banner off (the pause page covers it).</summary>
    public void HideMissionDetail() => SetActive(animMissionDetailFlyerPage, false);

    // ----- Hand-offs to the router -----

    /// <summary>Opens a menu page for the in-game page; only "PlayerSelection" is known.</summary>
    public void CallStart(string pageName)
    {
        if (pageName != "PlayerSelection" || uiTweener?.playerManagerClass is not { } manager)
        {
            return;
        }
        MessageDispatch.Call(manager, "PlayerSelectionButton", null);
    }

    public void GamePlayStartCalled() => uiTweener?.GamePlayStartCalled();

    public void AtMenuPage() => uiTweener?.AtMenuPage();

    /// <summary>The mystery box after a run; won stars take the mission off the board until the claim.</summary>
    public void ShowMysteryBox(int possibleStar)
    {
        if (uiTweener != null)
        {
            uiTweener.possibleStars = possibleStar;
            uiTweener.TweenMysteryBoxPage();
        }
        if (possibleStar > 0)
        {
            missionPage?.DisableMission();
        }
    }

    /// <summary>The main menu's pets button: the selection page, returning to the main menu on close.</summary>
    public void ButtonPets()
    {
        if (uiTweener == null)
        {
            return;
        }
        uiTweener.SideMenuListButtonClick("Costumes");
        uiTweener.autoClose = true;
        uiTweener.DeTweenMenuToRight();
    }

    void IMainGameBridge.SetMissionPanel(bool show) => MissionPanelVisibleTo(show);

    void IMainGameBridge.ShowMissionDetail() => ShowMissionDetail(Modules.indexMissionEach);

    void IMainGameBridge.ShowPage(string pageId) => CallStart(pageId);

    // ----- Icons -----

    public Sprite? GetRewardIconSprite(eRewardType rewardType)
    {
        foreach (var entry in rewardIcons)
        {
            if (entry.rewardType == rewardType)
            {
                return entry.icon;
            }
        }
        return rewardIcons.Count > 0 ? rewardIcons[0].icon : null;
    }

    public Sprite? GetMissionIcon(eMissionType missionType)
    {
        foreach (var entry in missionIcons)
        {
            if (entry.missionType == missionType)
            {
                return entry.icon;
            }
        }
        return missionIcons.Count > 0 ? missionIcons[0].icon : null;
    }

    /// <summary>The picture of a reward kind's icon (the first entry's for a kind without one).</summary>
    public Texture2D? GetRewardIcon(eRewardType rewardType) => GetRewardIconSprite(rewardType)?.texture;

    // ----- Currency totals -----

    /// <summary>Adds <paramref name="claimMultipler"/> times the reward to its total and saves it (which raises the total's change event).</summary>
    public static void IncreaseBuyableData(BuyableData data, int claimMultipler = 1)
    {
        int a = claimMultipler * data.valueData;
        switch (data.rewardType)
        {
            case eRewardType.gold:
                Modules.totalCoin += a;
                Modules.SaveCoin();
                break;
            case eRewardType.key:
                Modules.totalKey += a;
                Modules.SaveKey();
                break;
            case eRewardType.hoverboard:
            case eRewardType.carts:
                Modules.totalSkis = Math.Min(Modules.totalSkis + a, Modules.maxHoverboard);
                Modules.SaveSkis();
                break;
            case eRewardType.headstarter:
            case eRewardType.plane:
                Modules.totalHeadStart = Math.Min(Modules.totalHeadStart + a, Modules.maxHeadstart);
                Modules.SaveHeadStart();
                break;
            case eRewardType.scorebooster:
                Modules.totalScoreBooster = Math.Min(Modules.totalScoreBooster + a, Modules.maxScorebooster);
                Modules.SaveScoreBooster();
                break;
            case eRewardType.gems:
                Modules.totalGem += a;
                Modules.SaveGem();
                break;
        }
    }

    public int GetBuyableDataValue(eRewardType rewardType) => BuyableTotal(rewardType);

    /// <summary>The current total of a reward kind; 0 for kinds without one (chest box, plane, carts).</summary>
    public static int BuyableTotal(eRewardType rewardType) => rewardType switch
    {
        eRewardType.gold => Modules.totalCoin,
        eRewardType.key => Modules.totalKey,
        eRewardType.hoverboard => Modules.totalSkis,
        eRewardType.headstarter => Modules.totalHeadStart,
        eRewardType.scorebooster => Modules.totalScoreBooster,
        eRewardType.gems => Modules.totalGem,
        _ => 0,
    };

    // ----- Chaser hits and effects -----

    /// <summary>The runner knocked a chaser: the pool plays the hit and the counter goes up; nothing without a pool.</summary>
    public void EnemyHit(GameObject enemy, int id)
    {
        if (FindPool() is not { } pool)
        {
            return;
        }
        pool.LoadEnemyHitAnimAt(enemy, id);
        Modules.enemyHit += 1;
        UpdateEnemyHitText();
    }

    public void UpdateEnemyHitText() => SetText(textEnemyHitCount, Modules.enemyHit.ToString(CultureInfo.InvariantCulture));

    public void LoadHitHeadEffect(bool visible) => FindPool()?.SetHitEffectHeadVisibilityTo(visible);

    public void LoadMagnetEffect(bool visible) => FindPool()?.SetMagnetEffect(visible);

    private IHitEffects? FindPool()
    {
        if (pooler is Component c && c.IsDestroyed)
        {
            pooler = null;
        }
        if (pooler != null)
        {
            return pooler;
        }
        if (!EngineObject.IsNull(Modules.poolTerrains))
        {
            pooler = Modules.poolTerrains.GetComponent<IHitEffects>();
        }
        if (pooler == null)
        {
            foreach (var pool in GameObject.FindObjectsOfType<CreatePoolTerrains>())
            {
                if (pool.gameObject.GetComponent<IHitEffects>() is { } effects)
                {
                    pooler = effects;
                    break;
                }
            }
        }
        return pooler;
    }

    // ----- Helpers -----

    private void OnTrackBanner(int typeMessage)
    {
        // Win and lose lines belong to the run's own bonus-road banner; the start of a bonus road is the menu's.
        if (typeMessage is 0 or 1)
        {
            Modules.ShowMessageBonusRoad(typeMessage);
            return;
        }
        ShowMessageBonusRoad();
    }

    private void ShowMissionBanner(string text)
    {
        SetText(textMissionDetailFlyerPage, text);
        if (imageMissionDetailFlyerPage != null && missionIconInGame != null)
        {
            imageMissionDetailFlyerPage.sprite = missionIconInGame.sprite;
        }
        ShowBanner(animMissionDetailFlyerPage);
    }

    private static void ShowBanner(GameObject? banner)
    {
        if (EngineObject.IsNull(banner))
        {
            return;
        }
        if (banner.GetComponent<FlyerBanner>() is { } flyer)
        {
            flyer.Show();
        }
        else
        {
            banner.SetActive(true);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.text = value;
        }
    }

    private static void SetNumber(Text? text, long value, int minDigits = 0, string? prefix = null)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.SetNumber(value, minDigits, prefix);
        }
    }

    private static void SetActive(Component? c, bool active)
    {
        if (c != null && !c.IsDestroyed)
        {
            c.gameObject.SetActive(active);
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }
}
