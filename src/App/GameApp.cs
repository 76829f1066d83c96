using System.Runtime.InteropServices;
using Zorvalee.App.Demo;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.App;

/// <summary>Starts the engine, the window and the scene flow.</summary>
public static class GameApp
{
    /// <summary>The scene the game registers as its start; until it exists the demo opens.</summary>
    public const string StartScene = "Start";

    /// <summary>
    /// Where recorded and bot sessions start unless a scene is named: past the start-up pages, as the headless
    /// replay starts, so a recording plays back frame for frame.
    /// </summary>
    public const string AutomationScene = "LoadData";

    /// <summary>Hooks the game adds its scenes through (called before the first scene is chosen).</summary>
    public static Action<int>? RegisterGameScenes { get; set; }

    public static int Run(AppOptions options)
    {
        if (options.ReplayPath != null)
        {
            if (StartChecks.Check(options, null, "") is { } replayProblem)
            {
                Console.Error.WriteLine(replayProblem);
                return 2;
            }
            return options.Window ? ReplayInWindow(options, options.ReplayPath) : HeadlessReplay.Run(options.ReplayPath, Console.Out);
        }
        string dataDir = ResolveDataFolder(options, out string dataDirSource);
        if (StartChecks.Check(options, dataDir, dataDirSource) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        if (options.ClockHours is int hours && hours != 0)
        {
            DeviceInfo.SetClock(new ShiftedClock(DeviceInfo.Clock, TimeSpan.FromHours(hours)));
        }
        int seed = options.Seed ?? SeedFromClock(DeviceInfo.Now);
        DemoScene.Register(seed);
        ChaserGallery.Register();
        RegisterGameScenes ??= Zorvalee.Game.Menu.Startup.GameScenes.RegisterAll;
        RegisterGameScenes?.Invoke(seed);
        if (options.Scene is { } asked && !SceneManager.IsRegistered(asked))
        {
            Console.Error.WriteLine($"There is no scene '{asked}'. Scenes: {string.Join(", ", SceneManager.RegisteredNames)}.");
            return 2;
        }
        if (!DisplayCheck.HasDisplay)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 3;
        }
        DeviceInfo.UseDataFolder(dataDir);
#if DEBUG
        DeviceInfo.DeveloperBuild = true;
#endif
        Zorvalee.Game.Dev.ServicesDevPanel.switchedOn = options.Dev;
        // Reminders also show on the desktop, through its notification service when the session has one.
        Zorvalee.Engine.Platform.PlatformServices.notifications.Desktop = new Zorvalee.Engine.Platform.Notifications.DBusDesktopNotifier();
        Directory.CreateDirectory(DeviceInfo.DataFolder);
        Log.SetFile(Path.Combine(DeviceInfo.DataFolder, "zorvalee.log"));
        PlayerPrefs.UseFileStore(Path.Combine(DeviceInfo.DataFolder, PlayerPrefs.FileName));
        Zorvalee.Game.Menu.Startup.GameScenes.startCoins = options.Coins;
        // Before any scene: the game's links and the score exchange read their addresses from here.
        ServiceAddresses.Current = ServiceAddresses.Load(DeviceInfo.DataFolder, Environment.GetEnvironmentVariable);
        // The simulated ad networks read these when the services object is built at boot.
        AdNetworkSetup.fillOverride = options.AdFill;
        AdNetworkSetup.latencyOverride = options.AdLatency;
        AdNetworkSetup.offlineOverride = options.AdsOffline;
        if (options.Publisher != null)
        {
            ServiceAddresses.Current = ServiceAddresses.Current.WithPublisher(options.Publisher);
        }
        Log.Info($"Zorvalee starting: seed {seed}, data in {DeviceInfo.DataFolder}");
        Log.Info(ServiceAddresses.Current.Describe());

        using var host = new RaylibHost(new HostOptions
        {
            Fullscreen = options.Fullscreen,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            CacheDir = Path.Combine(DeviceInfo.DataFolder, "cache"),
            FrameSeconds = options.FrameSeconds,
        });
        if (!host.Open())
        {
            return 3;
        }
        // From here a log-out or `kill` closes the game as its window does, even while the first scene loads.
        using var signals = QuitOnSignals(host);
        // Drop shadows lie on the ground under the caster, and vanish over gaps.
        host.Scene.GroundProbe = GroundProbes.Terrain();
        host.DrawOverlay += _ =>
        {
            if (Zorvalee.Game.Dev.ScriptedInput.TakePendingScreenshot() is { } shot)
            {
                RaylibHost.SaveScreenshot(shot);
            }
        };
        string? requested = options.Scene ?? (options.Autoplay || options.RecordPath != null ? AutomationScene : null);
        string first = ChooseFirstScene(requested, SceneManager.IsRegistered);
        SceneManager.LoadSceneNow(first);
        StartAutoplayAndRecording(options, host, seed);
        int code = host.Run();
        Log.Info($"Zorvalee closed after {host.FrameCount} frames.");
        Log.SetFile(null);
        return code;
    }

