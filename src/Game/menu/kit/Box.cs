using System.Numerics;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Menu.Kit;

/// <summary>
/// Where an element sits in its parent, in canvas units with y up: an anchor point (fractions of the
/// parent), the offset of the element's centre from it and its size; or a stretch with insets.
/// </summary>
public readonly record struct Box(Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2 pivot)
{
    /// <summary>Centred at (x, y) from the parent's centre.</summary>
    public static Box Center(float x, float y, float w, float h) => At(0.5f, 0.5f, x, y, w, h);

    /// <summary>Anchored at a point of the parent (0,0 bottom left, 1,1 top right), centre offset by (x, y).</summary>
    public static Box At(float ax, float ay, float x, float y, float w, float h) =>
        new(new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(x, y), new Vector2(w, h), new Vector2(0.5f, 0.5f));

    /// <summary>Full width of the parent at the top, <paramref name="h"/> high, <paramref name="y"/> down from the top edge.</summary>
    public static Box TopStrip(float h, float y = 0f) =>
        new(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -y), new Vector2(0, h), new Vector2(0.5f, 1f));

    /// <summary>Full width of the parent at the bottom.</summary>
    public static Box BottomStrip(float h, float y = 0f) =>
        new(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, y), new Vector2(0, h), new Vector2(0.5f, 0f));

    /// <summary>The whole parent, inset on every side.</summary>
    public static Box Fill(float inset = 0f) =>
        new(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * inset, -2 * inset), new Vector2(0.5f, 0.5f));

    /// <summary>Applies the box to a rect transform.</summary>
    public void ApplyTo(RectTransform rt)
    {
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }
}
