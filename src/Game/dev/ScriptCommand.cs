using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Dev;

/// <summary>
/// One line of an input script: "frame N verb args" (at frame N of the script) or "when CONDITION [+D] verb args" (D
/// frames after the condition first holds, counted once the previous line has run). Verbs: tap X Y, down X Y, move X Y,
/// up X Y, swipe X1 Y1 X2 Y2 (points on the 480 x 800 reference canvas), key NAME, screenshot PATH, dump, and for
/// staging: power ITEM (see <see cref="Powers"/>), lang CODE|INDEX|NAME, give keys|coins|stars N, give challenge 1 (the daily challenge unlocked and open, from the next run), page ID (see <see cref="Pages"/>),
/// button headstart|scorebooster (the in-run buy buttons, which have no key), crash (the runner hits a barrier head on),
/// look N (the chaser's outfit, 0 to 3), press NAME (a tap through the pointer on the middle of the shown button of that
/// object name, wherever the layout put it);
/// for layout checks: window W H (resizes the window), layout PATH (writes the buttons on screen); and quit.
/// Conditions: the start-up scenes splash, privacy, consent, signin, title, loading; then menu, play, over, paused, saveme,
/// highscore, video, countdown, dailybonus, spin, mysterybox, side (the side menu open and still); for layout checks shaped
/// (the window has the size the last "window" asked for) and fullscreen; and always (a plain delay after the previous
/// line). Lines run in file order; blank lines and
/// '#' comments are skipped.
/// </summary>
public sealed record ScriptCommand(int frame, string verb, Vector2 a, Vector2 b, Key key, string text)
{
    /// <summary>
    /// Lines that take a fresh installation from the splash to the menu as a player would: a year of birth, the
    /// consents, play as a guest. Put them first in a script that starts from an empty save.
    /// </summary>
    public static readonly IReadOnlyList<string> ThroughStartUp = new[]
    {
        "when privacy +20 press ButtonNextAge",
        "when privacy +10 press ButtonContinue",
        "when consent +10 press ButtonContinue",
        "when signin +10 press ButtonGuest",
        "when title +10 press ButtonGuest",
    };

    public static readonly IReadOnlyList<string> Conditions = new[]
    {
        "splash", "privacy", "consent", "signin", "title", "loading", "menu", "play", "over", "paused", "saveme", "highscore", "video",
        "countdown", "dailybonus", "spin", "mysterybox", "side", "shaped", "fullscreen", "always",
    };

    /// <summary>The condition the line waits for ("" for a frame number).</summary>
    public string condition { get; init; } = "";

    public static readonly IReadOnlyList<string> Verbs = new[] { "tap", "down", "move", "up", "swipe", "key", "screenshot", "dump", "power", "lang", "give", "page", "button", "crash", "look", "window", "layout", "quit", "press" };

    /// <summary>The items "power" starts, by their script names.</summary>
    public static readonly IReadOnlyDictionary<string, TypeItems> Powers = new Dictionary<string, TypeItems>(StringComparer.OrdinalIgnoreCase)
    {
        ["magnet"] = TypeItems.magnet, ["rocket"] = TypeItems.jetpack, ["shoes"] = TypeItems.sneaker, ["jumper"] = TypeItems.trampoline,
        ["cable"] = TypeItems.hoverbike, ["skis"] = TypeItems.hoverboard, ["xpoint"] = TypeItems.xpoint, ["headstart"] = TypeItems.headStart,
        // The two sequences as a watched offer starts them.
        ["bonusroad"] = TypeItems.roadBonus, ["balloon"] = TypeItems.balloon,
    };

    /// <summary>The pages "page" opens through the router.</summary>
    public static readonly IReadOnlyList<string> Pages = new[]
    {
        "main", "side", "settings", "players", "dailybonus", "spin", "missions", "leaderboard", "achievements", "seasonevent",
        "messages", "highscore", "mysterybox", "paused", "freestuff",
    };

    /// <summary>The in-run buy buttons "button" presses.</summary>
    public static readonly IReadOnlyList<string> Buttons = new[] { "headstart", "scorebooster" };

    /// <summary>What "give" can give.</summary>
    public static readonly IReadOnlyList<string> Gifts = new[] { "keys", "coins", "stars", "challenge" };

