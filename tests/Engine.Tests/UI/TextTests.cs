/*
 * Checks line breaking in TextLayout and the colour tags of RichText without any widgets. The
 * expected breaks are tied to the character widths of the default measurer, so tests that measure
 * call TextMetrics.Reset first.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Tests.UI;

public sealed class TextTests
{
    // 10 px font with the approximate measurer: letters 5.5 px, spaces 3 px, CJK 10 px.
    [Theory]
    [InlineData("hello world", 100f, new[] { "hello world" })]
    [InlineData("hello world", 40f, new[] { "hello", "world" })]
    [InlineData("one two three", 50f, new[] { "one two", "three" })]
    [InlineData("abcdefghij", 30f, new[] { "abcde", "fghij" })]
    [InlineData("a\nb\n\nc", 100f, new[] { "a", "b", "", "c" })]
    [InlineData("日本語の文", 25f, new[] { "日本", "語の", "文" })]
    [InlineData("日本。語", 25f, new[] { "日", "本。", "語" })]
    [InlineData("왼쪽으로 스와이프", 65f, new[] { "왼쪽으로", "스와이프" })]
    [InlineData("스와이프", 25f, new[] { "스와", "이프" })]
    [InlineData("hi   there", 30f, new[] { "hi", "there" })]
    [InlineData("no limit at all", 0f, new[] { "no limit at all" })]
    public void Breaks_lines_greedily(string text, float width, string[] expected)
    {
        // "hello world" measures 27.5 + 3 + 27.5 = 58, so it breaks at width 40 but not at 100. In
        // the case with the ideographic full stop, that mark may not start a line and takes the
        // character before it along. Width 0 means no limit.
        TextMetrics.Reset();
        Assert.Equal(expected, TextLayout.Break(text, 10f, width));
    }

    [Fact]
    public void Line_widths_exclude_trailing_spaces()
    {
        TextMetrics.Reset();
        var lines = new List<TextLine>();
        TextLayout.Break("ab cd", 10f, 15f, lines);
        // The whole text needs 25 of 15 units. The space at index 2 belongs to neither line, so
        // the second starts at 3 and both measure 2 x 5.5 = 11.
        Assert.Equal([new TextLine(0, 2, 11f), new TextLine(3, 2, 11f)], lines);
    }

    public static TheoryData<string, string, (int, int, string)[]> RichCases => new()
    {
        { "plain", "plain", [] },
        { "a<color=#FF0000>bc</color>d", "abcd", [(1, 2, "FF0000FF")] },
        { "<color=#00FF0080>x<color=#0000FF>y</color>z</color>", "xyz", [(0, 1, "00FF0080"), (1, 1, "0000FFFF"), (2, 1, "00FF0080")] },
        { "<color=#FF0000>open", "open", [(0, 4, "FF0000FF")] },
        { "1 < 2 <b>x</b> <color=red>y</color>", "1 < 2 <b>x</b> <color=red>y</color>", [] },
        { "<color=#FFFFFF></color>empty", "empty", [] },
    };

    /// <summary>
    /// Spans do not overlap: a nested tag splits the outer one into parts before and after it. An
    /// unclosed tag runs to the end, an empty one leaves no span, and unsupported tags stay in the
    /// text.
    /// </summary>
    [Theory]
    [MemberData(nameof(RichCases))]
    public void Color_tags_become_spans_over_the_stripped_text(string source, string stripped, (int, int, string)[] expected)
    {
        var spans = new List<RichSpan>();
        Assert.Equal(stripped, RichText.Parse(source, spans));
        Assert.Equal(expected.Length, spans.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            var (start, length, hex) = expected[i];
            Assert.True(Color.TryParseHex(hex, out var c));
            Assert.Equal(new RichSpan(start, length, c), spans[i]);
        }
    }
}
