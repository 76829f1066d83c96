namespace Zorvalee.Engine.UI;

/// <summary>How a <see cref="Canvas"/> turns the screen size into its scale factor.</summary>
public enum ScreenMatchMode
{
    /// <summary>
    /// Fits the reference layout inside the screen: the scale is the smaller of the width and height ratios, and the
    /// canvas grows in the other direction, so the whole reference layout is always on screen and the extra room goes
    /// to the anchors (stretched elements reach the screen edges, centred ones stay centred).
    /// </summary>
    Expand,

    /// <summary>Blends the width ratio and the height ratio logarithmically by <see cref="Canvas.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}
