/*
 * Compares the static MeshRenderer.Active list with an independent walk of the hierarchy. A long
 * random run of edits checks the two after each step through AssertListMatchesWalk, and two
 * further tests cover a world reset and a scene built in the background. In the last case, objects
 * that are already switched on must stay out of the list until the scene switches in.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.Scenes;

namespace Zorvalee.Engine.Tests.Core;

/// <summary>
/// The list of renderers on active objects that drawing reads instead of walking the scene: after anything that
/// switches, moves, copies or destroys objects it must hold exactly what a walk of the loaded scene finds.
/// </summary>
public sealed class ActiveRenderersTests
{
    public ActiveRenderersTests() => EngineStatics.ResetAll();

    // What a walk over the loaded hierarchy finds: renderers on objects active in the hierarchy.
    private static HashSet<MeshRenderer> Walked()
    {
        var found = new HashSet<MeshRenderer>();
        foreach (var root in World.Roots)
        {
            if (!root.IsDestroyed && root.activeInHierarchy)
            {
                foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
                {
                    found.Add(r);
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Set equality ignores repeats, so duplicates get their own check first; a renderer listed
    /// twice would otherwise pass. The text passed in names the edit that broke the list.
    /// </summary>
    private static void AssertListMatchesWalk(string after)
    {
        var listed = MeshRenderer.Active.ToList();
        Assert.True(listed.Count == listed.Distinct().Count(), $"after {after}: a renderer is listed twice");
        Assert.True(Walked().SetEquals(listed), $"after {after}: listed {listed.Count}, walk finds {Walked().Count}");
    }

    /// <summary>
    /// The renderer is added while the object is still an active root, and the parent is set
    /// afterwards. Moving it under an inactive parent must therefore take it off the list again.
    /// </summary>
    private static GameObject Piece(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        MeshRenderer.Add(go, PrimitiveKind.Cube, Color.white);
        if (parent != null)
        {
            go.transform.SetParent(parent);
        }
        return go;
    }

    [Fact]
    public void Switching_moving_copying_and_destroying_objects_keeps_the_list_equal_to_a_walk()
    {
        // The fixed seed makes a failing run repeat with the same sequence of edits.
        var random = new Random(7);
        var objects = new List<GameObject>();
        for (int i = 0; i < 12; i++)
        {
            // The first piece is a root. Each later one goes under a randomly chosen earlier piece
            // two times out of three, which gives trees of mixed depth.
            objects.Add(Piece("piece " + i, i > 0 && random.Next(3) > 0 ? objects[random.Next(objects.Count)].transform : null));
        }
        AssertListMatchesWalk("building");
        for (int step = 0; step < 400; step++)
        {
            // Destroying an object takes its children with it, so the survivors are worked out
            // afresh at each step.
            var live = objects.Where(o => !o.IsDestroyed).ToList();
            // Tops up the population by one, so the picks below never index an empty list.
            if (live.Count < 4)
            {
                live.Add(Piece("refill " + step));
                objects.Add(live[^1]);
            }
            var go = live[random.Next(live.Count)];
            var other = live[random.Next(live.Count)];
            string what;
            switch (random.Next(8))
            {
                case 0:
                case 1:
                    what = "switching " + go.name;
                    go.SetActive(!go.activeSelf);
                    break;
                case 2:
                    what = "moving " + go.name + " under " + other.name;
                    // Here other may lie below go, and moving go there would close a loop in the
                    // hierarchy, so that step changes nothing.
                    if (!other.transform.IsChildOf(go.transform))
                    {
                        go.transform.SetParent(other.transform);
                    }
                    break;
                case 3:
                    what = "making " + go.name + " a root";
                    go.transform.SetParent(null);
                    break;
                case 4:
                    what = "copying " + go.name;
                    // The copy may land under an inactive parent or at the root, so its renderer
                    // may or may not belong in the list.
                    objects.Add(GameObject.Instantiate(go, random.Next(2) == 0 ? other.transform : null));
                    break;
                case 5:
                    what = "destroying " + go.name + " at the frame's end";
                    GameObject.Destroy(go);
                    // Destroy is deferred, so a frame has to run before the list and the walk are
                    // compared.
                    World.Frame(1f / 60f);
                    break;
                case 6:
                    what = "destroying the renderer of " + go.name;
                    GameObject.DestroyImmediate(go.GetComponent<MeshRenderer>());
                    // Puts a renderer back, so that a later step picking this object finds one to
                    // destroy. The old renderer must be gone from the list by then, or the count
                    // would be one too high.
                    MeshRenderer.Add(go, PrimitiveKind.Sphere, Color.white);
                    break;
                default:
                    what = "destroying " + go.name + " at once";
                    GameObject.DestroyImmediate(go);
                    break;
            }
            AssertListMatchesWalk(what);
        }
    }

    /// <summary>
    /// The list is static and outlives the world's objects, so a reset has to empty it and still
    /// leave it able to take new entries.
    /// </summary>
    [Fact]
    public void A_reset_world_leaves_no_renderer_listed_and_lists_new_ones_again()
    {
        var kept = Piece("kept");
        World.Reset();
        Assert.Empty(MeshRenderer.Active);

        var fresh = Piece("fresh");
        Assert.Equal(new[] { fresh.GetComponent<MeshRenderer>()! }, MeshRenderer.Active);
        Assert.DoesNotContain(kept.GetComponent<MeshRenderer>(), MeshRenderer.Active);
    }

    [Fact]
    public void A_pooled_piece_switched_on_by_a_scene_built_in_the_background_is_listed_when_the_scene_switches_in()
    {
        var pool = new GameObject("Pool");
        GameObject.DontDestroyOnLoad(pool);
        var piece = Piece("Piece", pool.transform);
        var light = new GameObject("Sun").AddComponent<Light>();
        light.transform.SetParent(pool.transform);
        // Switched off before the load, so that only the new scene's build step can bring the
        // piece and the light back.
        pool.SetActive(false);
        SceneManager.Register("Old", () => new GameObject("Old"));
        SceneManager.RegisterInSteps("Shows the pool", () => ShowPool(pool));
        SceneManager.LoadSceneNow("Old");

        SceneManager.LoadSceneAsync("Shows the pool");
        // After three frames the load is still under way: the pool has been switched on, but its
        // objects are staged and not yet listed.
        for (int i = 0; i < 3; i++)
        {
            World.Frame(1f / 60f);
        }
        Assert.True(piece.isStaged);
        Assert.Empty(MeshRenderer.Active);
        Assert.Empty(Light.Active);

        // Six more frames are enough for the load to finish and the scene to switch in, which ends
        // the staging and lists both the renderer and the light.
        for (int i = 0; i < 6; i++)
        {
            World.Frame(1f / 60f);
        }
        Assert.False(piece.isStaged);
        Assert.Equal(new[] { piece.GetComponent<MeshRenderer>()! }, MeshRenderer.Active);
        Assert.Equal(new[] { light }, Light.Active);
    }

    /// <summary>
    /// As an iterator, its body runs only when the loader steps through it, so the pool is switched
    /// on during the background build and not when the scene is registered.
    /// </summary>
    private static IEnumerable<object?> ShowPool(GameObject pool)
    {
        pool.SetActive(true);
        yield return null;
    }
}
