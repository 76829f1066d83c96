namespace Zorvalee.Game.Data;

/// <summary>An achievement's name and description in one language.</summary>
[Serializable]
public sealed class LanguageBaseAchievementsData
{
    public eLanguage language;
    public string achievementName = "";
    public string description = "";
}
