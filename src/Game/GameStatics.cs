using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Promotion;
using Zorvalee.Game.Rewards.Achievements;
using Zorvalee.Game.Rewards.Missions;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Page.Shop;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game.Services.Analytics;
using Zorvalee.Game.Services.FreeCredit;
using Zorvalee.Game.Services.Notifications;
using Zorvalee.Game.Services.Social;

namespace Zorvalee.Game;

/// <summary>
/// The one reset of every static of the engine and the game: shared run state, player records, the bridge and
/// router instances, runner and camera flags, hooks, seams and the world. Test fixtures and headless sessions call
/// it first and then set up only what they need. A new static goes in here (or, if it is a cache of content that
/// never changes, is listed as kept in the reset test), so nothing leaks from one session into the next.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        EngineStatics.ResetAll();
        SaveStoreSettings.Current = SaveStoreSettings.Default;
        // A reset session never talks to a server: the built-in addresses answer at once with a failure.
        ServiceAddresses.ResetStatics();
        ScoreServerSettings.ResetStatics();
        AdsDataHelper.ResetStatics();
        JAdController.ResetStatics();
        AdNetworks.ResetStatics();
        AdNetworkSetup.ResetStatics();
        JGoogleAds.ResetStatics();
        JFacebookAds.ResetStatics();
        JVideoAds.ResetStatics();
        JRewardVideoHandler.ResetStatics();
        JAllCalls.ResetStatics();
        JAdsHandler.ResetStatics();
        ServicesObject.ResetStatics();
        JMoreGameList.ResetStatics();
        SmallAd2017.ResetStatics();
        JFacebook.ResetStatics();
        JGameServices.ResetStatics();
        JFreeCredit.ResetStatics();
        JNotification.ResetStatics();
        JFirebaseManager.ResetStatics();
        Services.Sheets.ServiceSheets.ResetStatics();
        Dev.ServicesDevPanel.ResetStatics();
        ServiceReports.ResetStatics();
        StaticData.ResetForTests();
        Modules.ResetForTests();
        UITweener.ResetStatics();
        UIManager.ResetStatics();
        MenuServices.Reset();
        CurrencyEvents.Reset();
        MenuSounds.Reset();
        TitlePage.ResetStatics();
        SignInPage.ResetStatics();
        UserNamePage.ResetStatics();
        JAds.ResetStatics();
        HighScorePage.ResetStatics();
        RunnerTemplates.ResetStatics();
        CameraController.ResetStatics();
        ScriptedInput.ResetStatics();
        FocusPause.ResetStatics();
        GameScenes.ResetStatics();
        HighItemsController.ResetStatics();
        TerrainController.ResetStatics();
        MissionsSetup.ResetStatics();
        AchievementCounters.ResetStatics();
        TemplatePages.ResetStatics();
        GhostRace.ResetStatics();
        RunCard.ResetStatics();
        ContentPaths.UseRoot(null);
        TrackSceneBuilder.LibraryFolder = null;
    }
}
