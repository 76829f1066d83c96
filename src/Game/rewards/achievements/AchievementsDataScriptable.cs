using System.Globalization;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Rewards.Missions;

namespace Zorvalee.Game.Rewards.Achievements;

/// <summary>The achievements in page order (an achievement's id is its position) with their texts.</summary>
public sealed class AchievementsDataScriptable
{
    /// <summary>What a text reads when the achievement has no entry in the language.</summary>
    public const string MissingText = "[][][][][][][][][][][][][][][][][][][][][][][]";

    /// <summary>Where a description takes the target.</summary>
    public const string ValueMarker = "VALUE";

    public List<AchievementsData> achievementData = new();
    public string tempStr = "";
    public string tempStr2 = "";

    public string GetAchievementName(eLanguage language, int id) => Entry(language, id)?.achievementName ?? MissingText;

    public string GetDescription(eLanguage language, int val, int id)
    {
        var entry = Entry(language, id);
        if (entry == null)
        {
            return MissingText;
        }
        tempStr = entry.description;
        tempStr2 = tempStr.Replace(ValueMarker, val.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return tempStr2;
    }

    /// <summary>The display bridge's icon of a reward kind; the menu's own where there is no bridge.</summary>
    public Sprite? GetRewardSprite(eRewardType rewardType) =>
        UIManager.instance?.GetRewardIconSprite(rewardType) ?? RewardIcons.Sprite(rewardType);

    /// <summary>The display bridge's icon of a mission type; the missions' own where the bridge has none.</summary>
    public Sprite? GetMissionSprite(eMissionType missionType) =>
        UIManager.instance?.GetMissionIcon(missionType) ?? new Sprite(MissionIcons.For(missionType));

    private LanguageBaseAchievementsData? Entry(eLanguage language, int id)
    {
        if (id < 0 || id >= achievementData.Count)
        {
            return null;
        }
        foreach (var entry in achievementData[id].languageBaseDescription)
        {
            if (entry.language == language)
            {
                return entry;
            }
        }
        return null;
    }
}
