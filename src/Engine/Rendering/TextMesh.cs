using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Engine.Rendering;

/// <summary>
/// A line of text standing in the 3D scene at its object's position, facing the camera (signs, world
/// counters). The host projects the position and draws the text over the scene at a size that shrinks with
/// distance; the object's activity hides it.
/// </summary>
public sealed class TextMesh : Component
{
    /// <summary>The text shown.</summary>
    public string text = "";

    /// <summary>Colour of the glyphs.</summary>
    public Color color = Color.white;

    /// <summary>Glyph height in world units.</summary>
    public float characterSize = 0.25f;

    /// <summary>Which point of the text sits on the object's position.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;

    /// <summary>Font key the host resolves ("default", "cjk", "arabic", ...).</summary>
    public string font = "default";
}
