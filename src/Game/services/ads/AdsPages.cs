namespace Zorvalee.Game.Services.Ads;

/// <summary>The handler key of every ad placement, as the settings document gives them.</summary>
public sealed class AdsPages
{
    public string menu = "";
    public string settings = "";
    public string levelSel = "";
    public string upgrade = "";
    public string store = "";
    public string loading = "";
    public string modeSel = "";
    public string levelCom = "";
    public string levelFail = "";
    public string gameWin = "";
    public string paused = "";
    public string other = "";

    /// <summary>The placements in the document's order, with a way to read and write each key.</summary>
    public static IReadOnlyList<(string name, Func<AdsPages, string> get, Action<AdsPages, string> set)> InDocumentOrder { get; } =
    [
        ("menu", p => p.menu, (p, v) => p.menu = v),
        ("settings", p => p.settings, (p, v) => p.settings = v),
        ("levelSel", p => p.levelSel, (p, v) => p.levelSel = v),
        ("upgrade", p => p.upgrade, (p, v) => p.upgrade = v),
        ("store", p => p.store, (p, v) => p.store = v),
        ("loading", p => p.loading, (p, v) => p.loading = v),
        ("modeSel", p => p.modeSel, (p, v) => p.modeSel = v),
        ("levelCom", p => p.levelCom, (p, v) => p.levelCom = v),
        ("levelFail", p => p.levelFail, (p, v) => p.levelFail = v),
        ("gameWin", p => p.gameWin, (p, v) => p.gameWin = v),
        ("paused", p => p.paused, (p, v) => p.paused = v),
        ("other", p => p.other, (p, v) => p.other = v),
    ];

    /// <summary>The handler key of a placement by its name, or null for a name that is no placement.</summary>
    public string? KeyOf(string placement)
    {
        foreach (var (name, get, _) in InDocumentOrder)
        {
            if (name == placement)
            {
                return get(this);
            }
        }
        return null;
    }
}
