using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The buttons a player can press right now, with their rectangles in window pixels as of the last UI pass: shown,
/// interactable, and on top at their own centre (a page covering a button hides it). Tap areas as big as the window
/// (tap to play, a page's close-outside backdrop) are left out: they are the background, not buttons; so are buttons
/// wholly outside the window (a page slid away). A layout check therefore also names the buttons it expects.
/// </summary>
public static class ScreenButtons
{
    public static List<(string name, UIRect rect)> Reachable()
    {
        var list = new List<(string, UIRect)>();
        foreach (var button in GameObject.FindObjectsOfType<Button>())
        {
            if (!button.IsInteractable())
            {
                continue;
            }
            var r = button.rectTransform.screenRect;
            if (r.width <= 0 || r.height <= 0 || (r.width >= Screen.width - 1 && r.height >= Screen.height - 1))
            {
                continue;
            }
            // Wholly outside: a page slid away, not a button on screen.
            if (r.xMax <= 0 || r.yMax <= 0 || r.x >= Screen.width || r.y >= Screen.height)
            {
                continue;
            }
            var hit = UISystem.Instance.Raycast(r.center);
            if (hit == null || !IsSelfOrBelow(hit.transform, button.transform))
            {
                continue;
            }
            list.Add((PathOf(button.transform), r));
        }
        return list;
    }

    private static bool IsSelfOrBelow(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }
        return false;
    }

    private static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (var p = t; p != null; p = p.Parent)
        {
            parts.Add(p.gameObject.name);
        }
        parts.Reverse();
        return string.Join('/', parts);
    }
}
