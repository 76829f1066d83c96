using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Data;

/// <summary>
/// The language tags of both layers' languages, which the text widgets carry so the host draws ideographs in the
/// face of their language (Japanese kanji and Chinese hanzi share code points but not shapes).
/// </summary>
public static class LanguageTags
{
    private static readonly string[] _menu = ["en", "de", "fr", "ja", "ru", "ko", "es", "pt", "it", "zh", "pl"];

    // The template's codes (AllLanguages.listLangShort) as tags.
    private static readonly Dictionary<string, string> _template = new(StringComparer.OrdinalIgnoreCase)
    {
        ["EN"] = "en", ["RU"] = "ru", ["FR"] = "fr", ["DE"] = "de", ["ES"] = "es", ["PT"] = "pt",
        ["SA"] = "ar", ["JP"] = "ja", ["KR"] = "ko", ["CN"] = "zh", ["VN"] = "vi",
    };

    /// <summary>The tag of a menu language.</summary>
    public static string Of(eLanguage language) => (int)language >= 0 && (int)language < _menu.Length ? _menu[(int)language] : "en";

    /// <summary>The tag of a template language index, or null when the index names none.</summary>
    public static string? OfTemplate(int indexLanguage) =>
        indexLanguage >= 0 && indexLanguage < AllLanguages.listLangShort.Count && _template.TryGetValue(AllLanguages.listLangShort[indexLanguage], out var tag) ? tag : null;

    /// <summary>Texts that name no language are in the menu's current language.</summary>
    public static void UseMenuLanguageByDefault() => Text.defaultLanguage = () => Of(StaticData.language);

    /// <summary>Gives a template widget the template language's font and language.</summary>
    public static void ApplyTemplate(Text text, int indexLanguage)
    {
        text.font = AllLanguages.FontA(indexLanguage);
        text.language = OfTemplate(indexLanguage);
    }
}
