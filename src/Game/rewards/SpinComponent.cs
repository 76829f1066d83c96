using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards;

/// <summary>One wheel segment's widgets: its amount and its icon.</summary>
[Serializable]
public sealed class SpinComponent
{
    public Text? textRewardValue;
    public Image? imageReward;
}
