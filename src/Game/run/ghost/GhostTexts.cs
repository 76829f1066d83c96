using System.Globalization;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.Ghost;

/// <summary>Text ids of the race and the run card in the common table, and the texts made from them.</summary>
public static class GhostTexts
{
    public const string RaceYourBest = "Race your best";
    public const string LastRun = "Last Run";
    public const string Distance = "Distance";
    public const string MetresValue = "MetresValue";
    public const string AheadBy = "AheadBy";
    public const string BehindBy = "BehindBy";
    public const string NeckAndNeck = "NeckAndNeck";

    /// <summary>The text of <paramref name="id"/> in the menu language.</summary>
    public static string Get(string id) => LanguageTables.languageCommon.GetText(id, StaticData.language);

    /// <summary>A whole number of metres ("120 m").</summary>
    public static string Metres(float metres) => Format(MetresValue, (int)MathF.Round(MathF.Max(0f, metres)));

    /// <summary>Where the runner stands against the ghost: ahead or behind by whole metres, or level.</summary>
    public static string Gap(int metres) => metres switch
    {
        > 0 => Format(AheadBy, metres),
        < 0 => Format(BehindBy, -metres),
        _ => Get(NeckAndNeck),
    };

    /// <summary>
    /// The text of <paramref name="id"/> cut around its one "{0}", for a label that writes the number between the
    /// two parts itself; null when the text has no single "{0}" and must be formatted whole.
    /// </summary>
    public static (string before, string after)? AroundNumber(string id)
    {
        var text = Get(id);
        int at = text.IndexOf("{0}", StringComparison.Ordinal);
        bool single = at >= 0 && text.LastIndexOf('{') == at && text.IndexOf('{') == at && text.IndexOf('}') == at + 2 && text.LastIndexOf('}') == at + 2;
        if (!single)
        {
            return null;
        }
        return (text[..at], text[(at + 3)..]);
    }

    private static string Format(string id, int value) =>
        string.Format(CultureInfo.InvariantCulture, Get(id), value.ToString(CultureInfo.InvariantCulture));
}
