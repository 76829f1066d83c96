using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Data;

/// <summary>
/// Keeps a set of fixed widget texts in the menu language. Refreshes lazily: when its object becomes active
/// and the language changed since it last did (or it never did), and whenever it is asked to.
/// </summary>
public sealed class LanguageUpdate : Behaviour
{
    public LanguageDataScriptable? languageData;
    public List<LanguageContent> languageContent = new();
    public eLanguage lastLanguage;
    public int changeCount;

    protected override void OnEnable()
    {
        if (lastLanguage != StaticData.language || changeCount == 0)
        {
            lastLanguage = StaticData.language;
            UpateLanguage();
        }
    }

    /// <summary>Rewrites every bound widget in the current language, in binding order.</summary>
    public void UpateLanguage()
    {
        changeCount++;
        var current = StaticData.language;
        foreach (var binding in languageContent)
        {
            if (binding.text == null)
            {
                continue;
            }
            string looked = languageData?.GetText(binding.id, current) ?? LanguageDataScriptable.MissingText;
            binding.text.text = binding.preFix + looked + binding.sufix;
        }
    }

    /// <summary>Switches the menu language for this session (not stored) and rewrites the bound widgets.</summary>
    public void ChangeLanguageTo(eLanguage languageType)
    {
        StaticData.language = languageType;
        UpateLanguage();
    }
}
