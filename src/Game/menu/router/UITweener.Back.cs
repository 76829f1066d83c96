using Zorvalee.Engine.Logging;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    /// <summary>The back button (and the device's back key) for whatever page is on screen.</summary>
    public void BackButton()
    {
        if (!CanClick())
        {
            return;
        }
        switch (currentPage)
        {
            case PageMain:
                if (SideMenuOpen)
                {
                    // Back on the side menu returns to the main menu, as its close button does.
                    TweenMenu();
                    DeTweenSideMenu(true, false);
                }
                else
                {
                    ShowSideMenu();
                }
                break;
            case PageHighScore:
                if (autoClose && Modules.statusGame == StatusGame.over && highScoreClass != null && !_continuingAfterRun)
                {
                    ContinueAfterRun(highScoreClass);
                    return;
                }
                DeTweenHighScore();
                if (!autoClose)
                {
                    ResetSideMenu();
                }
                break;
            case PageSeasonEvent:
                DeTweenSeasonEvent();
                if (!autoClose)
                {
                    ResetSideMenu();
                }
                autoClose = false;
                break;
            case PagePlayers:
            case EntryCostumes:
                DeTweenPlayerSelection();
                if (autoClose)
                {
                    TweenMenu();
                    autoClose = false;
                    currentPage = PageMain;
                }
                else
                {
                    ResetSideMenu();
                }
                break;
            case PageMissions:
                if (missionPageClass == null || !missionPageClass.showMissionCompleteSequence)
                {
                    DeTweenMissionPage();
                    // Opened from the main menu, it closes to the main menu (its disable brings the menu back).
                    if (!autoClose)
                    {
                        ResetSideMenu();
                    }
                    // Left during the completion sequence that follows a starred run: the run still resets to the menu.
                    if (Modules.statusGame == StatusGame.over)
                    {
                        ResetRun();
                    }
                }
                break;
            case PageSettings:
                if (IsMoving(sideView))
                {
                    // The side menu is still on its way out (a quick back after choosing Settings); closing now would
                    // bring it back mid-move. An expected race, handled by trying again: not an error.
                    Log.Info("Itween found");
                    SetActive(sideView, true);
                    Invoke(nameof(RetryBackButton), RetryDelay);
                    return;
                }
                DeTweenSettings();
                ResetSideMenu();
                break;
            case PageAchievements:
                DeTweenAchievements();
                ResetSideMenu();
                break;
            case PageSpin:
                if (spinController is { IsBusy: true })
                {
                    // Leaving mid-spin would drop the reward the wheel is about to show.
                    return;
                }
                DeTweenSpin();
                if (!autoClose)
                {
                    ResetSideMenu();
                }
                break;
            case PageDailyBonus:
                DeTweenDailyBonus();
                break;
            case PageLeaderboard:
                DeTweenLeaderboard();
                ResetSideMenu();
                break;
            case PagePaused:
                ResumeGame();
                break;
            case PageMessages:
                DeTweenMessagesPage();
                ResetSideMenu();
                break;
        }
        SetBackAndMenuButton();
    }

    // Opened by the end of a run, the page is left only through its continue, which ends the run (the mystery box
    // or the menu); sliding the page away alone would leave the ended run on screen with nothing to leave it by.
    // The continue comes back here for the slide, which passes the click guard that this press already used.
    private void ContinueAfterRun(IHighScorePage page)
    {
        _continuingAfterRun = true;
        checkClick = false;
        try
        {
            page.ButtonClose();
        }
        finally
        {
            _continuingAfterRun = false;
            checkClick = true;
        }
    }

    [NonSerialized] private bool _continuingAfterRun;

    // The press was accepted 0.1 seconds ago: the retry passes the click guard at once and silently,
    // which a plain second BackButton inside the 0.25-second gap would not.
    public void RetryBackButton()
    {
        checkClick = false;
        BackButton();
    }
}
