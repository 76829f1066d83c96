/*
 * Drives the router through the menu's larger flows: the flash that covers page switches, run
 * music, the schedule of offers, quitting a run, focus changes and share bonuses. Each test gets a
 * fresh fixture, sets the static game values the flow reads, calls the router and checks the
 * pages, codes and totals that result. Where a flow moves or waits, frames are advanced before the
 * checks; the others take effect within the call.
 */
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Menu.Tween;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Menu;

public sealed class MenuFlowTests
{
    private readonly MenuFixture _f = new();

    private UITweener R => _f.router;

    [Fact]
    public void Run_start_flash_hides_the_menu_at_full_white_and_switches_itself_off()
    {
        var canvas = Engine.UI.Canvas.Create("Overlay");
        // The fixture leaves the flash unset, so this test supplies a real one; the switch of the
        // menu then depends on the flash's own animation.
        R.flashTransition1 = FlashTransition.Create(canvas.transform).gameObject;

        R.GamePlayStartCalled();
        Assert.True(R.flashTransition1.activeSelf);
        Assert.Equal("MenuDisable", R.transitionAction);

        // At 15 frames, a quarter of a second, the flash must not yet have reached full white.
        // Switching the menu off this early would be visible to the player.
        MenuFixture.Frames(15);
        Assert.True(R.menuPage!.activeSelf, "still covered only partly");
        MenuFixture.Frames(60);

        Assert.False(R.menuPage.activeSelf);
        Assert.False(R.flashTransition1.activeSelf);
        Assert.Equal("", R.transitionAction);
    }

    [Fact]
    public void Mission_completed_flash_ends_the_run()
    {
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1.2f;
        Modules.missionCompleted = true;
        Modules.stopRunningSpeed = 0f;
        Modules.coinPlayer = 40;
        Modules.totalCoin = 100;
        bool cameraCleared = false;
        UITweener.clearCameraFinish = () => cameraCleared = true;

        // Calling the white-area step directly skips the animation, so only the action stored in
        // transitionAction is tested.
        R.transitionAction = UITweener.TransitionMissionCompleted;
        R.AtWhiteArea();

        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal(0f, Modules.speedGame);
        Assert.Equal(1f, Modules.stopRunningSpeed);
        Assert.False(Modules.missionCompleted);
        // The run's 40 coins are added to the 100 already owned.
        Assert.Equal(140, Modules.totalCoin);
        Assert.True(cameraCleared);
        Assert.Equal("", R.transitionAction);
        // The callback is static and would otherwise be carried into later tests.
        UITweener.clearCameraFinish = null;
    }

    /// <summary>
    /// An unknown action changes neither page, yet the stored action is still emptied, so it cannot
    /// run again at the next flash.
    /// </summary>
    [Theory]
    [InlineData("SpinPage", true, true)]
    [InlineData("MenuDisable", false, false)]
    [InlineData("Something", false, true)]
    public void Flash_actions_at_full_white(string action, bool spinOn, bool menuOn)
    {
        R.transitionAction = action;

        R.AtWhiteArea();

        Assert.Equal(spinOn, R.spinPage!.activeSelf);
        Assert.Equal(menuOn, R.menuPage!.activeSelf);
        Assert.Equal("", R.transitionAction);
    }

    [Fact]
    public void Four_runs_cycle_through_the_three_run_tracks()
    {
        var clips = new[] { Clip("a"), Clip("b"), Clip("c") };
        Modules.audioBackgroundGamePlay1 = clips[0];
        Modules.audioBackgroundGamePlay2 = clips[1];
        Modules.audioBackgroundGamePlay3 = clips[2];
        var played = new List<AudioClip?>();

        // The fourth start has no fourth track to go to and must wrap round to the first clip.
        for (int i = 0; i < 4; i++)
        {
            R.GamePlayStartCalled();
            played.Add(R.GetComponent<AudioSource>()!.clip);
        }

        Assert.Equal(new[] { clips[0], clips[1], clips[2], clips[0] }, played);
        Assert.Equal(0.35f, Modules.musicVolume);
    }

