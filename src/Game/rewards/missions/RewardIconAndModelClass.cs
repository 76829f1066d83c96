using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>The icon and model of a reward kind.</summary>
[Serializable]
public sealed class RewardIconAndModelClass
{
    public eRewardType rewardType;
    public Sprite? icon;
    public GameObject? model;
}
