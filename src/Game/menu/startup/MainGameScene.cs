using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Promotion;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Rewards.Achievements;
using Zorvalee.Game.Rewards.Missions;
using Zorvalee.Game.Rewards.Pets;
using Zorvalee.Game.Rewards.PopUps;
using Zorvalee.Game.Rewards.Ranking;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Page.Shop;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

using Zorvalee.Game.Services;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The game scene: the streamed track under the main camera with its follow rig, the in-game page that makes the
/// runner and the chaser at every reset, the menu shell with the pause, save-me and high-score pages, and the
/// display bridge between them. The page wakes while it is built and resets the run (menu on screen) on the
/// first frame, so everything it reaches is in place before this returns.
/// </summary>
public static class MainGameScene
{
    /// <summary>The menu canvas draws above the run's HUD, so run-end pages cover the counters.</summary>
    public const int MenuCanvasOrder = MainGamePageBuilder.HudSortingOrder + 10;

    /// <summary>Where the high-score page's pet stands in front of the camera (camera space).</summary>
    public static readonly Vector3 PetStagePosition = new(0f, -1.15f, 5.5f);

    public static MainGameParts Build()
    {
        MainGameParts? parts = null;
        foreach (var unused in BuildInSteps(built => parts = built))
        {
        }
        return parts!;
    }

    /// <summary>
    /// The same build cut into steps of a frame each, for the loading scene's background load: each step is one
    /// part of the scene (the track, the menu shell, the in-game page, the run-end pages, each page group), in the
    /// order <see cref="Build"/> makes them; <paramref name="built"/> gets the parts after the last step.
    /// </summary>
    public static IEnumerable<object?> BuildInSteps(Action<MainGameParts>? built = null)
    {
        CameraController.ResetStatics();
        UIManager.ResetStatics();
        RunnerTemplates.Ensure();
        // The menu's music starts as the scene switches in: asked for now, it is made on a worker meanwhile.
        MenuSounds.Get("music_menu");

        var track = TrackSceneBuilder.BuildTrack();
        var container = new GameObject("containMainGame");
        yield return "track";

        MenuShell? builtShell = null;
        foreach (var step in MenuShellBuilder.BuildInSteps(built => builtShell = built))
        {
            yield return step;
        }
        var shell = builtShell!;
        var router = shell.router;
        shell.canvas.sortingOrder = MenuCanvasOrder;
        yield return "menu shell";

        var chaser = ChaserFactory.Create();
        yield return "chaser";


        var page = MainGamePageBuilder.Build(container, track.CameraObject.transform);
        var rig = CameraRig.Attach(track.CameraObject);
        // The page registered its own (empty) backdrop slot when it woke; the track's skyline is the scene's.
        page.panelFakeCity = track.Skyline;
        Modules.panelFakeCity = track.Skyline;
        page.cameraFollow = rig.Controller;
        page.terrainController = track.Terrain;
        page.router = new MainGameRouter(router);
        page.enemyLeft = chaser;
        page.iconHeadStart = UiKit.Icon("plane");
        page.iconScoreBooster = UiKit.Icon("booster");
        page.iconAvatarNull = UiKit.Icon("avatar");
        yield return "in-game page";

        var petStage = new GameObject("PetStage");
        petStage.transform.SetParent(track.CameraObject.transform, false);
        petStage.transform.LocalPosition = PetStagePosition;
        var pages = RunEndPagesBuilder.Build(shell.canvas, router, petStage.transform);
        pages.saveMe.videoShowing = UITweener.AdOnScreen;
        yield return "run-end pages";

        // Under the pop-up page, whose notices come up over them.
        foreach (var step in PlayerSelectionPageBuilder.BuildInSteps(shell.canvas, router, track.CameraObject.transform, _ => { }))
        {
            yield return step;
        }
        SeasonEventBuilder.Build(shell.canvas.transform, router);
        yield return "carts and the season event";

        PopUpPageBuilder.Build(shell.canvas, router);
        yield return "pop-ups";

        MenuPagesBuilder.Build(shell.canvas, router);
        PromotionMenu.Attach(shell, pages, router.settingPageClass as SettingPage);
        var keys = router.gameObject.AddComponent<DesktopKeys>();
        keys.router = router;
        keys.highScorePage = pages.highScorePage;
        router.gameObject.AddComponent<FocusPause>().router = router;

        // The menu shell has the play prompt; the page's own chip would sit under the menu's buttons.
        page.textTapToPlay?.transform.Parent?.gameObject.SetActive(false);

        // Rebuilds the opponents to race at every tap to play.
        var opponents = new GameObject("LoadListEnemy").AddComponent<LoadListEnemy>();

        WireRouter(router, page);
        var bridge = CreateBridge(router, page, opponents);
        WireHooks(router, bridge);
        yield return "menu pages and wiring";

        foreach (var step in MissionsSetup.InstallInSteps(shell.canvas, router, page, bridge))
        {
            yield return step;
        }
        yield return "mission HUD";

        LeaderboardPageBuilder.Build(shell.canvas.transform, router);
        yield return "leaderboard";

        AchievementsPageBuilder.Build(shell.canvas.transform, router, AchievementsLoader.Load());
        yield return "achievements";

        foreach (var step in RewardPages.BuildInSteps(shell.canvas.transform, router, bridge))
        {
            yield return step;
        }
        yield return "claim overlays";

        BuildShop(router, page);
        yield return "shop";

        RaceSetup.Install(shell, page, pages.highScorePage);

        built?.Invoke(new MainGameParts
        {
            track = track,
            cameraRig = rig,
            page = page,
            shell = shell,
            router = router,
            runEndPages = pages,
            bridge = bridge,
            chaserTemplate = chaser,
        });
        // The switch gets a frame of its own.
        yield return "race";
    }

