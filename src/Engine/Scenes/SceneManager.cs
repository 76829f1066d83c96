using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Scenes;

/// <summary>
/// Scenes by name, each built by a C# builder. Loading unloads every object not kept across loads,
/// then runs the builder; a load asked for during a frame happens at the end of that frame.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private static string? _pending;
    private static SceneLoad? _pendingAsync;

    /// <summary>The name of the scene loaded last ("" before any).</summary>
    public static string ActiveSceneName { get; private set; } = "";

    /// <summary>Fired after a scene was built.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Registers (or replaces) a scene builder.</summary>
    public static void Register(string name, Action builder) => _builders[name] = builder;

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
        var op = new SceneLoad(name);
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            op.Fail();
            return op;
        }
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
                LoadSceneNow(op.SceneName);
                op.Complete();
            }
        }
    }

    private static void UnloadCurrent()
    {
        foreach (var root in World.Roots.ToArray())
        {
            if (!root.persistent)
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
    public static void ClearRegistrations() => _builders.Clear();
}
