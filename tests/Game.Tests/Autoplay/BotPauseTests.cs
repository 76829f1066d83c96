using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Autoplay;

/// <summary>The bot and a pause it did not ask for: it resumes one the window's focus caused, never one a person asked for.</summary>
public sealed class BotPauseTests : IDisposable
{
    private readonly HeadlessSession _session;

    public BotPauseTests()
    {
        Log.ToConsole = false;
        _session = new HeadlessSession(seed: 21);
        AutoplayBot.Instance.Start();
        Assert.True(HeadlessSession.RunUntil(() => Modules.statusGame == StatusGame.play && Time.timeScale > 0f, 60 * 60), "the bot starts a run");
        HeadlessSession.RunUntil(() => false, 120);
    }

    public void Dispose()
    {
        AutoplayBot.Instance.Enabled = false;
        _session.Dispose();
        World.Reset();
        Log.ToConsole = true;
    }

    private static bool Paused => UITweener.Current!.currentPage == UITweener.PagePaused && UITweener.Current.HoldsTimeStill;

    [Fact]
    public void A_pause_from_losing_focus_is_resumed_by_the_bot_once_focus_is_back()
    {
        World.SendApplicationFocus(false);
        HeadlessSession.RunUntil(() => false, 10 * 60);
        Assert.True(Paused, "the run paused while the window was away");

        World.SendApplicationFocus(true);
        bool resumed = HeadlessSession.RunUntil(() => Modules.statusGame == StatusGame.play && Time.timeScale > 0f, 10 * 60);

        Assert.True(resumed, $"still on page '{UITweener.Current!.currentPage}', status {Modules.statusGame}");
    }

    [Fact]
    public void A_pause_a_person_asked_for_stays_until_the_person_resumes()
    {
        // The person's key reaches the game as any key does; the bot is not the one pressing it.
        Keyboard.Tap(Key.Escape);
        HeadlessSession.RunUntil(() => false, 20 * 60);

        Assert.True(Paused, $"page '{UITweener.Current!.currentPage}', status {Modules.statusGame}");
    }
}
