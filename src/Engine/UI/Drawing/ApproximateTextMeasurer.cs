using System.Numerics;

namespace Zorvalee.Engine.UI.Drawing;

/// <summary>
/// A font-free estimate: 0.55 em per character, 1 em for CJK and full-width characters, 0.3 em for a space,
/// lines 1.2 em apart. Good enough for headless layout and tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSizePx) => new(MeasureWidth(text, fontSizePx), LineHeight(fontSizePx));

    /// <inheritdoc />
    public float LineHeight(float fontSizePx) => fontSizePx * 1.2f;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSizePx)
    {
        float em = 0;
        foreach (char c in text)
        {
            em += CharEm(c);
        }
        return em * fontSizePx;
    }

    private static float CharEm(char c)
    {
        if (c == ' ')
        {
            return 0.3f;
        }
        if (char.IsLowSurrogate(c))
        {
            return 0f;
        }
        return TextLayout.IsWide(c) || char.IsHighSurrogate(c) ? 1f : 0.55f;
    }
}
