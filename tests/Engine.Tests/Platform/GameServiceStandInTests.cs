/*
 * Checks sign-in, scores and achievements of LocalGameService, with the test answering the sheets
 * a player would see. Service() builds a new object over the same scratch folder, so a second call
 * stands for the next start and shows what was saved. Callbacks are read right after the call or
 * the sheet's answer, without running frames.
 */
using Zorvalee.Engine.Platform.GameService;
using Zorvalee.Engine.Platform.Sheets;

namespace Zorvalee.Engine.Tests.Platform;

public sealed class GameServiceStandInTests : PlatformFixture
{
    /// <summary>
    /// Two achievement ids are left empty, so a test can show that an empty id is refused even
    /// though the list contains it.
    /// </summary>
    private static LocalGameService Service() => new(new[] { "board" }, new[] { "a", "b", "", "" });

    [Fact]
    public void The_first_sign_in_asks_and_is_remembered_by_the_next_start()
    {
        var results = new List<bool>();
        var service = Service();
        service.Authenticate(results.Add);
        Assert.Equal(SheetKinds.GamesSignIn, PlatformSheets.Current!.kind);
        PlatformSheets.Current.Answer(SheetKinds.Cancel);
        // The cancelled sign-in was not remembered, so the same service opens a sheet again.
        service.Authenticate(results.Add);
        PlatformSheets.Current!.Answer(SheetKinds.Continue);

        Service().Authenticate(results.Add);
        // The third answer came from the saved sign-in, without a new sheet.
        Assert.Empty(PlatformSheets.Open);
        Assert.Equal(new[] { false, true, true }, results);
    }

    [Fact]
    public void Scores_keep_the_best_and_ten_best_runs_and_achievements_unlock_once_only_for_known_ids()
    {
        var service = Service();
        service.Authenticate(_ => { });
        PlatformSheets.Current!.Answer(SheetKinds.Continue);
        // Reports 10 to 120 in rising order: two more than the ten runs that are kept.
        for (int s = 1; s <= 12; s++)
        {
            service.ReportScore(s * 10, "board", _ => { });
        }
        var unlocked = new List<string>();
        service.AchievementUnlocked += unlocked.Add;
        var answers = new List<bool>();
        service.ReportProgress("a", 50, answers.Add);
        service.ReportProgress("a", 100, answers.Add);
        // Repeating a finished achievement still answers true, but the unlock event is heard only
        // once.
        service.ReportProgress("a", 100, answers.Add);
        service.ReportProgress("", 100, answers.Add);
        service.ReportProgress("zz", 100, answers.Add);
        service.ReportScore(5, "other", answers.Add);

        var reread = Service();
        Assert.Equal(120, reread.Best("board"));
        // The kept runs are 120 down to 30; the two lowest, 10 and 20, have dropped out.
        Assert.Equal(Enumerable.Range(3, 10).Reverse().Select(s => (long)s * 10), reread.Runs("board"));
        Assert.Equal(new[] { "a" }, unlocked);
        Assert.Equal(new[] { true, true, true, false, false, false }, answers);
        Assert.Equal(100, reread.Progress("a"));
    }

    [Fact]
    public void Reports_before_a_sign_in_are_dropped_and_the_screens_ask_to_sign_in_first()
    {
        var service = Service();
        var answers = new List<bool>();
        service.ReportScore(10, "board", answers.Add);
        service.ReportProgress("a", 100, answers.Add);
        service.ShowLeaderboardUI();
        Assert.Equal(new[] { false, false }, answers);
        Assert.Equal(SheetKinds.GamesSignIn, PlatformSheets.Current!.kind);
        PlatformSheets.Current.Answer(SheetKinds.Continue);
        // Signing in carries on to the screen that was asked for, with no second call.
        Assert.Equal(SheetKinds.GamesLeaderboard, PlatformSheets.Current!.kind);
    }
}
