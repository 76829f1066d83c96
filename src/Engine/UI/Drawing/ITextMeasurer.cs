using System.Numerics;

namespace Zorvalee.Engine.UI.Drawing;

/// <summary>Measures text in pixels. The host installs one backed by its real fonts in <see cref="TextMetrics.Measurer"/>.</summary>
public interface ITextMeasurer
{
    /// <summary>Size of one line of text (no line breaking) at a font size in pixels.</summary>
    Vector2 Measure(string text, float fontSizePx);

    /// <summary>Distance between baselines of two lines at a font size in pixels.</summary>
    float LineHeight(float fontSizePx);

    /// <summary>Width of a piece of a line; override to avoid the string made by the default.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSizePx) => Measure(new string(text), fontSizePx).X;
}
