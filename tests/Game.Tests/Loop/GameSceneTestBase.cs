using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Menu.Startup;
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
