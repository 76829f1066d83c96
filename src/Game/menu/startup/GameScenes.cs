using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The game's scene list: "Start" boots the data and the save store, "LoadData" builds the terrain pool behind
/// its progress bar, and "MainGame" is the menu and the run in one scene.
/// </summary>
public static class GameScenes
{
    public const string Start = "Start";
    public const string LoadData = "LoadData";
    public const string MainGame = "MainGame";

    /// <summary>The title screen with the privacy consent and the guest play; it goes on to "LoadData".</summary>
    public const string Title = "Title";

    /// <summary>Adds the three scenes; <paramref name="seed"/> seeds the game state's random draws.</summary>
    public static void RegisterAll(int seed)
    {
        SceneManager.Register(Start, () => BuildStart(seed));
        SceneManager.Register(LoadData, () =>
        {
            EnsureBooted(seed);
            TrackSceneBuilder.BuildLoadData();
        });
        SceneManager.Register(MainGame, () =>
        {
            EnsureBooted(seed);
            MainGameScene.Build();
        });
        SceneManager.Register(Title, () =>
        {
            EnsureBooted(seed);
            BuildTitle();
        });
    }

    /// <summary>True once <see cref="Boot"/> ran in this process.</summary>
    public static bool booted { get; private set; }

    /// <summary>Forgets the boot (tests, a fresh world).</summary>
    public static void ResetStatics() => booted = false;

    // A scene opened by name for development still finds its data loaded.
    private static void EnsureBooted(int seed)
    {
        if (!booted)
        {
            Boot(seed);
        }
    }

    /// <summary>The title scene: a camera for the sky and the title page on its canvas.</summary>
    public static void BuildTitle()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<global::Zorvalee.Engine.Rendering.Camera>();
        TitlePageBuilder.Build(UiKit.CreateCanvas("TitleCanvas", MainGameScene.MenuCanvasOrder));
    }

    /// <summary>
    /// The boot: text tables checked at once (bad content fails at launch, not mid-page), first-launch records
    /// seeded before any page reads them, the runner's tuning and the save loaded, then the loading scene.
    /// </summary>
    public static void BuildStart(int seed)
    {
        Boot(seed);
        SceneManager.LoadScene(LoadData);
    }

    /// <summary>The boot steps without the scene change (tests build the game scene straight after them).</summary>
    public static GameObject Boot(int seed)
    {
        LanguageTables.LoadAll();
        AllLanguages.EnsureFilled();
        LanguageTags.UseMenuLanguageByDefault();

        var boot = new GameObject("Boot");
        GameObject.DontDestroyOnLoad(boot);
        // Seeds in its Awake, before the save store is read below.
        boot.AddComponent<PrefSetUpManager>();
        Modules.heroData = HeroDataScriptable.Load();
        // Counts the launch and reads the enciphered store in its Awake.
        boot.AddComponent<LoadDataGame>();
        Modules.random = new Random(seed);
        RunnerSounds.InstallDefaults();
        // The social scores live as long as the process; it keeps itself across scene loads.
        new GameObject("FacebookController").AddComponent<FacebookController>();
        RunnerTemplates.Ensure();
        booted = true;
        ScriptedInput.StartFromEnvironment();
        Log.Info($"Boot done: best {Modules.totalScore}, coins {Modules.totalCoin}, keys {Modules.totalKey}, guide {Modules.gameGuide}.");
        return boot;
    }
}
