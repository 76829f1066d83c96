using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>
/// The booted game scene past the first-launch guide (which holds the score at 0), waited past the page's
/// half-second tap guard, with frame helpers at 60 Hz.
/// </summary>
public abstract class GameSceneTestBase : StateTestBase
{
    protected const float Frame = 1f / 60f;

    protected readonly MainGameParts _scene;

    protected GameSceneTestBase()
    {
        GameScenes.Boot(seed: 11);
        Modules.gameGuide = "NO";
        RewardPages.PutOffGreetings();
        _scene = MainGameScene.Build();
        Frames(0.7f);
    }

    protected UITweener Router => _scene.router;

    protected static void Frames(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            World.Frame(Frame);
        }
    }

    /// <summary>A click on the middle of a control as the player makes it: press, a frame, release, a frame.</summary>
    protected static void ClickOn(GameObject control)
    {
        Assert.True(control.activeInHierarchy, control.name + " is not on screen");
        // What the player clicks has been on screen for a frame at least: laid out where it is drawn.
        World.Frame(Frame);
        ClickAtScreen(CentreOf(control));
    }

    /// <summary>A press and release at a screen point; <paramref name="sameFrame"/> gives both to one frame, as a quick mouse does.</summary>
    protected static void ClickAtScreen(Vector2 at, bool sameFrame = false)
    {
        Pointer.Set(at, true);
        if (!sameFrame)
        {
            World.Frame(Frame);
        }
        Pointer.Set(at, false);
        World.Frame(Frame);
        if (sameFrame)
        {
            World.Frame(Frame);
        }
    }

    /// <summary>The screen point at the middle of a control, as last laid out.</summary>
    protected static Vector2 CentreOf(GameObject control)
    {
        var rt = RectTransform.Of(control);
        return rt.LocalToScreen(rt.rect.center);
    }

    protected static bool Shown(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;

    /// <summary>A child anywhere under <paramref name="root"/> by name.</summary>
    protected static GameObject Child(GameObject? root, string name) =>
        root?.transform.FindDeep(name)?.gameObject ?? throw new InvalidOperationException(name + " not found");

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
        Assert.Fail($"{what} not reached within {maxSeconds} s; {ScriptedInput.Describe()}");
    }
}
