using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>The menu's top bar (menu button, coins, keys, gems) belongs to the menu and never stays over a run.</summary>
public sealed class MenuTopBarTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private readonly HeadlessSession _session;

    public MenuTopBarTests()
    {
        Log.ToConsole = false;
        _session = new HeadlessSession(seed: 3, greetings: true);
    }

    public void Dispose()
    {
        _session.Dispose();
        Log.ToConsole = true;
        GameStatics.ResetAll();
    }

    // The daily reward greets a new player; its page and the side menu are still sliding away for a moment after it
    // closes, and a quick Enter starts the run inside that moment.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(30)]
    public void Playing_right_after_closing_the_daily_reward_leaves_the_top_bar_off_the_run(int framesBeforeEnter)
    {
        Assert.True(HeadlessSession.RunUntil(() => ScriptedInput.Holds("dailybonus"), 20 * FramesPerSecond), ScriptedInput.Describe());
        HeadlessSession.RunUntil(() => false, FramesPerSecond);
        Keyboard.Tap(Key.Escape);
        Assert.True(HeadlessSession.RunUntil(() => ScriptedInput.Holds("menu"), 10 * FramesPerSecond), ScriptedInput.Describe());
        HeadlessSession.RunUntil(() => false, framesBeforeEnter);
        Keyboard.Tap(Key.Enter);
        Assert.True(HeadlessSession.RunUntil(() => Modules.statusGame == StatusGame.play, 10 * FramesPerSecond), ScriptedInput.Describe());

        var router = UITweener.Current!;
        for (int i = 0; i < 4 * FramesPerSecond; i++)
        {
            HeadlessSession.Frame();
            Assert.False(router.currencyPanel!.activeInHierarchy, $"the currency bar is over the run {i} frames in");
            Assert.False(router.menuBtn!.activeInHierarchy, $"the menu button is over the run {i} frames in");
        }
    }
}
