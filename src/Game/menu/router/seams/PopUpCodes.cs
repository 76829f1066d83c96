namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>Codes of the pop-up dialogs the router asks for.</summary>
public static class PopUpCodes
{
    public const int none = 0;
    public const int moreGamesPack = 4;
    public const int FbConnect = 5;
    public const int useBalloon = 6;
    public const int bonusRoad = 7;
    public const int insufficientCoins = 8;
    public const int rate = 12;
}
