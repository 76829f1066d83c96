/*
 * Runs headless sessions to check that building the game scene over many frames shows nothing
 * unfinished and ends in the same scene as building it at once. The first test looks at canvases,
 * camera and active scene in each frame of the load. The second has MenuAfterLoad and Describe
 * turn both finished scenes into text and compares the strings. Sessions are made with the same
 * number, so that the way of building is the intended difference.
 */
using System.Text;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>The game scene built a part a frame behind the loading page.</summary>
public sealed class GameSceneInStepsTests
{
    public GameSceneInStepsTests() => Engine.Logging.Log.ToConsole = false;

    [Fact]
    public void The_loading_page_stays_alone_on_screen_until_the_whole_game_scene_switches_in()
    {
        using var session = new HeadlessSession(7);
        SceneLoad? load = null;
        int building = 0;
        // A null load does not match the pattern either, so the loop also covers the frames before
        // the load exists; those are not counted in building.
        while (load is not { isDone: true } && building < 60 * 20)
        {
            HeadlessSession.Frame();
            // The first load found is kept, because the loading page is gone after the switch and
            // could not be asked again.
            load ??= GameObject.FindObjectOfType<LoadController>()?.sceneLoad;
            if (load is { isDone: false })
            {
                building++;
                Assert.Equal(GameScenes.LoadData, SceneManager.ActiveSceneName);
                // The loading page is drawn, nothing of the game scene is drawn or found yet.
                Assert.Contains("LoadCanvas", UISystem.Instance.Canvases.Select(c => c.gameObject.name));
                // Staged objects must stay out of both the drawing list and the searches, or
                // scripts could find a half-built scene.
                Assert.DoesNotContain(UISystem.Instance.Canvases, c => c.gameObject.isStaged || c.gameObject.name == "MenuCanvas");
                Assert.DoesNotContain(GameObject.FindObjectsOfType<Canvas>(), c => c.gameObject.isStaged);
                Assert.False(Engine.Rendering.Camera.main!.gameObject.isStaged);
            }
        }
        Assert.True(load is { isDone: true, stepsRun: > 6 }, $"the game scene loaded in steps ({load?.stepsRun} steps)");
        Assert.Equal(GameScenes.MainGame, SceneManager.ActiveSceneName);
        Assert.True(HeadlessSession.RunUntil(HeadlessSession.MenuReady, 120), "the menu after the switch");
        Assert.DoesNotContain("LoadCanvas", UISystem.Instance.Canvases.Select(c => c.gameObject.name));
        Assert.DoesNotContain(World.Roots, r => r.isStaged);
    }

    [Fact]
    public void The_game_scene_built_in_steps_equals_the_one_built_at_once()
    {
        string stepped = MenuAfterLoad(atOnce: false);
        string whole = MenuAfterLoad(atOnce: true);

        Assert.Equal(whole, stepped);
    }

    // The scene's tree (names, components, own active flags) once the menu has waited a second for its tap.
    private static string MenuAfterLoad(bool atOnce)
    {
        using var session = new HeadlessSession(7);
        // Registered after the session is made and before its first frame, so that the load uses
        // this builder.
        if (atOnce)
        {
            SceneManager.Register(GameScenes.MainGame, () => MainGameScene.Build());
        }
        Assert.True(HeadlessSession.RunUntil(HeadlessSession.MenuReady, 60 * 20), "the menu");
        // The condition is never true, so all 60 frames run and the result says nothing.
        HeadlessSession.RunUntil(() => false, 60);
        // Without this check, two scenes broken by the same exception could still compare as
        // equal.
        Assert.Equal(0, World.ExceptionCount);
        var text = new StringBuilder();
        foreach (var root in World.Roots)
        {
            Describe(root.transform, 0, text);
        }
        return text.ToString();
    }

    /// <summary>
    /// Writes one line per object, indented by depth: an inactive Box at depth 2 starts with two
    /// spaces and "Box -". Component types follow, with "(off)" after a disabled one. Components
    /// and children are written in their stored order, so a different order also fails the
    /// comparison.
    /// </summary>
    private static void Describe(Transform t, int depth, StringBuilder text)
    {
        var go = t.gameObject;
        text.Append(' ', depth).Append(go.name).Append(go.activeSelf ? " +" : " -");
        foreach (var c in go.Components)
        {
            text.Append(' ').Append(c.GetType().Name);
            if (c is Behaviour b && !b.enabled)
            {
                text.Append("(off)");
            }
        }
        text.Append('\n');
        foreach (var child in t.Children)
        {
            Describe(child, depth + 1, text);
        }
    }
}
