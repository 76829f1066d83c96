using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards;

/// <summary>One day row of the calendar; its first reward is the one the claim animation counts.</summary>
[Serializable]
public sealed class DailyRewardContent
{
    public Text? dayText;
    public List<DailyRewardListData> listDailyRewardData = new();
    public RectTransform? targetAnimPoint;
    public Image? symbol;
    public Image? imagePanel;
    public RectTransform? active;
    public RectTransform? completed;
    public RectTransform? rect;
    public RectTransform? defaultParent;
    public RectTransform? activateParent;
}
