using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

/// <summary>One chest reward: the card's title, the amount and its kind.</summary>
[Serializable]
public sealed class RewardData
{
    public string rewardName = "";
    public int value;
    public eRewardType rewardType;

    public RewardData()
    {
    }

    public RewardData(string rewardName, int value, eRewardType rewardType)
    {
        this.rewardName = rewardName;
        this.value = value;
        this.rewardType = rewardType;
    }
}
