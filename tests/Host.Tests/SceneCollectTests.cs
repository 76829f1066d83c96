using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game;
using EngineCamera = Zorvalee.Engine.Rendering.Camera;

namespace Zorvalee.Host.Tests;

/// <summary>
/// The renderer draws from the engine's list of renderers on active objects: whatever a frame switches on, moves
/// between trees or destroys must show in (or vanish from) the very next draw, as a walk of the scene would have it.
/// </summary>
public sealed class SceneCollectTests
{
    public SceneCollectTests() => GameStatics.ResetAll();

    private sealed class Switcher : Behaviour
    {
        public Action? onUpdate;

        protected override void Update() => onUpdate?.Invoke();
    }

    private static MeshRenderer Cube(string name, float x, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.transform.SetParent(parent, false);
        }
        go.transform.Position = new Vector3(x, 0f, 10f);
        return MeshRenderer.Add(go, PrimitiveKind.Cube, Color.white);
    }

    private static HashSet<string> Drawn(RaylibHost host, List<MeshRenderer> all)
    {
        var items = new List<DrawItem>();
        host.Scene.CollectFrame(540, 960);
        host.Scene.CopyDrawList(items);
        return all.Where(r => items.Any(i => ReferenceEquals(i.Material, r.material))).Select(r => r.gameObject.name).ToHashSet();
    }

    [DisplayFact]
    public void Objects_switched_on_moved_or_destroyed_during_a_frame_show_as_they_stand_in_the_next_draw()
    {
        using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false });
        Assert.True(host.Open());
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.AddComponent<EngineCamera>();
        var pool = new GameObject("Pool");
        pool.SetActive(false);
        var shelf = new GameObject("Shelf");
        shelf.SetActive(false);
        var stand = new GameObject("Stand");
        var pooled = Cube("pooled", -3f, pool.transform);
        var moved = Cube("moved", -1f, shelf.transform);
        var leaving = Cube("leaving", 1f, stand.transform);
        var doomed = Cube("doomed", 3f);
        var removed = Cube("removed", 0f);
        var hidden = Cube("hidden", 2f);
        hidden.gameObject.layer = 5;
        camera.GetComponent<EngineCamera>()!.cullingMask = ~(1 << 5);
        var all = new List<MeshRenderer> { pooled, moved, leaving, doomed, removed, hidden };
        World.Frame(1f / 60f);
        Assert.Equal(new[] { "leaving", "doomed", "removed" }.ToHashSet(), Drawn(host, all));

        // One frame's update: a pooled piece switched on, one taken off a switched-off shelf, one put onto it, one
        // destroyed at the frame's end and one renderer destroyed at once.
        camera.AddComponent<Switcher>().onUpdate = () =>
        {
            pool.SetActive(true);
            moved.transform.SetParent(stand.transform);
            leaving.transform.SetParent(shelf.transform);
            GameObject.Destroy(doomed.gameObject);
            GameObject.DestroyImmediate(removed);
        };
        World.Step(1f / 60f);
        Assert.Equal(new[] { "pooled", "moved", "doomed" }.ToHashSet(), Drawn(host, all));
        World.EndFrame();
        Assert.Equal(new[] { "pooled", "moved" }.ToHashSet(), Drawn(host, all));

        camera.GetComponent<Switcher>()!.onUpdate = () => moved.enabled = false;
        World.Frame(1f / 60f);
        Assert.Equal(new[] { "pooled" }.ToHashSet(), Drawn(host, all));
    }
}
