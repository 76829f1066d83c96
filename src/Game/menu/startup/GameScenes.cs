using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Data;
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

    /// <summary>Adds the three scenes; <paramref name="seed"/> seeds the game state's random draws.</summary>
    public static void RegisterAll(int seed)
    {
        SceneManager.Register(Start, () => BuildStart(seed));
        SceneManager.Register(LoadData, () => TrackSceneBuilder.BuildLoadData());
        SceneManager.Register(MainGame, () => MainGameScene.Build());
    }

    /// <summary>
    /// The boot: text tables checked at once (bad content fails at launch, not mid-page), first-launch records
    /// seeded before any page reads them, the runner's tuning and the save loaded, then the loading scene.
    /// </summary>
    public static void BuildStart(int seed)
    {
        Boot(seed);
        ScriptedInput.StartFromEnvironment();
        SceneManager.LoadScene(LoadData);
    }

    /// <summary>The boot steps without the scene change (tests build the game scene straight after them).</summary>
    public static GameObject Boot(int seed)
    {
        LanguageTables.LoadAll();
        AllLanguages.EnsureFilled();

        var boot = new GameObject("Boot");
        GameObject.DontDestroyOnLoad(boot);
        // Seeds in its Awake, before the save store is read below.
        boot.AddComponent<PrefSetUpManager>();
        Modules.heroData = HeroDataScriptable.Load();
        // Counts the launch and reads the enciphered store in its Awake.
        boot.AddComponent<LoadDataGame>();
        Modules.random = new Random(seed);
        RunnerTemplates.Ensure();
        Log.Info($"Boot done: best {Modules.totalScore}, coins {Modules.totalCoin}, keys {Modules.totalKey}, guide {Modules.gameGuide}.");
        return boot;
    }
}
