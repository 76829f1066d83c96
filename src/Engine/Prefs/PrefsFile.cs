using System.Text.Json;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Prefs;

/// <summary>
/// The preference file: a JSON object of key → {"t": "i"|"f"|"s", "v": value}, keys sorted, numbers in the
/// invariant form JSON demands.
/// <para>
/// Loading: the main file wins whenever it exists. A leftover temporary file (a save killed before its rename) is
/// used only when the main file is missing and the temporary parses completely; it is then renamed into place.
/// Otherwise it is deleted. A main file that does not parse is renamed to <c>prefs.json.corrupt-N</c> and the
/// store starts empty.
/// </para>
/// </summary>
internal static class PrefsFile
{
    public static byte[] Serialize(IReadOnlyDictionary<string, PrefValue> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            var keys = values.Keys.ToList();
            keys.Sort(StringComparer.Ordinal);
            foreach (string key in keys)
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
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Parses a whole file; null when it is not a well-formed store (truncated, garbage, wrong shape).</summary>
    public static Dictionary<string, PrefValue>? TryParse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            foreach (var entry in doc.RootElement.EnumerateObject())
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
        // Well-formed JSON can still hold text that is no valid Unicode (raw bytes that are not UTF-8, a lone
        // surrogate escape): reading such a name or value throws InvalidOperationException, not JsonException.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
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
            Log.Warning($"Preferences in {path} were unreadable; moved to {Path.GetFileName(aside)} and starting empty");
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