    /// <summary>
    /// In these rows 4 is the page's own choice and 12 the rate request. Attempts are numbered from
    /// the start of the launch: in the second row two are already made, so its eight results belong
    /// to attempts 3 to 10, and the 4s fall on attempts 4 and 8.
    /// </summary>
    public static TheoryData<int, int, int, int[]> ScheduleCases => new()
    {
        // totalUseGame, clickRate, attempts already made this launch, dialogs opened by the next eight (0 = nothing).
        // A fresh launch: the page's choice first, the rate request second, then the page's choice every fourth.
        { 2, 0, 0, new[] { 4, 12, 0, 4, 0, 0, 0, 4 } },
        // Played enough and never rated: the rate request comes at the first attempt in between, whichever it is, once.
        { 3, 0, 2, new[] { 12, 4, 0, 0, 0, 4, 0, 0 } },
        // Already rated: only the second attempt of a launch asks, so starting later it never does.
        { 5, 1, 2, new[] { 0, 4, 0, 0, 0, 4, 0, 0 } },
        // Not played enough yet: the same.
        { 2, 0, 2, new[] { 0, 4, 0, 0, 0, 4, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(ScheduleCases))]
    public void Pop_up_schedule_over_a_launch(int totalUseGame, int clickRate, int attemptsMade, int[] expected)
    {
        Modules.totalUseGame = totalUseGame;
        Modules.clickRate = clickRate;
        // With the social bonus already taken, the first attempt falls to the page's choice
        // instead of the login offer.
        Modules.bonusFacebook = "Yes";
        _f.pages.randomChoice = PopUpCodes.moreGamesPack;
        R.countRandomPopUp = attemptsMade;

        var shown = new List<int>();
        for (int i = 0; i < expected.Length; i++)
        {
            _f.pages.popUps.Clear();
            R.LoadRandomPopUp();
            shown.Add(_f.pages.popUps.Count == 0 ? 0 : _f.pages.popUps[0]);
            // Each dialog is closed and its page switched off at once, so an open pop-up cannot
            // influence the next attempt.
            R.PopUpClose();
            R.popUpPage!.SetActive(false);
        }

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Rate_request_in_between_is_shown_once_when_the_game_was_used_and_not_rated()
    {
        Modules.totalUseGame = 5;
        Modules.clickRate = 0;
        // Starting at 1 makes the two calls attempts 2 and 3. Both could ask for a rating, but the
        // first one uses up the single request of the launch.
        R.countRandomPopUp = 1;

        R.LoadRandomPopUp();
        R.LoadRandomPopUp();

        Assert.Equal(new[] { PopUpCodes.rate }, _f.pages.popUps);
        Assert.Equal(1, R.countRateShowned);
    }

    [Theory]
    [InlineData(13, PopUpCodes.moreGamesPack)]
    [InlineData(14, PopUpCodes.FbConnect)]
    public void First_attempt_offers_the_social_login_from_age_14(int age, int expected)
    {
        // The login offer needs the bonus to be still open; age then decides. At 13 the fake
        // page's choice is shown, at 14 the login takes its place.
        Modules.bonusFacebook = "No";
        StaticData.SetAge(age);

        R.LoadRandomPopUp();

        Assert.Equal(new[] { expected }, _f.pages.popUps);
        Assert.Equal("PopUp", R.currentPage);
        Assert.Equal("", R.lastPage);
    }

    [Fact]
    public void A_due_daily_reward_opens_its_page_and_no_pop_up_is_tried()
    {
        Modules.dataMissionsUse = "mission";
        // Replaces the fixture's time five hours ahead with one an hour in the past, which makes
        // the reward due.
        StaticData.SetTime(UITweener.DailyBonusTimer, DeviceInfo.Now.AddHours(-1));

        R.CheckToLoadOtherPages();
        MenuFixture.Settle();

        Assert.Equal("DailyBonus", R.currentPage);
        Assert.True(R.dailyBonusPage!.activeSelf);
        Assert.Empty(_f.pages.popUps);
        // A counter still at 0 shows that the offers were not even attempted, so the daily reward
        // does not use up a step of their schedule.
        Assert.Equal(0, R.countRandomPopUp);
    }

    [Fact]
    public void A_free_spin_at_the_menu_opens_the_wheel_and_its_close_runs_the_offers()
    {
        Modules.dataMissionsUse = "mission";
        _f.pages.spinAvailable = true;

        R.TryShowingPopUp();
        MenuFixture.Settle();
        Assert.Equal("Spin", R.currentPage);
        Assert.True(R.spinPage!.activeSelf);
        // The router opened the wheel by itself, and autoClose remembers this so that closing
        // leads on to the offers rather than back to the side menu.
        Assert.True(R.autoClose);

        // With no spin left, the close has only the offers to go to; the counter moving from 0 to
        // 1 proves that they were tried.
        _f.pages.spinAvailable = false;
        R.DeTweenSpin();
        MenuFixture.Settle();

        Assert.False(R.autoClose);
        Assert.Equal(1, R.countRandomPopUp);
    }

    [Fact]
    public void In_run_offer_for_an_unknown_key_shows_nothing()
    {
        R.ShowVideoPopUpFor("Rocket");

        Assert.Empty(_f.pages.popUps);
        Assert.False(StaticData.isShowingPopUp);
        // The key is stored even though no offer matches it, so a stored key alone does not mean
        // that a dialog is open.
        Assert.Equal("Rocket", R.rewardType);
    }

    [Theory]
    [InlineData(50f, 120f, 120f)]
    [InlineData(300f, 120f, 300f)]
    public void Quitting_from_pause_banks_the_coins_and_keeps_the_better_score(float runScore, float best, float bestAfter)
    {
        Modules.scorePlayer = runScore;
        Modules.totalScore = best;
        Modules.coinPlayer = 35;
        Modules.totalCoin = 200;
        R.PauseGame();
        // The clock is stopped by hand so the check below can show that quitting starts it again;
        // a menu left at time scale 0 would stand still.
        Time.timeScale = 0f;

        R.QuitGameAtPause();

        // A run of 50 leaves the best of 120 alone, while 300 replaces it. The coins are banked in
        // both cases: 200 + 35 = 235.
        Assert.Equal(bestAfter, Modules.totalScore);
        Assert.Equal(235, Modules.totalCoin);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("", R.currentPage);
        Assert.False(R.pausePage!.activeSelf);
        Assert.False(R.currencyPanel!.activeSelf);
    }

    /// <summary>
    /// The first case stays on the pause page. The second has left it, and only the running
    /// countdown tells the router to keep the clock stopped.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Focus_regained_while_paused_or_counting_down_keeps_the_game_still(bool onPausePage, bool counting)
    {
        R.PauseGame();
        Time.timeScale = 0f;
        if (!onPausePage)
        {
            R.ResumeGame();
            _f.pages.isCounting = counting;
        }

        UITweener.ApplyFocus(false);
        UITweener.ApplyFocus(true);
        Assert.Equal(0f, Time.timeScale);

        // Another component's focus handler restarting the clock is undone in the same frame.
        World.SendApplicationFocus(true);
        Time.timeScale = 1f;
        // One frame is enough for the router to put the clock back to 0; checking before it would
        // still read the 1 set above.
        MenuFixture.Frames(1);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Focus_regained_at_the_menu_runs_the_clock()
    {
        // Losing focus stops the clock even at the menu, so the 1 read at the end has to come from
        // regaining it.
        UITweener.ApplyFocus(false);
        Assert.Equal(0f, Time.timeScale);

        UITweener.ApplyFocus(true);

        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData("WhatsAppGrp", 500)]
    public void Group_share_grants_what_its_toast_says(string kind, int coins)
    {
        Modules.totalCoin = 0;

        R.ShareWith(kind);

        Assert.Equal(coins, Modules.totalCoin);
        Assert.Contains("500", DeviceInfo.CurrentToast!.Value.message);
    }

    [Fact]
    public void Channel_bonuses_grant_what_their_toasts_say()
    {
        Modules.totalCoin = 0;
        R.SubscribeWith("YouTube");
        Assert.Equal(UITweener.ChannelSubscribeBonus, Modules.totalCoin);
        // The toast is compared with text built from the same constant as the grant, so changing
        // the bonus keeps both in step.
        Assert.Equal(UITweener.CoinBonusToast(UITweener.ChannelSubscribeBonus), DeviceInfo.CurrentToast!.Value.message);

        R.YouTubeVideoWatched();
        // The second bonus is added on top of the first, and its toast has replaced the earlier
        // one.
        Assert.Equal(UITweener.ChannelSubscribeBonus + UITweener.ChannelVideoBonus, Modules.totalCoin);
        Assert.Contains(UITweener.ChannelVideoBonus.ToString(), DeviceInfo.CurrentToast.Value.message);
    }

    /// <summary>
    /// Every clip is a short silent buffer under its own name; the tests only need to tell clips
    /// apart, not hear them.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[8], 8000);
}
