/*
 * Exercises the life of a behaviour as World.Frame drives it: hook order, activation, fixed steps,
 * messages and coroutines. Probe components write each hook to the static Probe.Log, and the tests
 * compare that log with the expected sequence. Tests often clear the log after setup, because
 * AddComponent on an active object already logs Awake and OnEnable. Times are passed to
 * World.Frame by hand, so the step counts can be worked out exactly.
 */
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Core;

public class LifecycleTests
{
    public LifecycleTests()
    {
        // Engine state and the probe log are both static and would otherwise carry over from the
        // previous test.
        EngineStatics.ResetAll();
        Probe.Log.Clear();
    }

    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>().tagName = "a";
        // Awake and OnEnable ran inside AddComponent, before the tag was set.
        Probe.Log.Clear();
        // Start waits for the first frame after creation. The 0.02 s frame is exactly one fixed
        // step long, hence a single Fixed entry.
        World.Frame(0.02f);
        Assert.Equal(new[] { "a.Start", "a.Fixed", "a.Update", "a.Late" }, Probe.Log);
        Probe.Log.Clear();
        // Destroy only marks the object: it still gets its fixed, update and late hooks in the
        // next frame, and OnDisable and OnDestroy follow at the end of it.
        GameObject.Destroy(go);
        World.Frame(0.02f);
        Assert.Equal(new[] { "a.Fixed", "a.Update", "a.Late", "a.OnDisable", "a.OnDestroy" }, Probe.Log);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Object_created_during_update_starts_and_updates_from_the_next_frame()
    {
        var spawner = new GameObject("s").AddComponent<Probe>();
        spawner.tagName = "s";
        Probe? child = null;
        spawner.onUpdate = _ =>
        {
            // Without this check the spawner would create another child in each frame, and the
            // second frame's log would no longer describe just one.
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
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them()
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
    public void Component_added_to_an_inactive_object_awakes_when_it_is_first_activated()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        // An inactive object delays Awake as well as OnEnable. The tag is never changed here, so
        // the later entries carry the default "p".
        Assert.Empty(Probe.Log);
        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Log);
        _ = p;
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_with_carry_over()
    {
        var p = new GameObject("f").AddComponent<Probe>();
        // The baseline is taken after a zero-length frame, so the asserts below count only the
        // steps added by the timed frames.
        World.Frame(0f);
        long start = Time.fixedStepCount;
        // 0.03 s frames: 3 frames = 0.09 s = 4 whole steps with 0.01 carried.
        for (int i = 0; i < 3; i++)
        {
            World.Frame(0.03f);
        }
        Assert.Equal(4, Time.fixedStepCount - start);
        // The carried 0.01 s plus this 0.01 s makes one whole 0.02 s step, the fifth.
        World.Frame(0.01f);
        Assert.Equal(5, Time.fixedStepCount - start);
        // At half speed the 0.04 s frame adds 0.02 s of game time, so one step runs instead of
        // two.
        Time.timeScale = 0.5f;
        World.Frame(0.04f);
        Assert.Equal(6, Time.fixedStepCount - start);
        _ = p;
    }

    [Fact]
    public void Messages_reach_every_behaviour_with_their_argument()
    {
        var go = new GameObject("m");
        go.AddComponent<Probe>().tagName = "one";
        go.AddComponent<Probe>().tagName = "two";
        Probe.Log.Clear();
        go.SendMessage(nameof(Probe.Say), "hi");
        Assert.Equal(new[] { "one.Say(hi)", "two.Say(hi)" }, Probe.Log);
    }

    [Fact]
    public void Routines_wait_game_seconds_nest_and_stop_with_their_object()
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
        // StartCoroutine runs the routine at once up to its first real wait, entering the nested
        // routine on the way, so both entries exist before any frame.
        p.StartCoroutine(Outer());
        Assert.Equal(new[] { "start", "inner" }, steps);
        // Five frames of 0.02 s reach the 0.1 s wait. In the fifth, Inner ends and Outer carries
        // on up to its yield return null, which holds it for another frame.
        for (int i = 0; i < 5; i++)
        {
            World.Frame(0.02f);
        }
        Assert.Equal(new[] { "start", "inner", "inner-done", "after-inner" }, steps);
        // Outer would resume in the next frame; deactivating its object first must stop it.
        p.gameObject.SetActive(false);
        World.Frame(0.02f);
        Assert.DoesNotContain("never", steps);
    }
}
