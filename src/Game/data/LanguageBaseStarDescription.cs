namespace Zorvalee.Game.Data;

/// <summary>A mission's texts in one language: its header and, per star, the goal and the goal still left. "VALUE" stands for the target number.</summary>
[Serializable]
public sealed class LanguageBaseStarDescription
{
    public eLanguage language;
    public string header = "";
    public List<string> starDescription = new();
    public List<string> starLeftDescription = new();
}
