using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Startup;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// The pages' aspect-ratio entries: tall phones (below 0.5) move the top bars clear of a notch, the reference
/// (0.5 to 0.62) and tablet (to 0.8) shapes keep the authored layout, and landscape (above 0.8) shows big panels
/// at 0.85 with decorations at their sides. Every entry names the panel's full state, so a resize back restores it.
/// </summary>
public static class ResolutionEntries
{
    public static readonly Vector2 Tall = new(0f, 0.4999f);
    public static readonly Vector2 Reference = new(0.5f, 0.62f);
    public static readonly Vector2 Tablet = new(0.6201f, 0.8f);
    public static readonly Vector2 Landscape = new(0.8001f, 100f);

    /// <summary>How far a top bar moves down on a tall screen, canvas units.</summary>
    public const float NotchInset = 44f;

    /// <summary>The scale of a big panel in landscape.</summary>
    public const float LandscapePanelScale = 0.85f;

    /// <summary>The page's adjuster (added on first use).</summary>
    public static PageResolutionAdjuster AdjusterOf(GameObject page) =>
        page.GetComponent<PageResolutionAdjuster>() ?? page.AddComponent<PageResolutionAdjuster>();

    /// <summary>A bar along the top edge: lowered on tall screens.</summary>
    public static void TopBar(GameObject page, RectTransform bar)
    {
        var adjuster = AdjusterOf(page);
        var home = bar.anchoredPosition;
        Add(adjuster, bar, Tall, home - new Vector2(0, NotchInset), Vector3.One);
        foreach (var range in new[] { Reference, Tablet, Landscape })
        {
            Add(adjuster, bar, range, home, Vector3.One);
        }
    }

    /// <summary>A big card: smaller in landscape, with a decoration on either side shown only there.</summary>
    public static void BigPanel(GameObject page, RectTransform panel, string decoration = "star")
    {
        var adjuster = AdjusterOf(page);
        var home = panel.anchoredPosition;
        foreach (var range in new[] { Tall, Reference, Tablet })
        {
            Add(adjuster, panel, range, home, Vector3.One);
        }
        Add(adjuster, panel, Landscape, home, new Vector3(LandscapePanelScale, LandscapePanelScale, 1f));

        var parent = panel.transform.Parent ?? page.transform;
        float side = panel.sizeDelta.X * LandscapePanelScale / 2f + 110f;
        foreach (var (name, x) in new[] { ("SideLeft", -side), ("SideRight", side) })
        {
            var deco = UiKit.IconImage(parent, panel.gameObject.name + name, Box.Center(home.X + x, home.Y, 150, 150), decoration);
            deco.color = Color.white.WithAlpha(0.85f);
            deco.gameObject.SetActive(false);
            foreach (var range in new[] { Tall, Reference, Tablet })
            {
                adjuster.ResolutionContentED.Add(new ResolutionContentED { rect = deco.gameObject, resolutionRange = range, enableOrDisable = false });
            }
            adjuster.ResolutionContentED.Add(new ResolutionContentED { rect = deco.gameObject, resolutionRange = Landscape, enableOrDisable = true });
        }
    }

    private static void Add(PageResolutionAdjuster adjuster, RectTransform rect, Vector2 range, Vector2 position, Vector3 scale) =>
        adjuster.resolutionContent.Add(new ResolutionContent { rect = rect, anchorPos = position, scale = scale, resolutionRange = range });
}
