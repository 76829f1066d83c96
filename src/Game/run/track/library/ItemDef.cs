using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track.Library;

/// <summary>Pickup data of a piece.</summary>
public sealed class ItemDef
{
    public TypeItems type = TypeItems.coin;
    public int percentShow = 100;
    public bool heightItem;
    /// <summary>Name of the block piece shown instead when the item does not show.</summary>
    public string? other;
}
