using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Data;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The game's scene list, in the order a fresh installation walks it: "Start" (the splash, where the data and the
/// save store boot), "PrivacyPolicy", "SignInPage", "Menu" (title animation and title page), "LoadData" (the
/// terrain pool behind its progress bar) and "MainGame" (the menu shell and the run in one scene). Any scene
/// opened first by name for development still finds the data booted; "MainGame" then goes through "LoadData".
/// </summary>
public static class GameScenes
{
    public const string Start = "Start";
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string SignInPage = "SignInPage";
    public const string Menu = "Menu";
    public const string LoadData = "LoadData";
    public const string MainGame = "MainGame";

    /// <summary>Every scene the game registers, in flow order.</summary>
    public static readonly IReadOnlyList<string> All = new[] { Start, PrivacyPolicy, SignInPage, Menu, LoadData, MainGame };

    /// <summary>Adds the scenes; <paramref name="seed"/> seeds the game state's random draws.</summary>
    public static void RegisterAll(int seed)
    {
        SceneManager.Register(Start, () =>
        {
            EnsureBooted(seed);
            StartScenes.BuildSplash();
        });
        SceneManager.Register(PrivacyPolicy, () =>
        {
            EnsureBooted(seed);
            StartScenes.BuildPrivacy();
        });
        SceneManager.Register(SignInPage, () =>
        {
            EnsureBooted(seed);
            StartScenes.BuildSignIn();
        });
        SceneManager.Register(Menu, () =>
        {
            EnsureBooted(seed);
            MenuScene.Build();
        });
        SceneManager.Register(LoadData, () =>
        {
            EnsureBooted(seed);
            LoadDataScene.Build();
        });
        // Built a part a frame behind the loading scene's closed doors, so no frame of the load stalls.
        SceneManager.RegisterInSteps(MainGame, () => MainGameSteps(seed));
    }

    private static IEnumerable<object?> MainGameSteps(int seed)
    {
        if (!booted)
        {
            // Opened first for development: through the loading scene, as the game goes there.
            Boot(seed);
            SceneManager.LoadScene(LoadData);
            return Array.Empty<object?>();
        }
        return MainGameScene.BuildInSteps();
    }

    /// <summary>True once <see cref="Boot"/> ran in this process.</summary>
    public static bool booted { get; private set; }

    /// <summary>Forgets the boot (tests, a fresh world).</summary>
    public static void ResetStatics()
    {
        booted = false;
        startCoins = null;
    }

    /// <summary>Development: the coin total the boot stores once the save is read (the app's coins option).</summary>
    public static int? startCoins;

    // A scene opened by name for development still finds its data loaded.
    private static void EnsureBooted(int seed)
    {
        if (!booted)
        {
            Boot(seed);
        }
    }

    /// <summary>
    /// The boot: text tables checked at once (bad content fails at launch, not mid-page), first-launch records
    /// seeded before any page reads them, the runner's tuning and the save loaded (so the start-up pages already
    /// follow the stored sound setting and language), the run's sounds set synthesizing on worker threads. Tests
    /// build a scene straight after it.
    /// </summary>
    public static GameObject Boot(int seed)
    {
        LanguageTables.LoadAll();
        DeviceInfo.LocalPagesFolder = JAds.LegalFolder;
        AllLanguages.EnsureFilled();
        LanguageTags.UseMenuLanguageByDefault();

        var boot = new GameObject("Boot");
        GameObject.DontDestroyOnLoad(boot);
        // Seeds in its Awake, before the save store is read below.
        boot.AddComponent<PrefSetUpManager>();
        Modules.heroData = HeroDataScriptable.Load();
        // Counts the launch and reads the enciphered store in its Awake.
        boot.AddComponent<LoadDataGame>();
        if (startCoins is int coins)
        {
            Modules.totalCoin = Math.Max(0, coins);
            Modules.SaveCoin();
        }
        Modules.SetSeed(seed);
        RunnerSounds.InstallDefaults();
        // The social scores live as long as the process; it keeps itself across scene loads.
        new GameObject("FacebookController").AddComponent<FacebookController>();
        // The ad orchestration, the facade and the services live from launch to exit.
        ServicesObject.Ensure();
        // The runner templates are made on the loading scene before its pool: no start-up page shows a runner.
        booted = true;
        ScriptedInput.StartFromEnvironment();
        Log.Info($"Boot done: best {Modules.totalScore}, coins {Modules.totalCoin}, keys {Modules.totalKey}, guide {Modules.gameGuide}.");
        return boot;
    }
}
