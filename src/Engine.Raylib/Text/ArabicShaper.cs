using System.Text;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>
/// Joins Arabic letters for fonts drawn without a shaping engine: each letter becomes its isolated, final,
/// initial or medial presentation form (U+FE70–U+FEFF) by the joining rules, and lam followed by an alef becomes
/// one lam-alef ligature. Works in logical order; reorder for display afterwards.
/// </summary>
public static class ArabicShaper
{
    // Per base letter from U+0621: isolated form and how many forms it has (2 = joins only to the letter before it).
    private static readonly (int iso, int forms)[] _forms =
    {
        (0xFE80, 1), // 0621 hamza
        (0xFE81, 2), (0xFE83, 2), (0xFE85, 2), (0xFE87, 2), // alef madda, alef hamza above, waw hamza, alef hamza below
        (0xFE89, 4), (0xFE8D, 2), (0xFE8F, 4), (0xFE93, 2), // yeh hamza, alef, beh, teh marbuta
        (0xFE95, 4), (0xFE99, 4), (0xFE9D, 4), (0xFEA1, 4), (0xFEA5, 4), // teh, theh, jeem, hah, khah
        (0xFEA9, 2), (0xFEAB, 2), (0xFEAD, 2), (0xFEAF, 2), // dal, thal, reh, zain
        (0xFEB1, 4), (0xFEB5, 4), (0xFEB9, 4), (0xFEBD, 4), // seen, sheen, sad, dad
        (0xFEC1, 4), (0xFEC5, 4), (0xFEC9, 4), (0xFECD, 4), // tah, zah, ain, ghain
    };

    // U+0641..U+064A.
    private static readonly (int iso, int forms)[] _forms2 =
    {
        (0xFED1, 4), (0xFED5, 4), (0xFED9, 4), (0xFEDD, 4), (0xFEE1, 4), // feh, qaf, kaf, lam, meem
        (0xFEE5, 4), (0xFEE9, 4), (0xFEED, 2), (0xFEEF, 2), (0xFEF1, 4), // noon, heh, waw, alef maksura, yeh
    };

    private enum Joining
    {
        None,
        Right,
        Dual,
        Causing,
        Transparent,
    }

    /// <summary>Shapes every Arabic run of a text; other characters pass through.</summary>
    public static string Shape(string text)
    {
        if (!NeedsShaping(text))
        {
            return text;
        }
        var sb = new StringBuilder(text.Length);
        int n = text.Length;
        for (int i = 0; i < n; i++)
        {
            char c = text[i];
            var jt = TypeOf(c);
            if (jt is Joining.None or Joining.Transparent || c == '\u0640')
            {
                sb.Append(c);
                continue;
            }
            int prev = PrevJoiner(text, i);
            int next = NextJoiner(text, i);
            bool joinsBefore = prev >= 0 && TypeOf(text[prev]) is Joining.Dual or Joining.Causing;
            if (c == '\u0644' && next >= 0 && LamAlef(text[next]) is int lig)
            {
                // The ligature joins only to the letter before it.
                sb.Append((char)(joinsBefore ? lig + 1 : lig));
                // Marks between lam and alef stay, after the ligature.
                for (int k = i + 1; k < next; k++)
                {
                    sb.Append(text[k]);
                }
                i = next;
                continue;
            }
            bool joinsAfter = jt is Joining.Dual && next >= 0 && TypeOf(text[next]) is Joining.Dual or Joining.Right or Joining.Causing;
            if (jt == Joining.Right)
            {
                joinsAfter = false;
            }
            sb.Append((char)FormOf(c, joinsBefore, joinsAfter));
        }
        return sb.ToString();
    }

    /// <summary>True when the text has letters of the basic Arabic block.</summary>
    public static bool NeedsShaping(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (c >= '\u0621' && c <= '\u064A')
            {
                return true;
            }
        }
        return false;
    }

    private static int FormOf(char c, bool before, bool after)
    {
        var (iso, forms) = Entry(c);
        if (forms == 1)
        {
            return iso;
        }
        if (forms == 2)
        {
            return before ? iso + 1 : iso;
        }
        return (before, after) switch
        {
            (true, true) => iso + 3,
            (false, true) => iso + 2,
            (true, false) => iso + 1,
            _ => iso,
        };
    }

    private static (int iso, int forms) Entry(char c) => c <= '\u063A' ? _forms[c - '\u0621'] : _forms2[c - '\u0641'];

    private static int? LamAlef(char alef) => alef switch
    {
        '\u0622' => 0xFEF5,
        '\u0623' => 0xFEF7,
        '\u0625' => 0xFEF9,
        '\u0627' => 0xFEFB,
        _ => null,
    };

    private static Joining TypeOf(char c)
    {
        if (c == '\u0640')
        {
            return Joining.Causing;
        }
        if ((c >= '\u064B' && c <= '\u065F') || c == '\u0670' || (c >= '\u06D6' && c <= '\u06ED'))
        {
            return Joining.Transparent;
        }
        if ((c >= '\u0621' && c <= '\u063A') || (c >= '\u0641' && c <= '\u064A'))
        {
            return Entry(c).forms switch
            {
                4 => Joining.Dual,
                2 => Joining.Right,
                _ => Joining.None,
            };
        }
        return Joining.None;
    }

    private static int PrevJoiner(string s, int i)
    {
        for (int k = i - 1; k >= 0; k--)
        {
            if (TypeOf(s[k]) != Joining.Transparent)
            {
                return k;
            }
        }
        return -1;
    }

    private static int NextJoiner(string s, int i)
    {
        for (int k = i + 1; k < s.Length; k++)
        {
            if (TypeOf(s[k]) != Joining.Transparent)
            {
                return k;
            }
        }
        return -1;
    }
}
