using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>A reward handed to the bridge: its kind and amount.</summary>
[Serializable]
public sealed class BuyableData
{
    public eRewardType rewardType;
    public int valueData;

    public BuyableData()
    {
    }

    public BuyableData(eRewardType rewardType, int valueData)
    {
        this.rewardType = rewardType;
        this.valueData = valueData;
    }
}
