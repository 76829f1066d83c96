using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>
/// A run ends only by a crash the player can see: swipes into the side, stray keys, the resume countdown and a
/// continue the keys do not cover all end where the player expects. Driven through the page's input area and keys.
/// </summary>
public sealed class RunNeverEndsByAFaultTests : GameSceneTestBase
{
    private HeroController Hero => (HeroController)Modules.heroController!;

    private void StartRun()
    {
        ClickOn(Child(Router.menuPage, "TapToPlayArea"));
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
        Frames(0.5f);
    }

    // A finger drag across the input area, a few frames from press to release, as the player swipes.
    private static void Swipe(Vector2 by)
    {
        var from = ScreenCentre();
        Pointer.Set(from, true);
        World.Frame(Frame);
        for (int i = 1; i <= 4; i++)
        {
            Pointer.Move(from + by * (i / 4f));
            World.Frame(Frame);
        }
        Pointer.Set(from + by, false);
        World.Frame(Frame);
    }

    private static Vector2 ScreenCentre() => new(Screen.width / 2f, Screen.height / 2f);

    private void Crash()
    {
        Hero.ColliderWithBarrier(0);
        FramesUntil(() => Shown(_scene.runEndPages.saveMe.gameObject), 3f, "the save-me page");
    }

    private GameObject SaveMeControl(string name) => Child(_scene.runEndPages.saveMe.gameObject, name);

    [Fact]
    public void A_swipe_from_the_outer_lane_toward_the_edge_steps_back_and_the_run_goes_on()
    {
        StartRun();
        // The chaser first drops back, so the graze is a stumble rather than the catch it is right after the start.
        FramesUntil(() => Modules.distanceEnemy >= 2, 20f, "the chaser dropping back");
        float swipe = Screen.width * 0.3f;
        Swipe(new Vector2(-swipe, 0f));
        Frames(0.5f);
        Assert.Equal(-1, Hero.numberLaneOld);

        Swipe(new Vector2(-swipe, 0f));
        Frames(3f);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(-1, Hero.numberLaneOld);
        Assert.Equal(-Hero.moveLeftRight, Hero.transform.Position.X, 2);
        Assert.True(Hero.transform.Position.Y > -1f, $"the runner fell to y {Hero.transform.Position.Y}");
        // The graze cost a stumble, as a side wall's would.
        Assert.Equal(1, Modules.distanceEnemy);
    }

    [Fact]
    public void F_in_a_run_does_nothing_without_the_developer_switch()
    {
        StartRun();
        Keyboard.Tap(Key.F);
        float score = Modules.scorePlayer;
        Frames(1f);

        Assert.False(Modules.useFire);
        Assert.True(Modules.scorePlayer > score);
    }

    [Fact]
    public void The_resume_countdown_without_its_number_display_still_ends_in_play()
    {
        Router.effectCount = null;
        StartRun();
        Keyboard.Tap(Key.Escape);
        Frames(0.3f);
        Assert.Equal(0f, Time.timeScale);
        Keyboard.Tap(Key.Escape);

        FramesUntil(() => Time.timeScale == 1f, 5f, "the end of the countdown");
        Frames(0.3f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Shown(Router.messageTimeCount));
    }

    [Fact]
    public void A_paid_continue_short_of_keys_ends_the_run_and_closes_the_page()
    {
        Modules.totalKey = 0;
        Modules.totalScore = 1_000_000f;
        StartRun();
        Crash();

        ClickOn(SaveMeControl("PayEnergy"));
        Frames(0.5f);

        Assert.False(Shown(_scene.runEndPages.saveMe.gameObject));
        Assert.NotEqual(StatusGame.play, Modules.statusGame);
        FramesUntil(() => Modules.statusGame == StatusGame.menu && Router.currentPage == UITweener.PageMain, 3f, "the menu");
    }

    [Fact]
    public void The_pause_page_key_count_follows_a_key_paid_for_a_continue()
    {
        Modules.totalKey = 5;
        StartRun();
        Router.UpdateAllCurrency();
        Crash();
        ClickOn(SaveMeControl("PayEnergy"));
        FramesUntil(() => Modules.statusGame == StatusGame.play && Time.timeScale > 0f, 3f, "the run again");
        Assert.Equal(4, Modules.totalKey);

        Keyboard.Tap(Key.Escape);
        Frames(0.3f);
        Assert.Equal(UITweener.PagePaused, Router.currentPage);
        Assert.Equal("4", Router.keyText!.text);
    }
}
