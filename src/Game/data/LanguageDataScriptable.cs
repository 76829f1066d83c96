namespace Zorvalee.Game.Data;

/// <summary>
/// A text table: ids with their translations. Lookups are linear scans; tables hold at most a few hundred ids
/// and are read only when a page is shown or refreshed.
/// </summary>
public sealed class LanguageDataScriptable
{
    /// <summary>
    /// What a lookup yields when the id or its translation is missing: loud on screen on purpose, so a gap
    /// in the tables is seen rather than papered over with English.
    /// </summary>
    public const string MissingText = "[][][][][][][][][][][][][][][][][]";

    /// <summary>Name of the table (its file name without extension), used in messages.</summary>
    public string name = "";

    public List<LanguageData> languageData = new();

    /// <summary>
    /// The text of <paramref name="id"/> (exact, case-sensitive) in <paramref name="language"/>. Entries are
    /// searched in order and a later entry with the same id may supply a language an earlier one lacks.
    /// </summary>
    public string GetText(string id, eLanguage language)
    {
        foreach (var entry in languageData)
        {
            if (!string.Equals(entry.languageId, id, StringComparison.Ordinal))
            {
                continue;
            }
            foreach (var s in entry.str)
            {
                if (s.language == language)
                {
                    return s.text;
                }
            }
        }
        return MissingText;
    }

    /// <summary>True when the table has a text for the id in that language.</summary>
    public bool HasText(string id, eLanguage language) => GetText(id, language) != MissingText;
}
