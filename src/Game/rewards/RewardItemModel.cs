using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

/// <summary>The model the coin shop's mystery box shows for a reward kind.</summary>
[Serializable]
public sealed class RewardItemModel
{
    public eRewardType rewardType;
    public GameObject? model;
}
