namespace Zorvalee.Engine.UI.Drawing;

/// <summary>
/// Line breaking shared by layout and the host's text drawing, so both agree on where lines end.
/// Lines break at '\n', otherwise greedily at the last space that fits; Chinese and Japanese characters may break
/// anywhere, Korean (written with spaces between words) breaks at spaces like Latin scripts; a word wider than the
/// line is cut between characters.
/// </summary>
public static class TextLayout
{
    /// <summary>Breaks text into lines no wider than <paramref name="maxWidth"/> pixels (no limit when &lt;= 0 or infinite).</summary>
    public static void Break(ReadOnlySpan<char> text, float fontSizePx, float maxWidth, List<TextLine> into) =>
        Break(text, fontSizePx, maxWidth, into, TextMetrics.Measurer);

    /// <summary>Breaks text with an explicit measurer.</summary>
    public static void Break(ReadOnlySpan<char> text, float fontSizePx, float maxWidth, List<TextLine> into, ITextMeasurer measurer)
    {
        into.Clear();
        bool limit = maxWidth > 0 && float.IsFinite(maxWidth);
        int lineStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
            {
                continue;
            }
            int paragraphEnd = i;
            if (paragraphEnd > lineStart && text[paragraphEnd - 1] == '\r')
            {
                paragraphEnd--;
            }
            if (!limit)
            {
                AddLine(text, lineStart, paragraphEnd, fontSizePx, measurer, into);
            }
            else
            {
                BreakParagraph(text, lineStart, paragraphEnd, fontSizePx, maxWidth, measurer, into);
            }
            lineStart = i + 1;
        }
    }

    /// <summary>Convenience form returning the lines as strings (allocates; for tools and tests).</summary>
    public static List<string> Break(string text, float fontSizePx, float maxWidth)
    {
        var lines = new List<TextLine>();
        Break(text, fontSizePx, maxWidth, lines);
        var result = new List<string>(lines.Count);
        foreach (var l in lines)
        {
            result.Add(text.Substring(l.start, l.length));
        }
        return result;
    }

    /// <summary>Size in pixels of the text broken at <paramref name="maxWidth"/> (width of the widest line, height of all lines).</summary>
    public static System.Numerics.Vector2 MeasureBlock(ReadOnlySpan<char> text, float fontSizePx, float maxWidth, float lineSpacing, List<TextLine> scratch)
    {
        var m = TextMetrics.Measurer;
        Break(text, fontSizePx, maxWidth, scratch, m);
        float w = 0;
        foreach (var l in scratch)
        {
            w = MathF.Max(w, l.width);
        }
        return new System.Numerics.Vector2(w, scratch.Count * m.LineHeight(fontSizePx) * lineSpacing);
    }

    /// <summary>True for characters that are about one em wide and may be broken anywhere (CJK, kana, hangul, full-width forms).</summary>
    public static bool IsWide(char c) =>
        (c >= '\u1100' && c <= '\u115F') || (c >= '\u2E80' && c <= '\uA4CF') || (c >= '\uAC00' && c <= '\uD7A3')
        || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFE30' && c <= '\uFE4F') || (c >= '\uFF00' && c <= '\uFF60')
        || (c >= '\uFFE0' && c <= '\uFFE6');

    /// <summary>True for Korean letters: wide, but Korean puts spaces between words, so lines break only there.</summary>
    public static bool IsHangul(char c) =>
        (c >= '\u1100' && c <= '\u11FF') || (c >= '\u3130' && c <= '\u318F') || (c >= '\uA960' && c <= '\uA97F')
        || (c >= '\uAC00' && c <= '\uD7FF') || (c >= '\uFFA0' && c <= '\uFFDC');

    private static void BreakParagraph(ReadOnlySpan<char> text, int start, int end, float size, float maxWidth, ITextMeasurer m, List<TextLine> into)
    {
        if (start >= end)
        {
            into.Add(new TextLine(start, 0, 0));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int lastBreak = -1;
            int i = lineStart;
            int fitEnd = lineStart;
            while (i < end)
            {
                int next = i + (char.IsHighSurrogate(text[i]) && i + 1 < end ? 2 : 1);
                float w = m.MeasureWidth(text.Slice(lineStart, next - lineStart).TrimEnd(' '), size);
                if (w > maxWidth && next - lineStart > 1 && text[i] != ' ')
                {
                    break;
                }
                if (text[i] == ' ')
                {
                    lastBreak = next;
                }
                else if (IsWide(text[i]) && !IsHangul(text[i]) && next < end && !IsClosingPunctuation(text[next]))
                {
                    lastBreak = next;
                }
                fitEnd = next;
                i = next;
            }
            int lineEnd;
            if (fitEnd >= end)
            {
                lineEnd = end;
            }
            else if (lastBreak > lineStart)
            {
                lineEnd = lastBreak;
            }
            else
            {
                lineEnd = Math.Max(fitEnd, lineStart + 1);
            }
            AddLine(text, lineStart, lineEnd, size, m, into);
            lineStart = lineEnd;
            // Spaces at a break belong to no line.
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    private static bool IsClosingPunctuation(char c) => c is '\u3001' or '\u3002' or '\uFF0C' or '\uFF0E' or '\uFF01' or '\uFF1F' or '\u300D' or '\u300F' or '\uFF09';

    private static void AddLine(ReadOnlySpan<char> text, int start, int end, float size, ITextMeasurer m, List<TextLine> into)
    {
        int e = end;
        while (e > start && text[e - 1] == ' ')
        {
            e--;
        }
        into.Add(new TextLine(start, e - start, m.MeasureWidth(text.Slice(start, e - start), size)));
    }
}
