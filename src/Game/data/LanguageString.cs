namespace Zorvalee.Game.Data;

/// <summary>One translation of a text id. The text may carry rich-text tags such as colour tags.</summary>
[Serializable]
public sealed class LanguageString
{
    public eLanguage language;
    public string text = "";

    public LanguageString()
    {
    }

    public LanguageString(eLanguage language, string text)
    {
        this.language = language;
        this.text = text;
    }
}
