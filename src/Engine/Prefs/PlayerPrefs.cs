using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Prefs;

/// <summary>
/// Small player settings and progress (int, float and string values by key), kept in memory and, for the game,
/// in <c>prefs.json</c> in the data folder. Changes are saved by <see cref="Save"/>, by the auto-save system
/// (at most once per real second while something changed) and when the game quits.
/// <para>Starts as an empty in-memory store, so nothing touches a real save until the host calls <see cref="UseFileStore"/>.</para>
/// </summary>
public static class PlayerPrefs
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Real seconds between automatic saves while there are unsaved changes.</summary>
    public const float AutoSaveInterval = 1f;

    private static Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private static string? _path;
    private static bool _dirty;
    private static float _lastSaveAt = float.NegativeInfinity;
    private static bool _canSave = true;
    private static bool _failing;
    private static bool _changedSinceFailure;
    private static PrefsNotice _notice;

    /// <summary>The file behind the store, or null for the in-memory store.</summary>
    public static string? FilePath => _path;

    /// <summary>True while there are changes that are not written yet.</summary>
    public static bool IsDirty => _dirty;

    /// <summary>False when this session does not save (the file at the path could not be read nor moved aside).</summary>
    public static bool CanSave => _canSave;

    /// <summary>The file the store was loaded from ("prefs.json", a copy's name, or "" when it started fresh).</summary>
    public static string LoadedFrom { get; private set; } = "";

    /// <summary>Takes what the player should be told about saving, once; <see cref="PrefsNotice.None"/> when nothing.</summary>
    public static PrefsNotice TakeNotice()
    {
        var notice = _notice;
        _notice = PrefsNotice.None;
        return notice;
    }

    /// <summary>The int at a key, or the default when the key is missing or holds another kind.</summary>
    public static int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.IntValue : defaultValue;

    /// <summary>Stores an int.</summary>
    public static void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    /// <summary>The float at a key, or the default when the key is missing or holds another kind.</summary>
    public static float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.FloatValue : defaultValue;

    /// <summary>Stores a float. NaN and infinities cannot be saved and are ignored with a warning.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"PlayerPrefs: ignored non-finite float for '{key}'");
            return;
        }
        Set(key, PrefValue.Of(value));
    }

    /// <summary>The string at a key, or the default when the key is missing or holds another kind.</summary>
    public static string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.StringValue : defaultValue;

    /// <summary>Stores a string (null is stored as "").</summary>
    public static void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    /// <summary>True when the key holds a value of any kind.</summary>
    public static bool HasKey(string key) => key != null && _values.ContainsKey(key);

    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key)
    {
        if (key != null && _values.Remove(key))
        {
            MarkChanged();
        }
    }

    /// <summary>Removes every key.</summary>
    public static void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            MarkChanged();
        }
    }

    /// <summary>
    /// Writes the store when something changed since the last save; the file it replaces becomes the last good copy
    /// (<c>prefs.json.bak</c>). A failed write keeps the previous file, is logged and told once, and is tried again
    /// after the next change (or the next explicit save).
    /// </summary>
    public static void Save()
    {
        _lastSaveAt = Time.unscaledTime;
        if (!_dirty)
        {
            return;
        }
        if (_path == null)
        {
            _dirty = false;
            return;
        }
        if (!_canSave)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (AtomicFile.Write(_path, PrefsFile.Serialize(_values), keepBackup: true))
            {
                _dirty = false;
                if (_failing)
                {
                    Log.Info($"Preferences saved again to {_path}");
                }
                _failing = false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _changedSinceFailure = false;
            if (!_failing)
            {
                _failing = true;
                _notice = PrefsNotice.SaveFailed;
                Log.Warning($"Could not save preferences to {_path}: {e.Message}; the previous save is kept, the next change tries again");
            }
        }
    }

    /// <summary>Switches to a fresh, empty in-memory store (tests). Unsaved changes of the previous store are dropped.</summary>
    public static void UseMemoryStore()
    {
        _values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        _path = null;
        _dirty = false;
        _lastSaveAt = float.NegativeInfinity;
        ClearSaveState();
        LoadedFrom = "";
    }

    /// <summary>
    /// Switches to the store in a file, loading it now (the file is created by the first save). Also registers the
    /// auto-save system. Unsaved changes of the previous store are dropped.
    /// </summary>
    public static void UseFileStore(string path)
    {
        string full = Path.GetFullPath(path);
        var loaded = PrefsFile.Load(full);
        _values = loaded.values;
        _path = full;
        _dirty = false;
        _lastSaveAt = float.NegativeInfinity;
        ClearSaveState();
        _canSave = loaded.canSave;
        LoadedFrom = loaded.source;
        if (!loaded.canSave)
        {
            _notice = PrefsNotice.NotSaving;
        }
        if (loaded.source.Length > 0)
        {
            Log.Info($"Preferences loaded from {loaded.source}");
        }
        World.AddSystem(new PrefsAutoSave());
    }

    /// <summary>Switches to <c>prefs.json</c> in <see cref="DeviceInfo.DataFolder"/> (the game's normal store).</summary>
    public static void UseDataFolderStore() => UseFileStore(Path.Combine(DeviceInfo.DataFolder, FileName));

    /// <summary>Every key with its kind and value, as a copy.</summary>
    public static IReadOnlyDictionary<string, PrefValue> Snapshot() => new Dictionary<string, PrefValue>(_values, StringComparer.Ordinal);

    /// <summary>Called each frame by the auto-save system.</summary>
    internal static void AutoSaveTick()
    {
        // After a failed save the disk is left alone until something changes again.
        if (_dirty && (!_failing || _changedSinceFailure) && Time.unscaledTime - _lastSaveAt >= AutoSaveInterval)
        {
            Save();
        }
    }

    /// <summary>Unscaled time restarts with a world reset; so does the auto-save interval.</summary>
    internal static void OnWorldReset() => _lastSaveAt = float.NegativeInfinity;

    private static void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        _values[key] = value;
        MarkChanged();
    }

    private static void MarkChanged()
    {
        _dirty = true;
        _changedSinceFailure = true;
    }

    private static void ClearSaveState()
    {
        _canSave = true;
        _failing = false;
        _changedSinceFailure = false;
        _notice = PrefsNotice.None;
    }
}
