using System.Security.Cryptography;
using System.Text.Json;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Prefs;

/// <summary>
/// The preference file: a JSON object <c>{"check": hex, "entries": {key → {"t": "i"|"f"|"s", "v": value}}}</c>, keys
/// sorted, numbers in the invariant form JSON demands. "check" is the SHA-256 of the entries written compactly; it
/// catches damage that leaves the JSON well-formed (a byte overwritten inside a key or a number), not deliberate
/// edits, since anyone can recompute it. A file of the older flat shape (the entries object alone, no check) still
/// loads.
/// <para>
/// Loading: a main file that parses and passes its check wins. Otherwise it is renamed to
/// <c>prefs.json.corrupt-N</c> and the newest good copy loads: a complete leftover temporary file (a save killed
/// before its rename; it is renamed into place), else <c>prefs.json.bak</c>, the file the last save replaced; only
/// then does the store start empty. Only regular files up to a size cap are read. When something unreadable is at
/// the path and cannot be moved aside, the session runs without saving rather than write over it.
/// </para>
/// </summary>
internal static class PrefsFile
{
    private const string CheckMember = "check";
    private const string EntriesMember = "entries";

    public static byte[] Serialize(IReadOnlyDictionary<string, PrefValue> values)
    {
        var keys = values.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString(CheckMember, Check(values));
            json.WritePropertyName(EntriesMember);
            WriteEntries(json, keys, values);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Parses a whole file; null when it is not a well-formed store (truncated, garbage, wrong shape) or its check
    /// does not match its entries.
    /// </summary>
    public static Dictionary<string, PrefValue>? TryParse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            // In the older flat shape a key "check" holds an entry object, never a string.
            if (!root.TryGetProperty(CheckMember, out var check) || check.ValueKind != JsonValueKind.String)
            {
                // "{}" is no store the game ever wrote (it writes the checked shape): a file wiped to it is damage.
                var flat = ReadEntries(root);
                return flat is { Count: > 0 } ? flat : null;
            }
            int members = root.EnumerateObject().Count();
            if (members != 2 || !root.TryGetProperty(EntriesMember, out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            var result = ReadEntries(entries);
            // Hashing what was read (not the bytes on disk) means a match proves this exact state was once saved.
            return result != null && string.Equals(check.GetString(), Check(result), StringComparison.OrdinalIgnoreCase) ? result : null;
        }
        // Well-formed JSON can still hold text that is no valid Unicode (raw bytes that are not UTF-8, a lone
        // surrogate escape): reading such a name or value throws InvalidOperationException, not JsonException.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Dictionary<string, PrefValue>? ReadEntries(JsonElement entries)
    {
        var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object
                || !entry.Value.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String
                || !entry.Value.TryGetProperty("v", out var v))
            {
                return null;
            }
            switch (t.GetString())
            {
                case "i" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                    result[entry.Name] = PrefValue.Of(i);
                    break;
                case "f" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f):
                    result[entry.Name] = PrefValue.Of(f);
                    break;
                case "s" when v.ValueKind == JsonValueKind.String:
                    result[entry.Name] = PrefValue.Of(v.GetString()!);
                    break;
                default:
                    return null;
            }
        }
        return result;
    }

    // Lower-case hex SHA-256 of the entries written compactly with sorted keys: the same state always gives the same text.
    private static string Check(IReadOnlyDictionary<string, PrefValue> values)
    {
        var keys = values.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            WriteEntries(json, keys, values);
        }
        return Convert.ToHexStringLower(SHA256.HashData(buffer.ToArray()));
    }

    private static void WriteEntries(Utf8JsonWriter json, List<string> sortedKeys, IReadOnlyDictionary<string, PrefValue> values)
    {
        json.WriteStartObject();
        foreach (string key in sortedKeys)
        {
            var v = values[key];
            json.WriteStartObject(key);
            switch (v.Kind)
            {
                case PrefKind.Int:
                    json.WriteString("t", "i");
                    json.WriteNumber("v", v.IntValue);
                    break;
                case PrefKind.Float:
                    json.WriteString("t", "f");
                    json.WriteNumber("v", v.FloatValue);
                    break;
                default:
                    json.WriteString("t", "s");
                    json.WriteString("v", v.StringValue);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    /// <summary>Largest preference file read; a bigger one is damage (a real store is a few kilobytes).</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>Reads a file at most <see cref="MaxFileBytes"/> long if it is a regular file; tests put failures here.</summary>
    internal static Func<string, RegularFileRead> ReadFile = ReadCapped;

    /// <summary>Renames a file or folder; tests put failures here.</summary>
    internal static Action<string, string> Move = MoveEntry;

    /// <summary>Puts the real file system back behind <see cref="ReadFile"/> and <see cref="Move"/> (tests).</summary>
    internal static void ResetHooks()
    {
        ReadFile = ReadCapped;
        Move = MoveEntry;
    }

    private static RegularFileRead ReadCapped(string path) => RegularFile.Read(path, MaxFileBytes);

    private static void MoveEntry(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to);
        }
    }

    /// <summary>Reads the store at a path, recovering as described on the class. Never throws for bad content.</summary>
    public static PrefsLoadResult Load(string path)
    {
        string temp = path + AtomicFile.TempSuffix;
        string backup = path + AtomicFile.BackupSuffix;
        var main = ReadFile(path);
        if (main.isRead && TryParse(main.bytes!) is { } stored)
        {
            // A leftover temporary file is a save killed before its rename: the main file is the state before it.
            DiscardLeftover(temp);
            SetAsideUnlessRegular(backup);
            return new PrefsLoadResult(stored, Path.GetFileName(path), canSave: true);
        }
        bool canSave = true;
        string? trouble = null;
        if (main.status != RegularFileStatus.Missing)
        {
            string problem = main.isRead ? "damaged" : main.problem;
            if (TryMoveAside(path, out string aside, out string why))
            {
                trouble = $"Preferences in {path} were unreadable ({problem}); kept as {Path.GetFileName(aside)}";
            }
            else
            {
                // Whatever is there may still be the player's progress: never write over it.
                canSave = false;
                trouble = $"Preferences in {path} cannot be read ({problem}) nor moved aside ({why}); this session will not save";
            }
        }
        var fromTemp = ReadCandidate(temp);
        if (fromTemp != null)
        {
            if (canSave)
            {
                // The last save was flushed but killed before its rename: finish that rename now.
                TryRename(temp, path);
            }
            Log.Warning($"{trouble ?? "Preferences missing"}; restored the unfinished save {Path.GetFileName(temp)}");
            return new PrefsLoadResult(fromTemp, Path.GetFileName(temp), canSave);
        }
        DiscardLeftover(temp);
        SetAsideUnlessRegular(backup);
        var fromBackup = ReadCandidate(backup);
        if (fromBackup != null)
        {
            Log.Warning($"{trouble ?? "Preferences missing"}; loaded the last good copy {Path.GetFileName(backup)}");
            return new PrefsLoadResult(fromBackup, Path.GetFileName(backup), canSave);
        }
        if (trouble != null)
        {
            Log.Warning($"{trouble}; no good copy was left, starting fresh");
        }
        return new PrefsLoadResult(new Dictionary<string, PrefValue>(StringComparer.Ordinal), "", canSave);
    }

    private static Dictionary<string, PrefValue>? ReadCandidate(string path)
    {
        var read = ReadFile(path);
        return read.isRead ? TryParse(read.bytes!) : null;
    }

    // A temporary file that is not a complete save is of no use; one that is no file at all (a folder) is moved
    // aside once, so saves are not refused over it every time.
    private static void DiscardLeftover(string temp)
    {
        if (SetAsideUnlessRegular(temp) || !File.Exists(temp))
        {
            return;
        }
        DeleteQuietly(temp);
    }

    // True when something other than a regular file sat at the path and was moved aside.
    private static bool SetAsideUnlessRegular(string path)
    {
        var read = ReadFile(path);
        if (read.status is RegularFileStatus.Missing or RegularFileStatus.Read)
        {
            return false;
        }
        if (TryMoveAside(path, out string aside, out string why))
        {
            Log.Warning($"{Path.GetFileName(path)} was not a readable file ({read.problem}); kept as {Path.GetFileName(aside)}");
            return true;
        }
        Log.Warning($"{path} is not a readable file ({read.problem}) and cannot be moved aside ({why})");
        return false;
    }

    private static bool TryMoveAside(string path, out string aside, out string why)
    {
        why = "no free name";
        for (int n = 1; n < 10_000; n++)
        {
            aside = $"{path}.corrupt-{n}";
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }
            try
            {
                Move(path, aside);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                why = e.Message;
                break;
            }
        }
        aside = "";
        return false;
    }

    private static void TryRename(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not rename {from} to {to}: {e.Message}");
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {path}: {e.Message}");
        }
    }
}
