using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Core;

/// <summary>The update passes walk only running behaviours; what one does to another mid-pass must still land as in a walk over all of them.</summary>
public class PassOrderTests
{
    public PassOrderTests()
    {
        EngineStatics.ResetAll();
        Probe.Log.Clear();
    }

    private static Probe Make(string name)
    {
        var p = new GameObject(name).AddComponent<Probe>();
        p.tagName = name;
        return p;
    }

    private static string[] Updates() => Probe.Log.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Enabling_and_disabling_during_the_update_pass_keeps_creation_order()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        var d = Make("d");
        var e = Make("e");
        World.Frame(0.01f);
        e.enabled = false;
        Probe.Log.Clear();

        // b turns off d (still ahead) and turns on e (ahead, started before); d turns a (already passed) off and on.
        b.onUpdate = _ =>
        {
            d.enabled = false;
            e.enabled = true;
        };
        c.onUpdate = _ =>
        {
            a.enabled = false;
            a.enabled = true;
        };
        World.Frame(0.01f);
        Assert.Equal(new[] { "a.Update", "b.Update", "c.Update", "e.Update" }, Updates());

        // A behaviour that turns itself off stops at once; one turned back on before its turn runs.
        Probe.Log.Clear();
        b.onUpdate = self => self.enabled = false;
        c.onUpdate = _ => d.enabled = true;
        World.Frame(0.01f);
        Assert.Equal(new[] { "a.Update", "b.Update", "c.Update", "d.Update", "e.Update" }, Updates());
        Probe.Log.Clear();
        World.Frame(0.01f);
        Assert.Equal(new[] { "a.Update", "c.Update", "d.Update", "e.Update" }, Updates());
    }

    [Fact]
    public void Pooled_objects_rejoin_their_place_when_activated_again()
    {
        var pool = new GameObject("pool");
        var first = Make("first");
        var pooled = new Probe[3];
        for (int i = 0; i < pooled.Length; i++)
        {
            pooled[i] = Make("p" + i);
            pooled[i].transform.SetParent(pool.transform);
        }
        var last = Make("last");
        World.Frame(0.01f);
        pool.SetActive(false);
        Probe.Log.Clear();
        World.Frame(0.01f);
        Assert.Equal(new[] { "first.Update", "last.Update" }, Updates());

        // Switched on from a behaviour that runs after them: they run from the next frame, in creation order.
        last.onUpdate = _ => pool.SetActive(true);
        Probe.Log.Clear();
        World.Frame(0.01f);
        Assert.Equal(new[] { "first.Update", "last.Update" }, Updates());
        last.onUpdate = null;
        Probe.Log.Clear();
        World.Frame(0.01f);
        Assert.Equal(new[] { "first.Update", "p0.Update", "p1.Update", "p2.Update", "last.Update" }, Updates());

        // Destroyed ones leave the passes; the rest keep their order after the registry is compacted.
        GameObject.Destroy(pooled[1].gameObject);
        World.Frame(0.01f);
        Probe.Log.Clear();
        World.Frame(0.01f);
        Assert.Equal(new[] { "first.Update", "p0.Update", "p2.Update", "last.Update" }, Updates());
        Assert.Equal(new[] { "first.Fixed", "p0.Fixed", "p2.Fixed", "last.Fixed" }, Probe.Log.Where(x => x.EndsWith(".Fixed", StringComparison.Ordinal)).Take(4));
    }

    // A system made on first use (the audio behind a button's first click) may be added while a phase walks the systems.
    // Systems stay for the process: this one keeps asking for the same instance, so later tests see no allocation.
    private sealed class MakesASystem : IEngineSystem
    {
        private static readonly MadeLate _late = new();

        public int Order => -5000;

        public void FixedStep()
        {
        }

        public void EarlyUpdate() => World.AddSystem(_late);

        public void Update()
        {
        }

        public void LateUpdate()
        {
        }

        public void Reset()
        {
        }
    }

    private sealed class MadeLate : IEngineSystem
    {
        public static int updates;

        public int Order => 5000;

        public void FixedStep()
        {
        }

        public void EarlyUpdate()
        {
        }

        public void Update() => updates++;

        public void LateUpdate()
        {
        }

        public void Reset()
        {
        }
    }

    [Fact]
    public void A_system_added_during_a_phase_joins_the_next_phase_without_breaking_the_frame()
    {
        World.AddSystem(new MakesASystem());
        World.Frame(1f / 60f);
        World.Frame(1f / 60f);
        Assert.Equal(2, MadeLate.updates);
    }
}
