using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services;

using Zorvalee.Game.Rewards;

namespace Zorvalee.Game.Dev;

/// <summary>
/// The whole game without a window, for replays, benchmarks and soak runs: a fresh world and game state, a
/// memory save store, a fixed device clock and a throw-away data folder, then the real scene flow from the
/// loading scene (boot, the pool build behind the bar, the menu); the start-up pages before it wait for a person. Steps at a fixed rate unless a replay supplies the
/// frame times.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    /// <summary>The device clock every headless session starts at (the save store and rewards read it).</summary>
    public static readonly DateTime ClockStart = new(2025, 3, 14, 9, 30, 0, DateTimeKind.Local);

    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly string _dataFolder;

    /// <summary>The seed the game was started with.</summary>
    public int Seed { get; }

    /// <summary>The device clock (manual: it only moves when told).</summary>
    public ManualClock Clock { get; }

    /// <summary>
    /// Boots the game for <paramref name="seed"/>. With <paramref name="skipGuide"/> the first-run guide counts as done;
    /// unless <paramref name="greetings"/>, today's daily reward counts as claimed and the free spin as taken, so the
    /// menu waits for a tap to play instead of opening the calendar or the wheel by itself.
    /// </summary>
    public HeadlessSession(int seed, bool skipGuide = true, bool greetings = false)
    {
        Seed = seed;
        GameStatics.ResetAll();
        _dataFolder = Path.Combine(Path.GetTempPath(), "zorvalee-headless-" + seed.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(_dataFolder);
        DeviceInfo.UseDataFolder(_dataFolder);
        File.WriteAllText(Path.Combine(_dataFolder, "device-id"), "7c3a91d2-0000-4000-8000-00000000a070\n");
        Clock = new ManualClock(ClockStart);
        DeviceInfo.SetClock(Clock);
        DeviceInfo.SystemLanguage = "English";
        GameScenes.RegisterAll(seed);
        SceneManager.LoadSceneNow(GameScenes.LoadData);
        if (skipGuide)
        {
            // The boot seeded the first-launch records; the guide loops the first blocks and holds the score at 0.
            Modules.gameGuide = "NO";
        }
        if (!greetings)
        {
            RewardPages.PutOffGreetings();
        }
    }

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public static void Frame(float seconds = DefaultFrameSeconds) => World.Frame(seconds);

    /// <summary>Runs frames until <paramref name="done"/> or <paramref name="maxFrames"/>; true when done.</summary>
    public static bool RunUntil(Func<bool> done, int maxFrames, float seconds = DefaultFrameSeconds)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return true;
            }
            World.Frame(seconds);
        }
        return done();
    }

    /// <summary>Plays a whole input log; returns the frames played.</summary>
    public static int Replay(ReplayLog log)
    {
        var player = new ReplayPlayer(log);
        int n = 0;
        while (player.PrepareFrame(out float seconds))
        {
            World.Frame(seconds);
            n++;
        }
        return n;
    }

    /// <summary>
    /// True once the menu waits for a tap to play (the pool is built and the scene is up): the game scene switched in,
    /// not just its menu made behind the loading scene's doors.
    /// </summary>
    public static bool MenuReady() =>
        SceneManager.ActiveSceneName == GameScenes.MainGame && Modules.statusGame == StatusGame.menu && UITweener.Current is { } r && !EngineObject.IsNull(r.menuPage) && r.menuPage.activeInHierarchy;

    public void Dispose()
    {
        PlayerPrefs.UseMemoryStore();
        DeviceInfo.Reset();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
