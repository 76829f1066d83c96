using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;
using Zorvalee.PublisherServer.Hosting;

namespace Zorvalee.PublisherServer.Scores;

/// <summary>
/// What the score server accepts. Names and avatar links are shown to other players in lines of
/// "name;avatar;score", so they lose everything that could end a field or a line there.
/// </summary>
public static class ScoreRules
{
    public const int MaxIdLength = 128;
    public const int MaxNameLength = 32;
    public const int MaxAvatarLength = 512;
    public const int MaxCounter = 1000;
    public const int DefaultLimit = 30;
    public const int MaxLimit = 100;

    /// <summary>Stored for a name that is empty after cleaning.</summary>
    public const string DefaultName = "Player";

    /// <summary>The country of players who did not give one, and the avatar of players without a picture.</summary>
    public const string Null = "Null";

    /// <summary>A score post from its form, or null when any field breaks the rules.</summary>
    public static ScorePost? ReadPost(IFormCollection form, IReadOnlySet<string> tables)
    {
        if (form.One("table") is not { } table || !tables.Contains(table)
            || form.One("idUser") is not { Length: >= 1 and <= MaxIdLength } idUser
            || form.One("name") is not { } name
            || form.One("avatar") is not { } avatar
            || form.One("score") is not { } scoreText || !long.TryParse(scoreText, NumberStyles.None, CultureInfo.InvariantCulture, out long score)
            || form.One("country") is not { } country || !IsCountry(country)
            || Counter(form, "win") is not { } win
            || Counter(form, "lose") is not { } lose
            || Counter(form, "fail") is not { } fail)
        {
            return null;
        }
        return new ScorePost(table, idUser, CleanName(name), CleanAvatar(avatar), score, country, win, lose, fail);
    }

    /// <summary>The table, country and clamped limit of a list request, or null when any breaks the rules.</summary>
    public static (string table, string country, int limit)? ReadListRequest(IFormCollection form, IReadOnlySet<string> tables)
    {
        if (form.One("table") is not { } table || !tables.Contains(table)
            || form.One("country") is not { } country || !IsCountry(country))
        {
            return null;
        }
        int limit = DefaultLimit;
        if (form.ContainsKey("limit"))
        {
            if (form.One("limit") is not { } limitText || Limit(limitText) is not { } given)
            {
                return null;
            }
            limit = given;
        }
        return (table, country, limit);
    }

    /// <summary>Two ASCII letters, or "Null" for players of unknown country.</summary>
    public static bool IsCountry(string text) => text == Null || (text.Length == 2 && char.IsAsciiLetter(text[0]) && char.IsAsciiLetter(text[1]));

    /// <summary>
    /// The name without ";", control characters and line or paragraph separators, trimmed and cut to 32
    /// characters (never inside a character); "Player" when nothing is left.
    /// </summary>
    public static string CleanName(string raw)
    {
        var kept = new StringBuilder(raw.Length);
        int count = 0;
        foreach (var rune in raw.EnumerateRunes())
        {
            if (rune.Value == ';' || Rune.IsControl(rune) || IsLineBreak(rune))
            {
                continue;
            }
            kept.Append(rune.ToString());
        }
        string trimmed = kept.ToString().Trim();
        var cut = new StringBuilder();
        foreach (var rune in trimmed.EnumerateRunes())
        {
            if (count++ == MaxNameLength)
            {
                break;
            }
            cut.Append(rune.ToString());
        }
        string name = cut.ToString().TrimEnd();
        return name.Length == 0 ? DefaultName : name;
    }

    /// <summary>"Null", or an http or https link of at most 512 characters with nothing that ends a field or a line.</summary>
    public static string CleanAvatar(string raw)
    {
        if (raw.Length is 0 or > MaxAvatarLength || raw.Contains(';', StringComparison.Ordinal)
            || raw.EnumerateRunes().Any(r => Rune.IsControl(r) || IsLineBreak(r) || Rune.IsWhiteSpace(r)))
        {
            return Null;
        }
        return Uri.TryCreate(raw, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0
            ? raw
            : Null;
    }

    // A whole number, clamped to 1..100 however large or small it is written.
    private static int? Limit(string text)
    {
        bool negative = text.StartsWith('-');
        string digits = negative || text.StartsWith('+') ? text[1..] : text;
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit))
        {
            return null;
        }
        if (negative)
        {
            return 1;
        }
        return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long n) ? (int)Math.Clamp(n, 1, MaxLimit) : MaxLimit;
    }

    private static int? Counter(IFormCollection form, string field) =>
        form.One(field) is { } text && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= MaxCounter
            ? n
            : null;

    private static bool IsLineBreak(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
