namespace Zorvalee.Engine.UI.Drawing;

/// <summary>How a filled image shows only part of itself.</summary>
public enum UIFillMethod
{
    /// <summary>Drawn whole.</summary>
    None,

    /// <summary>Cut along x. Origin 0 = from the left, 1 = from the right.</summary>
    Horizontal,

    /// <summary>Cut along y. Origin 0 = from the bottom, 1 = from the top.</summary>
    Vertical,

    /// <summary>A pie sweep around the centre. Origin 0 = bottom, 1 = right, 2 = top, 3 = left.</summary>
    Radial360,
}
