using System.Globalization;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>Reads the score server's country list: one opponent per line, "name;avatar link;score".</summary>
public static class ScoreListParser
{
    /// <summary>
    /// The opponents of an answer in the order received. "null" or an empty answer has none. A line with fewer
    /// than three fields or a score that is not a number is skipped (and logged), never fatal; an avatar link that
    /// is not plain http or https is dropped to "".
    /// </summary>
    public static List<ScoreEntry> Parse(string? answer)
    {
        var list = new List<ScoreEntry>();
        if (string.IsNullOrWhiteSpace(answer) || answer.Trim() == "null")
        {
            return list;
        }
        var skipped = 0;
        foreach (var raw in answer.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var fields = line.Split(';');
            if (fields.Length < 3
                || !float.TryParse(fields[2].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var score)
                || !float.IsFinite(score))
            {
                skipped++;
                continue;
            }
            list.Add(new ScoreEntry(fields[0].Trim(), AvatarLink.OrEmpty(fields[1].Trim()), score));
        }
        if (skipped > 0)
        {
            Log.Warning($"Score list: skipped {skipped} unreadable line(s)");
        }
        return list;
    }
}
