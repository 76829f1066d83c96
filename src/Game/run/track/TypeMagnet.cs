namespace Zorvalee.Game.Run.Track;

/// <summary>What a magnet zone pulls coins towards, and when.</summary>
public enum TypeMagnet
{
    /// <summary>The coin magnet: every coin in reach flies to the zone.</summary>
    magnet = 0,

    /// <summary>The shoes: coins the runner jumps over in its lane.</summary>
    sneaker = 1,

    /// <summary>The board: coins the runner rides over in its lane.</summary>
    hoverboard = 2,
}