    // The coin shop and its mystery-box page over the menu; their ranking is the menu's leaderboard.
    private static void BuildShop(UITweener router, PageMainGame page)
    {
        // Straight to the page: the shop's own button was the click, and the menu's click guard would drop a quick one.
        void OpenRanking() => router.TweenLeaderboard();
        ShopPageBuilder.Build(OpenRanking);
        MysteryBoxPageBuilder.Build(OpenRanking);
        page.containShopItem = Modules.containShopItem;
        page.containOpenBox = Modules.containOpenBox;
        Modules.audioOpenBox ??= MenuSounds.Get("open_box");
        Modules.audioButton ??= MenuSounds.Get("button");
        Modules.audioTapPlay ??= MenuSounds.Get("popup");
    }

    // The router's half of the run: the in-game page it sends taps and resets to, and the resume countdown.
    private static void WireRouter(UITweener router, PageMainGame page)
    {
        router.pageMain = page.gameObject;
        if (!EngineObject.IsNull(page.mesCountTime) && page.mesCountTime.GetComponent<MessageTimeCount>() is { } count)
        {
            router.messageTimeCount = page.mesCountTime;
            router.messageTimeCountClass = count;
            router.effectCount = count.effectTimeShow;
        }
    }

    private static UIManager CreateBridge(UITweener router, PageMainGame page, LoadListEnemy opponents)
    {
        // Built switched off so the router is in place when the bridge publishes itself on waking.
        var go = new GameObject("UIManager");
        go.SetActive(false);
        var bridge = go.AddComponent<UIManager>();
        bridge.uiTweener = router;
        go.SetActive(true);
        page.bridge = new MainGameBridge(bridge, opponents);
        return bridge;
    }

    private static void WireHooks(UITweener router, UIManager bridge)
    {
        Modules.runnerHooks.showSaveMe = router.ShowSaveMe;
        Modules.showRewardedVideo = router.ShowRewardedVideo;
        // The run's interstitial pacing hands a due interstitial to the ad orchestration's capped interstitial.
        Modules.hooks.showInterstitial = JAllCalls.ShowRunEndInterstitial;
        Modules.hooks.guideText = id => LanguageTables.languageHeader.GetText(id, StaticData.language);
        UITweener.clearCameraFinish = () => CameraController.finishGame = false;
        bridge.setCameraFinishGame = finish => CameraController.finishGame = finish;
    }
}
