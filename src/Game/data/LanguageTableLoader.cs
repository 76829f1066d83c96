using System.Text.Json;

namespace Zorvalee.Game.Data;

/// <summary>
/// Reads a text table from JSON:
/// <code>{ "entries": [ { "id": "Claim", "English": "Claim", "German": "Abholen", ... }, ... ] }</code>
/// Every entry needs a unique, non-empty id; every other property is a language name of <see cref="eLanguage"/>
/// with a non-empty text, each language at most once.
/// </summary>
public static class LanguageTableLoader
{
    /// <summary>Loads the table in a file; the table is named after the file.</summary>
    public static LanguageDataScriptable Load(string path)
        => Parse(ContentJson.ReadFile(path), path, Path.GetFileNameWithoutExtension(path));

    /// <summary>Parses a table from JSON text; <paramref name="file"/> names it in errors.</summary>
    public static LanguageDataScriptable Parse(string json, string file, string tableName = "")
    {
        using var doc = ContentJson.Parse(json, file);
        var root = ContentJson.RequireObject(doc.RootElement, file, "file");
        ContentJson.RejectUnknown(root, file, "file", "entries");
        var entries = ContentJson.RequireProperty(root, "entries", JsonValueKind.Array, file, "file");

        var table = new LanguageDataScriptable { name = tableName };
        var firstIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        int index = 0;
        foreach (var e in entries.EnumerateArray())
        {
            string entry = $"entry {index}";
            ContentJson.RequireObject(e, file, entry);
            string id = ContentJson.RequireText(ContentJson.RequireProperty(e, "id", JsonValueKind.String, file, entry), file, entry, "\"id\"");
            entry = $"entry {index} (id \"{id}\")";
            if (firstIndex.TryGetValue(id, out int first))
            {
                throw new ContentLoadException(file, entry, $"duplicates the id of entry {first}");
            }
            firstIndex[id] = index;

            var data = new LanguageData { languageId = id };
            var seen = new HashSet<eLanguage>();
            foreach (var p in e.EnumerateObject())
            {
                if (p.NameEquals("id"))
                {
                    continue;
                }
                if (!TryLanguage(p.Name, out var language))
                {
                    throw new ContentLoadException(file, entry, $"\"{p.Name}\" is not a language");
                }
                if (!seen.Add(language))
                {
                    throw new ContentLoadException(file, entry, $"has {p.Name} more than once");
                }
                data.str.Add(new LanguageString(language, ContentJson.RequireText(p.Value, file, entry, p.Name)));
            }
            if (data.str.Count == 0)
            {
                throw new ContentLoadException(file, entry, "has no translation");
            }
            table.languageData.Add(data);
            index++;
        }
        return table;
    }

    private static bool TryLanguage(string name, out eLanguage language)
    {
        // Names only: a number or a differently cased name is a typo, not a language.
        foreach (var value in Enum.GetValues<eLanguage>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal))
            {
                language = value;
                return true;
            }
        }
        language = default;
        return false;
    }
}
