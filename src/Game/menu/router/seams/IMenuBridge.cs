using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>What the router needs of the in-game display bridge.</summary>
public interface IMenuBridge
{
    /// <summary>Refreshes the chaser-hit counter text.</summary>
    void UpdateEnemyHitText();

    /// <summary>Switches the mission-detail banner off.</summary>
    void HideMissionDetail();

    int GetBuyableDataValue(eRewardType rewardType);

    Texture2D? GetRewardIcon(eRewardType rewardType);
}
