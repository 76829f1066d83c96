using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>The game's scenes registered on a fresh store, with 60 Hz frames and taps through the engine's pointer.</summary>
public abstract class StartUpTestBase : StateTestBase
{
    protected const float Frame = 1f / 60f;

    protected StartUpTestBase()
    {
        Engine.Logging.Log.ToConsole = false;
        GameScenes.RegisterAll(seed: 7);
    }

    protected static string Scene => SceneManager.ActiveSceneName;

    protected static void Frames(float seconds)
    {
        int n = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < n; i++)
        {
            World.Frame(Frame);
        }
    }

    protected static void FramesUntil(Func<bool> done, float maxSeconds, string what)
    {
        for (float t = 0f; t < maxSeconds; t += Frame)
        {
            if (done())
            {
                return;
            }
            World.Frame(Frame);
        }
        Assert.True(done(), $"{what} not reached within {maxSeconds} s (scene {Scene})");
    }

    /// <summary>The shown, usable button of that object name (fails when there is none).</summary>
    protected static Button ButtonNamed(string name)
    {
        var button = GameObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.name == name && b.IsInteractable());
        Assert.True(button != null, $"no shown button {name} in scene {Scene}");
        return button;
    }

    /// <summary>A press and release in the middle of the named button, as a player's click (after a frame, so a panel that just opened is laid out).</summary>
    protected static void Tap(string name)
    {
        World.Frame(Frame);
        TapAt(RectTransform.Of(ButtonNamed(name).gameObject).screenRect.center);
    }

    protected static void TapAt(Vector2 at)
    {
        Pointer.Set(at, true);
        World.Frame(Frame);
        Pointer.Set(at, false);
        World.Frame(Frame);
    }

    protected static bool Shown(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;
}
