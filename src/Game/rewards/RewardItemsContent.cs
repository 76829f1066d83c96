using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

/// <summary>The coin shop mystery box's reward display: one model per kind and the amount.</summary>
[Serializable]
public sealed class RewardItemsContent
{
    public List<RewardItemModel> items = new();
    public Text? valueText;

    /// <summary>Shows the model of the first item of that kind (the others stay as they are).</summary>
    public void SetRewardItem(eRewardType rewardType)
    {
        foreach (var item in items)
        {
            if (item.rewardType == rewardType)
            {
                if (!EngineObject.IsNull(item.model))
                {
                    item.model.SetActive(true);
                }
                return;
            }
        }
    }

    public void DisableRewardItems()
    {
        foreach (var item in items)
        {
            if (!EngineObject.IsNull(item.model))
            {
                item.model.SetActive(false);
            }
        }
    }
}
