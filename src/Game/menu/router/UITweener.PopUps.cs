using Zorvalee.Engine.Logging;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    /// <summary>Youngest age that is offered the social-network login.</summary>
    public const int SocialLoginMinAge = 14;

    /// <summary>
    /// True when the menu greets with no offer: sessions and tests about something else put the offers off, as
    /// they put off the daily reward and the free spin, so their menu waits for a tap to play.
    /// </summary>
    public static bool offersPutOff;

    /// <summary>Greets the player at the menu with at most one offer.</summary>
    public void TryShowingPopUp()
    {
        if (offersPutOff || currentPage == PageHighScore || currentPage == PageMysteryBox || IsActive(popUpPage))
        {
            return;
        }
        if (Modules.dataMissionsUse == "")
        {
            TweenPopUpPage(PopUpCodes.moreGamesPack);
            return;
        }
        if (!_wheelOfferedThisVisit && spinController != null && HasPage(PageSpin) && spinController.IsSpinAvailable())
        {
            autoClose = true;
            OpenSpinFromSchedule();
            return;
        }
        popUpPageClass?.ResetCounter();
        LoadRandomPopUp();
    }

    /// <summary>
    /// One attempt of the schedule: the 1st, 4th, 8th, 12th... attempt shows the social-login offer or the
    /// pop-up page's own choice; in between, the rate request at most once per launch.
    /// </summary>
    public void LoadRandomPopUp()
    {
        if (IsActive(mysteryBoxPageParent))
        {
            return;
        }
        int n = countRandomPopUp;
        countRandomPopUp++;
        if (n == 0 || (n + 1) % 4 == 0)
        {
            if (Modules.bonusFacebook == "No" && StaticData.GetAge() >= SocialLoginMinAge)
            {
                TweenPopUpPage(PopUpCodes.FbConnect);
                return;
            }
            int choice = popUpPageClass?.RandomPopUp() ?? PopUpCodes.none;
            if (choice != PopUpCodes.none)
            {
                TweenPopUpPage(choice);
            }
            return;
        }
        if (Modules.totalUseGame >= 3 && Modules.clickRate == 0)
        {
            if (countRateShowned % 3 == 0)
            {
                countRateShowned++;
                TweenPopUpPage(PopUpCodes.rate);
            }
            return;
        }
        if (n == 1)
        {
            TweenPopUpPage(PopUpCodes.rate);
        }
    }

    public void TweenPopUpPage(int popUpType)
    {
        if (currentPage == PagePopUp)
        {
            Log.Error("Something wrong with the code");
        }
        if (popUpType != PopUpCodes.rate)
        {
            lastPage = currentPage;
            currentPage = PagePopUp;
        }
        ShowPopUp(popUpType);
    }

    public void ShowPopUp(int popUpType)
    {
        SetActive(popUpPage, true);
        popUpPageClass?.ShowPopUp(popUpType);
    }

    public void ButtonMoreGames()
    {
        if (!CanClick())
        {
            return;
        }
        SetActive(popUpPage, true);
        popUpPageClass?.ShowPopUp(PopUpCodes.moreGamesPack);
    }

    public void PopUpClose()
    {
        // The pop-up is over before the run resets: a reset that brings the menu back may run the schedule again,
        // and it must not find the closed pop-up still current.
        currentPage = PageMain;
        if (lastPage == PageMissions)
        {
            ResetRun();
        }
        SetBackAndMenuButton();
    }

    /// <summary>The balloon and bonus-road offers during a run; the page shows them over the run.</summary>
    public void ShowVideoPopUpFor(string str)
    {
        rewardType = str;
        int type;
        if (str == VideoBalloon)
        {
            type = PopUpCodes.useBalloon;
        }
        else if (str == VideoBonusRoad)
        {
            type = PopUpCodes.bonusRoad;
        }
        else
        {
            return;
        }
        StaticData.isShowingPopUp = true;
        SetActive(popUpPage, true);
        if (popUpPageClass != null)
        {
            popUpPageClass.rewardType = rewardType;
            popUpPageClass.ShowPopUp(type);
        }
    }

    /// <summary>The season event from the main menu: closing it returns to the main menu.</summary>
    public void ButtonEvent()
    {
        if (!CanClick())
        {
            return;
        }
        autoClose = true;
        TweenSeasonEvent();
    }

    // The side-menu entry "Spin" without its click guard: the schedule is not a click.
    private void OpenSpinFromSchedule()
    {
        ShowAdAt("other");
        Invoke(nameof(OpenScheduledSpin), 0f);
    }

    // A frame later the player may already have tapped to play (its flash is on the way, or already gone with the
    // menu while the camera moves in) or opened another page: the wheel then waits for the next visit instead of
    // opening over the run or taking that page's place.
    public void OpenScheduledSpin()
    {
        if (Modules.statusGame != StatusGame.menu || currentPage != PageMain || transitionAction != "" || !IsActive(menuPage))
        {
            autoClose = false;
            return;
        }
        // Offered once a visit: closed without a spin, the wheel's close would otherwise run the schedule and open
        // it again, and the player could never leave it.
        _wheelOfferedThisVisit = true;
        TweenSpin();
    }

    [NonSerialized] private bool _wheelOfferedThisVisit;
}
