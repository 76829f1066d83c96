/*
 * Runs a SubTimer through simulated frames and a hand-moved clock, then checks its label, its
 * stored time and the number of run-out messages. Two kinds of time are kept apart: Seconds passes
 * frames, which makes the timer's next update come due, while Clock.Advance moves the time that
 * the countdown is measured against. MakeTimer builds the timer, its label and a RunOutCounter; a
 * test of a running countdown then calls StartNextTime, moves the clock and lets frames pass. The
 * end time is kept in the preferences under one shared key, so tests that build a second timer
 * reset the world and set or delete that key first.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Rewards;

public class SubTimerTests : StateTestBase
{
    private const string Key = "TestTimer";

    /// <summary>Counts the run-out messages its object receives.</summary>
    private sealed class RunOutCounter : Behaviour
    {
        public int count;

        /// <summary>
        /// Reached by its name through the object's messages and not by a call in this class, so a
        /// rename would leave count at zero.
        /// </summary>
        public void GainSomethingByTime() => count++;
    }

    /// <summary>
    /// The timer comes back not yet restarted. With nothing stored under the key it counts as run
    /// out, so a test that wants a countdown must call StartNextTime.
    /// </summary>
    private (SubTimer timer, Text label, RunOutCounter counter) MakeTimer(
        int hours = 0, int minutes = 30, int seconds = 0, float updateDelay = 1f, bool continues = false)
    {
        var go = new GameObject("Timer");
        // The object stays inactive while the fields are filled in, so the timer first becomes
        // active with its key, period and delay in place.
        go.SetActive(false);
        var timer = go.AddComponent<SubTimer>();
        var label = new GameObject("Label").AddComponent<Text>();
        timer.prefString = Key;
        timer.hoursToGo = hours;
        timer.minuteToGo = minutes;
        timer.secondsToGo = seconds;
        timer.updateDelay = updateDelay;
        timer.useTextSystem = true;
        timer.shouldContinuToNextTime = continues;
        timer.dicKeyType = "time";
        // The words named in keys fill the placeholders of text in order; "time" is the one that
        // dicKeyType ties to the time left.
        timer.keys = new[] { "time" };
        timer.text = "{0}";
        timer.emptyText = "ready";
        timer.timeTextUI = label;
        // The counter sits on the timer's own object because the run-out message goes to that
        // object.
        var counter = go.AddComponent<RunOutCounter>();
        go.SetActive(true);
        return (timer, label, counter);
    }

    private static void Seconds(float seconds, float dt = 0.25f)
    {
        // The small margin keeps float rounding from adding a frame: 1 second at 0.25 runs for t =
        // 0, 0.25, 0.5 and 0.75, which is four frames. The clock does not move here.
        for (float t = 0; t < seconds - 1e-4f; t += dt)
        {
            World.Frame(dt);
        }
    }

    [Fact]
    public void A_new_timer_stores_now_and_counts_as_run_out_but_keeps_a_stored_time()
    {
        var (_, label, counter) = MakeTimer();
        Assert.True(StaticData.TryGetTime(Key, out var stored));
        Assert.Equal(Clock.Now, stored);
        Assert.True(StaticData.IsTimerCompleted(Key));
        Seconds(1);
        Assert.Equal("ready", label.text);
        Assert.Equal(1, counter.count);

        World.Reset();
        // A time ten minutes ahead is already under the key, so the second timer must leave it
        // alone and not write the current time over it.
        StaticData.SetTime(Key, Clock.Now.AddMinutes(10));
        MakeTimer();
        Assert.True(StaticData.TryGetTime(Key, out stored));
        Assert.Equal(Clock.Now.AddMinutes(10), stored);
    }

    /// <summary>
    /// Fractions of a second are dropped: 30 minutes less 0.5 s leaves 29:59.5 and shows 29:59.
    /// Hours appear once at least one is left, and from 24 hours on the label gives whole days, so
    /// 51 hours reads 2 Days. In the last row half a second remains, so the label is 00:00 although
    /// the timer has not run out.
    /// </summary>
    public static TheoryData<int, int, int, double, string> Countdowns => new()
    {
        // period h, min, s; seconds the device clock moves before the update; label
        { 0, 30, 0, 0.5, "29:59" },
        { 0, 30, 0, 61, "28:59" },
        { 1, 5, 8, 1, "01:05:07" },
        { 51, 0, 0, 0, "2 Days" },
        { 24, 0, 0, 0, "1 Days" },
        { 23, 59, 59, 0, "23:59:59" },
        { 0, 0, 2, 1.5, "00:00" },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void A_restarted_timer_shows_the_time_left_at_its_next_update(int h, int min, int s, double moved, string expected)
    {
        var (timer, label, counter) = MakeTimer(h, min, s);
        // The period counts from the clock at this call, so the clock is moved only afterwards.
        timer.StartNextTime();
        Clock.Advance(TimeSpan.FromSeconds(moved));
        Seconds(1);
        Assert.Equal(expected, label.text);
        Assert.Equal(0, counter.count);
    }

    [Fact]
    public void A_countdown_shows_every_second_across_the_hour_and_the_minute()
    {
        var (timer, label, _) = MakeTimer(1, 0, 1);
        timer.StartNextTime();
        // Half a second off the whole keeps each reading clear of a boundary: 1:00:01 less 0.5 s
        // leaves 1:00:00.5, shown as 01:00:00.
        Clock.Advance(TimeSpan.FromSeconds(0.5));
        var shown = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Seconds(1);
            shown.Add(label.text);
            Clock.Advance(TimeSpan.FromSeconds(1));
        }
        // The loop has left 59:57.5 on the timer; 58 seconds less is 58:59.5, so the minute
        // changes.
        Clock.Advance(TimeSpan.FromSeconds(58));
        Seconds(1);
        shown.Add(label.text);

        Assert.Equal(new[] { "01:00:00", "59:59", "59:58", "58:59" }, shown);
    }

    [Fact]
    public void The_days_word_follows_the_language()
    {
        var (timer, label, _) = MakeTimer(50, 0, 0);
        timer.StartNextTime();
        // The language changes after the timer was started, so the word has to be chosen when the
        // label is updated.
        StaticData.language = eLanguage.German;
        Seconds(1);
        Assert.Equal("2 Tage", label.text);
    }

    [Fact]
    public void A_deleted_or_unreadable_key_runs_out_and_messages_at_every_update_until_restarted()
    {
        var (timer, label, counter) = MakeTimer();
        timer.StartNextTime();
        Seconds(1);
        Assert.Equal("30:00", label.text);
        Assert.Equal(0, counter.count);

        PlayerPrefs.DeleteKey(Key);
        Seconds(1);
        Assert.Equal("ready", label.text);
        Assert.Equal(1, counter.count);

        PlayerPrefs.SetString(Key, "not a time");
        // Two updates over unreadable text add two messages to the one sent for the deleted key,
        // which makes three.
        Seconds(2);
        Assert.Equal(3, counter.count);

        // The restart writes a new end time over the unreadable text, so the next two updates send
        // nothing.
        timer.SendMessage("StartNextTime");
        Seconds(2);
        Assert.Equal(3, counter.count);
        Assert.NotEqual("ready", label.text);
    }

    [Fact]
    public void Labels_update_on_unscaled_time_every_delay_and_never_with_no_delay()
    {
        var (timer, label, counter) = MakeTimer(updateDelay: 2f);
        timer.StartNextTime();
        // Scaled time stands still from here, so the updates that still arrive must be counted in
        // unscaled time.
        Time.timeScale = 0f;
        // Seven frames of 0.25 stop just short of the 2 second delay; the eighth frame below
        // brings the update.
        Seconds(1.75f);
        Assert.Equal("", label.text);
        Seconds(0.25f);
        Assert.Equal("30:00", label.text);
        Clock.Advance(TimeSpan.FromSeconds(5));
        Seconds(1.75f);
        Assert.Equal("30:00", label.text);
        Seconds(0.25f);
        Assert.Equal("29:55", label.text);

        World.Reset();
        PlayerPrefs.DeleteKey(Key);
        // This timer counts as run out from the start, so a single update would write "ready" and
        // send a message; an empty label and a zero count prove that none took place.
        var (_, idleLabel, idleCounter) = MakeTimer(updateDelay: 0f);
        Seconds(5);
        Assert.Equal("", idleLabel.text);
        Assert.Equal(0, idleCounter.count);
        Assert.Equal(0, counter.count);
    }

    [Fact]
    public void A_continuing_timer_starts_its_next_period_when_it_runs_out()
    {
        var (timer, label, counter) = MakeTimer(0, 0, 10, continues: true);
        timer.StartNextTime();
        // The clock lands exactly on the end time, which already counts as run out.
        Clock.Advance(TimeSpan.FromSeconds(10));
        Seconds(1);
        Assert.Equal("ready", label.text);
        Assert.Equal(1, counter.count);
        Assert.True(StaticData.TryGetTime(Key, out var next));
        // The update that reports the run-out has also stored the next end time, one period from
        // now, while its label still shows the empty text.
        Assert.Equal(Clock.Now.AddSeconds(10), next);
        Clock.Advance(TimeSpan.FromSeconds(3));
        Seconds(1);
        Assert.Equal("00:07", label.text);
        Assert.Equal(1, counter.count);
    }

    [Fact]
    public void Finish_time_runs_out_a_second_later()
    {
        var (timer, label, counter) = MakeTimer();
        timer.StartNextTime();
        // The end time moves to one second from now, so the run-out still comes through an
        // ordinary update once the clock has passed it.
        timer.FinishTime();
        Seconds(1);
        Assert.Equal("00:01", label.text);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Seconds(1);
        Assert.Equal(1, counter.count);
    }

    [Fact]
    public void The_label_reaches_every_kind_of_label_and_takes_several_words()
    {
        var (timer, ui, _) = MakeTimer();
        var meshes = new[] { new GameObject("M1").AddComponent<TextMesh>(), new GameObject("M2").AddComponent<TextMesh>() };
        var gui = new GameObject("Gui").AddComponent<GUIText>();
        var first = new GameObject("T1").AddComponent<Text>();
        var second = new GameObject("T2").AddComponent<Text>();
        timer.timeText = meshes;
        timer.timeTextGui = gui;
        timer.timeTextMesh = new List<Text> { first, second };
        timer.lootWords["prompt"] = () => "Next in";
        // Nothing supplies the word "nobody", so {2} becomes empty and leaves no trace in the
        // label.
        timer.keys = new[] { "prompt", "time", "nobody" };
        timer.text = "{0} {1}{2}!";
        timer.emptyText = "";
        timer.StartNextTime();
        Seconds(1);
        const string expected = "Next in 30:00!";
        Assert.All(new[] { meshes[0].text, meshes[1].text, gui.text, first.text, second.text, ui.text }, t => Assert.Equal(expected, t));
    }

    /// <summary>
    /// A format fits when it is well formed and its highest index has a key: {1} needs two keys, {0
    /// is never closed, and plain text needs none.
    /// </summary>
    [Theory]
    [InlineData("{0}", 1, true)]
    [InlineData("{0} {1:00}", 2, true)]
    [InlineData("{1}", 1, false)]
    [InlineData("{0", 1, false)]
    [InlineData("plain", 0, true)]
    public void Formats_are_checked_against_their_keys(string format, int keyCount, bool fits)
        => Assert.Equal(fits, SubTimer.FormatFits(format, Enumerable.Range(0, keyCount).Select(i => "k" + i).ToArray()));

    [Fact]
    public void A_format_that_asks_for_a_missing_word_shows_the_words_instead_of_failing()
    {
        // Built by hand because MakeTimer fixes the format to {0}. No period is set, so the 30:00
        // expected below comes from the component's own defaults.
        var go = new GameObject("Timer");
        go.SetActive(false);
        var timer = go.AddComponent<SubTimer>();
        var label = new GameObject("Label").AddComponent<Text>();
        timer.prefString = Key;
        timer.updateDelay = 1f;
        timer.useTextSystem = true;
        timer.dicKeyType = "time";
        timer.keys = new[] { "time" };
        timer.text = "{0} / {1}";
        timer.timeTextUI = label;
        go.SetActive(true);
        timer.StartNextTime();
        Seconds(1);
        Assert.Equal("30:00", label.text);
    }
}