    /// <summary>
    /// Plays an input log in the window: the game starts as the headless replay starts it (memory save, fixed device
    /// clock, throw-away data folder), every frame takes the recorded time and input, and the same end line is printed.
    /// </summary>
    private static int ReplayInWindow(AppOptions options, string path)
    {
        if (!DisplayCheck.HasDisplay)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 3;
        }
        if (!HeadlessReplay.TryLoad(path, Console.Out, out var log, out int seed))
        {
            return 2;
        }
        using var session = HeadlessReplay.StartSession(log, seed);
        var player = new Zorvalee.Engine.Input.ReplayPlayer(log);
        string? summary = null;
        // The window starts at the recorded surface size, so what is drawn matches the layout the log was made in.
        var first = log.Frames.Count > 0 ? log.Frames[0] : default;
        using var host = new RaylibHost(new HostOptions
        {
            Width = first.screenWidth > 0 ? first.screenWidth : 540,
            Height = first.screenHeight > 0 ? first.screenHeight : 960,
            Title = "Zorvalee replay",
            Fullscreen = options.Fullscreen,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            FrameSource = () =>
            {
                if (player.PrepareFrame(out float seconds))
                {
                    return seconds;
                }
                // Taken before the host shuts down: quitting sends its own events into the game.
                summary ??= HeadlessReplay.Summary(player.Position, log, seed);
                return null;
            },
        });
        if (!host.Open())
        {
            return 3;
        }
        host.Scene.GroundProbe = GroundProbes.Terrain();
        int code = host.Run();
        if (code != 0)
        {
            return code;
        }
        if (summary == null)
        {
            Console.WriteLine($"replay stopped after {player.Position} of {log.Frames.Count} frames");
            return 1;
        }
        Console.WriteLine(summary);
        return World.ExceptionCount == 0 ? 0 : 1;
    }

    // The bot plays through the same input as a person; the recorder logs whatever input reached the game.
    private static void StartAutoplayAndRecording(AppOptions options, RaylibHost host, int seed)
    {
        if (options.Autoplay)
        {
            AutoplayBot.Instance.Start();
        }
        if (options.RecordPath is { } path)
        {
            var log = new Zorvalee.Engine.Input.ReplayLog();
            log.Set("seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Zorvalee.Engine.Input.ReplayRecorder.Instance.Start(log);
            host.Quitting += () =>
            {
                Zorvalee.Engine.Input.ReplayRecorder.Instance.Stop();
                log.Save(path);
                Log.Info($"Input log of {log.Frames.Count} frames written to {path}.");
            };
        }
    }

    // A log-out, `kill` or Ctrl+C ends the game as closing its window does: the last changes are saved. A second
    // signal while that is under way ends the process at once.
    private static SignalHandlers QuitOnSignals(RaylibHost host)
    {
        var handlers = new SignalHandlers();
        if (OperatingSystem.IsWindows())
        {
            return handlers;
        }
        int received = 0;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            handlers.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref received) > 1)
                {
                    return;
                }
                context.Cancel = true;
                Log.Info($"{context.Signal} received: saving and closing");
                host.RequestQuit();
            }));
        }
        return handlers;
    }

    /// <summary>The scene to open: the one asked for, else the game's start scene, else the demo.</summary>
    internal static string ChooseFirstScene(string? requested, Func<string, bool> isRegistered)
    {
        if (!string.IsNullOrEmpty(requested))
        {
            if (isRegistered(requested))
            {
                return requested;
            }
            Log.Warning($"Scene '{requested}' is not registered; opening the start scene instead.");
        }
        return isRegistered(StartScene) ? StartScene : DemoScene.Name;
    }

    /// <summary>--save-dir, else ZORVALEE_SAVE_DIR, else the player's data folder; <paramref name="source"/> names which.</summary>
    internal static string ResolveDataFolder(AppOptions options, out string source)
    {
        if (!string.IsNullOrWhiteSpace(options.SaveDir))
        {
            source = "--save-dir";
            return options.SaveDir;
        }
        string? env = Environment.GetEnvironmentVariable(DeviceInfo.SaveDirVariable);
        if (!string.IsNullOrWhiteSpace(env))
        {
            source = DeviceInfo.SaveDirVariable;
            return env;
        }
        source = "The data folder";
        return DeviceInfo.DataFolder;
    }

    /// <summary>A seed taken once from the device clock when none is given.</summary>
    internal static int SeedFromClock(DateTime now) => (int)(now.Ticks % int.MaxValue);
}
