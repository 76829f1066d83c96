/*
 * Feeds script text to the parser and checks the commands that come out, without running any of
 * them. Whole scripts go through ParseAll, which keeps order and puts the line number into its
 * errors, while single lines go through Parse. Language is checked apart, since one argument
 * yields two separate results.
 */
using System.Numerics;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Data;
using Zorvalee.Game.Dev;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>The development input scripts: what a line means, and that a bad line names itself.</summary>
public sealed class ScriptCommandTests
{
    [Fact]
    public void Lines_keep_their_order_and_carry_frames_conditions_points_and_keys()
    {
        // The comment line and the blank line yield no command, so six lines of text give four.
        var script = ScriptCommand.ParseAll("""
            # start a run
            frame 120 tap 240 600
            when play +30 swipe 240 500 120 500

            when saveme key Escape
            frame 300 screenshot /tmp/a b.png
            """);

        Assert.Equal(4, script.Count);
        // A line that starts with a frame number leaves the condition empty.
        Assert.Equal((120, "tap", "", new Vector2(240f, 600f)), (script[0].frame, script[0].verb, script[0].condition, script[0].a));
        // For a conditional line the frame field holds the delay, here 30 from "+30", and b holds
        // the second point of the swipe.
        Assert.Equal((30, "play", new Vector2(120f, 500f)), (script[1].frame, script[1].condition, script[1].b));
        // Without a "+" part the delay is 0.
        Assert.Equal((0, "saveme", Key.Escape), (script[2].frame, script[2].condition, script[2].key));
        // The path is kept whole, its space included.
        Assert.Equal("/tmp/a b.png", script[3].text);
    }

    [Theory]
    [InlineData("frame 5 power Rocket", "power", "rocket", 0f)]
    [InlineData("when play +10 power headstart", "power", "headstart", 0f)]
    [InlineData("frame 5 lang RU", "lang", "RU", 0f)]
    [InlineData("frame 5 give keys 12", "give", "keys", 12f)]
    [InlineData("frame 5 give Coins 500", "give", "coins", 500f)]
    [InlineData("when menu give challenge 1", "give", "challenge", 1f)]
    [InlineData("when menu page Settings", "page", "settings", 0f)]
    [InlineData("when play button HeadStart", "button", "headstart", 0f)]
    [InlineData("when always +60 screenshot x.png", "screenshot", "x.png", 0f)]
    [InlineData("when paused layout /tmp/pause 1.txt", "layout", "/tmp/pause 1.txt", 0f)]
    [InlineData("frame 5 window 900 700", "window", "", 900f)]
    public void Staging_verbs_keep_their_argument(string line, string verb, string text, float amount)
    {
        var c = ScriptCommand.Parse(line);
        // Names for power, give, page and button come out in lower case, while language arguments
        // and file paths keep theirs. Only the X of the first point is compared, so the window row
        // checks 900 and not 700.
        Assert.Equal((verb, text, amount), (c.verb, c.text, c.a.X));
    }

    /// <summary>
    /// The argument may be a code, a name or a number, in either case for codes. The two results
    /// are independent: "Polish" has a menu language but template -1, and "SA" has template 6 but
    /// no menu language.
    /// </summary>
    [Theory]
    [InlineData("RU", eLanguage.Russian, 1)]
    [InlineData("jp", eLanguage.Japanese, 7)]
    [InlineData("Polish", eLanguage.Polish, -1)]
    [InlineData("SA", null, 6)]
    [InlineData("10", null, 10)]
    [InlineData("3", eLanguage.German, 3)]
    public void A_language_names_the_menu_and_the_template_language(string arg, eLanguage? menu, int template)
    {
        Assert.Equal((menu, template), ScriptCommand.Language(arg));
    }

    [Theory]
    [InlineData("tap 240 600", "frame N")]
    [InlineData("frame x tap 240 600", "frame N")]
    [InlineData("frame 10 tap 240", "number")]
    [InlineData("frame 10 key Nope", "key name")]
    [InlineData("frame 10 jump", "unknown verb")]
    [InlineData("when dancing tap 1 2", "unknown condition")]
    [InlineData("when play +x tap 1 2", "delay")]
    [InlineData("frame 1 power teleport", "power needs")]
    [InlineData("frame 1 lang XX", "lang needs")]
    [InlineData("frame 1 lang 11", "lang needs")]
    [InlineData("frame 1 give gems 5", "give needs")]
    [InlineData("frame 1 give keys -5", "give needs")]
    [InlineData("frame 1 page nowhere", "page needs")]
    [InlineData("frame 1 button pause", "button needs")]
    public void A_bad_line_is_refused_with_its_line_number(string line, string reason)
    {
        var e = Assert.Throws<FormatException>(() => ScriptCommand.ParseAll("frame 1 dump\n" + line));
        Assert.Contains("line 2", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
