/*
 * Drives the score loader against a loopback ScoreServer: it posts the player's score, and only
 * after an accepted post does it ask for the country list that fills the opponents in Modules.
 * Start points the static settings at the server and calls CallStart; Pump then runs frames until
 * a condition holds or the game time is used up. The cases cover good, empty, refused, late,
 * oversized and log-forging answers. Settings, data folder and world are static, so Dispose puts
 * them back.
 */
using System.Security.Cryptography;
using System.Text;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Chaser;

public sealed class LoadListEnemyTests : IDisposable
{
    private const string PostPath = "/post.php";
    private const string CountryPath = "/country.php";

    /// <summary>
    /// A new folder name for each instance keeps stored device data from passing between tests.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "zorvalee-scores-" + Guid.NewGuid().ToString("N"));

    public LoadListEnemyTests()
    {
        GameStatics.ResetAll();
        Modules.ResetChaserState();
        DeviceInfo.UseDataFolder(_dataFolder);
        // Selects the score server as the source; the friends' list test uses 0 here.
        Modules.countryEnemy = 1;
        Modules.totalScore = 1200.5f;
        Modules.fbName = "Mira";
        // Three different counts, so that swapped form fields would show.
        Modules.winNow = 2;
        Modules.loseNow = 1;
        Modules.failNow = 3;
    }

