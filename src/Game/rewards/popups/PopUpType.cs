namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>The dialogs of the pop-up page; the values are the codes the router asks for.</summary>
public enum PopUpType
{
    none = 0,
    moreGamesPack = 4,
    FbConnect = 5,
    useBalloon = 6,
    bonusRoad = 7,
    insufficientCoins = 8,
    rate = 12,
}
