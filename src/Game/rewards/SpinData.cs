using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

/// <summary>One wheel segment's reward; <see cref="id"/> is also the name of the segment's collider object.</summary>
[Serializable]
public sealed class SpinData
{
    public string id = "";
    public eRewardType rewardType;
    public int rewardValue;
}
