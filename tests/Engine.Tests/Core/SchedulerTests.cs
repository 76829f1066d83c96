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
        World.Frame(0.02f);
        Probe.Log.Clear();
        return p;
    }

    [Fact]
    public void DelayZeroRunsOnTheNextFrameNotThisOne()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0f);
        Assert.Equal(0, p.calls);
        int frame = Time.frameCount;
        World.Frame(0.02f);
        Assert.Equal(1, p.calls);
        Assert.Contains($"p.Ping@{frame + 1}", Probe.Log);
    }

    [Fact]
    public void FrameLandingExactlyOnTheDueTimeRunsTheCall()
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
    public void CallNotDueYetWaits()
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
    public void CancelInsideACallbackStopsALaterCallOfTheSameBatch()
    {
        var p = NewProbe();
        p.InvokeAction("first", () => p.CancelInvoke(nameof(Probe.Ping)), 0.02f);
        p.Invoke(nameof(Probe.Ping), 0.04f);
        World.Frame(0.1f);
        Assert.Equal(0, p.calls);
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void RepeatingRunsAtItsRateUntilCancelled()
    {
        var p = NewProbe();
        p.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.1f);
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
    public void TimeScaleZeroFreezesScaledCallsButNotRealTimeRoutines()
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
        for (int i = 0; i < 10; i++)
        {
            World.Frame(0.02f);
        }
        Assert.Equal(0, p.calls);
        Assert.True(realDone);
        Assert.Equal(fixedBefore, Time.fixedStepCount);
        Time.timeScale = 1f;
        for (int i = 0; i < 3; i++)
        {
            World.Frame(0.02f);
        }
        Assert.Equal(1, p.calls);
    }

    [Fact]
    public void DisablingTheBehaviourCancelsItsPendingCalls()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0.02f);
        p.enabled = false;
        p.enabled = true;
        World.Frame(0.1f);
        Assert.Equal(0, p.calls);
    }

    [Fact]
    public void DueCallsRunInDueOrderThenInOrderMade()
    {
        var p = NewProbe();
        var order = new List<string>();
        p.InvokeAction("b", () => order.Add("b"), 0.06f);
        p.InvokeAction("a", () => order.Add("a"), 0.02f);
        p.InvokeAction("c", () => order.Add("c"), 0.06f);
        World.Frame(0.1f);
        Assert.Equal(new[] { "a", "b", "c" }, order);
    }

    [Fact]
    public void UnknownOperationNameIsLoggedNotThrown()
    {
        var p = NewProbe();
        var errors = new List<string>();
        Zorvalee.Engine.Logging.Log.Written += (l, m) => errors.Add(m);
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
