/*
 * Builds the plain rectangles, images, labels and buttons that ad screens are assembled from. Rect
 * and Fill create the transform, Image and Label put a graphic on one, and Button combines them.
 * No state is kept between calls.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Engine.Ads;

// The few widgets the networks' own screens are made of.
internal static class AdUi
{
    /// <summary>Takes the last creative's objects out of <paramref name="area"/> at once and destroys them.</summary>
    public static void ClearChildren(RectTransform area)
    {
        // Counts down because detaching a child shortens the list; counting up would skip
        // siblings.
        for (int i = area.transform.ChildCount - 1; i >= 0; i--)
        {
            var child = area.transform.GetChild(i).gameObject;
            // Detached first, so the area is already empty when the loop ends, whenever the
            // destruction takes effect.
            child.transform.SetParent(null, false);
            GameObject.Destroy(child);
        }
    }

    public static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent.transform);
        // With both anchors on one point, sizeDelta is the real size and not an offset from the
        // parent's.
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static RectTransform Fill(Component parent, string name)
    {
        var rt = RectTransform.Create(name, parent.transform);
        rt.Stretch();
        return rt;
    }

    /// <summary>
    /// Images ignore the pointer unless hit is set, so decoration does not block what lies beneath.
    /// </summary>
    public static Image Image(RectTransform rt, Color color, float radius = 0f, bool hit = false)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.raycastTarget = hit;
        return img;
    }

    public static Text Label(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = true)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var text = rt.gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.raycastTarget = false;
        return text;
    }

    public static (Button button, Text label) Button(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var rt = Rect(parent, name, anchor, position, size);
        // Half the height as radius rounds the ends fully: a height of 60 gives 30. This image
        // takes the taps, since the label above it ignores them.
        var img = Image(rt, color, size.Y / 2f, hit: true);
        img.outlineColor = new Color(1f, 1f, 1f, 0.7f);
        img.outlineWidth = 2f;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.onClick.AddListener(onClick);
        var label = Label(rt, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size, 20f, Color.white);
        return (button, label);
    }
}
