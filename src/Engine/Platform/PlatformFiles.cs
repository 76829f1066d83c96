using System.Text.Json.Nodes;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;

namespace Zorvalee.Engine.Platform;

/// <summary>
/// The small JSON files the platform stand-ins keep in the data folder. Writes are atomic; a file that cannot
/// be read as JSON is moved aside (named in the log) and read as empty, so a damaged file never stops the game.
/// </summary>
public static class PlatformFiles
{
    /// <summary>Largest file a stand-in reads.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The full path of a file in the data folder.</summary>
    public static string PathOf(string name) => Path.Combine(DeviceInfo.DataFolder, name);

    /// <summary>The file's JSON object, or null when it is missing, unreadable or not an object (then moved aside).</summary>
    public static JsonObject? ReadObject(string name) => Read(name) as JsonObject;

    /// <summary>The file's JSON, or null when it is missing or unreadable (then moved aside).</summary>
    public static JsonNode? Read(string name)
    {
        string path = PathOf(name);
        RegularFileRead read;
        try
        {
            read = RegularFile.Read(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{name} not read: {e.Message}");
            return null;
        }
        if (read.status == RegularFileStatus.Missing)
        {
            return null;
        }
        if (!read.isRead)
        {
            Log.Warning($"{name} not read: {read.problem}");
            return null;
        }
        try
        {
            var node = JsonNode.Parse(read.bytes!);
            if (node is JsonObject or JsonArray)
            {
                return node;
            }
        }
        catch (System.Text.Json.JsonException)
        {
        }
        MoveAside(path);
        return null;
    }

    /// <summary>Writes the JSON atomically; false (logged) when the folder cannot be written.</summary>
    public static bool Write(string name, JsonNode node)
    {
        string path = PathOf(name);
        try
        {
            Directory.CreateDirectory(DeviceInfo.DataFolder);
            return AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping })));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{name} not written: {e.Message}");
            return false;
        }
    }

    /// <summary>A text entry of a JSON object, "" when it is missing or not a text.</summary>
    public static string Text(JsonObject o, string key) => o[key] is JsonValue v && v.TryGetValue(out string? s) ? s : "";

    /// <summary>Moves a damaged file out of the way as <c>name.bad</c> (or <c>name.bad-2</c>…), so it is kept for a look and not read again.</summary>
    public static void MoveAside(string path)
    {
        try
        {
            string target = path + ".bad";
            for (int n = 2; File.Exists(target); n++)
            {
                target = path + ".bad-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            File.Move(path, target);
            Log.Warning($"{Path.GetFileName(path)} was damaged; moved aside to {Path.GetFileName(target)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} was damaged and could not be moved aside: {e.Message}");
        }
    }
}
