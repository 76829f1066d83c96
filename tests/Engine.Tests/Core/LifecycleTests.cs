using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Core;

public class LifecycleTests
{
    public LifecycleTests()
    {
        EngineStatics.ResetAll();
        Probe.Log.Clear();
    }

    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>().tagName = "a";
        // Awake and OnEnable ran inside AddComponent, before the tag was set.
        Probe.Log.Clear();
        World.Frame(0.02f);
        Assert.Equal(new[] { "a.Start", "a.Fixed", "a.Update", "a.Late" }, Probe.Log);
        Probe.Log.Clear();
        GameObject.Destroy(go);
        World.Frame(0.02f);
        Assert.Equal(new[] { "a.Fixed", "a.Update", "a.Late", "a.OnDisable", "a.OnDestroy" }, Probe.Log);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsAndUpdatesFromTheNextFrame()
    {
        var spawner = new GameObject("s").AddComponent<Probe>();
        spawner.tagName = "s";
        Probe? child = null;
        spawner.onUpdate = _ =>
        {
            if (child == null)
            {
                child = new GameObject("c").AddComponent<Probe>();
                child.tagName = "c";
            }
        };
        World.Frame(0.01f);
        Assert.DoesNotContain("c.Update", Probe.Log);
        Assert.DoesNotContain("c.Start", Probe.Log);
        Probe.Log.Clear();
        World.Frame(0.01f);
        int start = Probe.Log.IndexOf("c.Start");
        int update = Probe.Log.IndexOf("c.Update");
        Assert.True(start >= 0 && update > start);
        // Creation order holds: the spawner updates before its child.
        Assert.True(Probe.Log.IndexOf("s.Update") < update);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndReactivatingEnablesThem()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>().tagName = "c";
        Probe.Log.Clear();
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.Equal(new[] { "c.OnDisable" }, Probe.Log);
        Probe.Log.Clear();
        parent.SetActive(true);
        Assert.Equal(new[] { "c.OnEnable" }, Probe.Log);
    }

    [Fact]
    public void ComponentAddedToAnInactiveObjectAwakesWhenItIsFirstActivated()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        Assert.Empty(Probe.Log);
        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Log);
        _ = p;
    }

    [Fact]
    public void FixedStepsFollowScaledTimeWithCarryOver()
    {
        var p = new GameObject("f").AddComponent<Probe>();
        World.Frame(0f);
        long start = Time.fixedStepCount;
        // 0.03 s frames: 3 frames = 0.09 s = 4 whole steps with 0.01 carried.
        for (int i = 0; i < 3; i++)
        {
            World.Frame(0.03f);
        }
        Assert.Equal(4, Time.fixedStepCount - start);
        World.Frame(0.01f);
        Assert.Equal(5, Time.fixedStepCount - start);
        Time.timeScale = 0.5f;
        World.Frame(0.04f);
        Assert.Equal(6, Time.fixedStepCount - start);
        _ = p;
    }

    [Fact]
    public void MessagesReachEveryBehaviourWithTheirArgument()
    {
        var go = new GameObject("m");
        go.AddComponent<Probe>().tagName = "one";
        go.AddComponent<Probe>().tagName = "two";
        Probe.Log.Clear();
        go.SendMessage(nameof(Probe.Say), "hi");
        Assert.Equal(new[] { "one.Say(hi)", "two.Say(hi)" }, Probe.Log);
    }

    [Fact]
    public void RoutinesWaitGameSecondsNestAndStopWithTheirObject()
    {
        var p = new GameObject("r").AddComponent<Probe>();
        var steps = new List<string>();
        System.Collections.IEnumerator Inner()
        {
            steps.Add("inner");
            yield return new WaitSeconds(0.1f);
            steps.Add("inner-done");
        }
        System.Collections.IEnumerator Outer()
        {
            steps.Add("start");
            yield return Inner();
            steps.Add("after-inner");
            yield return null;
            steps.Add("never");
        }
        p.StartCoroutine(Outer());
        Assert.Equal(new[] { "start", "inner" }, steps);
        for (int i = 0; i < 5; i++)
        {
            World.Frame(0.02f);
        }
        Assert.Equal(new[] { "start", "inner", "inner-done", "after-inner" }, steps);
        p.gameObject.SetActive(false);
        World.Frame(0.02f);
        Assert.DoesNotContain("never", steps);
    }
}
