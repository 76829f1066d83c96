/*
 * Looks for crashes, hangs and memory growth over long play. Each pass of the loop first finishes
 * what earlier frames began (a held pointer, a lost focus), then draws at most one new
 * disturbance, steps the world and checks whether the game has moved on. Both seeds are fixed, so
 * the session and the sequence of draws start the same way each time. The exit code is 1 if the
 * world counted any exception, otherwise 0.
 */
using System.Diagnostics;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Data;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.Logic;

/// <summary>
/// The long soak: one session under the bot plus seeded extra input (swipes, taps, the back key, language switches,
/// focus loss) for a number of simulated seconds; reports exceptions, the longest time any state stood still, and the
/// managed heap after warm-up and at the end.
/// </summary>
public static class Soak
{
    public static int Run(float seconds)
    {
        Log.ToConsole = false;
        var sw = Stopwatch.StartNew();
        using var session = new HeadlessSession(100);
        var bot = AutoplayBot.Instance;
        bot.Start();
        var random = new Random(900);
        int frames = (int)(seconds * 60f);
        long warm = 0;
        float longestStill = 0f, still = 0f;
        string lastKey = "", longestWhere = "";
        int releaseIn = -1;
        bool focusLost = false;
        int focusBack = 0;
        var at = Vector2.Zero;
        for (int f = 0; f < frames; f++)
        {
            // Counts down to the release of a press made below; at 0 or -1 nothing is pending.
            if (releaseIn > 0 && --releaseIn == 0)
            {
                Pointer.Set(at, false);
            }
            if (focusLost && --focusBack <= 0)
            {
                focusLost = false;
                World.SendApplicationFocus(true);
            }
            // One draw in 600 per frame: a swipe comes about every 200 frames, a tap every 300,
            // and the back key, a language switch and a focus loss every 600 each. Other numbers
            // do nothing.
            switch (random.Next(0, 600))
            {
                case 0 or 1 or 2:
                    at = new Vector2(random.Next(0, Screen.width), random.Next(0, Screen.height));
                    Pointer.Set(at, true);
                    // Moving the point after the press makes the release land up to 200 pixels
                    // away on each axis, which turns the touch into a swipe held for two frames.
                    at += new Vector2(random.Next(-200, 200), random.Next(-200, 200));
                    releaseIn = 2;
                    break;
                case 3 or 4:
                    at = new Vector2(random.Next(0, Screen.width), random.Next(0, Screen.height));
                    Pointer.Set(at, true);
                    releaseIn = 1;
                    break;
                case 5:
                    Keyboard.Tap(Key.Escape);
                    break;
                case 6:
                    // The cast relies on eLanguage numbering its members from 0 without gaps.
                    StaticData.language = (eLanguage)random.Next(0, Enum.GetValues<eLanguage>().Length);
                    break;
                case 7 when !focusLost:
                    focusLost = true;
                    // Focus returns after 1 to 179 frames, just under 3 s at most.
                    focusBack = random.Next(1, 180);
                    Keyboard.Reset();
                    World.SendApplicationFocus(false);
                    break;
            }
            World.Frame(1f / 60f);
            // Outside play the key joins status and page, so a change of either counts as
            // progress; play itself is not timed.
            string key = Modules.statusGame == StatusGame.play ? "play" : $"{Modules.statusGame}/{UITweener.Current?.currentPage}";
            still = key == lastKey && Modules.statusGame != StatusGame.play ? still + 1f / 60f : 0f;
            lastKey = key;
            if (still > longestStill)
            {
                longestStill = still;
                longestWhere = $"{key} at {f / 3600f:F1} min";
            }
            // Frame 18,000 is five simulated minutes, so only a longer run takes this reading and
            // has a growth figure to judge. Forcing a collection here and at the end leaves
            // garbage out of the comparison.
            if (f == 5 * 3600)
            {
                warm = GC.GetTotalMemory(true);
            }
        }
        long end = GC.GetTotalMemory(true);
        Console.WriteLine($"{seconds / 60f:F0} simulated minutes in {sw.Elapsed.TotalSeconds:F0} s: runs {bot.Stats.runsStarted}, crashes {bot.Stats.crashes}, exceptions {World.ExceptionCount}");
        Console.WriteLine($"longest stand-still outside play: {longestStill:F1} s ({longestWhere})");
        Console.WriteLine($"heap after 5 min {warm / 1024} KiB, at the end {end / 1024} KiB, growth {(end - warm) / 1024} KiB");
        return World.ExceptionCount == 0 ? 0 : 1;
    }
}
