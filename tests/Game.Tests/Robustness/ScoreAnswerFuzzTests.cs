/*
 * Gives FacebookController malformed score and profile answers and checks that it neither throws
 * nor takes over bad data. The constructor resets the static game state and listens to the static
 * log, so that warnings can be counted; Dispose stops listening. Scores are parsed directly, while
 * the profile goes through a fake SDK with a canned answer.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.Chaser;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Robustness;

/// <summary>A score answer from the network is whatever the server (or a proxy) sent: reading it never throws.</summary>
public sealed class ScoreAnswerFuzzTests : IDisposable
{
    /// <summary>
    /// Belongs to one test case, so a count of one means one warning from that case.
    /// </summary>
    private readonly List<string> _warnings = new();

    public ScoreAnswerFuzzTests()
    {
        GameStatics.ResetAll();
        Log.ToConsole = false;
        Log.Written += OnLog;
    }

    /// <summary>
    /// The log outlives the test; without this it would keep the instance alive and go on calling
    /// it.
    /// </summary>
    public void Dispose() => Log.Written -= OnLog;

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            _warnings.Add(message);
        }
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("\"data\"")]
    [InlineData("""{ "data": [ { "score": 5, "user": { "name": "\ud800", "id": "1" } } ] }""")]
    [InlineData("""{ "data": [ { "score": "\udc00", "user": { "name": "a", "id": "1" } } ] }""")]
    // A good entry ahead of the bad one is dropped too: a half-read list would rank friends wrongly.
    [InlineData("""{ "data": [ { "score": 9, "user": { "name": "ok", "id": "2" } }, { "score": 5, "user": { "name": "\ud800", "id": "1" } } ] }""")]
    public void A_hostile_score_answer_reads_as_no_entries_with_one_warning(string json)
    {
        List<FriendScore>? scores = null;
        var exception = Record.Exception(() => scores = FacebookController.ParseScores(json));

        Assert.Null(exception);
        Assert.Empty(scores!);
        Assert.Single(_warnings);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""{ "first_name": "\ud800" }""")]
    public void A_hostile_profile_answer_leaves_the_name_unknown(string json)
    {
        var sdk = new FakeSocialSdk { IsLoggedIn = true };
        // The answer is filed under the request path, which has to match the one RefreshProfile
        // asks for.
        sdk.Answers["/me?fields=first_name"] = json;
        var fb = new GameObject("Social").AddComponent<FacebookController>();
        fb.Sdk = sdk;
        // Read beforehand, so the test does not depend on what the unknown name is.
        var unknown = Modules.fbName;

        var exception = Record.Exception(fb.RefreshProfile);

        Assert.Null(exception);
        Assert.Equal(unknown, Modules.fbName);
    }
}
