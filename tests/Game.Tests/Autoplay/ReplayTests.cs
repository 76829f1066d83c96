/*
 * Checks that input recorded frame by frame plays back to the same result. RecordAutoplay lets the
 * bot play while ReplayRecorder fills a log; Replay builds a new session from the seed in that log
 * and feeds the input back with the bot off, so the two captured end states can be compared. Other
 * tests step the world by hand to compare single frames and focus events, or give ReplayLog.Read
 * broken text. The bot, the recorder, the console switch and the world are static state, so
 * Dispose puts them back after each test.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Autoplay;

/// <summary>A run is its seed plus its input log: recorded under the bot, it replays to the same end without it.</summary>
public sealed class ReplayTests : IDisposable
{
    private const float Frame = 1f / 60f;

    public ReplayTests() => Log.ToConsole = false;

    public void Dispose()
    {
        AutoplayBot.Instance.Enabled = false;
        // Needed when an assertion fails in mid-recording; otherwise the shared recorder would
        // still be running in the next test.
        ReplayRecorder.Instance.Stop();
        Log.ToConsole = true;
        World.Reset();
    }

    private static (ReplayLog log, RunEndState end, AutoplayStats stats) RecordAutoplay(int seed, int frames)
    {
        using var session = new HeadlessSession(seed);
        var log = new ReplayLog();
        // The seed travels inside the log because Replay gets nothing else to build its session
        // from.
        log.Set("seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ReplayRecorder.Instance.Start(log);
        var bot = AutoplayBot.Instance;
        bot.Start();
        for (int i = 0; i < frames; i++)
        {
            World.Frame(Frame);
        }
        bot.Enabled = false;
        ReplayRecorder.Instance.Stop();
        Assert.Equal(0, World.ExceptionCount);
        // The counts go into a fresh object, so the returned stats do not depend on what the
        // shared bot does with its own later.
        var stats = new AutoplayStats();
        stats.runsStarted = bot.Stats.runsStarted;
        stats.moves = bot.Stats.moves;
        stats.crashes = bot.Stats.crashes;
        // The end state is captured while the session is still alive: the return value is
        // evaluated before the using declaration disposes it.
        return (log, RunEndState.Capture(), stats);
    }

    private static RunEndState Replay(ReplayLog log)
    {
        using var session = new HeadlessSession(int.Parse(log.Get("seed")!, System.Globalization.CultureInfo.InvariantCulture));
        // A bot still running would add its own input to the logged input, and a match would no
        // longer prove the log complete.
        Assert.False(AutoplayBot.Instance.Enabled);
        int played = HeadlessSession.Replay(log);
        Assert.Equal(log.Frames.Count, played);
        Assert.Equal(0, World.ExceptionCount);
        return RunEndState.Capture();
    }

    [Fact]
    public void An_autoplay_run_replays_twice_to_the_same_score_coins_frame_and_runner_position()
    {
        // Four minutes: the menu, a run with swipes and pickups, usually a crash, the save-me page and a new run.
        var (log, recorded, stats) = RecordAutoplay(seed: 5, frames: 60 * 240);
        // Guards against an empty proof: two runs in which nothing happened would also end in the
        // same state.
        Assert.True(stats.runsStarted >= 1 && stats.moves > 20, $"the bot hardly played: {stats.runsStarted} runs, {stats.moves} moves");
        Assert.True(recorded.totalCoins > 0 || recorded.coins > 0, recorded.ToString());

        var first = Replay(log);

        // The second replay goes through the saved text, so the file format is part of what is checked.
        var text = new StringWriter();
        log.Write(text);
        var second = Replay(ReplayLog.Read(new StringReader(text.ToString())));

        Assert.Equal(recorded, first);
        Assert.Equal(recorded, second);
    }

    [Fact]
    public void A_replay_under_another_seed_ends_elsewhere()
    {
        // The comparison above means something only if the end state depends on the run.
        var (log, recorded, _) = RecordAutoplay(seed: 7, frames: 60 * 60);
        // Only the seed changes, from 7 to 8. The logged input stays the same, so the different
        // end comes from the seed.
        log.Set("seed", "8");
        var other = Replay(log);
        Assert.NotEqual(recorded, other);
    }

    [Fact]
    public void The_player_reproduces_every_frame_of_resolved_input_including_taps_inside_one_frame()
    {
        GameStatics.ResetAll();
        var log = new ReplayLog();
        var recorder = ReplayRecorder.Instance;
        recorder.Start(log);
        var seen = new List<(bool left, bool leftDown, bool space, Vector2 at, bool held, bool down, bool up, float scroll, string typed, int w)>();
        // Reads the input as game code would see it in the current frame. Both loops call it
        // between Step and EndFrame, so entry i of one pass can be compared with entry i of the
        // other.
        void Capture() => seen.Add((Keyboard.GetKey(Key.Left), Keyboard.GetKeyDown(Key.Left), Keyboard.GetKey(Key.Space), Pointer.Position, Pointer.Held, Pointer.Down, Pointer.Up, Pointer.Scroll, Keyboard.TypedText, Screen.width));
        // One action per frame, applied before the step. Some press and release within a single
        // frame, where comparing only the held state at the frame's end would miss the tap; the
        // empty ones show that nothing lingers.
        var script = new Action[]
        {
            () => Keyboard.SetKey(Key.Left, true),
            () => { },
            () => Keyboard.SetKey(Key.Left, false),
            () => Keyboard.Tap(Key.Space),
            () => { Pointer.Set(new Vector2(10.25f, 20.5f), true); Pointer.Set(new Vector2(11f, 21f), false); },
            () => { },
            () => { Pointer.Set(new Vector2(100f, 200f), true); Keyboard.Type("añ€"); },
            () => { Pointer.Move(new Vector2(130f, 190f)); Pointer.AddScroll(-1.5f); Screen.SetSize(600, 1000); },
            () => Pointer.Set(new Vector2(130f, 190f), false),
            () => { Keyboard.Tap(Key.Left); Keyboard.SetKey(Key.Left, true); },
            () => { },
        };
        // Uneven frame lengths, reused in a cycle: the eleven frames take the five values twice
        // and then the first one again.
        float[] dts = { 1f / 60f, 0.0331f, 0.0001f, 0.5f, 1f / 144f };
        for (int i = 0; i < script.Length; i++)
        {
            script[i]();
            World.Step(dts[i % dts.Length]);
            Capture();
            World.EndFrame();
        }
        recorder.Stop();
        // A copy is needed because Capture keeps writing to the same list, which is cleared before
        // the replay.
        var recorded = seen.ToList();
        long recordedTicks = log.Frames.Sum(f => f.dtMicros);

        World.Reset();
        // The script leaves the screen at 600 by 1000, but its earlier frames were captured at the
        // starting width, so the size must go back first.
        Screen.Reset();
        seen.Clear();
        var text = new StringWriter();
        log.Write(text);
        var player = new ReplayPlayer(ReplayLog.Read(new StringReader(text.ToString())));
        while (player.PrepareFrame(out float seconds))
        {
            World.Step(seconds);
            Capture();
            World.EndFrame();
        }

        Assert.Equal(recorded, seen);
        // Frame times are logged in whole microseconds, so the replayed clock must equal their sum
        // exactly, with no drift from rounding frame by frame.
        Assert.Equal(recordedTicks, (long)Math.Round(Time.unscaledTime * 1e6));
        Screen.Reset();
    }

    [Fact]
    public void Focus_and_pause_sent_through_the_recorder_come_back_before_the_same_frame()
    {
        GameStatics.ResetAll();
        var probe = new GameObject("probe").AddComponent<FocusProbe>();
        var log = new ReplayLog();
        ReplayRecorder.Instance.Start(log);
        World.Frame(Frame);
        ReplayRecorder.SendApplicationFocus(false);
        ReplayRecorder.SendApplicationPause(true);
        World.Frame(Frame);
        ReplayRecorder.SendApplicationFocus(true);
        World.Frame(Frame);
        ReplayRecorder.Instance.Stop();
        var recorded = probe.events.ToList();

        World.Reset();
        // The reset world needs a new probe, which also starts with an empty event list.
        probe = new GameObject("probe").AddComponent<FocusProbe>();
        var player = new ReplayPlayer(log);
        while (player.PrepareFrame(out float s))
        {
            World.Frame(s);
        }

        Assert.Equal(new[] { "focus False @1", "pause True @1", "focus True @2" }, recorded);
        Assert.Equal(recorded, probe.events);
    }

    /// <summary>
    /// The cases are a missing header, a row cut to six of its ten fields, and letters where a
    /// number belongs.
    /// </summary>
    [Theory]
    [InlineData("not a log\n")]
    [InlineData("zorvalee-input-log 1\n16667 0 0 1 2 1\n")]
    [InlineData("zorvalee-input-log 1\n16667 zz 0 1 2 1 0 540 960 0\n")]
    public void A_bad_log_is_refused_with_a_message(string text)
    {
        var e = Assert.Throws<FormatException>(() => ReplayLog.Read(new StringReader(text)));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    /// <summary>
    /// Covers a negative time, zero, one microsecond over ten seconds, and the largest long, which
    /// could overflow a sum.
    /// </summary>
    [Theory]
    [InlineData("-16667")]
    [InlineData("0")]
    [InlineData("10000001")]
    [InlineData("9223372036854775807")]
    public void A_frame_time_that_is_not_positive_or_absurdly_long_is_refused_with_its_line(string micros)
    {
        string text = $"zorvalee-input-log 1\nmeta seed=3\n16667 0 0 1 2 1 0 540 960 0\n{micros} 0 0 1 2 1 0 540 960 0\n";

        var e = Assert.Throws<FormatException>(() => ReplayLog.Read(new StringReader(text)));

        Assert.Contains("line 4", e.Message, StringComparison.Ordinal);
    }
}
