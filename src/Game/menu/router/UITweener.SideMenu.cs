using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    /// <summary>Side-menu entry ids.</summary>
    public const string EntryHighScore = "HighScore";
    public const string EntrySeasonEvent = "Season Event";
    public const string EntryCostumes = "Costumes";
    public const string EntryMissions = "Missions";
    public const string EntrySettings = "Settings";
    public const string EntryAchievements = "Achievements";
    public const string EntryDailyBonus = "Daily Bonus";
    public const string EntrySpin = "Spin";
    public const string EntryLeaderboard = "Leaderboard";
    public const string EntryMessages = "Messages";

    /// <summary>Highest mission count the profile shows.</summary>
    public const int MissionCountShown = 57;

    public void ButtonMenu()
    {
        if (CanClick())
        {
            ShowSideMenu();
        }
    }

    public void ShowSideMenu()
    {
        DeTweenCurrencyPanel(true);
        UpdateAllCurrency();
        UpdateProfileSideMenuText();
        currentPage = PageMain;
        _sideMenuLeaving = false;
        SetActive(menuBtn, false);
        DeTweenMenuToRight();
        PlaceX(sideView, -0.83f * W);
        SetActive(sideView, true);
        SlideX(sideView, 0f);
    }

    public void HideSideMenu()
    {
        if (!CanClick())
        {
            return;
        }
        TweenMenu();
        DeTweenSideMenu(true, false);
    }

    public void DeTweenSideMenu(bool enableMenuBtn, bool right)
    {
        _sideMenuLeaving = true;
        SlideX(sideView, right ? 1080f : -910f, enableMenuBtn ? nameof(EnableMenuButton) : nameof(SideMenuClosed));
    }

    public void EnableMenuButton()
    {
        SetActive(sideView, false);
        // A side menu or page that finishes sliding away after the tap to play leaves the top bar to the run.
        if (_leftForRun)
        {
            return;
        }
        TweenCurrencyPanel(true);
        SetActive(menuBtn, true);
        SetActive(backBtnCurrency, false);
    }

    public void SideMenuClosed()
    {
        SetActive(sideView, false);
        if (action == EntrySettings)
        {
            TweenSettings();
        }
        action = "";
    }

    /// <summary>A page opened from the side menu closes: the side menu comes back, its profile and totals up to date.</summary>
    public void ResetSideMenu()
    {
        currentPage = PageMain;
        UpdateProfileSideMenuText();
        UpdateAllCurrency();
        _sideMenuLeaving = false;
        SetActive(sideView, true);
        SlideX(sideView, 0f);
    }

    /// <summary>The side menu is on screen and not on its way out.</summary>
    public bool SideMenuOpen => IsActive(sideView) && !_sideMenuLeaving;

    // A page opened while the side menu is up would stay covered by it: the side menu leaves first, as for its own entries.
    private void SideMenuAwayForPage()
    {
        if (SideMenuOpen)
        {
            SideMenuAway();
        }
    }

    [NonSerialized] private bool _sideMenuLeaving;

    public void SideMenuListButtonClick(string id)
    {
        if (CanClick())
        {
            OpenEntry(id);
        }
    }

    /// <summary>
    /// A main-menu button that opens a side-menu page. The pets and missions pages opened so return to the main
    /// menu when closed (the menu group makes way for them); the others close back to the side menu as their
    /// entries do.
    /// </summary>
    public void ButtonPageFromMenu(string id)
    {
        if (!CanClick() || (PageOfEntry(id) is { } page && !CanOpen(page)))
        {
            return;
        }
        if (id is EntryCostumes or EntryMissions)
        {
            autoClose = true;
            DeTweenMenuToRight();
        }
        OpenEntry(id);
    }

    /// <summary>The main menu's shop button: the coin shop of the in-game page, over the menu.</summary>
    public void ButtonShop()
    {
        if (!CanClick() || currentPage != PageMain || SideMenuOpen || Modules.statusGame != StatusGame.menu || !CanOpen(PageShop))
        {
            return;
        }
        FindPageMain();
        if (!EngineObject.IsNull(pageMain))
        {
            pageMain.SendMessage("ButtonShopClick");
        }
    }

    private void OpenEntry(string id)
    {
        // An entry whose page is not in the scene leaves the side menu (or the main menu) where it is.
        if (PageOfEntry(id) is { } page && !CanOpen(page))
        {
            return;
        }
        switch (id)
        {
            case EntryHighScore:
                SideMenuAway();
                OpenLate(nameof(TweenHighScorePage));
                break;
            case EntrySeasonEvent:
                SideMenuAway();
                OpenLate(nameof(TweenSeasonEvent));
                break;
            case EntryCostumes:
                SideMenuAway();
                OpenLate(nameof(TweenPlayerSelection));
                break;
            case EntryMissions:
                SideMenuAway();
                OpenLate(nameof(TweenMissionPage));
                break;
            case EntrySettings:
                OpenLate(nameof(TweenSettings));
                SideMenuAway();
                break;
            case EntryAchievements:
                OpenLate(nameof(TweenAchievements));
                SideMenuAway();
                break;
            case EntryDailyBonus:
                SideMenuAway();
                OpenLate(nameof(TweenDailyBonus));
                dailyRewardClass?.FromSideMenu();
                break;
            case EntrySpin:
                if (!autoClose)
                {
                    SideMenuAway();
                }
                ShowAdAt("other");
                OpenLate(nameof(TweenSpin));
                break;
            case EntryLeaderboard:
                OpenLate(nameof(TweenLeaderboard));
                SideMenuAway();
                break;
            case EntryMessages:
                SideMenuAway();
                OpenLate(nameof(TweenMessagesPage));
                break;
        }
    }

    // Entry pages open a frame after the click, once the side menu has begun to leave; without the window's focus
    // the game stands still and that frame comes later still. By then a tap to play may have started a run, and
    // a menu page never opens over a run (nor stays behind over the menu the run ends at).
    [NonSerialized] private string _lateOpen = "";

    private void OpenLate(string tween)
    {
        _lateOpen = tween;
        Invoke(nameof(OpenLateNow), 0f);
    }

    public void OpenLateNow()
    {
        var tween = _lateOpen;
        _lateOpen = "";
        if (tween.Length == 0 || Modules.statusGame != StatusGame.menu || transitionAction == TransitionMenuDisable)
        {
            return;
        }
        SendMessage(tween);
    }

    private void SideMenuAway() => DeTweenSideMenu(false, true);

    // Main-menu group.
    public void TweenMenu()
    {
        LoadHero();
        Slide(rectMenuButtons, Vector3.Zero);
        Slide(rectMenuPage, Vector3.Zero);
        MoveObjX(objMenuPage, 0f);
    }

    public void DeTweenMenuToRight()
    {
        Slide(rectMenuButtons, new Vector3(W, 0, 0));
        Slide(rectMenuPage, new Vector3(807, 0, 0));
        MoveObjX(objMenuPage, 5f);
    }

    public void DeTweenMenuToLeft()
    {
        Slide(rectMenuButtons, new Vector3(-W, 0, 0));
        Slide(rectMenuPage, new Vector3(-807, 0, 0));
        MoveObjX(objMenuPage, -5f);
    }

    /// <summary>Shows the selected pet on the main menu.</summary>
    public void LoadHero()
    {
        foreach (var list in new[] { listHeroToUse, listSuperHero, listEgyptHero, listUnicornHero })
        {
            foreach (var model in list)
            {
                SetActive(model, false);
            }
        }
        var chosen = GetHeroList();
        int index = Modules.IntParseFast(Modules.codeHeroUse);
        if (index >= 0 && index < chosen.Count)
        {
            SetActive(chosen[index], true);
        }
    }

    /// <summary>The pet model list of the selected pet's skin family.</summary>
    public List<GameObject> GetHeroList()
    {
        return StaticData.GetPlayerSkinType(StaticData.GetPlayerIndex()) switch
        {
            "Hero" => listSuperHero,
            "Egypt" => listEgyptHero,
            "Unicorn" => listUnicornHero,
            _ => listHeroToUse,
        };
    }

    /// <summary>Best score, completed missions (at most 57) and the player's name on the side menu.</summary>
    public void UpdateProfileSideMenuText()
    {
        totalMissionCompleted = StaticData.GetMissionCompletedCount();
        SetText(textHighScore, Modules.BestScoreText());
        if (totalMissionCompleted > MissionCountShown)
        {
            totalMissionCompleted = MissionCountShown;
        }
        SetText(textMissionSideMenu, totalMissionCompleted + "/" + MissionCountShown);
        bool loggedIn = Seams.MenuServices.facebookLoggedIn?.Invoke() ?? false;
        SetText(textSideMenuUserName, loggedIn ? Modules.fbName : StaticData.GetUserName());
    }

    private void MoveObjX(GameObject? go, float x)
    {
        if (!EngineObject.IsNull(go))
        {
            Tweens.MoveLocalX(go, x, defaultPageInTime).SetEase(pageDefaultEaseType);
        }
    }

    private static void SetText(Engine.UI.Text? text, string value)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.text = value;
        }
    }
}
