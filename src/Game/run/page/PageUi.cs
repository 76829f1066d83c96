/*
 * Builds UI widgets in code, layered from small to large: Rect and Full create the transforms,
 * Fill and Label put a graphic on one, and ChildLabel, MakeButton, Box and Icon combine these. The
 * class keeps no state beyond its fixed palette, so each call simply adds new objects under the
 * given parent. Graphics start out ignoring touches, and only the button face and the box backdrop
 * turn them back on.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Run.Page;

/// <summary>Small widget helpers for the page's authored HUD and boxes, in the look of the game's menus.</summary>
public static class PageUi
{
    public static readonly Color PanelColor = new(0.07f, 0.09f, 0.18f, 0.94f);
    public static readonly Color PanelEdge = new(0.33f, 0.55f, 1f, 1f);
    public static readonly Color Accent = new(1f, 0.62f, 0.1f, 1f);
    public static readonly Color Blue = new(0.16f, 0.56f, 0.95f, 1f);
    public static readonly Color Green = new(0.24f, 0.76f, 0.34f, 1f);
    public static readonly Color Red = new(0.9f, 0.26f, 0.24f, 1f);
    public static readonly Color Gold = new(1f, 0.83f, 0.16f, 1f);
    public static readonly Color Chip = new(0.05f, 0.06f, 0.14f, 0.86f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>A rect placed by anchor, pivot, position and size (canvas units, y up).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        // Both anchors sit on one point, which makes sizeDelta the actual size instead of a
        // difference from the parent's size.
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rect filling its parent.</summary>
    public static RectTransform Full(string name, Transform parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    /// <summary>
    /// Puts an image on an existing rect; passing no outline colour gives PanelEdge, which cannot
    /// itself be the default value because optional parameters need compile-time constants.
    /// </summary>
    public static Image Fill(RectTransform rt, Color color, float radius = 0f, float outline = 0f, Color? outlineColor = null)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.outlineWidth = outline;
        image.outlineColor = outlineColor ?? PanelEdge;
        // Decorative by default, so an image laid over a control does not swallow its touches;
        // callers that need touches set this back to true afterwards.
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Adds text to the rect itself, so the rect's size bounds the label; ChildLabel is the variant
    /// that makes its own child.
    /// </summary>
    public static Text Label(RectTransform rt, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A labelled text child filling its parent, inset a little.</summary>
    public static Text ChildLabel(string name, Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Full(name, parent);
        // Insets of 8 at each side and 4 at top and bottom leave a 184 by 52 text area in a 200 by
        // 60 parent.
        rt.offsetMin = new Vector2(8f, 4f);
        rt.offsetMax = new Vector2(-8f, -4f);
        return Label(rt, text, size, color, alignment);
    }

    /// <summary>A rounded button with a label child "Text"; the click runs <paramref name="onClick"/>.</summary>
    public static Button MakeButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string text, Action? onClick, float fontSize = 24f)
    {
        var rt = Rect(name, parent, anchor, new Vector2(0.5f, 0.5f), position, size);
        // The corner radius follows the shorter side, so wide and tall buttons look alike: 200 by
        // 60 gives 60 * 0.3 = 18.
        var image = Fill(rt, color, MathF.Min(size.X, size.Y) * 0.3f, 3f, new Color(1f, 1f, 1f, 0.35f));
        // Fill switched touches off; without this the button's face would not receive the click.
        image.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (onClick != null)
        {
            button.onClick.AddListener(onClick);
        }
        // An empty text makes no "Text" child, so code looking that child up must allow for its
        // absence.
        if (text.Length > 0)
        {
            ChildLabel("Text", rt.transform, text, fontSize, Color.white);
        }
        return button;
    }

    /// <summary>A centred message box on a dimmed backdrop that takes every touch behind it; starts hidden.</summary>
    public static (GameObject box, RectTransform panel) Box(string name, Transform parent, Vector2 size, string title, out Text titleText)
    {
        var root = Full(name, parent);
        var dim = Fill(root, Dim);
        // The backdrop fills the parent and catches touches, which keeps the controls behind an
        // open box from reacting.
        dim.raycastTarget = true;
        // The component sits on the root, the object returned as box, so PageMessageBox.OpenBox
        // finds it there and hiding the root hides backdrop and panel together.
        root.gameObject.AddComponent<PageMessageBox>();
        var panel = Rect("Panel", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Fill(panel, PanelColor, 26f, 4f);
        // Anchored to the panel's top edge by its own centre, the header sticks out 30 units above
        // the panel and covers 30 inside it. Its width is 72% of the panel's, so 500 gives 360.
        var header = Rect("Header", panel.transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X * 0.72f, 60f));
        Fill(header, Accent, 22f, 3f, new Color(1f, 1f, 1f, 0.5f));
        titleText = ChildLabel("Title", header.transform, title, 28f, Color.white);
        root.gameObject.SetActive(false);
        // Content belongs under panel, while box is what gets shown and hidden.
        return (root.gameObject, panel);
    }

    /// <summary>A round coloured badge standing in for an icon picture.</summary>
    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color color, string glyph)
    {
        var rt = Rect(name, parent, anchor, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        // A radius of half the side turns the square into a circle: size 40 gives 20, and the
        // glyph's font size is 20 as well.
        var image = Fill(rt, color, size * 0.5f, 2f, new Color(1f, 1f, 1f, 0.7f));
        if (glyph.Length > 0)
        {
            ChildLabel("Glyph", rt.transform, glyph, size * 0.5f, Color.white);
        }
        return image;
    }
}
