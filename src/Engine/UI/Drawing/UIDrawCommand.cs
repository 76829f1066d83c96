using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Engine.UI.Drawing;

/// <summary>
/// One thing for the host to draw. Everything is already in screen pixels (origin top left, y down):
/// the host draws <see cref="Rect"/> rotated by <see cref="Rotation"/> about <see cref="Pivot"/>, clipped to
/// <see cref="ClipRect"/>, tinted by <see cref="Color"/> (whose alpha already includes every canvas group above).
/// </summary>
public struct UIDrawCommand
{
    /// <summary>What to draw.</summary>
    public UIDrawKind Kind;

    /// <summary>The unrotated rectangle in screen pixels.</summary>
    public UIRect Rect;

    /// <summary>Rotation in degrees, clockwise on screen, about <see cref="Pivot"/>.</summary>
    public float Rotation;

    /// <summary>The rotation centre as a fraction of <see cref="Rect"/> from its top-left corner ((0.5, 0.5) = centre).</summary>
    public Vector2 Pivot;

    /// <summary>Tint (images), fill (rects) or base colour (text), with the final alpha.</summary>
    public Color Color;

    /// <summary>The picture for <see cref="UIDrawKind.Image"/>.</summary>
    public Texture2D? Texture;

    /// <summary>Part of the texture to draw, normalised 0..1 from its top left; null = the whole texture.</summary>
    public UIRect? Uv;

    /// <summary>Nine-slice borders in texture pixels (zero = plain stretch).</summary>
    public UIBorder SliceBorder;

    /// <summary>Screen pixels per texture pixel for the nine-slice borders.</summary>
    public float SliceScale;

    /// <summary>Partial fill of an image or rect.</summary>
    public UIFillMethod FillMethod;

    /// <summary>Shown fraction 0..1 when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount;

    /// <summary>Where the fill starts (see <see cref="UIFillMethod"/>).</summary>
    public int FillOrigin;

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise;

    /// <summary>Corner radius in screen pixels for rects drawn without a texture (0 = square).</summary>
    public float CornerRadius;

    /// <summary>Outline colour (used when <see cref="OutlineWidth"/> &gt; 0).</summary>
    public Color OutlineColor;

    /// <summary>Outline width in screen pixels (0 = none), drawn inside the rect.</summary>
    public float OutlineWidth;

    /// <summary>Text to draw, with rich-text tags already removed; null for a number shown from its label's buffer (see <see cref="TextChars"/>).</summary>
    public string? Text;

    /// <summary>The characters to draw: <see cref="Text"/>'s own, or a number label's digits when it has no string.</summary>
    public ReadOnlyMemory<char> TextChars;

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize;

    /// <summary>Font key the host looks up ("default", "cjk", "arabic", ...).</summary>
    public string? Font;

    /// <summary>Language tag of the text ("ja", "ko", "zh"...), or null when unknown; picks the face for ideographs.</summary>
    public string? Language;

    /// <summary>Horizontal text alignment.</summary>
    public UIHAlign HAlign;

    /// <summary>Vertical text alignment.</summary>
    public UIVAlign VAlign;

    /// <summary>Whether text wraps at the rect width (use <see cref="TextLayout.Break(ReadOnlySpan{char}, float, float, List{TextLine})"/>).</summary>
    public bool Wrap;

    /// <summary>Coloured runs of the text (null or empty = all in <see cref="Color"/>); alpha of <see cref="Color"/> applies to them too.</summary>
    public IReadOnlyList<RichSpan>? RichSpans;

    /// <summary>Bold text.</summary>
    public bool Bold;

    /// <summary>Italic text.</summary>
    public bool Italic;

    /// <summary>Line height multiplier (1 = the measurer's line height).</summary>
    public float LineSpacing;

    /// <summary>Scissor rectangle in screen pixels; null = no clipping.</summary>
    public UIRect? ClipRect;

    /// <summary>The object the command was made for (debugging, host-side lookups).</summary>
    public object? Source;
}
