/*
 * Runs the social login and the friends' score list, first through the platform's own sheet and
 * then through FakeSocialSdk. A test sets the static Modules fields, creates the component, lets
 * it act, and reads the outcome from Modules, the log lines or the posts the fake recorded. The
 * constructor resets that static state, since xUnit builds a new instance for each test and the
 * statics would carry over.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Chaser;

public sealed class FacebookControllerTests : IDisposable
{
    private readonly List<string> _log = new();

    public FacebookControllerTests()
    {
        GameStatics.ResetAll();
        Modules.ResetChaserState();
        // The event is static and would keep this instance alive, so Dispose must remove this same
        // method.
        Log.Written += Record;
    }

    public void Dispose() => Log.Written -= Record;

    private void Record(LogLevel level, string message) => _log.Add(message);

    [Fact]
    public void A_login_cancelled_on_the_sheet_is_logged_quietly_and_the_profile_stays_unknown()
    {
        var fb = new GameObject("Social").AddComponent<FacebookController>();
        // Adding the component is enough to register its object in Modules; no frame has run yet.
        Assert.Same(fb.gameObject, Modules.facebookController);
        fb.FBlogin();
        // No Sdk was assigned, so the login opens a platform sheet, and Current can be answered
        // only after FBlogin.
        Engine.Platform.Sheets.PlatformSheets.Current!.Answer(Engine.Platform.Sheets.SheetKinds.Cancel);
        Assert.Contains("Social login cancelled", _log);
        // An unknown name is the word "Null", not a null reference, while the id and the link are
        // empty.
        Assert.Equal(("Null", "", ""), (Modules.fbName, Modules.fbID, Modules.fbLinkAvatar));
    }

    [Fact]
    public void A_login_logs_success_only_and_fills_the_profile_with_a_public_picture_link()
    {
        var sdk = new FakeSocialSdk();
        sdk.Answers["/me?fields=first_name"] = "{\"first_name\":\"Juno\"}";
        var fb = new GameObject("Social").AddComponent<FacebookController>();
        fb.Sdk = sdk;
        fb.FBlogin();

        Assert.Contains("Social login succeeded", _log);
        // The fake puts the token in its raw login answer, so logging that answer would fail here.
        Assert.DoesNotContain(_log, m => m.Contains(FakeSocialSdk.Token, StringComparison.Ordinal));
        Assert.Equal(("Juno", "1001"), (Modules.fbName, Modules.fbID));
        Assert.Equal(ScoreServerSettings.Default.PublicPicture("1001"), Modules.fbLinkAvatar);
    }

    [Fact]
    public void Friends_at_or_above_the_best_score_become_opponents_after_the_own_score_is_checked_and_posted()
    {
        Modules.countryEnemy = 0;
        Modules.totalScore = 500f;
        var sdk = new FakeSocialSdk { IsLoggedIn = true };
        sdk.Answers["/1001/scores"] = "{\"data\":[{\"score\":320,\"user\":{\"name\":\"Me Myself\",\"id\":\"1001\"}}]}";
        // Against a best score of 500, 900 and the equal 500 stay and 499 goes. The score "700" is
        // read although it is text, and the row without a score is dropped.
        sdk.Answers["/app/scores?fields=score,user.limit(30)"] = "{\"data\":["
            + "{\"score\":900,\"user\":{\"name\":\"Kai Long\",\"id\":\"2002\"}},"
            + "{\"score\":\"700\",\"user\":{\"name\":\"Odd Id\",\"id\":\"../../me\"}},"
            + "{\"score\":500,\"user\":{\"name\":\"Lee\",\"id\":\"3003\"}},"
            + "{\"score\":499,\"user\":{\"name\":\"Below\",\"id\":\"4004\"}},"
            + "{\"user\":{\"name\":\"No Score\",\"id\":\"5005\"}}]}";
        var fb = new GameObject("Social").AddComponent<FacebookController>();
        fb.Sdk = sdk;
        var loader = new GameObject("LoadListEnemy").AddComponent<LoadListEnemy>();
        loader.CallStart();
        for (var i = 0; i < 10; i++)
        {
            World.Frame(1f / 60f);
        }

        // 320 < 500: the best score replaces the stored one.
        Assert.Equal("500", sdk.PostsMade.Single(p => p.path == "/me/scores").fields["score"]);
        Assert.True(fb.isGetDone);
        Assert.False(fb.getEnemy);
        Assert.Equal(new[] { "Kai", "Odd", "Lee" }, Modules.fbNameEnemy);
        Assert.Equal(new[] { 900f, 700f, 500f }, Modules.fbHighScore);
        // The three lists run in parallel by index. The id "../../me" gives an empty link instead
        // of a path, but its row stays.
        Assert.Equal(new[] { ScoreServerSettings.Default.PublicPicture("2002"), "", ScoreServerSettings.Default.PublicPicture("3003") }, Modules.fbAvatarEnemy);
    }
}
