using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Achievements;

/// <summary>One achievement: what it counts, how far, and what claiming it pays.</summary>
[Serializable]
public sealed class AchievementsData
{
    public List<LanguageBaseAchievementsData> languageBaseDescription = new();
    public int valueToAchieve;
    public int rewardValue;
    public eMissionType missionType;
    public eRewardType rewardType;
}
