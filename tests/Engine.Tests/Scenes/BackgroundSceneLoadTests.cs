/*
 * Checks scenes registered as an iterator of build steps, loaded in the background or at once. The
 * constructor resets the engine statics, registers "Old" and "New" and loads "Old", so each test
 * starts with a running scene to replace. NewScene records its progress in _stepsRun, and the
 * Probe components write their callbacks to the shared Probe.Log under their tagName. Tests
 * advance the world with Frames and clear the log just before the stretch they want to judge.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.Tests.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using EnginePhysics = Zorvalee.Engine.Physics.Physics;

namespace Zorvalee.Engine.Tests.Scenes;

/// <summary>
/// A scene registered in steps and loaded in the background: one step a frame while the old scene runs on, and what
/// the steps build stays out of the running world until the switch.
/// </summary>
public sealed class BackgroundSceneLoadTests
{
    private readonly List<string> _stepsRun = new();
    /// <summary>
    /// Set again whenever "Old" is built, so it refers to the newest copy of that scene's probe.
    /// </summary>
    private Probe? _oldProbe;

    public BackgroundSceneLoadTests()
    {
        EngineStatics.ResetAll();
        // The log is static and would otherwise carry entries over from an earlier test.
        Probe.Log.Clear();
        SceneManager.Register("Old", () =>
        {
            var cam = new GameObject("Old camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
            _oldProbe = new GameObject("Old").AddComponent<Probe>();
            _oldProbe.tagName = "old";
        });
        SceneManager.RegisterInSteps("New", NewScene);
        SceneManager.LoadSceneNow("Old");
    }

    /// <summary>
    /// Two yields make three steps: the code up to the first yield, the code between them, and the
    /// rest, which runs when the iterator is resumed for the third time.
    /// </summary>
    private IEnumerable<object?> NewScene()
    {
        _stepsRun.Add("camera");
        // Carries the same MainCamera tag as the old camera, so Camera.main shows which of the two
        // scenes is live.
        var cam = new GameObject("New camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var canvas = new GameObject("New canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<Probe>().tagName = "ui";
        yield return null;

        _stepsRun.Add("props");
        // A bare object, a solid box and a behaviour that asks for a delayed call and a tween as it wakes.
        new GameObject("Bare");
        // Left at the origin, where the tests' OverlapSphere of radius 1 finds its collider once
        // the scene has joined.
        var box = new GameObject("Box");
        box.AddComponent<BoxCollider>();
        var mover = new GameObject("Mover").AddComponent<Probe>();
        mover.tagName = "new";
        // With no delay, this call would run almost at once if a staged object's timers were not
        // held back.
        mover.Invoke(nameof(Probe.Ping), 0f);
        Tweens.MoveLocal(mover.gameObject, new Vector3(5f, 0f, 0f), 0.1f);
        yield return null;

        _stepsRun.Add("last");
    }

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            World.Frame(1f / 60f);
        }
    }

    private static bool Found(string name) => GameObject.Find(name) != null;

    [Fact]
    public void The_steps_run_one_a_frame_and_what_they_build_waits_out_of_the_world_until_the_switch()
    {
        var load = SceneManager.LoadSceneAsync("New");
        // The first frame runs the first step only; the next two run "props" and "last", so the
        // build is complete after three frames.
        World.Frame(1f / 60f);
        Assert.Equal(new[] { "camera" }, _stepsRun);
        Frames(2);
        Assert.Equal(new[] { "camera", "props", "last" }, _stepsRun);

        // Built and woken, but neither started, updated, drawn nor found; the old scene runs on.
        Probe.Log.Clear();
        // Frames four and five: the steps are finished, yet the load is not done and the old scene
        // is still active.
        Frames(2);
        Assert.False(load.isDone);
        Assert.Equal("Old", SceneManager.ActiveSceneName);
        Assert.Contains("old.Update", Probe.Log);
        Assert.DoesNotContain(Probe.Log, e => e.StartsWith("new.", StringComparison.Ordinal) || e.StartsWith("ui.", StringComparison.Ordinal));
        Assert.Equal("Old camera", Camera.main!.gameObject.name);
        Assert.Empty(UISystem.Instance.Canvases);
        Assert.Empty(EnginePhysics.OverlapSphere(Vector3.Zero, 1f));
        Assert.False(Found("New camera") || Found("Bare") || Found("Mover"));
        // World.Roots lists staged objects too, while GameObject.Find skips them, so the mover has
        // to be fetched this way.
        var mover = World.Roots.Single(r => r.name == "Mover");
        Assert.True(mover.isStaged);
        // The tween was created in the second step but has not moved the object, as it waits along
        // with its target.
        Assert.Equal(Vector3.Zero, mover.transform.LocalPosition);

        // The switch: the old scene goes, the new one joins as a scene loaded at once would.
        Probe.Log.Clear();
        // The sixth frame since the request makes the switch.
        Frames(1);
        Assert.True(load.isDone);
        Assert.Equal("New", SceneManager.ActiveSceneName);
        Assert.True(_oldProbe!.IsDestroyed);
        Assert.True(Found("New camera") && Found("Bare") && Found("Mover"));
        Assert.False(mover.isStaged);
        Assert.Equal("New camera", Camera.main!.gameObject.name);
        Assert.Single(UISystem.Instance.Canvases);
        Assert.Single(EnginePhysics.OverlapSphere(Vector3.Zero, 1f));
        // No Start runs in the switching frame itself; it follows in a later one, checked after
        // the next frames.
        Assert.DoesNotContain(Probe.Log, e => e.EndsWith(".Start", StringComparison.Ordinal));
        Frames(10);
        // The log has not been cleared since the switch, so this also shows that each Start ran
        // once, in the order the probes were created.
        Assert.Equal(new[] { "ui.Start", "new.Start" }, Probe.Log.Where(e => e.EndsWith(".Start", StringComparison.Ordinal)));
        Assert.Contains(Probe.Log, e => e.StartsWith("new.Ping", StringComparison.Ordinal));
        Assert.Contains("new.Update", Probe.Log);
        // The 0.1 second tween needs about six frames, so ten are enough for it to arrive at x =
        // 5.
        Assert.Equal(5f, mover.transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Loaded_at_once_a_scene_in_steps_is_built_whole_in_the_same_frame()
    {
        // No frame is stepped in this test: the three steps must all have run by the time the call
        // returns.
        SceneManager.LoadSceneNow("New");

        Assert.Equal(new[] { "camera", "props", "last" }, _stepsRun);
        Assert.Equal("New", SceneManager.ActiveSceneName);
        Assert.True(Found("Mover") && Found("Bare"));
        Assert.DoesNotContain(World.Roots, r => r.isStaged);
        Assert.Equal("New camera", Camera.main!.gameObject.name);
    }

    [Fact]
    public void A_pooled_object_switched_on_by_a_step_waits_with_the_scene_and_survives_the_unload()
    {
        var pool = new GameObject("Pool");
        // Keeps the pool and its child out of the old scene's unload, so the piece can outlive the
        // switch.
        GameObject.DontDestroyOnLoad(pool);
        var piece = new GameObject("Piece");
        piece.transform.SetParent(pool.transform);
        var pooled = piece.AddComponent<Probe>();
        pooled.tagName = "pooled";
        pool.SetActive(false);
        // The lambda gives each load a fresh iterator over the same pool.
        SceneManager.RegisterInSteps("Shows the pool", () => ShowPool(pool));

        SceneManager.LoadSceneAsync("Shows the pool");
        // Adding the probe and switching the pool off may already have logged callbacks. Clearing
        // here means that the OnEnable checked below came from the step.
        Probe.Log.Clear();
        Frames(3);
        Assert.True(piece.isStaged);
        Assert.Contains("pooled.OnEnable", Probe.Log);
        Assert.DoesNotContain("pooled.Update", Probe.Log);

        // Gives the load enough frames to switch. The piece must then be updated as a normal
        // object and not be destroyed with the old scene.
        Frames(6);
        Assert.False(pooled.IsDestroyed);
        Assert.False(piece.isStaged);
        Assert.Contains("pooled.Update", Probe.Log);
    }

    private static IEnumerable<object?> ShowPool(GameObject pool)
    {
        pool.SetActive(true);
        yield return null;
    }

    [Fact]
    public void A_load_asked_for_during_a_background_build_drops_the_half_built_scene()
    {
        SceneManager.LoadSceneAsync("New");
        // Two frames run "camera" and "props" but not "last", so the build is interrupted while
        // its objects already exist.
        Frames(2);
        // ToList fixes the selection now; a lazy query would run again after the load, when no
        // root is staged any more, and check nothing.
        var half = World.Roots.Where(r => r.isStaged).ToList();
        Assert.NotEmpty(half);

        SceneManager.LoadSceneNow("Old");

        Assert.All(half, r => Assert.True(r.IsDestroyed));
        Assert.Contains("ui.OnDestroy", Probe.Log);
        Assert.Contains("new.OnDestroy", Probe.Log);
        Assert.DoesNotContain(World.Roots, r => r.isStaged);
        Probe.Log.Clear();
        // Time enough for the dropped scene's delayed Ping or its next step to show up, had either
        // survived.
        Frames(10);
        Assert.Equal("Old", SceneManager.ActiveSceneName);
        Assert.DoesNotContain(Probe.Log, e => e.StartsWith("new.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_held_back_keeps_the_built_scene_waiting_at_ninety_percent()
    {
        var load = SceneManager.LoadSceneAsync("New");
        load.allowSceneActivation = false;
        Frames(20);
        // Twenty frames are far more than the build needs, so only the withheld permission keeps
        // the load at 0.9.
        Assert.Equal(0.9f, load.progress);
        Assert.Equal("Old", SceneManager.ActiveSceneName);
        Assert.True(World.Roots.Single(r => r.name == "Mover").isStaged);

        load.allowSceneActivation = true;
        // One frame is enough after the release, because the scene was already built.
        World.Frame(1f / 60f);
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("New", SceneManager.ActiveSceneName);
    }
}
