using System.Globalization;
using System.Text;

namespace Zorvalee.Engine.Logging;

/// <summary>
/// Makes text from outside (a server's answer, a downloaded document, a setting) safe to put in a log line: at most
/// a short prefix, with line breaks and other control characters written as escapes, so an answer can neither
/// flood the log nor forge lines of its own.
/// </summary>
public static class LogText
{
    /// <summary>Characters of outside text a log line shows when no other limit is given.</summary>
    public const int DefaultMaxLength = 120;

    /// <summary>The text escaped and cut to <paramref name="maxLength"/> characters, with a note of how much was left out.</summary>
    public static string Escape(string? text, int maxLength = DefaultMaxLength)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }
        var result = new StringBuilder(Math.Min(text.Length, maxLength) + 16);
        int taken = 0;
        for (; taken < text.Length && taken < maxLength; taken++)
        {
            char c = text[taken];
            if (char.IsHighSurrogate(c) && taken + 1 == maxLength)
            {
                // Never cut a character in half.
                break;
            }
            switch (c)
            {
                case '\n': result.Append("\\n"); break;
                case '\r': result.Append("\\r"); break;
                case '\t': result.Append("\\t"); break;
                case '\\': result.Append("\\\\"); break;
                default:
                    // Control characters, and the line and paragraph separators some viewers break lines at.
                    if (char.IsControl(c) || c is '\u2028' or '\u2029' or '\u0085' || char.IsSurrogate(c) && !IsPairAt(text, taken))
                    {
                        result.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        result.Append(c);
                    }
                    break;
            }
        }
        if (taken < text.Length)
        {
            result.Append("…(").Append((text.Length - taken).ToString(CultureInfo.InvariantCulture)).Append(" more)");
        }
        return result.ToString();
    }

    private static bool IsPairAt(string text, int i)
        => char.IsHighSurrogate(text[i]) ? i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            : i > 0 && char.IsHighSurrogate(text[i - 1]);
}
