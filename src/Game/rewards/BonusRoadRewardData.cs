using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

/// <summary>A reward every bonus box of one run's bonus road grants.</summary>
[Serializable]
public sealed class BonusRoadRewardData
{
    public eRewardType rewardtType;
    public int rewardValue;

    public BonusRoadRewardData()
    {
    }

    public BonusRoadRewardData(eRewardType rewardtType, int rewardValue)
    {
        this.rewardtType = rewardtType;
        this.rewardValue = rewardValue;
    }
}
