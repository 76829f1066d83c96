using System.Globalization;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>
/// A small bidirectional reorder for one line: right-to-left runs (Arabic, Hebrew) are reversed for display while
/// numbers and Latin inside them keep their logical order; neutrals take the direction of the text around them.
/// Brackets in right-to-left runs are mirrored.
/// </summary>
public static class Bidi
{
    private enum Kind
    {
        L,
        R,
        Number,
        Neutral,
        Mark,
    }

    /// <summary>True when the text has right-to-left letters.</summary>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (KindOf(c) == Kind.R)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True when the first strong letter of the text is right-to-left.</summary>
    public static bool IsRightToLeftParagraph(string text)
    {
        foreach (char c in text)
        {
            var k = KindOf(c);
            if (k == Kind.L)
            {
                return false;
            }
            if (k == Kind.R)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The line in display order (left to right). Text without right-to-left letters comes back as is.</summary>
    public static string ToVisual(string line) => ToVisual(line, IsRightToLeftParagraph(line));

    /// <summary>The line in display order with a given paragraph direction.</summary>
    public static string ToVisual(string line, bool rightToLeft)
    {
        if (!HasRightToLeft(line))
        {
            return line;
        }
        int n = line.Length;
        var kinds = new Kind[n];
        int baseLevel = rightToLeft ? 1 : 0;
        var baseKind = rightToLeft ? Kind.R : Kind.L;
        for (int i = 0; i < n; i++)
        {
            kinds[i] = KindOf(line[i]);
            // Surrogate pairs and marks travel with the character before them.
            if ((kinds[i] == Kind.Mark || char.IsLowSurrogate(line[i])) && i > 0)
            {
                kinds[i] = kinds[i - 1];
            }
        }
        // Numbers after Latin text are Latin (they never reorder against it).
        var lastStrong = baseKind;
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.L or Kind.R)
            {
                lastStrong = kinds[i];
            }
            else if (kinds[i] == Kind.Number && lastStrong == Kind.L)
            {
                kinds[i] = Kind.L;
            }
        }
        // Neutrals between two of the same direction take it; else the paragraph's. Numbers count as right-to-left here.
        for (int i = 0; i < n;)
        {
            if (kinds[i] is not (Kind.Neutral or Kind.Mark))
            {
                i++;
                continue;
            }
            int j = i;
            while (j < n && kinds[j] is Kind.Neutral or Kind.Mark)
            {
                j++;
            }
            var before = i == 0 ? baseKind : Strong(kinds[i - 1]);
            var after = j == n ? baseKind : Strong(kinds[j]);
            var resolved = before == after ? before : baseKind;
            for (int k = i; k < j; k++)
            {
                kinds[k] = resolved;
            }
            i = j;
        }
        var levels = new int[n];
        int maxLevel = 0;
        for (int i = 0; i < n; i++)
        {
            levels[i] = kinds[i] switch
            {
                Kind.R => 1,
                Kind.Number => 2,
                _ => baseLevel == 0 ? 0 : 2,
            };
            maxLevel = Math.Max(maxLevel, levels[i]);
        }
        var chars = line.ToCharArray();
        for (int level = maxLevel; level >= 1; level--)
        {
            for (int i = 0; i < n;)
            {
                if (levels[i] < level)
                {
                    i++;
                    continue;
                }
                int j = i;
                while (j < n && levels[j] >= level)
                {
                    j++;
                }
                Array.Reverse(chars, i, j - i);
                Array.Reverse(levels, i, j - i);
                i = j;
            }
        }
        // Reversing swapped surrogate pairs; put them back, and mirror brackets shown right to left.
        for (int i = 0; i < n; i++)
        {
            if (char.IsLowSurrogate(chars[i]) && i + 1 < n && char.IsHighSurrogate(chars[i + 1]))
            {
                (chars[i], chars[i + 1]) = (chars[i + 1], chars[i]);
                i++;
            }
            else if ((levels[i] & 1) == 1)
            {
                chars[i] = Mirror(chars[i]);
            }
        }
        return new string(chars);
    }

    private static Kind Strong(Kind k) => k == Kind.Number ? Kind.R : k;

    private static Kind KindOf(char c)
    {
        if (c >= '0' && c <= '9' || c >= '\u0660' && c <= '\u0669' || c >= '\u06F0' && c <= '\u06F9')
        {
            return Kind.Number;
        }
        if (c >= '\u0590' && c <= '\u05FF' || c >= '\u0600' && c <= '\u08FF' && !(c >= '\u064B' && c <= '\u065F') && c != '\u0670'
            || c >= '\uFB1D' && c <= '\uFDFF' || c >= '\uFE70' && c <= '\uFEFF')
        {
            return Kind.R;
        }
        var cat = CharUnicodeInfo.GetUnicodeCategory(c);
        if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return Kind.Mark;
        }
        return cat is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Surrogate
            ? Kind.L
            : Kind.Neutral;
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };
}
