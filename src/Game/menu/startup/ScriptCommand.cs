using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Input;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// One line of an input script: "frame N verb args" (at frame N of the script) or "when CONDITION [+D] verb args" (D
/// frames after the condition first holds, counted once the previous line has run). Verbs: tap X Y, down X Y, move X Y,
/// up X Y, swipe X1 Y1 X2 Y2 (points on the 480 x 800 reference canvas), key NAME, screenshot PATH, dump. Conditions:
/// menu, play, over, paused, saveme, highscore, video, countdown. Lines run in file order; blank lines and '#' comments are skipped.
/// </summary>
public sealed record ScriptCommand(int frame, string verb, Vector2 a, Vector2 b, Key key, string text)
{
    public static readonly IReadOnlyList<string> Conditions = new[] { "menu", "play", "over", "paused", "saveme", "highscore", "video", "countdown" };

    /// <summary>The condition the line waits for ("" for a frame number).</summary>
    public string condition { get; init; } = "";

    public static readonly IReadOnlyList<string> Verbs = new[] { "tap", "down", "move", "up", "swipe", "key", "screenshot", "dump" };

    /// <summary>Parses a script; throws <see cref="FormatException"/> naming the line of the first bad command.</summary>
    public static List<ScriptCommand> ParseAll(string script)
    {
        var list = new List<ScriptCommand>();
        var lines = script.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            try
            {
                list.Add(Parse(line));
            }
            catch (FormatException e)
            {
                throw new FormatException($"script line {i + 1} '{line}': {e.Message}");
            }
        }
        return list;
    }

    public static ScriptCommand Parse(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        string condition = "";
        int frame = 0;
        if (words.Count >= 3 && words[0] == "when")
        {
            condition = words[1];
            if (!Conditions.Contains(condition))
            {
                throw new FormatException($"unknown condition '{condition}' (known: {string.Join(", ", Conditions)})");
            }
            words.RemoveRange(0, 2);
            if (words[0].StartsWith('+'))
            {
                if (!int.TryParse(words[0].AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out frame) || frame < 0)
                {
                    throw new FormatException("a delay is '+' and a whole number of frames");
                }
                words.RemoveAt(0);
            }
            words.InsertRange(0, new[] { "frame", "0" });
        }
        var parts = words.ToArray();
        if (parts.Length < 3 || parts[0] != "frame" || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int at) || at < 0)
        {
            throw new FormatException("expected 'frame N verb ...' or 'when CONDITION [+D] verb ...'");
        }
        if (condition.Length == 0)
        {
            frame = at;
        }
        return ParseVerb(parts, frame) with { condition = condition };
    }

    private static ScriptCommand ParseVerb(string[] parts, int frame)
    {
        string verb = parts[2];
        float F(int i) => i < parts.Length && float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
            ? v
            : throw new FormatException($"argument {i - 2} of {verb} must be a number");
        switch (verb)
        {
            case "tap" or "down" or "move" or "up":
                return new ScriptCommand(frame, verb, new Vector2(F(3), F(4)), Vector2.Zero, Key.None, "");
            case "swipe":
                return new ScriptCommand(frame, verb, new Vector2(F(3), F(4)), new Vector2(F(5), F(6)), Key.None, "");
            case "key":
                if (parts.Length < 4 || !Enum.TryParse(parts[3], true, out Key key) || key == Key.None)
                {
                    throw new FormatException("key needs a key name (Left, Escape, Space...)");
                }
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, key, "");
            case "screenshot":
                if (parts.Length < 4)
                {
                    throw new FormatException("screenshot needs a path");
                }
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, Key.None, string.Join(' ', parts.Skip(3)));
            case "dump":
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, Key.None, "");
            default:
                throw new FormatException($"unknown verb '{verb}' (known: {string.Join(", ", Verbs)})");
        }
    }
}
