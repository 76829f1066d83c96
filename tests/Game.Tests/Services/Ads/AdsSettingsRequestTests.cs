/*
 * Sends the ad settings request to a local server and checks which document it ends up with. Pump
 * runs frames until the request is done, after which text holds either the served answer or the
 * shipped document, and fromServer tells which. Warnings are collected from the static log event,
 * so a success can be shown to log none and a failure exactly one.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game.Tests.Chaser;
using Zorvalee.TestSupport;

namespace Zorvalee.Game.Tests.Services.Ads;

public sealed class AdsSettingsRequestTests : IDisposable
{
    private const string Path = "/mobilegames/datagames/selectgamecontrollerv2.php";

    private readonly List<string> _warnings = new();

    public AdsSettingsRequestTests()
    {
        GameStatics.ResetAll();
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        GameStatics.ResetAll();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            _warnings.Add(message);
        }
    }

    private static void Pump(AdsSettingsRequest request)
    {
        // The frames let the request notice its answer, and the sleeps give the server real time
        // to send it. The 3000 turns last at least 6 s, well past the 0.5 s timeout used below, so
        // a request that never ends fails instead of hanging.
        for (int i = 0; i < 3000 && !request.isDone; i++)
        {
            World.Frame(1f / 60f);
            Thread.Sleep(2);
        }
        Assert.True(request.isDone);
    }

    [Fact]
    public void The_game_key_is_posted_as_the_one_form_field_and_the_answer_is_the_document()
    {
        using var server = new ScoreServer((_, _, _) => Task.FromResult((200, "sno:9#served")));
        var request = AdsSettingsRequest.Send(server.Url(Path), "zorvalee");
        // Until the request is done its text is empty, so a caller has to wait for isDone.
        Assert.Equal("", request.text);
        Pump(request);

        var post = Assert.Single(server.Posts);
        Assert.Equal(Path, post.path);
        Assert.Equal([new KeyValuePair<string, string>("appid", "zorvalee")], post.form);
        Assert.True(request.fromServer);
        Assert.Equal("sno:9#served", request.text);
        Assert.Empty(_warnings);
    }

    public static TheoryData<string> Failures => new() { "error status", "refused", "too slow" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_request_gives_the_shipped_document_and_one_log_line(string failure)
    {
        using var server = new ScoreServer(async (_, _, stop) =>
        {
            if (failure == "too slow")
            {
                // Five seconds against a timeout of 0.5 s; the token ends the wait early when the
                // server stops.
                await Task.Delay(TimeSpan.FromSeconds(5), stop);
            }
            return (500, "sno:9#broken");
        });
        // Takes a port that was just free, so that nothing answers there and the connection is
        // refused.
        string url = failure == "refused" ? $"http://127.0.0.1:{LoopbackServer.FreePort()}{Path}" : server.Url(Path);
        var request = AdsSettingsRequest.Send(url, "zorvalee", timeoutSeconds: 0.5f);
        Pump(request);

        Assert.False(request.fromServer);
        Assert.Equal(AdsSettingsRequest.DefaultDocument(), request.text);
        // Reads the text again before the warnings are counted, so a fallback that logged on each
        // read would fail the next line.
        Assert.Equal(request.text, request.text);
        Assert.Single(_warnings, w => w.StartsWith("Ads settings not received", StringComparison.Ordinal));
    }
}
