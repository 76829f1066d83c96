using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Scenes;

/// <summary>
/// Scenes by name, each built by a C# builder. Loading unloads every object not kept across loads,
/// then runs the builder; a load asked for during a frame happens at the end of that frame. A scene registered
/// in steps loads in the background one step a frame (see <see cref="LoadSceneAsync"/>).
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<IEnumerable<object?>>> _steppedBuilders = new(StringComparer.Ordinal);
    private static string? _pending;
    private static SceneLoad? _pendingAsync;

    /// <summary>The name of the scene loaded last ("" before any).</summary>
    public static string ActiveSceneName { get; private set; } = "";

    /// <summary>Fired after a scene was built.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Registers (or replaces) a scene builder.</summary>
    public static void Register(string name, Action builder)
    {
        _builders[name] = builder;
        _steppedBuilders.Remove(name);
    }

    /// <summary>
    /// Registers (or replaces) a scene built in steps: each <c>yield return</c> of <paramref name="steps"/> ends a step.
    /// Loaded at once, all steps run in one go; loaded in the background, one step runs at the end of each frame
    /// while the old scene stays on screen, and what the steps build waits out of the running world (Awake and
    /// OnEnable run as it is built; no Start, update, drawing, sound, physics, delayed call or routine, and no
    /// search from outside finds it) until the last step is done and the scene switches in.
    /// </summary>
    public static void RegisterInSteps(string name, Func<IEnumerable<object?>> steps)
    {
        _steppedBuilders[name] = steps;
        // The plain entry runs every step at once.
        _builders[name] = () =>
        {
            foreach (var unused in steps())
            {
            }
        };
    }

    /// <summary>The registered scene names, sorted.</summary>
    public static IReadOnlyList<string> RegisteredNames => _builders.Keys.Order(StringComparer.Ordinal).ToList();

    /// <summary>True when a scene of that name is registered.</summary>
    public static bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene to be loaded at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        _pending = name;
    }

    /// <summary>Loads a scene at once (used by hosts at start-up and by tests).</summary>
    public static void LoadSceneNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        DropBackgroundBuild();
        UnloadCurrent();
        ActiveSceneName = name;
        World.Guard(builder, null, $"scene builder {name}");
        SceneLoaded?.Invoke(name);
    }

    /// <summary>
    /// Loads a scene in the background: progress rises over a few frames, and the scene switches once
    /// <see cref="SceneLoad.allowSceneActivation"/> is true and the load is ready.
    /// </summary>
    public static SceneLoad LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            var failed = new SceneLoad(name, null);
            failed.Fail();
            return failed;
        }
        DropBackgroundBuild();
        var op = new SceneLoad(name, _steppedBuilders.TryGetValue(name, out var steps) ? steps : null);
        _pendingAsync = op;
        return op;
    }

    internal static void ProcessPending()
    {
        if (_pending != null)
        {
            var n = _pending;
            _pending = null;
            LoadSceneNow(n);
        }
        if (_pendingAsync != null)
        {
            var op = _pendingAsync;
            if (op.Advance())
            {
                _pendingAsync = null;
                if (op.IsStepped)
                {
                    SwitchToBuilt(op.SceneName);
                }
                else
                {
                    LoadSceneNow(op.SceneName);
                }
                op.Complete();
            }
        }
    }

    // The steps are done: the old scene goes, and the new one joins the running world as a scene loaded at once would.
    private static void SwitchToBuilt(string name)
    {
        UnloadCurrent();
        ActiveSceneName = name;
        World.ReleaseStaged();
        SceneLoaded?.Invoke(name);
    }

    // A load asked for while another scene is still built in the background replaces it: what the old build made
    // joins the world (so it can be torn down as usual) and goes with the scene it was meant to replace.
    private static void DropBackgroundBuild()
    {
        if (_pendingAsync is { IsStepped: true } op && !op.isDone)
        {
            _pendingAsync = null;
            op.Fail();
        }
        if (!World.HasStagedScene)
        {
            return;
        }
        var roots = World.StagedRoots();
        World.ReleaseStaged();
        foreach (var root in roots)
        {
            if (!root.persistent)
            {
                World.DestroyNow(root);
            }
        }
    }

    private static void UnloadCurrent()
    {
        foreach (var root in World.Roots.ToArray())
        {
            // A scene still built in the background is not the current one.
            if (!root.persistent && !root.staged)
            {
                World.DestroyNow(root);
            }
        }
        foreach (var s in World.Systems)
        {
            if (s is ISceneAwareSystem aware)
            {
                aware.OnSceneUnloaded();
            }
        }
    }

    internal static void ResetState()
    {
        _pending = null;
        _pendingAsync = null;
        ActiveSceneName = "";
        SceneLoaded = null;
    }

    /// <summary>Forgets every registered scene (tests).</summary>
    public static void ClearRegistrations()
    {
        _builders.Clear();
        _steppedBuilders.Clear();
    }
}
