namespace Zorvalee.Game.Data;

/// <summary>A text id with its translations, in authored order.</summary>
[Serializable]
public sealed class LanguageData
{
    public string languageId = "";
    public List<LanguageString> str = new();

    public LanguageData()
    {
    }

    public LanguageData(string languageId, params LanguageString[] str)
    {
        this.languageId = languageId;
        this.str = new List<LanguageString>(str);
    }
}
