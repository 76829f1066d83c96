/*
 * Turns the argument list into one AppOptions object whose setters are private, so the values come
 * from Parse. Parse walks the list once; for an option that takes a value, a local function moves
 * the shared index past that value, checks it and converts it. Options not given stay null or
 * false, which leaves the default to whoever reads the property. Bad input ends parsing with a
 * FormatException, so a caller gets no half-filled object. The rule that ties two options together
 * runs after the walk, since options may come in any order.
 */
using System.Globalization;
using Zorvalee.Game.Services;

namespace Zorvalee.App;

/// <summary>The command line of the game.</summary>
public sealed class AppOptions
{
    /// <summary>
    /// Null means the option was not given, which differs from 0: zero is an accepted seed.
    /// </summary>
    public int? Seed { get; private set; }
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? SaveDir { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Autoplay { get; private set; }
    public string? Scene { get; private set; }
    public string? RecordPath { get; private set; }
    public string? ReplayPath { get; private set; }
    /// <summary>
    /// Parse accepts this only together with ReplayPath, in either order on the command line.
    /// </summary>
    public bool Window { get; private set; }
    /// <summary>
    /// Null, or an address that ServiceAddresses.IsUsable accepted, kept as typed.
    /// </summary>
    public string? Publisher { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The developer panel of the service calls (development).</summary>
    public bool Dev { get; private set; }

    /// <summary>Hours the device clock is moved ahead (development: the next daily reward, the next free spin).</summary>
    public int? ClockHours { get; private set; }

    /// <summary>Seconds of game time each frame advances, whatever the frame took (development captures).</summary>
    public float? FrameSeconds { get; private set; }
    /// <summary>Share of ad loads every simulated network fills, 0 to 1 (development).</summary>
    public float? AdFill { get; private set; }

    /// <summary>Seconds every simulated ad load takes (development).</summary>
    public float? AdLatency { get; private set; }

    /// <summary>Every ad load fails as without a connection.</summary>
    public bool AdsOffline { get; private set; }

    /// <summary>Development: sets the stored coin total before the game loads it.</summary>
    public int? Coins { get; private set; }

    /// <summary>
    /// Kept by hand beside the switch in Parse: a new option needs a line here and a case there,
    /// and the ranges quoted for the ad options repeat the limits passed to FloatValue.
    /// </summary>
    public const string Usage = """
        Usage: Zorvalee [options]
          --seed N            seed every random of the run (default: from the device clock)
          --frames N          quit after N frames
          --screenshot PATH   write the last frame as a PNG to PATH
          --save-dir DIR      keep saves, logs and settings in DIR instead of the player's data folder
          --fullscreen        start fullscreen (F11 or Alt+Enter toggles)
          --autoplay          let the bot play (attract mode)
          --scene NAME        open a scene by name (development)
          --record FILE       write the run's input log (seed, frame times, keys, pointer) to FILE on exit
          --replay FILE       play an input log headless and print where the run ended
          --window            with --replay: play the log in the window instead, then print the same
          --publisher URL     play against the publisher's server at URL (the ads settings, the promotion
                              pictures and the score exchange), e.g. the one ./serve starts
          --clock-hours N     move the device clock N hours ahead (development: 24 offers the next day's
                              reward, 2 the next free spin)
          --dev               a developer panel of the service calls no page makes yet
          --frame-seconds S   every frame advances the game by S seconds, however long it took (development:
                              scripted captures that land on the same moment on a loaded machine)
          --ad-fill F         let every ad network fill a share F of its loads, 0 to 1 (0: no ads at all)
          --ad-latency S      let every ad load take S seconds, 0 to 60
          --ads-offline       every ad load fails as without a connection
          --coins N           set the stored coins to N before the game loads them (development)
          --help              show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on bad input.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the argument after the current option and moves i onto it, so the loop does
            // not read it as an option. For --seed 5 --dev, i goes from 0 to 1 here and the loop's
            // own step then reaches --dev at 2. Call it once per option, as a second call would
            // take the next argument too.
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{a} needs a value.");
                }
                string v = args[++i];
                if (string.IsNullOrWhiteSpace(v))
                {
                    // An empty path would silently mean "the default" (for --save-dir, the player's real saves).
                    throw new FormatException($"{a} needs a value, not an empty text.");
                }
                return v;
            }
            int IntValue()
            {
                string v = Value();
                // NumberStyles.Integer lets a minus sign through, so -1 parses and is refused by
                // the second test. A number too large for an int, such as 3000000000, fails in
                // TryParse and gives the same message.
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0)
                {
                    throw new FormatException($"{a} needs a whole number, not '{v}'.");
                }
                return n;
            }
            float SecondsValue()
            {
                string v = Value();
                // Written as !(f > 0f) so that NaN, for which the comparison is false, is refused;
                // f <= 0f would let it through. Infinity falls to the upper limit.
                if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !(f > 0f) || f > 1f)
                {
                    throw new FormatException($"{a} needs seconds above 0 and at most 1, not '{v}'.");
                }
                return f;
            }
            // Both ends of the range are valid, so 0 passes here, unlike in SecondsValue.
            float FloatValue(float max)
            {
                string v = Value();
                // NaN would slip past both range comparisons, so IsFinite has to catch it. A
                // decimal comma, as in 0,5, is refused because the invariant culture wants a
                // point.
                if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f) || f < 0f || f > max)
                {
                    throw new FormatException($"{a} needs a number from 0 to {max.ToString(CultureInfo.InvariantCulture)}, not '{v}'.");
                }
                return f;
            }
            string Address()
            {
                string v = Value();
                // The reason found by the check goes into the message, so the player sees what is
                // wrong with the address at start-up.
                if (!ServiceAddresses.IsUsable(v, out string problem))
                {
                    throw new FormatException($"{a} needs an http or https address, not '{v}' ({problem}).");
                }
                return v;
            }
            // Names match exactly, case included. A repeated option overwrites the earlier value,
            // so the last one wins.
            switch (a)
            {
                case "--seed": o.Seed = IntValue(); break;
                case "--frames": o.Frames = IntValue(); break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                case "--save-dir": o.SaveDir = Value(); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--scene": o.Scene = Value(); break;
                case "--record": o.RecordPath = Value(); break;
                case "--replay": o.ReplayPath = Value(); break;
                case "--window": o.Window = true; break;
                case "--publisher": o.Publisher = Address(); break;
                case "--clock-hours": o.ClockHours = IntValue(); break;
                case "--dev": o.Dev = true; break;
                case "--frame-seconds": o.FrameSeconds = SecondsValue(); break;
                case "--ad-fill": o.AdFill = FloatValue(1f); break;
                case "--ad-latency": o.AdLatency = FloatValue(60f); break;
                case "--ads-offline": o.AdsOffline = true; break;
                case "--coins": o.Coins = IntValue(); break;
                // Sets only a flag; the loop goes on, so a bad argument after --help still throws.
                case "--help" or "-h": o.Help = true; break;
                default: throw new FormatException($"Unknown option '{a}'.");
            }
        }
        // Checked after the loop because --window may come before --replay; a test inside the case
        // would refuse that order.
        if (o.Window && o.ReplayPath == null)
        {
            throw new FormatException("--window goes with --replay FILE (the game opens a window anyway).");
        }
        return o;
    }
}
