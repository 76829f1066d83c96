using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// A playable run straight away: the streamed track, the pet runner steered with the arrows or WASD, and the
/// score and coin counters. A crash or a fall off the track starts a new run two seconds later.
/// </summary>
public static class MainGameSceneBuilder
{
    public const string SceneName = "MainGame";

    /// <summary>Seconds between the end of a run and the next one.</summary>
    public const float RestartDelay = 2f;

    /// <summary>Adds the scene to the scene list.</summary>
    public static void Register() => SceneManager.Register(SceneName, () => Build());

    /// <summary>Builds the scene into the current world and starts a run; returns the runner.</summary>
    public static HeroController Build()
    {
        // The first-run guide loops the first blocks and holds the score at 0; this scene is for running.
        Modules.gameGuide = "NO";
        Modules.ResetGame();
        var track = TrackSceneBuilder.BuildTrack();

        var hero = RunnerFactory.Create(new Vector3(0f, Modules.pointHeroTerrain + 0.3f, 0f));
        BuildHud();
        var director = new GameObject("RunDirector").AddComponent<RunDirector>();
        director.hero = hero;
        director.terrain = track.Terrain;
        Modules.runnerHooks.showSaveMe = director.EndRunLater;
        director.StartRun();
        return hero;
    }

    private static void BuildHud()
    {
        var canvas = Canvas.Create("RunHudCanvas", 5);
        var hud = canvas.gameObject.AddComponent<RunHud>();
        hud.score = Label(canvas.transform, "Score", new Vector2(1f, 1f), new Vector2(-16f, -12f), TextAnchor.UpperRight, 34f);
        hud.coins = Label(canvas.transform, "Coins", new Vector2(1f, 1f), new Vector2(-16f, -54f), TextAnchor.UpperRight, 26f);
        hud.coins.color = Color.FromBytes(255, 214, 64, 255);
        var help = Label(canvas.transform, "Help", new Vector2(0.5f, 0f), new Vector2(0f, 16f), TextAnchor.LowerCenter, 18f);
        help.text = "Arrows / WASD: lanes, jump, roll";
    }

    private static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, TextAnchor alignment, float size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = new Vector2(300f, size * 1.4f);
        var text = rt.gameObject.AddComponent<Text>();
        text.fontSize = size;
        text.alignment = alignment;
        text.color = Color.white;
        text.text = "";
        return text;
    }
}
