using System.Globalization;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>Reads the score server's country list: one opponent per line, "name;avatar link;score".</summary>
public static class ScoreListParser
{
    /// <summary>Largest answer read: a few hundred lines of the longest names and links the server keeps.</summary>
    public const int MaxAnswerBytes = 256 * 1024;

    /// <summary>Opponents kept of one answer; the game asks for 30, a server that sends more is cut here.</summary>
    public const int MaxEntries = 300;

    /// <summary>
    /// The opponents of an answer in the order received. "null" or an empty answer has none. A line with fewer
    /// than three fields or a score that is not a number is skipped (and logged), never fatal; an avatar link that
    /// is not plain http or https is dropped to "". At most <see cref="MaxEntries"/> are kept. Safe on any thread.
    /// </summary>
    public static List<ScoreEntry> Parse(string? answer)
    {
        var list = new List<ScoreEntry>();
        if (string.IsNullOrWhiteSpace(answer) || answer.Trim() == "null")
        {
            return list;
        }
        var skipped = 0;
        var cut = false;
        foreach (var raw in answer.AsSpan().EnumerateLines())
        {
            if (list.Count == MaxEntries)
            {
                cut = true;
                break;
            }
            var line = raw.Trim().ToString();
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
        if (cut)
        {
            Log.Warning($"Score list: kept the first {MaxEntries} opponents of a longer answer");
        }
        if (skipped > 0)
        {
            Log.Warning($"Score list: skipped {skipped} unreadable line(s)");
        }
        return list;
    }
}
