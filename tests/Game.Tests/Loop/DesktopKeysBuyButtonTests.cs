/*
 * Plays the first-run guide in a headless session with key taps alone. The constructor boots with
 * the guide on, waits for the menu and starts the run with Enter; the test then performs the five
 * moves and uses the head start with H. Progress is read from the statics in Modules, which is why
 * Dispose resets the world as well as the session.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>The first-run guide played with the desktop keys only, up to its last step: the head-start button.</summary>
public sealed class DesktopKeysBuyButtonTests : IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly HeadlessSession _session;

    public DesktopKeysBuyButtonTests()
    {
        Log.ToConsole = false;
        _session = new HeadlessSession(seed: 3, skipGuide: false);
        Assert.True(HeadlessSession.RunUntil(HeadlessSession.MenuReady, 10 * FramesPerSecond), ScriptedInput.Describe());
        // A condition that is never true makes RunUntil spend its whole budget, so this is a plain
        // wait of 60 frames.
        HeadlessSession.RunUntil(() => false, FramesPerSecond);
        Assert.Equal("YES", Modules.gameGuide);
        Keyboard.Tap(Key.Enter);
        Assert.True(HeadlessSession.RunUntil(() => Modules.statusGame == StatusGame.play, 5 * FramesPerSecond), ScriptedInput.Describe());
    }

    public void Dispose()
    {
        _session.Dispose();
        // The constructor turned console logging off for the whole process, so it has to be turned
        // on again here.
        Log.ToConsole = true;
        World.Reset();
    }

    private static bool GuideShown() => Modules.panelGameGuide is { IsDestroyed: false, activeInHierarchy: true };

    /// <summary>
    /// Taps the key and then lets the move play out; the default 1.2 s comes to 72 frames.
    /// </summary>
    private static void Press(Key key, float seconds = 1.2f)
    {
        Keyboard.Tap(key);
        HeadlessSession.RunUntil(() => false, (int)(seconds * FramesPerSecond));
    }

    [Fact]
    public void H_at_the_last_step_uses_the_head_start_and_ends_the_guide_with_its_panel()
    {
        int heldBefore = Modules.totalHeadStart;
        Assert.True(heldBefore > 0);
        // Before its step the head start is not the guide's to take: H does nothing, nor does B during the guide.
        Press(Key.H, 0.3f);
        Press(Key.B, 0.3f);
        Assert.Equal(0, Modules.stepGuide);
        Assert.Equal(heldBefore, Modules.totalHeadStart);

        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space })
        {
            Press(key);
        }
        // Five moves, five steps. The head start unlocks some time after the last one, hence the
        // wait for allowUseHoverbike before H is tapped.
        Assert.Equal(5, Modules.stepGuide);
        Assert.True(HeadlessSession.RunUntil(() => Modules.allowUseHoverbike, 5 * FramesPerSecond), "the head start stayed locked");
        Assert.True(GuideShown());

        Keyboard.Tap(Key.H);
        HeadlessSession.Frame();
        HeadlessSession.Frame();

        Assert.Equal("NO", Modules.gameGuide);
        Assert.Equal(heldBefore - 1, Modules.totalHeadStart);
        // No empty guide bar over the take-off.
        Assert.False(GuideShown());
        // Checked again two seconds later, so a panel that comes back during the take-off is
        // caught too.
        HeadlessSession.RunUntil(() => false, 2 * FramesPerSecond);
        Assert.False(GuideShown());
        Assert.True(Modules.scorePlayer > 0f, ScriptedInput.Describe());
    }
}
