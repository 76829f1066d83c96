/*
 * Checks how the curved world's bend drifts during a run, as seen in the static RenderSettings
 * that the controller's values end up in. RunBend builds a world, seeds it, plays it at top speed
 * and returns a trace of the four bend values, which the tests compare or check frame by frame.
 * Because game state and render settings are static, the constructor resets them before each test,
 * and a test that makes several runs resets them in between.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.State;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Camera;

public sealed class CurvedControllerTests : IDisposable
{
    public CurvedControllerTests()
    {
        GameStatics.ResetAll();
    }

    public void Dispose() => World.RethrowExceptions = false;

    // 10 physics steps a frame: 400 s of running at the top speed.
    private static List<float> RunBend(int seed, int frames = 2000, Action? eachFrame = null)
    {
        // Nothing is reset here: a caller that compares two runs has to call GameStatics.ResetAll
        // between them, or the second would start from state left by the first.
        var (curved, _) = CameraRig.CreateCurvedWorld();
        curved.Reseed(seed);
        // The drift advances only in play, so without this status the trace would hold one
        // unchanging set of values.
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = Modules.maxSpeedGame;
        var trace = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            World.Frame(0.2f);
            eachFrame?.Invoke();
            trace.Add(RenderSettings.bendX);
            trace.Add(RenderSettings.bendY);
            trace.Add(RenderSettings.bendOffset);
            trace.Add(RenderSettings.bendDistance);
        }
        return trace;
    }

    [Fact]
    public void Drift_stays_within_its_bounds_and_covers_them()
    {
        // Start at the opposite extremes so that the first frame sets both. The spread must later
        // exceed 6, which a bend stuck at one value inside its bounds would fail.
        float minX = float.MaxValue, maxX = float.MinValue;
        RunBend(CameraTuning.CurvedSeed, eachFrame: () =>
        {
            Assert.True(RenderSettings.bendEnabled);
            Assert.InRange(RenderSettings.bendX, CameraTuning.MinXBend, CameraTuning.MaxXBend);
            Assert.InRange(RenderSettings.bendY, CameraTuning.MinYBend, CameraTuning.MaxYBend);
            Assert.InRange(RenderSettings.bendOffset, CameraTuning.MinXBias, CameraTuning.MaxXBias);
            Assert.InRange(RenderSettings.bendDistance, CameraTuning.MinYBias, CameraTuning.MaxYBias);
            minX = MathF.Min(minX, RenderSettings.bendX);
            maxX = MathF.Max(maxX, RenderSettings.bendX);
        });

        // The sideways bend visibly moves, and the far track always drops.
        Assert.True(maxX - minX > 6f, $"sideways bend only reached {minX}..{maxX}");
        Assert.True(RenderSettings.BendAt(100f).dy < 0f);
    }

    [Fact]
    public void Drift_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        var first = RunBend(11, 300);
        GameStatics.ResetAll();
        var again = RunBend(11, 300);
        GameStatics.ResetAll();
        var other = RunBend(12, 300);

        // Four values a frame for 300 frames make 1200 floats, compared exactly and in order, so
        // the drift may depend on nothing but the seed and the frame steps.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Drift_stops_outside_play_and_keeps_its_values()
    {
        RunBend(3, 50);
        // A tuple of floats is a copy, so it keeps the values from the last frame in play while
        // the settings stay live.
        var held = (RenderSettings.bendX, RenderSettings.bendY, RenderSettings.bendOffset, RenderSettings.bendDistance);
        Modules.statusGame = StatusGame.pause;
        for (var i = 0; i < 50; i++)
        {
            World.Frame(0.2f);
        }

        Assert.Equal(held, (RenderSettings.bendX, RenderSettings.bendY, RenderSettings.bendOffset, RenderSettings.bendDistance));
    }

    [Fact]
    public void Zero_bounds_keep_the_bend_at_zero()
    {
        var (curved, world) = CameraRig.CreateCurvedWorld();
        curved.minXBend = curved.maxXBend = curved.minYBend = curved.maxYBend = 0f;
        curved.minXBias = curved.maxXBias = curved.minYBias = curved.maxYBias = 0f;
        // The bounds only limit where the drift may go; the current values are zeroed too, so that
        // the bend is flat from the first frame on.
        world.bendX = world.bendY = world.bendOffset = world.bendDistance = 0f;
        Modules.statusGame = StatusGame.play;
        for (var i = 0; i < 100; i++)
        {
            World.Frame(0.2f);
            Assert.Equal((0f, 0f), RenderSettings.BendAt(80f));
        }
    }

    [Fact]
    public void Curved_world_setting_off_switches_the_bend_off()
    {
        // Set before the world is created and before its first frame, so the controller meets the
        // setting already off; it then deactivates its own object even though the game is in play.
        Modules.curvedWorld = 0;
        var (curved, _) = CameraRig.CreateCurvedWorld();
        Modules.statusGame = StatusGame.play;
        World.Frame(0.2f);

        Assert.False(curved.gameObject.activeSelf);
        Assert.False(RenderSettings.bendEnabled);
        Assert.Equal((0f, 0f), RenderSettings.BendAt(100f));
    }
}
