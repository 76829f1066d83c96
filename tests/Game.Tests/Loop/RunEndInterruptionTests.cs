using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>
/// The way from a fatal crash back to the menu (the continue offer, its running out, the high-score page after a
/// new best) with the back key and focus changes landing at any moment of it: the game always gets back to a menu
/// that starts the next run.
/// </summary>
public sealed class RunEndInterruptionTests : IDisposable
{
    private const float Frame = 1f / 60f;

    // Crash kind 0 offers the continue after one second; the offer counts down five.
    private const int OfferAt = 60;
    private const int OfferEnds = OfferAt + 300;

    private readonly HeadlessSession _session;

    public RunEndInterruptionTests()
    {
        Log.ToConsole = false;
        _session = new HeadlessSession(seed: 7);
        Assert.True(HeadlessSession.RunUntil(HeadlessSession.MenuReady, 20 * 60), "the menu after the boot");
        // The page ignores a tap to play for half a second after its reset.
        Frames(60);
    }

    public void Dispose()
    {
        _session.Dispose();
        World.Reset();
        Log.ToConsole = true;
    }

    private static UITweener Router => UITweener.Current!;

    private static SaveMe SaveMePage => (SaveMe)Router.saveMeClass!;

    private static HighScorePage HighScore => (HighScorePage)Router.highScoreClass!;

    private static bool Shown(GameObject? go) => !EngineObject.IsNull(go) && go!.activeInHierarchy;

    private static bool HighScoreShown => Router.currentPage == UITweener.PageHighScore && Shown(HighScore.rect);

    private static bool AtMenu =>
        Modules.statusGame == StatusGame.menu && Router.currentPage == UITweener.PageMain && Shown(Router.menuPage);

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            World.Frame(Frame);
        }
    }

    private static string State() =>
        $"status {Modules.statusGame}, page '{Router.currentPage}', time scale {Time.timeScale}, save-me {Shown(SaveMePage.gameObject)}, "
        + $"high score {Shown(HighScore.rect)}, menu {Shown(Router.menuPage)}, pause {Shown(Router.pausePage)}";

    private static void StartRunAndCrashWithANewBest()
    {
        Router.TapToPlay();
        Assert.True(HeadlessSession.RunUntil(() => Modules.statusGame == StatusGame.play, 6 * 60), "the run: " + State());
        Frames(60);
        Modules.totalScore = 0f;
        ((HeroController)Modules.heroController!).ColliderWithBarrier(0);
        Assert.Equal(StatusGame.over, Modules.statusGame);
    }

    private static void RunsAgainFromTheMenu()
    {
        Assert.Equal(1f, Time.timeScale);
        // The menu takes a tap to play once its reset guard is over, and the new run moves.
        Frames(60);
        StartRunAndCrashWithANewBest();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_or_the_back_button_on_the_high_score_page_after_a_run_ends_the_run_at_the_menu(bool onScreenButton)
    {
        StartRunAndCrashWithANewBest();
        Assert.True(HeadlessSession.RunUntil(() => HighScoreShown, OfferEnds + 30), "the high-score page: " + State());
        int coins = Modules.totalCoin;

        // Right after the page came up, with the focus lost and back on the way, as the soak met it.
        Frames(10);
        if (onScreenButton)
        {
            Router.BackButton();
        }
        else
        {
            Keyboard.Tap(Key.Escape);
        }
        Frames(2);
        World.SendApplicationFocus(false);
        Frames(40);
        World.SendApplicationFocus(true);

        Assert.True(HeadlessSession.RunUntil(() => AtMenu, 3 * 60), "the menu: " + State());
        Assert.False(Shown(HighScore.rect));
        Assert.Equal(0f, Modules.scorePlayer);
        Assert.Equal(coins, Modules.totalCoin);
        RunsAgainFromTheMenu();
    }

    public static TheoryData<int, string> Moments()
    {
        var data = new TheoryData<int, string>();
        int[] frames =
        {
            1, OfferAt - 1, OfferAt, OfferAt + 1, OfferAt + 150, OfferEnds - 2, OfferEnds - 1, OfferEnds, OfferEnds + 1,
            OfferEnds + 2, OfferEnds + 30, OfferEnds + 90, OfferEnds + 150,
        };
        foreach (int frame in frames)
        {
            foreach (string what in new[] { "escape", "focus", "escape then focus", "escape without focus" })
            {
                data.Add(frame, what);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Back_key_and_focus_changes_at_any_moment_after_a_crash_still_lead_back_to_the_menu(int framesAfterCrash, string what)
    {
        StartRunAndCrashWithANewBest();
        Frames(framesAfterCrash);
        switch (what)
        {
            case "escape":
                Keyboard.Tap(Key.Escape);
                Frames(1);
                break;
            case "focus":
                World.SendApplicationFocus(false);
                Frames(45);
                World.SendApplicationFocus(true);
                break;
            case "escape then focus":
                Keyboard.Tap(Key.Escape);
                Frames(2);
                World.SendApplicationFocus(false);
                Frames(45);
                World.SendApplicationFocus(true);
                break;
            default:
                // The back key arrives while the window has no focus.
                World.SendApplicationFocus(false);
                Frames(5);
                Keyboard.Tap(Key.Escape);
                Frames(40);
                World.SendApplicationFocus(true);
                break;
        }

        // The player declines the offer by waiting and, if the high-score page still stands after a while, continues.
        int highScoreFor = 0;
        bool done = HeadlessSession.RunUntil(() =>
        {
            highScoreFor = HighScoreShown ? highScoreFor + 1 : 0;
            if (highScoreFor == 120)
            {
                HighScore.ButtonClose();
            }
            return AtMenu;
        }, 15 * 60);
        Assert.True(done, $"the menu after {what} {framesAfterCrash} frames after the crash: {State()}");
        Assert.False(Shown(SaveMePage.gameObject));
        Assert.False(Shown(HighScore.rect));
        RunsAgainFromTheMenu();
    }
}
