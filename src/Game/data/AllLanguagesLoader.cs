/*
 * Turns the JSON template table into an AllLanguagesData whose lists run parallel: position i in
 * the codes, names, support flags, fonts and each text list belongs to the same language. Load
 * reads the file and hands its text to Parse, which checks the languages first, because the
 * accepted codes then drive how ReadTexts reads each entry under "texts". Checking stops at the
 * first fault with a ContentLoadException naming the file and entry, so a caller never receives a
 * half-filled table.
 */
using System.Text.Json;

namespace Zorvalee.Game.Data;

/// <summary>
/// Reads the template table:
/// <code>
/// { "gameName": "Zorvalee",
///   "languages": [ { "code": "EN", "name": "English", "support": true, "fontA": "latin", "fontB": "latin" }, ... ],
///   "texts": { "menuTapToPlay": { "EN": "Tap to play", "RU": "...", ... },
///              "heroInfoHero": [ { "EN": "...", ... }, ... ] } }
/// </code>
/// The languages must be exactly the template's codes in order; every key must be present once with a
/// non-empty text for every code, and item keys must have their number of items.
/// </summary>
internal static class AllLanguagesLoader
{
    public static AllLanguagesData Load(string path, IReadOnlyList<string> simpleKeys, IReadOnlyDictionary<string, int> itemCounts)
        => Parse(ContentJson.ReadFile(path), path, simpleKeys, itemCounts);

    public static AllLanguagesData Parse(string json, string file, IReadOnlyList<string> simpleKeys, IReadOnlyDictionary<string, int> itemCounts)
    {
        // The document is disposed when Parse returns, so the result may hold only strings and
        // booleans taken out of it, never a JsonElement.
        using var doc = ContentJson.Parse(json, file);
        var root = ContentJson.RequireObject(doc.RootElement, file, "file");
        ContentJson.RejectUnknown(root, file, "file", "gameName", "languages", "texts");
        var data = new AllLanguagesData
        {
            gameName = ContentJson.RequireText(ContentJson.RequireProperty(root, "gameName", JsonValueKind.String, file, "file"), file, "gameName", "\"gameName\""),
        };

        var languages = ContentJson.RequireProperty(root, "languages", JsonValueKind.Array, file, "file");
        int index = 0;
        foreach (var lang in languages.EnumerateArray())
        {
            // The index alone names the entry until its code has been read; after that errors say,
            // for example, "language 0 (EN)".
            string entry = $"language {index}";
            ContentJson.RequireObject(lang, file, entry);
            ContentJson.RejectUnknown(lang, file, entry, "code", "name", "support", "fontA", "fontB");
            string code = ContentJson.RequireText(ContentJson.RequireProperty(lang, "code", JsonValueKind.String, file, entry), file, entry, "\"code\"");
            entry = $"language {index} ({code})";
            // The count test must come first, as it keeps an extra language from indexing past the
            // end of Codes; such an entry is reported as "expected nothing".
            if (index >= AllLanguages.Codes.Count || AllLanguages.Codes[index] != code)
            {
                string expected = index < AllLanguages.Codes.Count ? AllLanguages.Codes[index] : "nothing";
                throw new ContentLoadException(file, entry, $"is out of order: expected {expected} here (stored settings use these codes)");
            }
            data.codes.Add(code);
            data.names.Add(ContentJson.RequireText(ContentJson.RequireProperty(lang, "name", JsonValueKind.String, file, entry), file, entry, "\"name\""));
            // JsonValueKind.True here accepts false as well, since RequireProperty treats the two
            // boolean kinds as one.
            data.support.Add(ContentJson.RequireProperty(lang, "support", JsonValueKind.True, file, entry).GetBoolean());
            // Fonts skip RequireText, so an empty font name is accepted, unlike an empty code or
            // name.
            data.fontsA.Add(ContentJson.RequireProperty(lang, "fontA", JsonValueKind.String, file, entry).GetString()!);
            data.fontsB.Add(ContentJson.RequireProperty(lang, "fontB", JsonValueKind.String, file, entry).GetString()!);
            index++;
        }
        // Only a list that is too short gets this far; a surplus entry has already thrown inside
        // the loop.
        if (index != AllLanguages.Codes.Count)
        {
            throw new ContentLoadException(file, "languages", $"lists {index} languages, needs {AllLanguages.Codes.Count}");
        }

        var texts = ContentJson.RequireProperty(root, "texts", JsonValueKind.Object, file, "file");
        // EnumerateObject yields repeated names one by one, so this set exposes duplicates, and it
        // later shows which keys are missing.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in texts.EnumerateObject())
        {
            string entry = $"key {p.Name}";
            if (!seen.Add(p.Name))
            {
                throw new ContentLoadException(file, entry, "appears more than once");
            }
            if (itemCounts.TryGetValue(p.Name, out int count))
            {
                if (p.Value.ValueKind != JsonValueKind.Array)
                {
                    throw new ContentLoadException(file, entry, $"must be a list of {count} items");
                }
                var items = new List<List<string>>();
                int i = 0;
                foreach (var item in p.Value.EnumerateArray())
                {
                    items.Add(ReadTexts(item, file, $"{entry} item {i}", data.codes));
                    i++;
                }
                // The items are read before they are counted, so a bad text in one is reported
                // ahead of a wrong total.
                if (items.Count != count)
                {
                    throw new ContentLoadException(file, entry, $"has {items.Count} items, needs {count}");
                }
                // Entries keep the file's key order, not that of itemCounts, so look them up by
                // name.
                data.items.Add((p.Name, items));
            }
            else if (simpleKeys.Contains(p.Name))
            {
                data.simple.Add((p.Name, ReadTexts(p.Value, file, entry, data.codes)));
            }
            else
            {
                throw new ContentLoadException(file, entry, "is not a template text key");
            }
        }
        // Unknown and repeated keys have thrown by now, so this leaves exactly the expected set.
        foreach (var key in simpleKeys.Concat(itemCounts.Keys))
        {
            if (!seen.Contains(key))
            {
                throw new ContentLoadException(file, $"key {key}", "is missing");
            }
        }
        return data;
    }

    /// <summary>
    /// Returns texts in the order of codes, whatever order the object uses: codes EN, RU with {
    /// "RU": "b", "EN": "a" } give "a", "b".
    /// </summary>
    private static List<string> ReadTexts(JsonElement obj, string file, string entry, IReadOnlyList<string> codes)
    {
        ContentJson.RequireObject(obj, file, entry);
        ContentJson.RejectUnknown(obj, file, entry, codes.ToArray());
        var texts = new List<string>(codes.Count);
        foreach (var code in codes)
        {
            var value = ContentJson.RequireProperty(obj, code, JsonValueKind.String, file, entry);
            texts.Add(ContentJson.RequireText(value, file, entry, code));
        }
        return texts;
    }
}
