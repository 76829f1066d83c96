using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

/// <summary>One reward of a calendar day and the text that shows it.</summary>
[Serializable]
public sealed class DailyRewardListData
{
    public Text? rewardValueText;
    public eRewardType rewardType;
    public int rewardValue;
}
