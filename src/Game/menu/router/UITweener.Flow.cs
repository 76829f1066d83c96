using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Tweening;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    /// <summary>Flash actions.</summary>
    public const string TransitionMenuDisable = "MenuDisable";
    public const string TransitionMissionCompleted = "MissionCompleted";
    public const string TransitionSpinPage = "SpinPage";

    /// <summary>Timer key of the daily reward.</summary>
    public const string DailyBonusTimer = "DailyBonusReward";

    /// <summary>Clears the camera's end-of-run flag when a mission completion ends the run (the camera follow sets it).</summary>
    public static Action? clearCameraFinish;

    /// <summary>Successive runs cycle through the three run tracks.</summary>
    public void GamePlayStartCalled()
    {
        FindPageMain();
        transitionAction = TransitionMenuDisable;
        SetActive(flashTransition1, true);
        SetActive(menuBtn, false);
        SetActive(sideView, false);
        MenuServices.bridge?.UpdateEnemyHitText();
        _leftForRun = true;
        // A currency bar still waiting to slide in behind the page that just closed must not follow the run.
        CancelInvoke("TweenCurrencyPanelFromRight");
        CancelInvoke("TweenCurrencyPanelFromLeft");
        if (IsActive(currencyPanel))
        {
            DeTweenCurrencyPanel(false);
        }

        Modules.musicVolume = 0.35f;
        AudioClip? clip;
        switch (currentBgClipCount)
        {
            case 0:
                clip = Modules.audioBackgroundGamePlay1;
                currentBgClipCount = 1;
                break;
            case 1:
                clip = Modules.audioBackgroundGamePlay2;
                currentBgClipCount = 2;
                break;
            default:
                clip = Modules.audioBackgroundGamePlay3;
                currentBgClipCount = 0;
                break;
        }
        currentBonusRoadReward = bonusRoadData?.GetRandomReward();
        Modules.PlayAudioClipLoop(clip ?? Kit.MenuSounds.Get("music_run"), MusicAnchor());
    }

    /// <summary>The game is back at the menu (every run reset).</summary>
    public void AtMenuPage()
    {
        _menuBackAt = Time.unscaledTime;
        _wheelOfferedThisVisit = false;
        _leftForRun = false;
        FindPageMain();
        var animator = EngineObject.IsNull(pageMain) ? null : pageMain.GetComponent<Animator>();
        if (animator != null && !animator.enabled)
        {
            animator.enabled = true;
        }
        UpdateFacebookSignButton();
        Modules.missionCompleted = false;
        CheckToLoadOtherPages();

        SetActive(menuPage, true);
        SetActive(menuBtn, true);
        SetActive(backBtnCurrency, false);
        SetActive(sideView, true);
        DeTweenSideMenu(true, false);
        TweenMenu();

        if (giveFacebookLoginReward)
        {
            giveFacebookLoginReward = false;
            GiveFacebookLoginBonus();
        }
        if (!IsActive(dailyBonusPage))
        {
            MenuServices.facade?.ShowAdvanceAd();
            if (!EngineObject.IsNull(currencyPanel) && currencyPanel.transform.LocalPosition.X != 0f)
            {
                TweenCurrencyPanel(false);
            }
            else
            {
                SetActive(currencyPanel, true);
            }
        }
        LoadAudioMenu();
        SetBackAndMenuButton();
        SetMoreGameImage();
    }

    /// <summary>The daily reward when it is due, the pop-up schedule otherwise.</summary>
    public void CheckToLoadOtherPages()
    {
        // Without a daily reward page there is nothing to greet with; the offers run instead.
        if (!StaticData.IsTimerCompleted(DailyBonusTimer) || EngineObject.IsNull(dailyBonusPage))
        {
            TryShowingPopUp();
            return;
        }
        // Opened by the game, not from the side menu: leaving it unclaimed returns to the main menu too.
        autoClose = true;
        TweenDailyBonus();
        DeTweenSideMenu(false, false);
        dailyRewardClass?.AddReward();
    }

    public void LoadAudioMenu()
    {
        Modules.musicVolume = 0.3f;
        Modules.audioBackgrond = Modules.audioBackgroundMenu ?? Kit.MenuSounds.Get("music_menu");
        Modules.PlayAudioClipLoop(Modules.audioBackgrond, MusicAnchor());
    }

    public void SetMoreGameImage()
    {
        if (imageMoreGame == null || imageMoreGame.IsDestroyed)
        {
            return;
        }
        imageMoreGame.gameObject.SetActive(false);
        var more = MenuServices.moreGames;
        if (more == null || !more.CanShowMoreGames() || more.moreGameIcons.Count == 0)
        {
            return;
        }
        var icon = more.moreGameIcons[random.Next(more.moreGameIcons.Count)];
        imageMoreGame.sprite = new Engine.UI.Sprite(icon);
        imageMoreGame.gameObject.SetActive(true);
    }

    /// <summary>Starts the white flash; <paramref name="tId"/> says what happens when it covers the screen.</summary>
    public void ShowTrainsitionFor(string tId)
    {
        transitionAction = tId;
        if (EngineObject.IsNull(flashTransition1))
        {
            // No overlay: act at once so the flow does not stall.
            AtWhiteArea();
            return;
        }
        flashTransition1.SetActive(true);
    }

    /// <summary>The flash covers the screen.</summary>
    public void AtWhiteArea()
    {
        switch (transitionAction)
        {
            case TransitionMenuDisable:
                SetActive(menuPage, false);
                break;
            case TransitionMissionCompleted:
                Modules.speedGame = 0f;
                Modules.statusGame = StatusGame.over;
                Modules.HandleGameOver();
                clearCameraFinish?.Invoke();
                Modules.stopRunningSpeed = 1f;
                Modules.missionCompleted = false;
                break;
            case TransitionSpinPage:
                SetActive(spinPage, true);
                break;
        }
        transitionAction = "";
    }

    // Mystery box after a starred run.
    public void ShowMysteryBox(int stars)
    {
        possibleStars = stars;
        TweenMysteryBoxPage();
    }

    public void TweenMysteryBoxPage()
    {
        currentPage = PageMysteryBox;
        SetActive(mysteryBoxPageParent, true);
        Place(mysteryBoxPage, 0f);
        SetActive(mysteryBoxPage, true);
        rewardPage?.SetStar(possibleStars);
        // Already at its place: the move only times the reward's start.
        Slide(mysteryBoxPage, Vector3.Zero, nameof(LoadMysteryBox));
    }

    public void LoadMysteryBox()
    {
        if (rewardPage == null && !EngineObject.IsNull(mysteryBoxPage))
        {
            rewardPage = mysteryBoxPage.GetComponentInChildren<IRewardPage>(true);
        }
        rewardPage?.LoadReward();
    }

    /// <summary>The reward page's second sequence: the currency panel drops in from the top.</summary>
    public void MysteryBoxSequence2Called()
    {
        if (EngineObject.IsNull(currencyPanel))
        {
            return;
        }
        Place(currencyPanel, 0f, Engine.Input.Screen.height);
        currencyPanel.SetActive(true);
        if (Tweens.IsMoving(currencyPanel))
        {
            Log.Error("ItweenAlreadyFound");
            Tweens.Stop(currencyPanel, TweenKind.Move);
        }
        Slide(currencyPanel, Vector3.Zero);
    }

    public void OnClaimFinish()
    {
        Slide(mysteryBoxPage, new Vector3(W, 0, 0), nameof(DisableMysteryBox));
        LoadAudioMenu();
        if (missionPageClass == null || !missionPageClass.showMissionCompleteSequence || !HasPage(PageMissions))
        {
            DeTweenCurrencyPanel(true);
            // No completion sequence to end the run: the run resets to the menu here, as after the high-score page.
            if (Modules.statusGame == StatusGame.over)
            {
                ResetRun();
            }
            return;
        }
        ShowMissionCompletion();
    }

    /// <summary>The missions page comes in with the finished mission's completion sequence.</summary>
    public void ShowMissionCompletion()
    {
        SetActive(menuBtn, false);
        SetActive(sideView, false);
        TweenMissionPage();
        missionPageClass?.ShowMissionCompletedSequence();
    }

    public void DisableMysteryBox()
    {
        SetActive(mysteryBoxPageParent, false);
        SetActive(mysteryBoxPage, false);
        rewardPage?.HideSequences();
        rewardPage?.ResetRewardContent();
    }

    /// <summary>The high-score page after a run; its close returns to the main menu.</summary>
    public void ShowHighScorePage()
    {
        autoClose = true;
        TweenHighScorePage();
        LoadAudioMenu();
    }

    public void ShowSaveMe() => saveMeClass?.ShowSaveMe();

    /// <summary>Resets the run on the in-game page, which brings the menu back.</summary>
    public void ResetRun()
    {
        FindPageMain();
        if (EngineObject.IsNull(pageMain))
        {
            return;
        }
        pageMain.SendMessage("ResetGame", false);
    }

    /// <summary>The tap-to-play prompt: the in-game page starts the run (it checks that the main menu is current).</summary>
    public void TapToPlay()
    {
        // A tap meant for the page that just closed (the continue offer running out, the high-score page) lands
        // here a moment later; the menu takes taps to play once it has been back for a moment of real time.
        if (currentPage != PageMain || IsActive(sideView) || AdOnScreen() || Time.unscaledTime - _menuBackAt < MenuTapGuardSeconds)
        {
            return;
        }
        FindPageMain();
        if (!EngineObject.IsNull(pageMain))
        {
            pageMain.SendMessage("TapToPlay", true);
            return;
        }
        Log.Warning("Tap to play: no in-game page in the scene; the menu hides without a run.");
        GamePlayStartCalled();
    }

    /// <summary>Real seconds after the menu comes back during which a tap does not start a run.</summary>
    public const float MenuTapGuardSeconds = 0.5f;

    [NonSerialized] private float _menuBackAt = float.NegativeInfinity;

    // From the tap to play until the game is back at the menu: the menu's top bar belongs to the menu only.
    [NonSerialized] private bool _leftForRun;

    private void FindPageMain()
    {
        if (!EngineObject.IsNull(pageMain) || EngineObject.IsNull(Modules.containMainGame))
        {
            return;
        }
        pageMain = Modules.containMainGame.transform.Find("CamContent")?.gameObject;
    }

    private Transform MusicAnchor() => EngineObject.IsNull(pageMain) ? transform : pageMain.transform;
}
