/*
 * Drives the in-game page with pointer, keyboard and frames, and checks what reaches the fake
 * runner, router and bridge. The constructor registers a runner template, builds the page and
 * connects the fakes. Tests of swipes, taps and pausing first call StartRun, which brings the game
 * into play and clears the runner's list. Input is set first and then taken in by World.Frame, so
 * a press, a move and a lift each need a frame of their own.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Page;

/// <summary>The in-game page built into a scene, driven by the engine pointer and keyboard through real frames.</summary>
public sealed class PageMainGameTests : StateTestBase
{
    private const float Frame = 1f / 60f;

    // The headless screen is 540 x 960: reference pixels are 1.125 wide and 1.2 tall.
    private static readonly Vector2 _centre = new(270f, 480f);

    private readonly PageMainGame _page;
    private readonly FakeRouter _router = new();
    private readonly FakeBridge _bridge = new();

    public PageMainGameTests()
    {
        Modules.ResetPageState();
        Modules.gameGuide = "NO";
        var template = new GameObject("Runner001");
        template.AddComponent<FakeRunner>();
        template.SetActive(false);
        Modules.listHeroToUse.Add(template);

        _page = MainGamePageBuilder.Build();
        _page.router = _router;
        _page.bridge = _bridge;
        // The router and bridge are connected before this first frame, so page code that runs in
        // it already finds them.
        World.Frame(Frame);
    }

    /// <summary>
    /// Looked up afresh on each use, so it follows whichever object is the main character. It fails
    /// if none has been set yet.
    /// </summary>
    private FakeRunner Runner => Modules.mainCharacter!.GetComponent<FakeRunner>()!;

    /// <summary>
    /// Turns reference pixels, on a 480 x 800 layout, into screen pixels: 48 across becomes 54 and
    /// 48 down becomes 57.6.
    /// </summary>
    private static Vector2 Ref(float x, float y) => new(x * Screen.width / 480f, y * Screen.height / 800f);

    /// <summary>
    /// Runs whole frames only, so the time can go over by up to a frame. Zero or less runs none.
    /// </summary>
    private static void Frames(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            World.Frame(Frame);
        }
    }

    private void StartRun()
    {
        _page.ClickPlayGame(false);
        Frames(1.2f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        // Drops the calls made while the run started, so the lists compared later hold only what
        // the test caused.
        Runner.calls.Clear();
    }

    // Press at the centre, move through the given screen offsets while holding, then lift.
    private static void Drag(params Vector2[] offsets)
    {
        Pointer.Set(_centre, true);
        World.Frame(Frame);
        foreach (var offset in offsets)
        {
            Pointer.Set(_centre + offset, true);
            World.Frame(Frame);
        }
        // Lifts at the last offset, so the release adds no movement. With no offsets this is a
        // plain tap at the centre.
        Pointer.Set(_centre + (offsets.Length > 0 ? offsets[^1] : Vector2.Zero), false);
        World.Frame(Frame);
    }

    [Fact]
    public void The_default_sensitivity_sets_both_thresholds_to_48()
    {
        Assert.Equal(48f, _page.minSwipeDistX);
        Assert.Equal(48f, _page.minSwipeDistY);
    }

    /// <summary>
    /// The values lie on either side of the threshold: 40 falls short of 48 and 49 passes it.
    /// Positive y gives MoveDown, so screen y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(-40f, 0f, null)]
    [InlineData(-49f, 0f, "MoveLeft True")]
    [InlineData(49f, 0f, "MoveRight True")]
    [InlineData(0f, 40f, null)]
    [InlineData(0f, -49f, "MoveUp True")]
    [InlineData(0f, 49f, "MoveDown True")]
    public void A_drag_moves_the_runner_once_it_passes_48_reference_pixels(float refX, float refY, string? expected)
    {
        StartRun();

        Drag(Ref(refX, refY));

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, Runner.calls);
    }

    [Fact]
    public void A_drag_as_far_across_as_down_counts_as_vertical()
    {
        StartRun();

        // The 70 screen pixels are 62.2 reference pixels across and 58.3 down, so both directions
        // pass 48 and the tie has to be settled in favour of one.
        Drag(new Vector2(-70f, 70f));

        Assert.Equal(new[] { "MoveDown True" }, Runner.calls);
    }

    [Fact]
    public void One_touch_makes_one_swipe_and_the_next_touch_swipes_again()
    {
        StartRun();

        // The move left uses up this touch. The later move to 80 on the right would be long enough
        // for a swipe, but adds none until the pointer has been lifted.
        Drag(Ref(-60f, 0f), Ref(0f, 0f), Ref(80f, 0f));
        // Past the double-tap window, so the second touch is a touch of its own.
        Frames(0.3f);
        Drag(Ref(60f, 0f));

        Assert.Equal(new[] { "MoveLeft True", "MoveRight True" }, Runner.calls);
    }

    /// <summary>
    /// The first row is a valid double tap, and each of the others breaks one limit: 0.3 s is too
    /// late and 12 reference pixels is too far.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 5f, true)]
    [InlineData(0.3f, 5f, false)]
    [InlineData(0.2f, 12f, false)]
    public void A_second_tap_soon_and_close_takes_the_board(float gapSeconds, float refDistance, bool board)
    {
        StartRun();

        Drag();
        // Takes off two frames because the lift before this wait and the press after it use up
        // time as well.
        Frames(gapSeconds - (2 * Frame));
        Pointer.Set(_centre + Ref(refDistance, 0f), true);
        World.Frame(Frame);
        Pointer.Set(_centre + Ref(refDistance, 0f), false);
        World.Frame(Frame);

        Assert.Equal(board ? 1 : 0, Runner.calls.Count(c => c == "UseSkis"));
    }

    [Fact]
    public void A_tap_to_play_within_half_a_second_of_a_reset_is_ignored()
    {
        // The reset starts the half second. The first tap comes about 0.3 s after it and is
        // dropped, the second at about 0.6 s and is accepted.
        _page.ResetGame(true);
        Frames(0.3f);
        _page.TapToPlay(false);
        Assert.DoesNotContain("GamePlayStartCalled", _bridge.calls);

        Frames(0.3f);
        _page.TapToPlay(false);
        Assert.Contains("GamePlayStartCalled", _bridge.calls);
    }

    [Fact]
    public void The_back_key_does_nothing_over_a_message_box_and_pauses_the_run_otherwise()
    {
        StartRun();
        // An open box must swallow the key without pausing. The same key pauses once the box is
        // hidden, which shows that the box made the difference.
        Modules.getSkisBox!.SetActive(true);

        Keyboard.Tap(Key.Escape);
        Frames(3 * Frame);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(_router.calls);

        Modules.getSkisBox.SetActive(false);
        Keyboard.Tap(Key.Escape);
        Frames(3 * Frame);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(new[] { "PauseGame" }, _router.calls);
    }

    [Fact]
    public void The_resume_countdown_runs_on_real_time_and_lets_the_run_go_on_at_the_third_count()
    {
        StartRun();
        _page.ButtonPauseGameClick();
        Assert.Equal(0f, Time.timeScale);

        // What the router does when the pause page is left.
        var countdown = Modules.mesCountTime!;
        countdown.SetActive(true);
        countdown.GetComponent<MessageTimeCount>()!.StartCount();

        // The time scale is 0 here, so scaled time stands still and only real time can move the
        // count. At 2.8 s the run is still frozen; at about 3.2 s the third second has passed.
        Frames(2.8f);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(countdown.activeSelf);

        Frames(0.4f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(countdown.activeSelf);
    }
}
