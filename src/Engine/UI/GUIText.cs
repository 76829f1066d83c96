using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI;

/// <summary>
/// A screen label outside any canvas: its object's x and y are a point of the screen in 0..1 (0, 0 bottom
/// left), and the host draws the text there in screen pixels on top of everything. Kept for debug readouts
/// and simple overlays that need no layout.
/// </summary>
public sealed class GUIText : Component
{
    /// <summary>The text shown.</summary>
    public string text = "";

    /// <summary>Colour of the glyphs.</summary>
    public Color color = Color.white;

    /// <summary>Size in screen pixels.</summary>
    public float fontSize = 20f;

    /// <summary>Which point of the text sits on the screen point.</summary>
    public TextAnchor anchor = TextAnchor.UpperLeft;

    /// <summary>Whether it is drawn.</summary>
    public bool enabled = true;
}
