using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Router;

namespace Zorvalee.Game.Menu;

/// <summary>Whether the main menu lies open to the player: a tap in its middle would reach its play area.</summary>
public static class MenuCover
{
    /// <summary>
    /// True when nothing lies over the menu's play area (no page, offer, notice or sheet; some offers open without
    /// becoming the router's page), or when the menu has no play area to test.
    /// </summary>
    public static bool IsClear(UITweener router)
    {
        var area = router.menuPage?.transform.Find("TapToPlayArea")?.gameObject;
        if (EngineObject.IsNull(area))
        {
            return true;
        }
        var rt = RectTransform.Of(area);
        return UISystem.Instance.Raycast(rt.LocalToScreen(rt.rect.center)) == area;
    }
}
