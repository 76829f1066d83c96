namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// One single-use item of the shop: its row code, price, name and note in the text table, and the total it adds to
/// with its cap and store operation (none for the chest box, which is opened at once).
/// </summary>
public sealed record SingleUseKind(int code, int price, string nameKey, string noteKey, Func<int>? getTotal, Action<int>? setTotal, int cap, Action? save)
{
    /// <summary>True for the chest box: bought to be opened on the spot.</summary>
    public bool OpensBox => getTotal == null;
}
