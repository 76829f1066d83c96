/*
 * Opens and closes the menu's pages by sliding them. A page usually goes through three steps: a
 * Tween method checks CanOpen, records currentPage, places the page and slides it to zero; a
 * DeTween method slides it out; a Disable method, named as that slide's callback, deactivates it.
 * The steps share autoClose, which marks a page opened or closed by the game's own flow instead of
 * the player's, and which several Disable methods read and clear to decide what follows. It must
 * therefore be set before the page opens or closes, and stay untouched until the slide has ended.
 * The last methods rewrite the menu's texts after a language change.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    // Settings.
    public void TweenSettings()
    {
        // The check stands first so that a refused opening leaves currentPage, the side menu and
        // the page's position as they were.
        if (!CanOpen(PageSettings))
        {
            return;
        }
        SideMenuAwayForPage();
        ShowAdAt("settings");
        currentPage = PageSettings;
        PlaceX(settingsPage, -W);
        SetActive(settingsPage, true);
        settingPageClass?.SettingIn();
        Slide(settingsPage, Vector3.Zero);
    }

    public void CloseSettings() => DeTweenSettings();

    public void DeTweenSettings()
    {
        // A language picked on the page takes effect as the page starts to leave, not when it is
        // picked; without a change this does nothing.
        TryUpdatingLanguageText();
        Slide(settingsPage, new Vector3(-W, 0, 0), nameof(DisbleSettingPage));
    }

    public void DisbleSettingPage() => SetActive(settingsPage, false);

    // Pets and carts.
    public void TweenPlayerSelection()
    {
        if (!CanOpen(PagePlayers))
        {
            return;
        }
        currentPage = PagePlayers;
        ShowAdAt("upgrade");
        TweenCurrencyPanel(false);
        PlaceX(playerPage, -W);
        SetActive(playerPage, true);
        Slide(playerPage, Vector3.Zero);
        SetActive(characterGrp, true);
        // The group moves on a tween of its own beside the page's. It is not placed first: it
        // starts from wherever it was left, which is x = -5 after a finished close.
        if (!EngineObject.IsNull(characterGrp))
        {
            Tweens.MoveLocal(characterGrp, Vector3.Zero, defaultPageInTime).SetEase(pageDefaultEaseType);
        }
        playerManagerClass?.UpdateSkinAndCharacter();
    }

    public void DeTweenPlayerSelection()
    {
        // With autoClose set the currency bar stays where it is while the page leaves.
        if (!autoClose)
        {
            DeTweenCurrencyPanel(false);
        }
        Slide(playerPage, new Vector3(-W, 0, 0), nameof(DisablePlayerPage));
        if (!EngineObject.IsNull(characterGrp))
        {
            Tweens.MoveLocal(characterGrp, new Vector3(-5, 0, 0), defaultPageInTime).SetEase(pageDefaultEaseType);
        }
    }

    public void DisablePlayerPage()
    {
        SetActive(playerPage, false);
        SetActive(characterGrp, false);
        SetBackAndMenuButton();
    }

    /// <summary>The selection page picked a pet: back goes through at once and without a click sound.</summary>
    public void PlayerSelected()
    {
        checkClick = false;
        BackButton();
    }

    // Daily reward.
    public void TweenDailyBonus()
    {
        if (!CanOpen(PageDailyBonus))
        {
            return;
        }
        currentPage = PageDailyBonus;
        PlaceX(dailyBonusPage, -W);
        SetActive(dailyBonusPage, true);
        // The page's animation starts from the callback, once the slide is over, so the two do not
        // run at the same time.
        Slide(dailyBonusPage, Vector3.Zero, nameof(DailyRewardTweened));
    }

    public void DailyRewardTweened()
    {
        var animator = EngineObject.IsNull(dailyBonusPage) ? null : dailyBonusPage.GetComponent<Animator>();
        if (animator != null)
        {
            // DisableDailyBonus switched the animator off at the last close, so it has to be
            // enabled again before "In" can play.
            animator.enabled = true;
            animator.SetBool("In", true);
        }
    }

    /// <summary>
    /// Closing takes two stages: clearing "In" starts the closing animation, and only its end,
    /// reported to DailyRewardAnimationEnded, starts the slide out.
    /// </summary>
    public void DeTweenDailyBonus()
    {
        var animator = EngineObject.IsNull(dailyBonusPage) ? null : dailyBonusPage.GetComponent<Animator>();
        if (animator != null)
        {
            animator.SetBool("In", false);
        }
        else
        {
            // Without a closing animation nothing would report its end.
            DailyRewardAnimationEnded();
        }
    }

    /// <summary>The daily reward page's closing animation has ended.</summary>
    public void DailyRewardAnimationEnded()
    {
        Slide(dailyBonusPage, new Vector3(-W, 0, 0), nameof(DisableDailyBonus));
        // After a manual opening the side menu is restored while the page still slides. With
        // autoClose set, DisableDailyBonus brings the side menu back once the slide has ended.
        if (!autoClose)
        {
            ResetSideMenu();
        }
    }

    public void DisableDailyBonus()
    {
        SetActive(dailyBonusPage, false);
        var animator = EngineObject.IsNull(dailyBonusPage) ? null : dailyBonusPage.GetComponent<Animator>();
        if (animator != null)
        {
            animator.enabled = false;
        }
        // CheckToLoadOtherPages raised the flag when the game opened the page by itself. It is
        // used up here, so that the next page the player opens is not taken for an automatic one.
        if (autoClose)
        {
            DeTweenSideMenu(true, false);
            EnableMenuButton();
            autoClose = false;
            currentPage = PageMain;
        }
    }

    // Fortune wheel.
    public void TweenSpin()
    {
        // The side menu opens it a frame late (later still while the game stands still without focus): by then a
        // tap to play may have started the run, and the wheel never opens over a run.
        if (!CanOpen(PageSpin) || Modules.statusGame != StatusGame.menu)
        {
            return;
        }
        currentPage = PageSpin;
        spinController?.CheckDataBySideMenu();
        PlaceX(spinPage, -W);
        // Opened by the game, the wheel stands at 0 but is not activated here: AtWhiteArea does
        // that when the flash covers the screen, or at once if there is no flash overlay. Opened
        // by the player, it is activated at -W and slides in.
        if (autoClose)
        {
            Place(spinPage, 0f);
            ShowTrainsitionFor(TransitionSpinPage);
        }
        else
        {
            SetActive(spinPage, true);
            Slide(spinPage, Vector3.Zero);
        }
    }

    public void DeTweenSpin() => Slide(spinPage, new Vector3(-W, 0, 0), nameof(DisableSpinPage));

    public void DisableSpinPage()
    {
        currentPage = PageMain;
        SetActive(spinPage, false);
        if (autoClose)
        {
            // Cleared before TryShowingPopUp, so that whatever the schedule opens next does not
            // inherit the flag from the wheel.
            autoClose = false;
            TryShowingPopUp();
        }
    }

    // Missions.
    public void TweenMissionPage()
    {
        if (!CanOpen(PageMissions))
        {
            return;
        }
        currentPage = PageMissions;
        TweenCurrencyPanel(false);
        // No ad is requested when the page comes in to play a completion sequence.
        if (missionPageClass == null || !missionPageClass.showMissionCompleteSequence)
        {
            ShowAdAt("levelSel");
        }
        PlaceX(missionPage, -W);
        SetActive(missionPage, true);
        missionPageClass?.ShowingPage();
        // The mission tween waits for the callback, so it starts on a page that has arrived.
        Slide(missionPage, Vector3.Zero, nameof(TweenMissionCompleted));
    }

    public void TweenMissionCompleted() => missionPageClass?.TweenMissionWithDelay();

    public void DeTweenMissionPage()
    {
        DeTweenCurrencyPanel(false);
        Slide(missionPage, new Vector3(-W, 0, 0), nameof(DisableMissionPage));
    }

    public void DisableMissionPage()
    {
        SetActive(missionPage, false);
        // FinishMissionCompleteSequence set the flag: the run is over, so the menu is restored
        // before the run is reset. The flag and currentPage are settled before ResetRun, because
        // the way back through AtMenuPage may open the daily reward, which sets both again;
        // clearing them afterwards would undo that.
        if (autoClose)
        {
            DeTweenSideMenu(true, false);
            EnableMenuButton();
            autoClose = false;
            currentPage = PageMain;
            ResetRun();
        }
        // Runs after both kinds of close, once the page is inactive.
        missionPageClass?.ResetToActualSlots();
    }

    /// <summary>The missions page has played its completion sequence: back to a fresh menu.</summary>
    public void FinishMissionCompleteSequence()
    {
        UpdateProfileSideMenuText();
        // Set before the slide starts, because DisableMissionPage reads it when the slide ends and
        // then resets the run.
        autoClose = true;
        DeTweenMissionPage();
    }

    // Leaderboard, achievements, season event, messages: the same slide on their panels.
    public void TweenLeaderboard()
    {
        // Opened a frame late by the side menu, like the wheel: never over a run that a tap started meanwhile.
        if (!CanOpen(PageLeaderboard) || Modules.statusGame != StatusGame.menu)
        {
            return;
        }
        SideMenuAwayForPage();
        currentPage = PageLeaderboard;
        ShowAdAt("other");
        // The panel is placed and active before ShowingPage fills it and before the slide begins;
        // keep this order. The pages below follow the same one.
        OpenPanel(leaderbordClass?.rect);
        leaderbordClass?.ShowingPage();
        Slide(leaderbordClass?.rect, Vector3.Zero, nameof(TweenLeaderboardCompleted));
    }

    /// <summary>
    /// Named as the callback of the slide in; nothing has to follow it on this page.
    /// </summary>
    public void TweenLeaderboardCompleted()
    {
    }

    public void DeTweenLeaderboard() => Slide(leaderbordClass?.rect, new Vector3(-W, 0, 0), nameof(DisableLeaderboard));

    public void DisableLeaderboard()
    {
        // Reset only when the slide out has ended, so currentPage still names this page while it
        // is leaving.
        currentPage = PageMain;
        SetActive(leaderbordClass?.rect, false);
    }

    public void TweenAchievements()
    {
        // Opened a frame late by the side menu, like the wheel: never over a run that a tap started meanwhile.
        if (!CanOpen(PageAchievements) || Modules.statusGame != StatusGame.menu)
        {
            return;
        }
        SideMenuAwayForPage();
        currentPage = PageAchievements;
        OpenPanel(achievementClass?.rect);
        achievementClass?.ShowingPage();
        Slide(achievementClass?.rect, Vector3.Zero, nameof(TweenAchievementsCompleted));
    }

    public void TweenAchievementsCompleted()
    {
    }

    public void DeTweenAchievements() => Slide(achievementClass?.rect, new Vector3(-W, 0, 0), nameof(DisableAchievements));

    public void DisableAchievements()
    {
        currentPage = PageMain;
        SetActive(achievementClass?.rect, false);
    }

    public void TweenSeasonEvent()
    {
        // Opened a frame late by the side menu, like the wheel: never over a run that a tap started meanwhile.
        if (!CanOpen(PageSeasonEvent) || Modules.statusGame != StatusGame.menu)
        {
            return;
        }
        SideMenuAwayForPage();
        currentPage = PageSeasonEvent;
        ShowAdAt("other");
        // Read once, so that placing, activating and sliding act on the same object.
        var panel = SeasonEventPanel;
        OpenPanel(panel);
        seasonEventClass?.ShowingPage();
        Slide(panel, Vector3.Zero, nameof(TweenSeasonEventCompleted));
    }

    public void TweenSeasonEventCompleted()
    {
    }

    public void DeTweenSeasonEvent() => Slide(SeasonEventPanel, new Vector3(-W, 0, 0), nameof(DisableSeasonEvent));

    /// <summary>
    /// Gives no callback, so the panel stays active at W and currentPage keeps its value. The next
    /// opening puts the panel back at -W.
    /// </summary>
    public void DeTweenSeasonEventToRight() => Slide(SeasonEventPanel, new Vector3(W, 0, 0));

    public void DisableSeasonEvent()
    {
        currentPage = PageMain;
        SetActive(SeasonEventPanel, false);
    }

    public void TweenMessagesPage()
    {
        // Opened a frame late by the side menu, like the wheel: never over a run that a tap started meanwhile.
        if (!CanOpen(PageMessages) || Modules.statusGame != StatusGame.menu)
        {
            return;
        }
        SideMenuAwayForPage();
        currentPage = PageMessages;
        var panel = MessagesPanel;
        OpenPanel(panel);
        messagesClass?.ShowingPage();
        Slide(panel, Vector3.Zero, nameof(TweenMessagesPageCompleted));
    }

    public void TweenMessagesPageCompleted()
    {
    }

    public void DeTweenMessagesPage() => Slide(MessagesPanel, new Vector3(-W, 0, 0), nameof(DisableMessagesPage));

    public void DisableMessagesPage()
    {
        currentPage = PageMain;
        SetActive(MessagesPanel, false);
    }

    // High score.
    public void TweenHighScorePage()
    {
        if (!CanOpen(PageHighScore))
        {
            return;
        }
        currentPage = PageHighScore;
        ShowAdAt("other");
        var page = highScoreClass?.rect;
        var charGrp = highScoreClass?.charGrp;
        PlaceX(page, -W);
        // ShowHighScorePage sets autoClose after a run: the page then stands at 0 at once, without
        // a slide. From the menu, page and group come in on separate tweens.
        if (autoClose)
        {
            if (highScoreClass != null)
            {
                highScoreClass.fromMenu = false;
            }
            if (!EngineObject.IsNull(charGrp))
            {
                // A move left over from an earlier opening or closing would carry the group away
                // from the 0 set below.
                Tweens.Stop(charGrp, TweenKind.Move);
            }
            Place(page, 0f);
            SetLocalX(charGrp, 0f);
            SetActive(highScoreClass?.effect, false);
        }
        else
        {
            SetLocalX(charGrp, -5f);
            if (highScoreClass != null)
            {
                highScoreClass.fromMenu = true;
            }
            Slide(page, Vector3.Zero, nameof(TweenHighScoreCompleted));
            if (!EngineObject.IsNull(charGrp))
            {
                Tweens.MoveLocalX(charGrp, 0f, defaultPageInTime).SetEase(pageDefaultEaseType);
            }
        }
        // Activated after placing in both cases, so the page does not show for a moment where it
        // was last left.
        SetActive(page, true);
        SetActive(charGrp, true);
        highScoreClass?.ShowingPage(autoClose);
    }

    public void TweenHighScoreCompleted()
    {
    }

    public void DeTweenHighScore()
    {
        var charGrp = highScoreClass?.charGrp;
        if (!EngineObject.IsNull(charGrp))
        {
            Tweens.MoveLocalX(charGrp, -5f, defaultPageInTime).SetEase(pageDefaultEaseType);
        }
        Slide(highScoreClass?.rect, new Vector3(-W, 0, 0), nameof(DisableHighScore));
    }

    /// <summary>
    /// Leaves towards the right, with the group going to 5 instead of -5. Its callback only
    /// deactivates the page: currentPage and autoClose stay as they are, and no menu or pop-up
    /// follows.
    /// </summary>
    public void DeTweenHighScoreByRight()
    {
        Slide(highScoreClass?.rect, new Vector3(W, 0, 0), nameof(DisableHighScoreByRight));
        var charGrp = highScoreClass?.charGrp;
        if (!EngineObject.IsNull(charGrp))
        {
            Tweens.MoveLocalX(charGrp, 5f, defaultPageInTime).SetEase(pageDefaultEaseType);
        }
    }

    public void DisableHighScore()
    {
        // The page's slide can end before the group's own tween. The whole cleanup is then put off
        // and tried again every RetryDelay until the group stands still.
        if (IsMoving(highScoreClass?.charGrp))
        {
            Invoke(nameof(DisableHighScore), RetryDelay);
            return;
        }
        currentPage = PageMain;
        SetActive(highScoreClass?.rect, false);
        if (autoClose)
        {
            DeTweenSideMenu(true, false);
            EnableMenuButton();
            // Cleared before TryShowingPopUp, as with the wheel, so that the next page starts with
            // the flag down.
            autoClose = false;
            TryShowingPopUp();
        }
    }

    public void DisableHighScoreByRight()
    {
        if (IsMoving(highScoreClass?.charGrp))
        {
            Invoke(nameof(DisableHighScoreByRight), RetryDelay);
            return;
        }
        SetActive(highScoreClass?.rect, false);
    }

    // User name.
    public void ButtonShowUserNamePage()
    {
        // The name page is for players not connected with Facebook. Without a facade the answer is
        // false, so the page opens then too.
        if (MenuServicesConnected())
        {
            return;
        }
        SetActive(userNamePage, true);
        userNameClass?.ShowingPage();
    }

    public void UserNamePageClosed() => UpdateProfileSideMenuText();

    /// <summary>Reads and clears the settings page's language flag; on a change every bound text is rewritten.</summary>
    public void TryUpdatingLanguageText()
    {
        if (settingPageClass == null || !settingPageClass.languageChange)
        {
            return;
        }
        UpdateFacebookSignButton();
        // Lowered before the texts are rewritten, so a languageChanged handler that calls back
        // into this method returns at once instead of starting a second round.
        settingPageClass.languageChange = false;
        RefreshLanguage();
    }

    /// <summary>Rewrites every language-bound widget of the menu in the current language.</summary>
    public void RefreshLanguage()
    {
        foreach (var updater in listOfUpdaters)
        {
            // Entries whose object is gone are skipped but stay in the list.
            if (!EngineObject.IsNull(updater))
            {
                updater.UpateLanguage();
            }
        }
        // Subscribers hear of the change after the listed widgets have been rewritten, and the
        // guide comes last.
        languageChanged?.Invoke();
        Modules.UpdateLanguageForGuide();
    }

    /// <summary>
    /// Uses the page component's own rect, or the plain page object when the component or its rect
    /// is null. MessagesPanel works the same way.
    /// </summary>
    private GameObject? SeasonEventPanel => seasonEventClass?.rect ?? seasonEventPage;

    private GameObject? MessagesPanel => messagesClass?.rect ?? messagesPage;

    private void OpenPanel(GameObject? panel)
    {
        // Placed before it is activated, so the panel does not appear at its old position first.
        PlaceX(panel, -W);
        SetActive(panel, true);
    }

    private static void SetLocalX(GameObject? go, float x)
    {
        if (!EngineObject.IsNull(go))
        {
            // LocalPosition hands out a copy of a struct, so X cannot be set in place; the whole
            // vector is written back with Y and Z unchanged.
            go.transform.LocalPosition = go.transform.LocalPosition with { X = x };
        }
    }

    private static bool MenuServicesConnected() => Seams.MenuServices.facade?.IsConnectedWithFacebook() ?? false;
}
