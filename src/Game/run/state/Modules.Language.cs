using Zorvalee.Engine.Device;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    // Two-letter codes of the template languages for the system languages they cover; a registered country
    // table (hooks.toCountryCode) takes over from this.
    private static readonly Dictionary<string, string> _systemLanguageCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["English"] = "EN", ["Russian"] = "RU", ["French"] = "FR", ["German"] = "DE", ["Spanish"] = "ES",
        ["Portuguese"] = "PT", ["Arabic"] = "SA", ["Japanese"] = "JP", ["Korean"] = "KR", ["Chinese"] = "CN",
        ["Vietnamese"] = "VN",
    };

    // The template language: detected once from the system language, then the stored choice.
    private static void LoadLanguage()
    {
        if (autoCheckLang == 1)
        {
            var detected = TemplateLanguageIndex(CountryCodeOf(DeviceInfo.SystemLanguage));
            if (detected >= 0 && TemplateLanguageSupported(detected))
            {
                indexLanguage = detected;
                autoCheckLang = 0;
                SaveCheckLanguage();
                SaveSettingValue();
            }
        }
        var saved = TemplateLanguageIndex(LoadText("SaveSetLanguage", "EN"));
        if (saved >= 0 && TemplateLanguageSupported(saved))
        {
            indexLanguage = saved;
        }
        if (indexLanguage < 0)
        {
            indexLanguage = 0;
        }
    }

    private static string CountryCodeOf(string systemLanguage)
    {
        if (hooks.toCountryCode != null)
        {
            return hooks.toCountryCode(systemLanguage) ?? "";
        }
        return _systemLanguageCodes.TryGetValue(systemLanguage, out var code) ? code : "";
    }
}
