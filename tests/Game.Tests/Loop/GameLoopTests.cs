/*
 * Plays whole runs in the booted game scene, from the menu through a crash or a pause and on to
 * the menu again. TapToPlay and Crash are the shared steps: the first needs the menu to be up, the
 * second needs a run in progress and leaves the save-me page open. The tests set the totals in
 * Modules before the step that reads them, because the stored best decides which page follows a
 * run and the keys held pay for a continue.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>
/// The whole game scene as the player meets it: boot, menu, a tap to play through the engine's pointer, the run,
/// a crash, the continue offer and the way back to the menu; pausing with the back key.
/// </summary>
public sealed class GameLoopTests : GameSceneTestBase
{
    private HeroController Hero => (HeroController)Modules.heroController!;

    /// <summary>
    /// Takes a point on the reference canvas and converts it to screen pixels. Press and release go
    /// to separate frames, so the pointer is seen down before it is seen up.
    /// </summary>
    private static void Tap(Vector2 reference)
    {
        var at = ScriptedInput.ToScreen(reference);
        Pointer.Set(at, true);
        World.Frame(Frame);
        Pointer.Set(at, false);
        World.Frame(Frame);
    }


    private void TapToPlay()
    {
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(Shown(Router.menuPage));
        Tap(new Vector2(240f, 420f));
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
        Assert.False(Shown(Router.menuPage));
        Assert.True(Shown(Modules.containUIPlay));
    }

    /// <summary>
    /// Calls the runner's barrier handler instead of steering into an obstacle, which keeps the
    /// crash independent of the track. The status turns to over within the call; the page follows
    /// some frames later.
    /// </summary>
    private void Crash()
    {
        Hero.ColliderWithBarrier(0);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        FramesUntil(() => Shown(_scene.runEndPages.saveMe.gameObject), 3f, "the save-me page");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tap_to_play_runs_and_a_declined_continue_ends_at_the_high_score_page_then_the_menu(bool closeWithBackKey)
    {
        TapToPlay();
        Keyboard.Tap(Key.Left);
        Frames(3f);
        Assert.True(Modules.scorePlayer > 0f, ScriptedInput.Describe());
        // The sideways position divided by the lane width gives the lane: 0 is the middle and -1
        // the left one. Comparing to two decimals allows for a small rest of the sideways move.
        var lane = Hero.transform.Position.X / Hero.moveLeftRight;
        Assert.Equal(-1f, lane, 2);

        // A run that beats the best and picked up coins.
        Modules.totalScore = 0f;
        // Coins picked up in a run are counted apart from the total and join it only when the run
        // is really over, so the total is noted before the crash.
        Modules.coinPlayer = 7;
        int coinsBefore = Modules.totalCoin;
        Crash();

        // The offer runs out: game over.
        FramesUntil(() => !Shown(_scene.runEndPages.saveMe.gameObject), 7f, "the end of the offer");
        Assert.Equal(coinsBefore + 7, Modules.totalCoin);
        // The stored text is checked as well as the static, so coins that were added but not saved
        // fail here.
        Assert.Equal((coinsBefore + 7).ToString(), SaveLoadData.LoadData("SaveCoin"));
        Assert.Equal(UITweener.PageHighScore, Router.currentPage);
        Assert.True(Shown(_scene.runEndPages.highScorePage.gameObject));

        Frames(1.5f);
        if (closeWithBackKey)
        {
            Keyboard.Tap(Key.Escape);
        }
        else
        {
            _scene.runEndPages.highScorePage.ButtonClose();
        }
        FramesUntil(() => Router.currentPage == UITweener.PageMain && Shown(Router.menuPage), 3f, "the menu");
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.Equal(0f, Modules.scorePlayer);
    }

    [Fact]
    public void A_continue_paid_with_keys_goes_on_running_and_the_next_one_costs_double()
    {
        // Three keys cover the first continue at a price of 1 and leave 2; the price then doubles
        // from 1 to 2.
        Modules.totalKey = 3;
        TapToPlay();
        Frames(1f);
        Crash();
        Assert.Equal(1, Modules.ContinuePrice());

        _scene.runEndPages.saveMe.ButtonSaveMeClick();
        Assert.Equal(2, Modules.totalKey);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Shown(_scene.runEndPages.saveMe.gameObject));
        Assert.Equal(2, Modules.ContinuePrice());

        float score = Modules.scorePlayer;
        Frames(1f);
        Assert.True(Modules.scorePlayer > score);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_pauses_the_run_and_resumes_it_after_the_countdown(bool resumeWithButton)
    {
        // A best that this short run cannot beat keeps the high-score page away, so the declined
        // continue at the end leads straight to the menu.
        Modules.totalScore = 1_000_000f;
        TapToPlay();
        Frames(0.5f);
        Keyboard.Tap(Key.Escape);
        Frames(0.2f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(UITweener.PagePaused, Router.currentPage);
        Assert.True(Shown(_scene.runEndPages.pausePage.gameObject));
        Assert.False(Shown(Router.sideView));
        float score = Modules.scorePlayer;
        // Frames keeps stepping the world at a time scale of 0, so an unchanged score shows that
        // the run is held, not that nothing was run.
        Frames(1f);
        Assert.Equal(score, Modules.scorePlayer);

        if (resumeWithButton)
        {
            // The pause card's resume button, on the reference canvas.
            Tap(new Vector2(334f, 654f));
        }
        else
        {
            Keyboard.Tap(Key.Escape);
        }
        Frames(0.2f);
        Assert.False(Shown(_scene.runEndPages.pausePage.gameObject));
        // The page has gone but time still stands: the countdown runs before the time scale goes
        // back to 1.
        Assert.Equal(0f, Time.timeScale);
        FramesUntil(() => Time.timeScale == 1f, 5f, "the end of the countdown");
        Frames(0.5f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(Modules.scorePlayer > score);

        // A run that was paused once still ends at the menu, and the menu still takes a tap to play.
        Crash();
        _scene.runEndPages.saveMe.PanelOutsideClick();
        FramesUntil(() => ScriptedInput.Holds("menu"), 3f, "the menu");
        // The menu ignores taps for its first half second, so the next tap waits a little longer
        // than that.
        Frames(0.7f);
        TapToPlay();
    }

    [Fact]
    public void The_pause_page_shows_the_runs_score_and_coins_and_nothing_of_the_run_lies_under_the_currency_bar()
    {
        Modules.totalScore = 1_000_000f;
        TapToPlay();
        Frames(1f);
        Modules.coinPlayer = 23;
        Frames(0.1f);
        Keyboard.Tap(Key.Escape);
        Frames(0.2f);
        Assert.True(Shown(_scene.runEndPages.pausePage.gameObject));
        Assert.True(Shown(Router.currencyPanel));

        var bar = RectTransform.Of(Router.currencyPanel!).screenRect;
        // Collects the run's visible, non-empty texts that overlap the currency bar. Two
        // rectangles overlap when each starts before the other ends on both axes. The comparisons
        // are strict, so edges that only touch do not count: spans 0 to 100 and 100 to 200 fail on
        // 100 < 100.
        var covered = Modules.containUIPlay!.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0)
            .Select(t => (t.gameObject.name, r: RectTransform.Of(t.gameObject).screenRect))
            .Where(t => t.r.xMin < bar.xMax && bar.xMin < t.r.xMax && t.r.yMin < bar.yMax && bar.yMin < t.r.yMax)
            .Select(t => t.name).ToList();
        Assert.True(covered.Count == 0, "under the currency bar: " + string.Join(", ", covered));
        var card = _scene.runEndPages.pausePage;
        Assert.Equal(RunHud.ScoreText(Modules.scorePlayer), card.textRunScore!.text);
        Assert.Equal("23", card.textRunCoins!.text);

        Keyboard.Tap(Key.Escape);
        Frames(0.2f);
        Assert.True(Shown(Modules.textScorePlay), "the run's score is back once the page leaves");
        Assert.True(Shown(Modules.textCoinPlay));
    }

    [Fact]
    public void The_first_run_guide_ends_with_the_head_start_and_the_score_counts_from_then_on()
    {
        // The base constructor switched the guide off, so it is switched on here and the page
        // reset to start over with it. The reset also calls for a new wait past the tap guard.
        Modules.gameGuide = "YES";
        Modules.totalHeadStart = 2;
        _scene.page.ResetGame(false);
        Frames(0.7f);
        TapToPlay();
        Assert.True(Shown(Modules.panelGameGuide));
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space })
        {
            Keyboard.Tap(key);
            Frames(1.2f);
        }
        Assert.Equal(5, Modules.stepGuide);
        // The score is held at 0 during the guide, although the runner has been running for about
        // six seconds.
        Assert.Equal(0f, Modules.scorePlayer);

        // Single throws unless exactly one button sells the head start, so a missing or doubled
        // button fails here. The item code is read through the interface.
        var button = Modules.containButtonBuy!.GetComponentsInChildren<ButtonItemBuy>()
            .Single(b => ((IRunBuyButton)b).codeItem == TypeItems.headStart);
        Assert.False(Shown(button.transform.Find("IconLock")?.gameObject));
        button.ClickButton();
        Assert.Equal("NO", Modules.gameGuide);
        Assert.Equal(1, Modules.totalHeadStart);
        Frames(2f);
        Assert.False(Shown(Modules.panelGameGuide));
        Assert.True(Modules.scorePlayer > 0f, ScriptedInput.Describe());
    }
}
