using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards;

/// <summary>A reward card coming out of the chest, or a row of the claim panel. The card's clip events land here.</summary>
public sealed class RewardBoxCart : Behaviour
{
    public Text? headerText;
    public Text? valueText;
    public Image? symbol;

    /// <summary>Set on the card that comes out of the chest; its clip events go on to the open chest.</summary>
    public RewardOpenChestBox? rewardOpenChestBox;

    public void SpawnCardFinish() => rewardOpenChestBox?.SpawnCardFinish();

    public void SpawnCardOut() => rewardOpenChestBox?.SpawnCardOut();

    public void LoadCarOutEffect() => rewardOpenChestBox?.LoadCarOutEffect();

    public void DisableMe() => gameObject.SetActive(false);
}