    // Language codes as the scripts write them: the menu language (null where the menu has no such language) and the
    // template index (-1 where the template has none). Arabic and Vietnamese are template-only; Italian and Polish menu-only.
    private static readonly Dictionary<string, (eLanguage? menu, int template)> _languages = new(StringComparer.OrdinalIgnoreCase)
    {
        ["EN"] = (eLanguage.English, 0), ["RU"] = (eLanguage.Russian, 1), ["FR"] = (eLanguage.French, 2), ["DE"] = (eLanguage.German, 3),
        ["ES"] = (eLanguage.Spanish, 4), ["PT"] = (eLanguage.Portuguese, 5), ["SA"] = (null, 6), ["AR"] = (null, 6),
        ["JP"] = (eLanguage.Japanese, 7), ["JA"] = (eLanguage.Japanese, 7), ["KR"] = (eLanguage.Korean, 8), ["KO"] = (eLanguage.Korean, 8),
        ["CN"] = (eLanguage.Chinese, 9), ["ZH"] = (eLanguage.Chinese, 9), ["VN"] = (null, 10), ["VI"] = (null, 10),
        ["IT"] = (eLanguage.Italian, -1), ["PL"] = (eLanguage.Polish, -1),
        ["English"] = (eLanguage.English, 0), ["Russian"] = (eLanguage.Russian, 1), ["French"] = (eLanguage.French, 2),
        ["German"] = (eLanguage.German, 3), ["Spanish"] = (eLanguage.Spanish, 4), ["Portuguese"] = (eLanguage.Portuguese, 5),
        ["Arabic"] = (null, 6), ["Japanese"] = (eLanguage.Japanese, 7), ["Korean"] = (eLanguage.Korean, 8),
        ["Chinese"] = (eLanguage.Chinese, 9), ["Vietnamese"] = (null, 10), ["Italian"] = (eLanguage.Italian, -1), ["Polish"] = (eLanguage.Polish, -1),
    };

    /// <summary>
    /// A "lang" argument as the two layers' languages: a code or language name, or a template index (0..10, template
    /// order), whose menu language follows where the menu has it. Null when the argument names no language.
    /// </summary>
    public static (eLanguage? menu, int template)? Language(string arg)
    {
        if (_languages.TryGetValue(arg, out var both))
        {
            return both;
        }
        if (int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) && index >= 0 && index < AllLanguages.Codes.Count)
        {
            return _languages[AllLanguages.Codes[index]];
        }
        return null;
    }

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
            case "dump" or "crash" or "quit":
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, Key.None, "");
            case "layout":
                if (parts.Length < 4)
                {
                    throw new FormatException("layout needs a path");
                }
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, Key.None, string.Join(' ', parts.Skip(3)));
            case "look":
                var look = F(3);
                if (look < 0 || look != MathF.Floor(look))
                {
                    throw new FormatException("look needs an outfit number 0 to 3");
                }
                return new ScriptCommand(frame, verb, new Vector2(look, 0f), Vector2.Zero, Key.None, "");
            case "window":
                var size = new Vector2(F(3), F(4));
                if (size.X < 1 || size.Y < 1)
                {
                    throw new FormatException("window needs a width and a height of at least 1");
                }
                return new ScriptCommand(frame, verb, size, Vector2.Zero, Key.None, "");
            case "power":
                if (parts.Length < 4 || !Powers.ContainsKey(parts[3]))
                {
                    throw new FormatException($"power needs an item ({string.Join(", ", Powers.Keys)})");
                }
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, Key.None, parts[3].ToLowerInvariant());
            case "lang":
                if (parts.Length < 4 || Language(parts[3]) == null)
                {
                    throw new FormatException("lang needs a language code (EN, RU, JP, SA...), name or template index 0-10");
                }
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, Key.None, parts[3]);
            case "give":
                if (parts.Length < 5 || !Gifts.Contains(parts[3].ToLowerInvariant())
                    || !int.TryParse(parts[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) || amount < 0)
                {
                    throw new FormatException("give needs 'keys' or 'coins' and a whole number not below 0");
                }
                return new ScriptCommand(frame, verb, new Vector2(amount, 0f), Vector2.Zero, Key.None, parts[3].ToLowerInvariant());
            case "button":
                if (parts.Length < 4 || !Buttons.Contains(parts[3].ToLowerInvariant()))
                {
                    throw new FormatException($"button needs a button ({string.Join(", ", Buttons)})");
                }
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, Key.None, parts[3].ToLowerInvariant());
            case "press":
                if (parts.Length < 4)
                {
                    throw new FormatException("press needs a button's object name");
                }
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, Key.None, parts[3]);
            case "page":
                if (parts.Length < 4 || !Pages.Contains(parts[3].ToLowerInvariant()))
                {
                    throw new FormatException($"page needs a page id ({string.Join(", ", Pages)})");
                }
                return new ScriptCommand(frame, verb, Vector2.Zero, Vector2.Zero, Key.None, parts[3].ToLowerInvariant());
            default:
                throw new FormatException($"unknown verb '{verb}' (known: {string.Join(", ", Verbs)})");
        }
    }
}
