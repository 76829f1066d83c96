using System.Text;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Track;

/// <summary>One seed lays one track: blocks, variants, barriers and items do not hang on how the run is played.</summary>
public sealed class TrackStreamTests : IDisposable
{
    private const int Seed = 13;
    private const int Frames = 60 * 75;

    public TrackStreamTests() => Log.ToConsole = false;

    public void Dispose()
    {
        AutoplayBot.Instance.Enabled = false;
        Log.ToConsole = true;
        World.Reset();
    }

    public enum Plan
    {
        // The bot dodges, takes coins and power-ups.
        Bot,
        // The bot, with a jump and a lane change of its own every second and a half: other pickups, other crashes.
        BotWithExtraMoves,
        // The bot, with a roll and a lane change the other way at another beat.
        BotWithOtherMoves,
    }

    // The first run's track as it is laid, one entry per block: its code and which barriers and items it shows.
    // A block is read once a newer block is laid: its staged reset is done and neither the runner nor a magnet has reached it.
    private static List<string> LayTrack(Plan plan)
    {
        using var session = new HeadlessSession(Seed);
        var bot = AutoplayBot.Instance;
        bot.Start();
        var laid = new List<string>();
        var seen = new HashSet<GameObject>();
        bool started = false;
        // The extra moves count from the run's start, so they land alike however long the scenes take to load; their
        // phases are ones the bot outlives for long enough to compare the tracks.
        int played = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            if (plan == Plan.BotWithExtraMoves && started && played % 90 == 45)
            {
                Keyboard.Tap(played % 180 == 45 ? Key.Up : Key.Left);
            }
            if (plan == Plan.BotWithOtherMoves && started && played % 47 == 23)
            {
                Keyboard.Tap(played % 94 == 23 ? Key.Down : Key.Right);
            }
            World.Frame(1f / 60f);
            if (started)
            {
                played++;
            }
            if (Modules.statusGame == StatusGame.play)
            {
                started = true;
            }
            else if (started && Modules.statusGame is StatusGame.over or StatusGame.menu or StatusGame.stop)
            {
                break;
            }
            var shown = TerrainController.Current?.listShowTerrain;
            if (shown is { Count: >= 2 } && seen.Add(shown[^2]))
            {
                // Under a rocket or cable flight the rules keep the ground clear: only the block itself is the track's.
                bool flying = Modules.useRocket || Modules.useCable;
                laid.Add(flying ? Code(shown[^2]) + ":~" : Describe(shown[^2]));
            }
        }
        bot.Enabled = false;
        Assert.Equal(0, World.ExceptionCount);
        return laid;
    }

    private static string Code(GameObject block) => block.GetComponent<TerrainInformation>()!.codeTerrain;

    private static string Describe(GameObject block)
    {
        var text = new StringBuilder(Code(block)).Append(':');
        foreach (var barrier in block.GetComponentsInChildren<BarrierController>(includeInactive: true))
        {
            text.Append(barrier.gameObject.activeSelf ? 'B' : '-');
        }
        text.Append('|');
        foreach (var item in block.GetComponentsInChildren<ItemInformation>(includeInactive: true))
        {
            text.Append(item.gameObject.activeSelf ? 'I' : '-');
        }
        return text.ToString();
    }

    [Theory]
    [InlineData(Plan.BotWithExtraMoves)]
    [InlineData(Plan.BotWithOtherMoves)]
    public void The_same_seed_lays_the_same_track_however_the_run_is_played(Plan plan)
    {
        var reference = LayTrack(Plan.Bot);
        var other = LayTrack(plan);

        int common = Math.Min(reference.Count, other.Count);
        Assert.True(common >= 8, $"too little track to compare: {reference.Count} and {other.Count} blocks");
        for (int i = 0; i < common; i++)
        {
            bool eitherFlying = reference[i].EndsWith(":~", StringComparison.Ordinal) || other[i].EndsWith(":~", StringComparison.Ordinal);
            if (eitherFlying)
            {
                Assert.Equal(reference[i].Split(':')[0], other[i].Split(':')[0]);
            }
            else
            {
                Assert.Equal(reference[i], other[i]);
            }
        }
        // The comparison means something only if the blocks show barriers and items at all.
        Assert.Contains(reference.Take(common), b => b.Contains('B'));
        Assert.Contains(reference.Take(common), b => b.Contains('I'));
    }
}
