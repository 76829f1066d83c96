using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// The coin shop and the mystery-box page answer the back key themselves while either is on screen, and in the
/// frame one of them used it to close: the menu behind them never sees that press.
/// </summary>
public static class TemplatePages
{
    private static int _backTakenFrame = -1;

    /// <summary>True while the shop or the box page is up, or one of them just took the back key.</summary>
    public static bool OwnBackKey => Shown(Modules.containShopItem) || Shown(Modules.containOpenBox) || _backTakenFrame == Time.frameCount;

    /// <summary>A page of theirs used this frame's back key (or was opened in this frame).</summary>
    public static void TakeBackKey() => _backTakenFrame = Time.frameCount;

    /// <summary>True when this frame's back key already went to one of them.</summary>
    public static bool BackKeyTaken => _backTakenFrame == Time.frameCount;

    public static void ResetStatics() => _backTakenFrame = -1;

    private static bool Shown(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;
}
