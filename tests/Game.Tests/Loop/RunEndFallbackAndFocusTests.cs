using Zorvalee.Game.Tests.Services.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>
/// The game scene without a mystery-box page still brings a starred run back to the menu; the app losing focus
/// in a run pauses it and regaining focus keeps it paused; the free board box pays out through the ad break.
/// </summary>
public sealed class RunEndFallbackAndFocusTests : GameSceneTestBase
{

    private void StartRun()
    {
        Router.TapToPlay();
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_that_won_stars_without_a_mystery_box_page_plays_the_mission_completion_and_ends_at_the_menu(bool newBest)
    {
        Modules.totalScore = newBest ? 0f : 1_000_000f;
        // A scene without its chest page.
        Router.mysteryBoxPage = null;
        Router.rewardPage = null;
        StartRun();
        Frames(1f);
        Modules.indexMissionEach = 2;
        ((HeroController)Modules.heroController!).ColliderWithBarrier(0);
        FramesUntil(() => Shown(_scene.runEndPages.saveMe.gameObject), 3f, "the save-me page");
        _scene.runEndPages.saveMe.PanelOutsideClick();
        if (newBest)
        {
            FramesUntil(() => Router.currentPage == UITweener.PageHighScore, 3f, "the high-score page");
            Frames(1.5f);
            _scene.runEndPages.highScorePage.ButtonClose();
        }
        // The stars finish the mission all the same: the missions page plays its completion and closes to the menu.
        FramesUntil(() => Router.currentPage == UITweener.PageMissions, 3f, "the missions page");
        FramesUntil(() => Router.currentPage == UITweener.PageMain && Shown(Router.menuPage), 12f, "the menu");
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(Shown(Router.missionPage));
        Frames(1f);
        Assert.False(Shown(_scene.runEndPages.highScorePage.gameObject));

        // The menu still takes the next tap to play.
        Frames(0.7f);
        StartRun();
    }

    [Fact]
    public void Losing_focus_in_a_run_pauses_it_and_regaining_focus_keeps_it_paused()
    {
        Modules.totalScore = 1_000_000f;
        StartRun();
        Frames(0.5f);

        World.SendApplicationFocus(false);
        Frames(0.2f);
        Assert.Equal(UITweener.PagePaused, Router.currentPage);
        Assert.True(Shown(_scene.runEndPages.pausePage.gameObject));
        World.SendApplicationFocus(true);
        Frames(0.5f);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Shown(_scene.runEndPages.pausePage.gameObject));
    }

    [Fact]
    public void Losing_focus_at_the_menu_opens_no_pause_and_regaining_it_runs_the_clock()
    {
        World.SendApplicationFocus(false);
        Frames(0.2f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(UITweener.PageMain, Router.currentPage);
        World.SendApplicationFocus(true);
        Frames(0.1f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_free_board_box_grants_boards_only_for_a_video_watched_to_the_end(bool watched)
    {
        Modules.totalSkis = 0;
        AdsForTests.StartNetworks();
        // Past the cool-down since the first launch.
        Clock.Advance(TimeSpan.FromSeconds(30));
        _scene.page.ButtonSkisMenuClick();
        var box = _scene.page.getSkisBox!.GetComponent<CooldownSkis>()!;
        Frames(0.1f);
        Assert.True(box.allowClick);
        box.ButtonViewAdsClick();
        var video = AdsForTests.Showing();
        Frames(1f);
        if (watched)
        {
            FramesUntil(() => video.completed, video.duration + 1f, "the end of the video");
        }
        ClickOn(video.closeButton!.gameObject);
        Assert.Equal(watched, Modules.totalSkis > 0);
        Assert.Equal(1f, Time.timeScale);
    }
}
