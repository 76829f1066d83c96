/*
 * Builds the scene that the runner tests share and gives them the means to advance it. The
 * constructor makes ground and hero, puts the static Modules state into play and restarts the hero
 * once it has settled. Derived tests then act on Hero and advance the world with Step or
 * StepUntil.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Runner;

/// <summary>A runner from the factory standing on a wide ground box, in a run without the guide.</summary>
public abstract class RunnerTestBase : StateTestBase
{
    protected const float Frame = 1f / 60f;

    protected RunnerTestBase()
    {
        Modules.ResetRunnerHooks();
        // Centred at -0.5 and 1 high, the ground has its top at 0, so the runner starts 0.05 above
        // it and settles during the steps below.
        Ground = Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 200f), "ZRB-Terrain");
        Hero = RunnerFactory.Create(new Vector3(0f, 0.05f, 0f));
        Modules.gameGuide = "NO";
        Modules.statusGame = StatusGame.play;
        Step(10);
        Hero.ReStart();
        Step(10);
    }

    protected HeroController Hero { get; }

    protected GameObject Ground { get; }

    protected Vector3 Position => Hero.transform.Position;

    protected static void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Frame(Frame);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    protected static int StepUntil(Func<bool> done, int maxFrames = 600)
    {
        // The result is the number of frames stepped, 0 if the condition already holds. The
        // condition is not tested again after the last frame.
        for (int i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return i;
            }
            World.Frame(Frame);
        }
        Assert.Fail($"condition not reached in {maxFrames} frames");
        return maxFrames;
    }

    protected static GameObject Box(string name, Vector3 centre, Vector3 size, string layer)
    {
        var go = new GameObject(name) { layer = Layers.NameToLayer(layer) };
        go.transform.Position = centre;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }
}
