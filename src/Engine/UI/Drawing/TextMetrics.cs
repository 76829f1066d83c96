namespace Zorvalee.Engine.UI.Drawing;

/// <summary>Where layout code gets its text measurements from.</summary>
public static class TextMetrics
{
    private static readonly ITextMeasurer _approximate = new ApproximateTextMeasurer();

    /// <summary>The measurer in use; the host replaces it with one that knows its fonts.</summary>
    public static ITextMeasurer Measurer { get; set; } = _approximate;

    /// <summary>Back to the approximate measurer (tests).</summary>
    public static void Reset() => Measurer = _approximate;
}
