/*
 * Plays a run that beats the best score and has mission stars, declines the continue, closes the
 * high-score page and expects the mystery box in its place.
 */
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Loop;

public sealed class StarredRunEndTests : GameSceneTestBase
{
    [Fact]
    public void Closing_the_high_score_page_after_a_run_with_stars_leaves_it_for_the_mystery_box()
    {
        // The best to beat is 100, so the 500 set just before the crash is a new best and brings
        // up the high-score page.
        Modules.totalScore = 100f;
        ClickOn(Child(Router.menuPage, "TapToPlayArea"));
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
        Frames(1f);
        Modules.indexMissionEach = 1;
        Modules.scorePlayer = 500f;
        ((HeroController)Modules.heroController!).ColliderWithBarrier(0);
        FramesUntil(() => Shown(_scene.runEndPages.saveMe.gameObject), 3f, "the save-me page");
        ClickOn(Child(_scene.runEndPages.saveMe.gameObject, "NoThanks"));
        FramesUntil(() => Router.currentPage == UITweener.PageHighScore, 2f, "the high-score page");
        Frames(2f);

        var page = _scene.runEndPages.highScorePage;
        ClickOn(Child(page.gameObject, "ButtonClose"));
        Frames(1.5f);

        // The current page alone is not enough: the old page must also be hidden, or it could
        // still cover the box.
        Assert.False(Shown(page.rect), "the high-score page is still on screen");
        Assert.Equal(UITweener.PageMysteryBox, Router.currentPage);
        Assert.True(Shown(Router.mysteryBoxPage), "the mystery box did not open");
    }
}
