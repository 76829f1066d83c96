using Zorvalee.Engine.Logging;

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
                ShowSideMenu();
                break;
            case PageHighScore:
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
                    ResetSideMenu();
                }
                break;
            case PageSettings:
                if (IsMoving(sideView))
                {
                    // The side menu is still on its way out; closing now would bring it back mid-move.
                    Log.Error("Itween found");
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

    // The press was accepted 0.1 seconds ago: the retry passes the click guard at once and silently,
    // which a plain second BackButton inside the 0.25-second gap would not.
    public void RetryBackButton()
    {
        checkClick = false;
        BackButton();
    }
}
