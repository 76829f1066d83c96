using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>One row of a mission list: its panel, texts and the two icons.</summary>
[Serializable]
public sealed class MissionSlotComponents
{
    public RectTransform? panel;
    public Text? headerText;
    public Text? requiredValueText;
    public Text? messageText;
    public Image? requireItemImage;
    public Image? requireItemMsgImage;
}
