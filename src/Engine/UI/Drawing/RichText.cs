/*
 * Turns a string with colour tags into plain text plus a list of coloured runs that index into
 * that text. Parse scans once, copying ordinary characters to a builder and keeping open colours
 * on a stack. TryOpen recognises an opening tag, and AddSpan records a run whenever the active
 * colour changes, so runs never overlap. The caller owns the span list, which is cleared on each
 * call.
 */
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI.Drawing;

/// <summary>
/// Parses colour tags: <c>&lt;color=#RRGGBB&gt;...&lt;/color&gt;</c> (also #RRGGBBAA, nested). Tags are removed from the
/// text; each coloured run becomes a <see cref="RichSpan"/> over the stripped text. Anything that is not a
/// well-formed colour tag is kept as text.
/// </summary>
public static class RichText
{
    /// <summary>Strips the tags of <paramref name="source"/> and fills <paramref name="spans"/> with its coloured runs.</summary>
    public static string Parse(string source, List<RichSpan> spans)
    {
        spans.Clear();
        if (source.IndexOf('<') < 0)
        {
            return source;
        }
        var sb = new System.Text.StringBuilder(source.Length);
        // At most 16 colours can be open at once; an opening tag beyond that stays in the text.
        Span<Color> stack = stackalloc Color[16];
        Span<int> starts = stackalloc int[16];
        int depth = 0;
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '<')
            {
                if (TryOpen(source, i, out int len, out Color col) && depth < stack.Length)
                {
                    if (depth > 0)
                    {
                        // The outer run ends where the inner one begins. With red around "abc" and
                        // green around "b", the runs (start, length) are red (0,1), green (1,1),
                        // red (2,1).
                        AddSpan(spans, starts[depth - 1], sb.Length, stack[depth - 1]);
                    }
                    stack[depth] = col;
                    starts[depth] = sb.Length;
                    depth++;
                    i += len;
                    continue;
                }
                if (depth > 0 && string.CompareOrdinal(source, i, "</color>", 0, 8) == 0)
                {
                    depth--;
                    AddSpan(spans, starts[depth], sb.Length, stack[depth]);
                    if (depth > 0)
                    {
                        // The outer colour resumes here, after the inner run.
                        starts[depth - 1] = sb.Length;
                    }
                    i += 8;
                    continue;
                }
            }
            sb.Append(c);
            i++;
        }
        // Unclosed tags colour to the end.
        while (depth > 0)
        {
            depth--;
            AddSpan(spans, starts[depth], sb.Length, stack[depth]);
            if (depth > 0)
            {
                starts[depth - 1] = sb.Length;
            }
        }
        spans.Sort(static (a, b) => a.start.CompareTo(b.start));
        return sb.ToString();
    }

    private static void AddSpan(List<RichSpan> spans, int start, int end, Color color)
    {
        // Empty runs are dropped, as when two tags are adjacent.
        if (end > start)
        {
            spans.Add(new RichSpan(start, end - start, color));
        }
    }

    private static bool TryOpen(string s, int i, out int length, out Color color)
    {
        length = 0;
        color = Color.white;
        const string prefix = "<color=";
        if (string.CompareOrdinal(s, i, prefix, 0, prefix.Length) != 0)
        {
            return false;
        }
        int close = s.IndexOf('>', i + prefix.Length);
        if (close < 0)
        {
            return false;
        }
        // Quotes around the value are accepted, but the leading '#' is required.
        var value = s.Substring(i + prefix.Length, close - i - prefix.Length).Trim('"', '\'');
        if (!Color.TryParseHex(value, out color) || !value.StartsWith('#'))
        {
            return false;
        }
        // Counts the whole tag including '>', so Parse can skip it: 15 for a six-digit unquoted
        // colour.
        length = close - i + 1;
        return true;
    }
}
