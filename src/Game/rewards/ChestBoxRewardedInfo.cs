using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

/// <summary>What the coin shop's mystery box gave: a kind and an amount.</summary>
[Serializable]
public sealed class ChestBoxRewardedInfo
{
    public eRewardType rewardType;
    public int value;

    public ChestBoxRewardedInfo(eRewardType rewardType, int val)
    {
        this.rewardType = rewardType;
        value = val;
    }
}
