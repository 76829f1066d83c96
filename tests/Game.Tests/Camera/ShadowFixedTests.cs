/*
 * Checks the runner's ground shadow, a separate object that ShadowFixed makes during a frame and
 * keeps under the game container. The constructor adds a ground box, the container and the
 * component to the camera fixture's runner; the tests then move or destroy the runner, step frames
 * and look at shadowShow.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Camera;

public sealed class ShadowFixedTests : CameraFixture
{
    private readonly ShadowFixed _shadow;

    public ShadowFixedTests()
    {
        var ground = new GameObject("Ground") { layer = Layers.NameToLayer("ZRB-Terrain") };
        // Centred half a unit down and one unit thick, the box has its top at y = 0. It spans x
        // from −4.5 to 4.5, so x = 2.5 is over ground and x = 40 is not.
        ground.transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(9f, 1f, 30f);
        Modules.containMainGame = new GameObject("ContainMainGame");
        _shadow = ShadowFixed.AddTo(Runner);
    }

    [Fact]
    public void Shadow_lies_on_the_ground_under_the_runner_and_hides_without_ground()
    {
        Runner.transform.Position = new Vector3(2.5f, 3f, 0f);
        World.Frame(Frame);

        var copy = _shadow.shadowShow!;
        Assert.True(copy.activeSelf);
        Assert.Same(Modules.containMainGame!.transform, copy.transform.Parent);
        // The runner is at height 3, yet the shadow lies 0.1 above the ground's top: its height
        // comes from the ground, not from the runner.
        Assert.True(Vector3.Distance(new Vector3(2.5f, 0.1f, 0f), copy.transform.Position) < 1e-4f);

        Runner.transform.Position = new Vector3(40f, 3f, 0f);
        World.Frame(Frame);
        Assert.False(copy.activeSelf);

        // Back over the ground: shown at once, placed under the runner on the next frame.
        Runner.transform.Position = new Vector3(-2.5f, 0f, 0f);
        World.Frame(Frame);
        Assert.True(copy.activeSelf);
        World.Frame(Frame);
        Assert.True(Vector3.Distance(new Vector3(-2.5f, 0.1f, 0f), copy.transform.Position) < 1e-4f);
    }

    [Fact]
    public void Shadow_is_not_left_behind_when_the_runner_goes()
    {
        World.Frame(Frame);
        var copy = _shadow.shadowShow!;

        // The copy's parent is the container, so destroying the runner doesn't take it along; the
        // component has to remove it, and two frames are allowed for that.
        GameObject.Destroy(Runner);
        World.Frame(Frame);
        World.Frame(Frame);

        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void Shadow_waits_while_no_game_container_is_shown()
    {
        Modules.containMainGame!.SetActive(false);
        World.Frame(Frame);

        Assert.Null(_shadow.shadowShow);
    }
}
