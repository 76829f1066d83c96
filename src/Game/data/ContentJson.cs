using System.Text.Json;

namespace Zorvalee.Game.Data;

/// <summary>Reading authored JSON with errors that name the file and the entry.</summary>
internal static class ContentJson
{
    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = false,
    };

    /// <summary>Reads a content file; a missing or unreadable file is a content error of the whole file.</summary>
    public static string ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(path, "file", $"cannot be read ({e.Message})", e);
        }
    }

    /// <summary>Parses text as JSON; broken syntax, and text that is no valid Unicode, are reported with their place.</summary>
    public static JsonDocument Parse(string json, string file)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, _options);
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is long line ? $"line {line + 1}" : "file";
            throw new ContentLoadException(file, where, $"is not valid JSON ({e.Message})", e);
        }
        catch (ArgumentException e)
        {
            // A lone surrogate in the text itself cannot even be turned into UTF-8.
            throw new ContentLoadException(file, "file", $"is not valid text ({e.Message})", e);
        }
        try
        {
            CheckText(doc.RootElement, file, "$");
        }
        catch
        {
            doc.Dispose();
            throw;
        }
        return doc;
    }

    // The syntax check lets an escaped lone surrogate ("\ud800") through; reading that name or string later throws
    // InvalidOperationException from wherever a loader happens to touch it. Reading every one here turns it into a
    // content error with its place. The parser's depth limit keeps the recursion shallow.
    private static void CheckText(JsonElement e, string file, string path)
    {
        try
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.String:
                    _ = e.GetString();
                    break;
                case JsonValueKind.Array:
                    int i = 0;
                    foreach (var item in e.EnumerateArray())
                    {
                        CheckText(item, file, $"{path}[{i++}]");
                    }
                    break;
                case JsonValueKind.Object:
                    int n = 0;
                    foreach (var p in e.EnumerateObject())
                    {
                        string name = ReadName(p, file, $"{path} property {n++}");
                        CheckText(p.Value, file, $"{path}.{name}");
                    }
                    break;
            }
        }
        catch (InvalidOperationException x)
        {
            throw new ContentLoadException(file, path, $"holds text that is not valid Unicode ({x.Message})", x);
        }
    }

    private static string ReadName(JsonProperty p, string file, string where)
    {
        try
        {
            return p.Name;
        }
        catch (InvalidOperationException x)
        {
            throw new ContentLoadException(file, where, $"has a name that is not valid Unicode ({x.Message})", x);
        }
    }

    public static JsonElement RequireObject(JsonElement e, string file, string entry)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new ContentLoadException(file, entry, $"must be an object, not {Describe(e.ValueKind)}");
        }
        return e;
    }

    public static JsonElement RequireProperty(JsonElement obj, string name, JsonValueKind kind, string file, string entry)
    {
        JsonElement found = default;
        int count = 0;
        foreach (var p in obj.EnumerateObject())
        {
            if (p.NameEquals(name))
            {
                found = p.Value;
                count++;
            }
        }
        if (count == 0)
        {
            throw new ContentLoadException(file, entry, $"has no \"{name}\"");
        }
        if (count > 1)
        {
            throw new ContentLoadException(file, entry, $"has \"{name}\" more than once");
        }
        if (!Is(found, kind))
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" must be {Describe(kind)}, not {Describe(found.ValueKind)}");
        }
        return found;
    }

    public static string RequireText(JsonElement value, string file, string entry, string what)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            throw new ContentLoadException(file, entry, $"{what} must be a string, not {Describe(value.ValueKind)}");
        }
        string s = value.GetString()!;
        if (string.IsNullOrWhiteSpace(s))
        {
            throw new ContentLoadException(file, entry, $"{what} is empty");
        }
        return s;
    }

    /// <summary>Rejects any property of an object that is not in <paramref name="allowed"/>, so typos surface.</summary>
    public static void RejectUnknown(JsonElement obj, string file, string entry, params string[] allowed)
    {
        foreach (var p in obj.EnumerateObject())
        {
            if (Array.IndexOf(allowed, p.Name) < 0)
            {
                throw new ContentLoadException(file, entry, $"has an unknown property \"{p.Name}\"");
            }
        }
    }

    private static bool Is(JsonElement e, JsonValueKind kind) => kind switch
    {
        JsonValueKind.True or JsonValueKind.False => e.ValueKind is JsonValueKind.True or JsonValueKind.False,
        _ => e.ValueKind == kind,
    };

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "missing",
    };
}
