using System.Numerics;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>
/// Text measurements from the real fonts, for the engine's layout and line breaking. Widths grow linearly with the
/// size (raylib scales the baked glyphs), so a piece of text is measured once per pixel of size. Pieces in one face
/// are measured straight from their characters; the others (shaped, mixed faces) are kept and looked up by span, so
/// a laid-out screen measures without allocating.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineHeightFactor = 1.2f;

    // Layout measures every prefix of every line it breaks; a long session of changing texts must not grow forever.
    private const int MaxEntries = 20000;

    private readonly TextRenderer _text;
    private readonly Dictionary<string, float> _unitWidths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float>.AlternateLookup<ReadOnlySpan<char>> _bySpan;

    /// <summary>Measures with the renderer's fonts.</summary>
    public RaylibTextMeasurer(TextRenderer text)
    {
        _text = text;
        _bySpan = _unitWidths.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>Pieces of text whose width is kept.</summary>
    public int CachedCount => _unitWidths.Count;

    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSizePx) => new(Width(text, text, fontSizePx), LineHeight(fontSizePx));

    /// <inheritdoc />
    public float LineHeight(float fontSizePx) => fontSizePx * LineHeightFactor;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSizePx) => Width(text, null, fontSizePx);

    private float Width(ReadOnlySpan<char> text, string? whole, float size)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }
        if (_bySpan.TryGetValue(text, out float unit))
        {
            return unit * size;
        }
        // A piece in one face is measured straight from its characters and not kept: a counter that changes every
        // frame would otherwise leave a string and an entry behind each time.
        if (_text.TryMeasureUnitWidth(text, out unit, out _))
        {
            return unit * size;
        }
        string s = whole ?? new string(text);
        unit = _text.MeasureUnitWidth(s, out bool settled);
        // A face that still waits for its atlas measured missing glyphs; ask again once they are baked.
        if (settled)
        {
            if (_unitWidths.Count >= MaxEntries)
            {
                _unitWidths.Clear();
            }
            _unitWidths[s] = unit;
        }
        return unit * size;
    }
}
