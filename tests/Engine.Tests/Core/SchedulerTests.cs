/*
 * Tests delayed and repeating calls made on a behaviour, by method name or as an action, and how
 * they react to cancelling, disabling and time scale. NewProbe gives each test a probe that has
 * already lived through one frame and an empty log. The test then schedules calls, advances time
 * with World.Frame and counts the runs through Probe.calls, the log or a list. Delays start from
 * the moment of the request, so the frame spent in NewProbe does not count towards them.
 */
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Core;

public class SchedulerTests
{
    public SchedulerTests()
    {
        EngineStatics.ResetAll();
        Probe.Log.Clear();
    }

    private static Probe NewProbe(string name = "p")
    {
        var p = new GameObject(name).AddComponent<Probe>();
        p.tagName = name;
        // This frame gets Start and the first updates out of the way, and the clear below removes
        // their entries.
        World.Frame(0.02f);
        Probe.Log.Clear();
        return p;
    }

    [Fact]
    public void Delay_zero_runs_on_the_next_frame_not_this_one()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0f);
        Assert.Equal(0, p.calls);
        int frame = Time.frameCount;
        // Even with no delay the call waits for a frame; it must be logged with the number after
        // the one read above.
        World.Frame(0.02f);
        Assert.Equal(1, p.calls);
        Assert.Contains($"p.Ping@{frame + 1}", Probe.Log);
    }

    [Fact]
    public void Frame_landing_exactly_on_the_due_time_runs_the_call()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0.1f);
        for (int i = 0; i < 4; i++)
        {
            World.Frame(0.025f);
        }
        // 4 x 0.025 = 0.1 exactly on the engine's tick clock.
        Assert.Equal(1, p.calls);
    }

    [Fact]
    public void Call_not_due_yet_waits()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0.1f);
        for (int i = 0; i < 3; i++)
        {
            World.Frame(0.025f);
        }
        Assert.Equal(0, p.calls);
    }

    [Fact]
    public void Cancel_inside_a_callback_stops_a_later_call_of_the_same_batch()
    {
        var p = NewProbe();
        p.InvokeAction("first", () => p.CancelInvoke(nameof(Probe.Ping)), 0.02f);
        p.Invoke(nameof(Probe.Ping), 0.04f);
        // One 0.1 s frame makes both calls due together. The action due at 0.02 s runs first and
        // must still be able to remove the one due at 0.04 s.
        World.Frame(0.1f);
        Assert.Equal(0, p.calls);
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void Repeating_runs_at_its_rate_until_cancelled()
    {
        var p = NewProbe();
        p.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.1f);
        // 50 frames of 0.01 s make 0.5 s, with calls due at 0.1, 0.2, 0.3, 0.4 and 0.5 s. The
        // fifth falls exactly on the last frame and has to count.
        for (int i = 0; i < 50; i++)
        {
            World.Frame(0.01f);
        }
        Assert.Equal(5, p.calls);
        p.CancelInvoke(nameof(Probe.Ping));
        for (int i = 0; i < 50; i++)
        {
            World.Frame(0.01f);
        }
        Assert.Equal(5, p.calls);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_calls_but_not_real_time_routines()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0.05f);
        bool realDone = false;
        p.StartCoroutine(Real());
        System.Collections.IEnumerator Real()
        {
            yield return new WaitRealSeconds(0.05f);
            realDone = true;
        }
        Time.timeScale = 0f;
        long fixedBefore = Time.fixedStepCount;
        // Ten frames pass 0.2 s of real time, well beyond the 0.05 s real wait, while game time
        // and the fixed step count stand still.
        for (int i = 0; i < 10; i++)
        {
            World.Frame(0.02f);
        }
        Assert.Equal(0, p.calls);
        Assert.True(realDone);
        Assert.Equal(fixedBefore, Time.fixedStepCount);
        Time.timeScale = 1f;
        // The frozen call was kept with its full delay: three frames give 0.06 s of game time,
        // enough for the 0.05 s.
        for (int i = 0; i < 3; i++)
        {
            World.Frame(0.02f);
        }
        Assert.Equal(1, p.calls);
    }

    [Fact]
    public void Disabling_the_behaviour_cancels_its_pending_calls()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0.02f);
        p.enabled = false;
        // Enabling again before any frame shows that disabling drops the call for good, rather
        // than pausing it.
        p.enabled = true;
        World.Frame(0.1f);
        Assert.Equal(0, p.calls);
    }

    [Fact]
    public void Due_calls_run_in_due_order_then_in_order_made()
    {
        var p = NewProbe();
        var order = new List<string>();
        // Made out of due order on purpose: "a" is requested second but due first, while "b" and
        // "c" tie at 0.06 s and keep the order in which they were made.
        p.InvokeAction("b", () => order.Add("b"), 0.06f);
        p.InvokeAction("a", () => order.Add("a"), 0.02f);
        p.InvokeAction("c", () => order.Add("c"), 0.06f);
        World.Frame(0.1f);
        Assert.Equal(new[] { "a", "b", "c" }, order);
    }

    [Fact]
    public void Unknown_operation_name_is_logged_not_thrown()
    {
        var p = NewProbe();
        var errors = new List<string>();
        Zorvalee.Engine.Logging.Log.Written += (l, m) => errors.Add(m);
        // Listeners and console output are static, so the finally block restores them even when
        // the call throws.
        Zorvalee.Engine.Logging.Log.ToConsole = false;
        try
        {
            p.Invoke("NoSuchThing", 0f);
            World.Frame(0.02f);
        }
        finally
        {
            Zorvalee.Engine.Logging.Log.ClearListeners();
            Zorvalee.Engine.Logging.Log.ToConsole = true;
        }
        Assert.Contains(errors, m => m.Contains("NoSuchThing"));
    }
}
