namespace Zorvalee.Game.Data;

/// <summary>Kind of a reward, shared by every reward source. Values are stored and authored: never renumber.</summary>
public enum eRewardType
{
    gold = 0,
    key = 1,
    hoverboard = 2,
    headstarter = 3,
    scorebooster = 4,
    gems = 5,
    chestBox = 6,
    plane = 7,
    carts = 8,
}
