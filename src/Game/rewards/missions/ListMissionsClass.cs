using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>A mission kind as the editor lists it with its icon and model; kept in the game state for tools.</summary>
[Serializable]
public sealed class ListMissionsClass
{
    public eMissionType missionType;
    public eRewardType rewardType;
    public int itemRequired;
    public int rewardQuantity;
    public Sprite? icon;
    public GameObject? model;
}
