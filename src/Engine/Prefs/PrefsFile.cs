using System.Security.Cryptography;
using System.Text.Json;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Prefs;

/// <summary>
/// The preference file: a JSON object <c>{"check": hex, "entries": {key → {"t": "i"|"f"|"s", "v": value}}}</c>, keys
/// sorted, numbers in the invariant form JSON demands. "check" is the SHA-256 of the entries written compactly; it
/// catches damage that leaves the JSON well-formed (a byte overwritten inside a key or a number), not deliberate
/// edits, since anyone can recompute it. A file of the older flat shape (the entries object alone, no check) still
/// loads.
/// <para>
/// Loading: the main file wins whenever it exists. A leftover temporary file (a save killed before its rename) is
/// used only when the main file is missing and the temporary parses completely; it is then renamed into place.
/// Otherwise it is deleted. A main file that does not parse or fails its check is renamed to
/// <c>prefs.json.corrupt-N</c> and the store starts empty.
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
                return ReadEntries(root);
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

    /// <summary>Reads the store at a path, recovering as described on the class. Never throws for bad content.</summary>
    public static Dictionary<string, PrefValue> Load(string path)
    {
        string temp = path + AtomicFile.TempSuffix;
        try
        {
            if (!File.Exists(path))
            {
                return RecoverFromTemp(path, temp) ?? new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            }
            DeleteQuietly(temp);
            var parsed = TryParse(File.ReadAllBytes(path));
            if (parsed != null)
            {
                return parsed;
            }
            string aside = MoveAside(path);
            Log.Warning($"Preferences in {path} were unreadable or damaged; moved to {Path.GetFileName(aside)} and starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read preferences from {path}: {e.Message}; starting empty");
        }
        return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
    }

    private static Dictionary<string, PrefValue>? RecoverFromTemp(string path, string temp)
    {
        if (!File.Exists(temp))
        {
            return null;
        }
        var parsed = TryParse(File.ReadAllBytes(temp));
        if (parsed == null)
        {
            DeleteQuietly(temp);
            return null;
        }
        // The last save was flushed but killed before its rename: finish that rename now.
        File.Move(temp, path, overwrite: false);
        Log.Warning($"Preferences restored from an unfinished save ({Path.GetFileName(temp)})");
        return parsed;
    }

    private static string MoveAside(string path)
    {
        for (int n = 1; ; n++)
        {
            string aside = $"{path}.corrupt-{n}";
            if (!File.Exists(aside))
            {
                File.Move(path, aside);
                return aside;
            }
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