    public void Dispose()
    {
        World.Reset();
        ScoreServerSettings.Current = ScoreServerSettings.Default;
        DeviceInfo.Reset();
        try
        {
            Directory.Delete(_dataFolder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The settings must be in place before CallStart, because the addresses come from this server.
    /// </summary>
    private static LoadListEnemy Start(ScoreServer server)
    {
        ScoreServerSettings.Current = new ScoreServerSettings
        {
            linkPost = server.Url(PostPath),
            linkGetCountry = server.Url(CountryPath),
            table = "runner_test",
        };
        var list = new GameObject("LoadListEnemy").AddComponent<LoadListEnemy>();
        list.CallStart();
        return list;
    }

    // Frames of game time, each giving the loopback server a moment to answer.
    private static void Pump(float gameSeconds, Func<bool>? until = null)
    {
        // Counts game time, not real time: 10 seconds are about 600 frames, each with a short
        // sleep. Running out of time raises nothing, so the caller has to assert the outcome
        // itself.
        for (var t = 0f; t < gameSeconds; t += 1f / 60f)
        {
            if (until?.Invoke() == true)
            {
                return;
            }
            World.Frame(1f / 60f);
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void The_score_is_posted_with_a_hashed_id_then_the_country_list_fills_the_opponents_at_or_above_the_best_score()
    {
        // With a best score of 1200.5, Ana, Bo, Cy (equal) and Fay stay. "short;line" has too few
        // fields, "many" is no number and 900 is too low. Cy's javascript link becomes empty but
        // the row stays. Both line endings are accepted.
        const string list = "Ana;https://pics.example/ana.png;5000\r\n"
            + "short;line\n"
            + "Bo;http://pics.example/bo.jpg;1201\n"
            + "\n"
            + "Cy;javascript:alert(1);1200.5\n"
            + "Dee;https://pics.example/dee.png;many\n"
            + "Eve;file:///etc/passwd;900\n"
            + "Fay;;1300\n";
        using var server = new ScoreServer((path, form, _) => Task.FromResult(path == PostPath ? (200, "Done") : (200, list)));
        var loader = Start(server);
        Pump(10f, () => loader.countryListDone);

        Assert.True(loader.statusPost);
        Assert.True(loader.countryListDone);
        // The server's order is kept, not sorted by score: Fay with 1300 comes after Cy with
        // 1200.5.
        Assert.Equal(new[] { "Ana", "Bo", "Cy", "Fay" }, Modules.fbNameEnemy);
        Assert.Equal(new[] { 5000f, 1201f, 1200.5f, 1300f }, Modules.fbHighScore);
        Assert.Equal(new[] { "https://pics.example/ana.png", "http://pics.example/bo.jpg", "", "" }, Modules.fbAvatarEnemy);
        // The counters go to zero once the server has accepted them; a refused post leaves them as
        // they were.
        Assert.Equal((0, 0, 0), (Modules.winNow, Modules.loseNow, Modules.failNow));

        var post = server.Posts.First(p => p.path == PostPath).form;
        // Compares the order of the fields too, which is why the server records pairs in a list.
        Assert.Equal(new[] { "table", "idUser", "name", "avatar", "score", "country", "win", "lose", "fail" }, post.Select(f => f.Key));
        var fields = post.ToDictionary(f => f.Key, f => f.Value);
        Assert.Equal("runner_test", fields["table"]);
        // The score 1200.5 is sent as "1200", and an avatar or country that was not set travels as
        // the word "Null".
        Assert.Equal(("Mira", "Null", "1200", "Null"), (fields["name"], fields["avatar"], fields["score"], fields["country"]));
        Assert.Equal(("2", "1", "3"), (fields["win"], fields["lose"], fields["fail"]));

        var raw = DeviceInfo.DeviceId;
        // The id is the lowercase hex SHA-256 of a fixed prefix plus the device id. Changing the
        // prefix would give each device a new identity on the server.
        var expected = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("zorvalee-score-id-v1:" + raw)));
        Assert.Equal(expected, fields["idUser"]);
        Assert.DoesNotContain(raw, fields["idUser"]);

        var country = server.Posts.Single(p => p.path == CountryPath).form.ToDictionary(f => f.Key, f => f.Value);
        Assert.Equal(("runner_test", "30", "Null"), (country["table"], country["limit"], country["country"]));
    }

    /// <summary>
    /// The word null, an empty body, and rows of 10 and 9 against a best score of 1200.5 all end
    /// with the list done and empty. The post answer "Done\n" shows that a trailing line break is
    /// tolerated.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("Low;https://pics.example/low.png;10\nLower;https://pics.example/x.png;9")]
    public void An_empty_answer_or_one_below_the_best_score_leaves_no_opponents(string answer)
    {
        using var server = new ScoreServer((path, _, _) => Task.FromResult(path == PostPath ? (200, "Done\n") : (200, answer)));
        var loader = Start(server);
        Pump(10f, () => loader.countryListDone);

        Assert.True(loader.countryListDone);
        Assert.Empty(Modules.fbNameEnemy);
        Assert.Empty(Modules.fbHighScore);
        Assert.Empty(Modules.fbAvatarEnemy);
    }

    public enum PostFailure
    {
        NotDone,
        ServerError,
        TooSlow,
    }

    [Theory]
    [InlineData(PostFailure.NotDone)]
    [InlineData(PostFailure.ServerError)]
    [InlineData(PostFailure.TooSlow)]
    public void A_post_that_is_refused_fails_or_times_out_keeps_the_counters_and_never_asks_for_the_country_list(PostFailure failure)
    {
        // A short limit lets the TooSlow case time out without a long test.
        Modules.maxTime = 0.5f;
        // Declared before the server, so it is disposed after it; a held handler may still be
        // waiting on it.
        using var release = new ManualResetEventSlim(false);
        using var server = new ScoreServer(async (path, _, stop) =>
        {
            switch (failure)
            {
                case PostFailure.NotDone:
                    return (200, "Error: table locked");
                case PostFailure.ServerError:
                    // The body is the accepted word, so only the status can make this post fail.
                    return (500, "Done");
                default:
                    // Held until the test is over: far past the game's time-out.
                    await Task.Run(() => release.Wait(stop), stop);
                    return (200, "Done");
            }
        });
        var loader = Start(server);
        Pump(3f);

        Assert.False(loader.statusPost);
        Assert.False(loader.countryListDone);
        Assert.Equal(0, server.Count(CountryPath));
        Assert.Equal((2, 1, 3), (Modules.winNow, Modules.loseNow, Modules.failNow));
        release.Set();
    }

    [Fact]
    public void A_huge_list_is_refused_and_a_long_one_is_cut_to_a_few_hundred_opponents()
    {
        string Lines(int n) => string.Concat(Enumerable.Range(0, n).Select(i => $"P{i};Null;{5000 + i}\n"));
        // The scores start at 5000, so the best score filters out none and only size decides.
        // 450,000 lines come to nearly 9 MB and are refused whole; 5,000 lines are read and cut at
        // MaxEntries.
        foreach (var (lines, kept) in new[] { (450_000, 0), (5_000, ScoreListParser.MaxEntries) })
        {
            string body = Lines(lines);
            using var server = new ScoreServer((path, _, _) => Task.FromResult(path == PostPath ? (200, "Done") : (200, body)));
            var loader = Start(server);
            Pump(10f, () => loader.countryListDone);

            Assert.True(loader.countryListDone);
            Assert.Equal(kept, Modules.fbNameEnemy.Count);
            Assert.Equal(kept, Modules.fbHighScore.Count);
        }
    }

    [Fact]
    public void A_server_answer_reaches_the_log_short_and_escaped_so_it_cannot_forge_lines()
    {
        var lines = new List<string>();
        void OnLog(Zorvalee.Engine.Logging.LogLevel level, string message) => lines.Add(message);
        // The line break followed by "[error]" imitates a separate log entry, and the long tail
        // tests the cut.
        string forged = "Nope\n[error] Something wrong with the code\r\n" + new string('x', 2000);
        using var server = new ScoreServer((_, _, _) => Task.FromResult((200, forged)));
        Zorvalee.Engine.Logging.Log.Written += OnLog;
        try
        {
            var loader = Start(server);
            // The server records the post before the game has read the answer, so the wait also
            // covers the log line.
            Pump(3f, () => server.Count(PostPath) > 0 && lines.Any(l => l.Contains("not accepted", StringComparison.Ordinal)));
        }
        finally
        {
            Zorvalee.Engine.Logging.Log.Written -= OnLog;
        }

        var line = Assert.Single(lines, l => l.Contains("not accepted", StringComparison.Ordinal));
        // The doubled backslash means the log shows a backslash and an n as two characters in
        // place of the line break.
        Assert.Contains("Nope\\n[error]", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\r', line);
        Assert.True(line.Length < 200, line);
    }
}
