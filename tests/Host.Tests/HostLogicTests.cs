/*
 * Checks two pieces of host logic without opening a window: how a run of stick positions becomes
 * single left or right taps, and which scene opens first for a requested name and a set of
 * registered scenes.
 */
using Zorvalee.App;
using Zorvalee.Engine.Raylib.Input;

namespace Zorvalee.Host.Tests;

public class HostLogicTests
{
    [Fact]
    public void Stick_fires_once_per_push_with_hysteresis()
    {
        var taps = new StickTaps();
        var fired = new List<string>();
        // 0.7 fires R and 0.9 is the same push; 0.1 releases it, so 0.8 fires R again. The jump
        // straight to -0.9 fires L with no rest at the centre in between.
        foreach (float x in new[] { 0.2f, 0.7f, 0.9f, 0.4f, 0.6f, 0.1f, 0.8f, -0.9f })
        {
            var (l, r, _, _) = taps.Update(x, 0, false, false, false, false);
            fired.Add(l ? "L" : r ? "R" : "-");
        }
        // 0.4 stays pushed (above the release zone), so 0.6 does not fire again; after 0.1 it may.
        Assert.Equal("-R----RL", string.Concat(fired));
    }

    [Theory]
    [InlineData(null, false, "Demo")]
    [InlineData(null, true, "Start")]
    [InlineData("Demo", true, "Demo")]
    [InlineData("Nowhere", false, "Demo")]
    public void First_scene_falls_back_to_the_demo(string? requested, bool gameHasStart, string expected)
    {
        var registered = new HashSet<string> { "Demo" };
        if (gameHasStart)
        {
            registered.Add(GameApp.StartScene);
        }
        Assert.Equal(expected, GameApp.ChooseFirstScene(requested, registered.Contains));
    }
}
