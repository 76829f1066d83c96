using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Ghost;

/// <summary>
/// A best run becomes the ghost, and "Race your best" on the high-score page runs the same track with it: played
/// the same way, runner and ghost are one run; played another way, the ghost keeps to the stored run.
/// </summary>
public sealed class GhostRaceTests : IDisposable
{
    private const int Seed = 21;
    private const float Frame = 1f / 60f;

    public GhostRaceTests() => Log.ToConsole = false;

    public void Dispose()
    {
        AutoplayBot.Instance.Enabled = false;
        Log.ToConsole = true;
        World.Reset();
    }

    private static UITweener Router => UITweener.Current ?? throw new InvalidOperationException("no router");

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            World.Frame(Frame);
        }
    }

    private static void FramesUntil(Func<bool> done, float seconds, string what)
    {
        Assert.True(HeadlessSession.RunUntil(done, (int)(seconds * 60f), Frame),
            $"{what} not reached: status {Modules.statusGame}, page '{UITweener.Current?.currentPage}', race {GhostRace.race != null}, recording {GhostRace.recorder?.recording}, armed {GhostRace.recorder?.armed}, autoTap {Modules.autoTapPlay}");
    }

    // The bot plays a run that sets the first best: it ends at its first crash (no continue), then the high-score page.
    private static HighScorePage PlayABest()
    {
        var bot = AutoplayBot.Instance;
        bot.Start();
        bot.ContinuesPerRun = 0;
        FramesUntil(() => Modules.statusGame == StatusGame.play, 10f, "the first run");
        FramesUntil(() => Router.currentPage == UITweener.PageHighScore, 240f, "the high-score page of the first best");
        bot.Enabled = false;
        var page = Router.highScoreClass as HighScorePage ?? throw new InvalidOperationException("no high-score page");
        Frames(90);
        return page;
    }

    private static void Click(GameObject control)
    {
        Assert.True(control.activeInHierarchy, control.name + " is not on screen");
        World.Frame(Frame);
        var rt = RectTransform.Of(control);
        var at = rt.LocalToScreen(rt.rect.center);
        Pointer.Set(at, true);
        World.Frame(Frame);
        Pointer.Set(at, false);
        World.Frame(Frame);
    }

    public enum Plan
    {
        SameMoves,
        OtherMoves,
    }

    [Theory]
    [InlineData(Plan.SameMoves)]
    [InlineData(Plan.OtherMoves)]
    public void Racing_the_best_lays_its_track_again_and_the_ghost_replays_its_steps(Plan plan)
    {
        using var session = new HeadlessSession(Seed);
        var page = PlayABest();
        var ghost = GhostStore.Current ?? throw new InvalidOperationException("the best run left no ghost");
        Assert.True(ghost.steps.Length > 200, $"a ghost of {ghost.steps.Length} steps");
        Assert.Equal(Modules.totalScore, ghost.score, 0);

        Assert.NotNull(page.buttonRace);
        Click(page.buttonRace);
        var bot = AutoplayBot.Instance;
        bot.Start();
        bot.ContinuesPerRun = 0;
        FramesUntil(() => GhostRace.Racing, 40f, "the race");

        Assert.Equal(ghost.trackSeed, Modules.trackSeed);
        var runner = GhostRace.recorder!;
        var drawn = GameObject.FindObjectOfType<GhostRunner>() ?? throw new InvalidOperationException("no ghost in the scene");

        // One run played twice starts its moves on frames that fall a little differently against the physics steps:
        // a lane change may start a frame apart and the distance drift by a fraction, never more.
        int compared = 0, sameLane = 0;
        float widest = 0f, drift = 0f;
        while (GhostRace.Racing && runner.Count < ghost.steps.Length)
        {
            if (plan == Plan.OtherMoves && runner.Count % 70 == 0)
            {
                Keyboard.Tap(runner.Count % 140 == 0 ? Key.Up : Key.Left);
            }
            World.Frame(Frame);
            int k = runner.Count - 1;
            if (k < 0 || k >= ghost.steps.Length)
            {
                continue;
            }
            var mine = runner[k];
            var theirs = ghost.steps[k];
            var next = ghost.steps[Math.Min(k + 1, ghost.steps.Length - 1)];
            widest = MathF.Max(widest, MathF.Abs(mine.X - theirs.X) + MathF.Abs(mine.Y - theirs.Y));
            drift = MathF.Max(drift, MathF.Abs(mine.Distance - theirs.Distance) / MathF.Max(100f, theirs.Distance));
            sameLane += mine.lane == theirs.lane ? 1 : 0;
            compared++;
            if (drawn.Shown)
            {
                // The ghost stands where the stored run stood at this step, whatever the runner does.
                Assert.Equal(theirs.Y, drawn.transform.Position.Y, 0.5f);
                Assert.InRange(drawn.transform.Position.X, MathF.Min(theirs.X, next.X) - 0.01f, MathF.Max(theirs.X, next.X) + 0.01f);
            }
        }
        Assert.True(compared > 200, $"only {compared} steps raced");
        float laneShare = sameLane / (float)compared;
        if (plan == Plan.SameMoves)
        {
            Assert.True(widest <= 5f && drift < 0.01f && laneShare > 0.97f,
                $"the same run drifted: {widest} across, {drift:P2} along, same lane in {laneShare:P1} of {compared} steps");
        }
        else
        {
            Assert.True(laneShare < 0.9f, $"other moves kept the runner in the ghost's lane in {laneShare:P1} of {compared} steps");
        }
        Assert.Equal(0, World.ExceptionCount);
    }
}
