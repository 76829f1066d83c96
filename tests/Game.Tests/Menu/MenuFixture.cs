using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Menu;

internal sealed class MenuFixture
{
    public readonly UITweener router;
    public readonly FakePages pages = new();

    public MenuFixture()
    {
        GameStatics.ResetAll();
        // Has to come before the daily timer is stored below, or the wipe would remove it and the
        // reward could be due again.
        PlayerPrefs.DeleteAll();
        foreach (var name in new[] { "button", "popup", "music_menu", "music_run" })
        {
            // Registers each sound name with no clip, so the menu can ask for them without any
            // audio being loaded.
            MenuSounds.Set(name, null);
        }
        // The daily reward has been claimed: it is not due at the menu.
        StaticData.SetTime(UITweener.DailyBonusTimer, Engine.Device.DeviceInfo.Now.AddHours(5));

        router = new GameObject("Router").AddComponent<UITweener>();
        router.menuBtn = Obj("MenuBtn");
        router.backBtnCurrency = Obj("BackBtn");
        router.sideView = Obj("SideView", false);
        router.rectMenuButtons = Obj("MenuButtons");
        router.rectMenuPage = Obj("MenuTitle");
        router.objMenuPage = Obj("MenuObjects");
        router.menuPage = Obj("Menu");
        router.settingsPage = Obj("Settings", false);
        router.playerPage = Obj("Players", false);
        router.characterGrp = Obj("Characters", false);
        router.dailyBonusPage = Obj("DailyBonus", false);
        router.spinPage = Obj("Spin", false);
        router.missionPage = Obj("Missions", false);
        router.pausePage = Obj("Pause", false);
        router.currencyPanel = Obj("Currency");
        router.popUpPage = Obj("PopUp", false);
        router.mysteryBoxPageParent = Obj("MysteryParent", false);
        router.mysteryBoxPage = Obj("Mystery", false);
        router.seasonEventPage = Obj("SeasonEvent", false);
        router.messagesPage = Obj("Messages", false);
        router.leaderbordClass = new FakePanel(Obj("Leaderboard", false));
        router.achievementClass = new FakePanel(Obj("Achievements", false));
        router.highScoreClass = pages.highScore = new FakeHighScore(Obj("HighScore", false), Obj("HighScoreChars", false));
        // The same fake fills all six roles from here on, so its list keeps the order of calls
        // across pages.
        router.popUpPageClass = pages;
        router.saveMeClass = pages;
        router.missionPageClass = pages;
        router.spinController = pages;
        router.rewardPage = pages;
        router.messageTimeCountClass = pages;
        // Gives the new router component its first frames after its fields are wired, so tests
        // begin with its startup behind them.
        Frames(2);
    }

    public static GameObject Obj(string name, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Moves the world on by n steps of 1/60 second; 90 frames, as used for settling, are 1.5
    /// seconds of game time.
    /// </summary>
    public static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            World.Frame(1f / 60f);
        }
    }

    /// <summary>Lets every move and delayed call of a page change finish.</summary>
    public static void Settle() => Frames(90);
}
