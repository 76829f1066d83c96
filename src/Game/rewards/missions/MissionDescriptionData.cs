using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>The texts of one mission type in every language.</summary>
[Serializable]
public sealed class MissionDescriptionData
{
    public eMissionType missionType;
    public List<LanguageBaseStarDescription> starDescription = new();
}
