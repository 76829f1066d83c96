/*
 * Drives the game service through the JAllCalls facade and reads the outcome from
 * LocalGameService, the sheets and the fixture's log. A JGameServices component is created and
 * given a frame before each test. Signing in takes two steps, the request that opens a sheet and
 * the answer to it, and the tests for achievements and banked runs need both done first.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.GameService;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game.Services.Social;

namespace Zorvalee.Game.Tests.Services.Platform;

public sealed class GameServiceTests : IDisposable
{
    private readonly ServicesFixture _f = new();
    private readonly JGameServices _games;

    public GameServiceTests()
    {
        _games = new GameObject("GameServices").AddComponent<JGameServices>();
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Needs a player who is not signed in yet, since a second request opens no sheet and Current
    /// would be null.
    /// </summary>
    private void SignIn()
    {
        JAllCalls.SignInGoogle();
        PlatformSheets.Current!.Answer(SheetKinds.Continue);
    }

    /// <summary>
    /// Slots 0 and 4 hold an achievement, -1 lies before the first slot, and 5 and 24 have nothing
    /// to report. The empty string stands for no unlock event.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "zv-ach-first-run")]
    [InlineData(4, "zv-ach-top-dog")]
    [InlineData(5, "")]
    [InlineData(24, "")]
    public void An_achievement_is_reported_by_its_slot_and_the_empty_or_missing_slots_report_nothing(int index, string unlocked)
    {
        SignIn();
        var service = (LocalGameService)PlatformServices.gameService!;
        var got = new List<string>();
        service.AchievementUnlocked += got.Add;
        JAllCalls.UnlockAchivments(index);
        // SingleOrDefault throws on two entries, so an achievement reported twice fails here as
        // well.
        Assert.Equal(unlocked, got.SingleOrDefault() ?? "");
    }

    [Fact]
    public void A_sign_in_asks_once_checks_the_achievements_and_earns_the_credit_and_scores_go_to_the_leaderboard()
    {
        // A score sent before the sign-in must neither throw nor connect the player.
        JAllCalls.SubmitScore(900);
        Assert.False(JAllCalls.IsConnectedWithGoogle());
        SignIn();
        _f.Seconds(1.5f);
        JAllCalls.SignInGoogle();
        Assert.Empty(PlatformSheets.Open);
        JAllCalls.SubmitScore(1200);

        Assert.True(JAllCalls.IsConnectedWithGoogle());
        Assert.True(_games.isInitialize);
        Assert.Contains("Authenticated, checking achievements", _f.log);
        Assert.Contains("Got 5 achievements", _f.log);
        Assert.True(JAllCalls.IsSignInGoogleCreditGet());
        Assert.Equal(1200, ((LocalGameService)PlatformServices.gameService!).Best(JAds.googleLeaderBoardAndroidID));
    }

    [Fact]
    public void A_banked_run_reports_its_score_a_new_best_goes_to_the_leaderboard_and_reached_rows_unlock_their_achievements()
    {
        SignIn();
        var service = (LocalGameService)PlatformServices.gameService!;
        var unlocked = new List<string>();
        service.AchievementUnlocked += unlocked.Add;
        // Progress is set before the runs are banked, as banking is what reports the reached rows.
        // Two runs are banked, yet the achievement must be reported once.
        Game.Rewards.Achievements.AchievementsPage.SetAchievementProgressValue(Game.Data.eMissionType.coins, 5000);
        // The flag marks a new best: 700 comes with false and must stay out of the leaderboard's
        // runs, while 1500 comes with true and is the sole entry.
        Game.Run.State.Modules.hooks.scoreBanked!(700, false);
        Game.Run.State.Modules.hooks.scoreBanked!(1500, true);

        Assert.Equal(1500, service.Best(JAds.googleLeaderBoardAndroidID));
        Assert.Equal(new[] { 1500L }, service.Runs(JAds.googleLeaderBoardAndroidID));
        Assert.Equal(new[] { "zv-ach-coin-keeper" }, unlocked);
    }

    [Fact]
    public void A_cancelled_sign_in_fails_and_the_next_tap_asks_again()
    {
        JAllCalls.SignInGoogle();
        PlatformSheets.Current!.Answer(SheetKinds.Cancel);
        Assert.Contains("Failed to authenticate", _f.log);
        // The cancelled attempt must leave nothing behind that blocks this one, so the sign-in
        // sheet has to be open again.
        JAllCalls.SignInGoogle();
        Assert.Equal(SheetKinds.GamesSignIn, PlatformSheets.Current?.kind);
    }
}
