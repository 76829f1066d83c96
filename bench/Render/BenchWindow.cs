using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.Render;

/// <summary>
/// The window the game benchmarks run in: a fresh world, saves in a memory store and a throw-away data folder, the
/// host open uncapped without sound, shadows finding the ground as in the app. Disposing closes it and cleans up.
/// </summary>
public sealed class BenchWindow : IDisposable
{
    private readonly string _data;

    public RaylibHost Host { get; }

    private BenchWindow(string name, int width, int height)
    {
        Log.ToConsole = false;
        World.Reset();
        PlayerPrefs.UseMemoryStore();
        _data = Path.Combine(Path.GetTempPath(), "zorvalee-bench-" + name + "-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(_data);
        DeviceInfo.UseDataFolder(_data);
        Host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false, CacheDir = Path.Combine(_data, "cache"), Width = width, Height = height });
    }

    /// <summary>Opens the window, or returns null (after cleaning up) when it cannot.</summary>
    public static BenchWindow? Open(string name, int width = 540, int height = 960)
    {
        var window = new BenchWindow(name, width, height);
        if (!window.Host.Open())
        {
            window.Dispose();
            return null;
        }
        window.Host.Scene.GroundProbe = GroundProbes.Terrain();
        return window;
    }

    /// <summary>
    /// Boots the game as a returning player who has been through the start-up pages: straight into the loading
    /// scene, the first-run guide done, today's greetings (daily reward, free spin) already taken, so the bot's
    /// tap to play reaches a run.
    /// </summary>
    public void StartAtLoading(int seed)
    {
        GameScenes.RegisterAll(seed);
        SceneManager.LoadSceneNow(GameScenes.LoadData);
        Modules.gameGuide = "NO";
        RewardPages.PutOffGreetings();
    }

    public void Dispose()
    {
        Host.Dispose();
        PlayerPrefs.UseMemoryStore();
        Directory.Delete(_data, recursive: true);
    }
}
