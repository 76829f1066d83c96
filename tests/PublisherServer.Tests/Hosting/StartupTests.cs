/*
 * Checks how the publisher server starts over a data folder, what it refuses to start with, and
 * how listen addresses and command-line options are parsed. The start tests go through
 * RunningServer and usually run two servers in turn over one folder, so the first must be shut
 * down before the second opens it. A test that passes its own folder to RunningServer has to
 * delete it, hence the try/finally blocks. The parsing tests call ListenAddress and ServerOptions
 * directly and need no server.
 */
using System.Text.Json;
using Zorvalee.PublisherServer.Hosting;
using Zorvalee.PublisherServer.Scores;

namespace Zorvalee.PublisherServer.Tests.Hosting;

public sealed class StartupTests
{
    /// <summary>
    /// Only makes up a unique path. Nothing is created on disk here, so a test that writes before
    /// the first start must create the folder itself.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "zorvalee-publisher-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task A_first_start_writes_the_defaults_and_a_second_start_keeps_every_hand_edit()
    {
        string folder = NewFolder();
        // The block ends the first server before the files below are edited and the second start
        // reads them.
        await using (var first = await RunningServer.StartAsync(folder: folder))
        {
            using var config = JsonDocument.Parse(File.ReadAllText(first.Host.Folders.ConfigPath));
            var root = config.RootElement;
            // The file records port 8787 although this server was told to listen on port 0, so the
            // setup's address overrides the file without being written to it. That is why BaseUrl
            // is checked only up to the port.
            Assert.Equal("http://127.0.0.1:8787", root.GetProperty("listen").GetString());
            Assert.Equal(["zorvalee"], root.GetProperty("appKeys").EnumerateArray().Select(e => e.GetString()));
            Assert.Equal(["zorvalee_runner"], root.GetProperty("gameTables").EnumerateArray().Select(e => e.GetString()));
            Assert.Equal("Portrait", root.GetProperty("playMod").GetString());
            Assert.StartsWith("http://127.0.0.1:", first.Host.BaseUrl);
            var (status, home, _) = await first.Get("/");
            Assert.Equal(200, status);
            Assert.Contains("/scores/country", home);
        }
        try
        {
            var folders = new PublisherFolders(folder);
            File.WriteAllText(folders.DocumentPath("zorvalee"), "edited by hand");
            // A deletion counts as a hand edit too: the next start must not draw the picture
            // again, and its address must answer 404.
            File.Delete(Path.Combine(folders.PicturesFolder, "lanternlakeicon.jpg"));

            await using var second = await RunningServer.StartAsync(folder: folder);

            Assert.Equal("edited by hand", (await second.PostForm("/mobilegames/datagames/selectgamecontrollerv2.php", ("appid", "zorvalee"))).text);
            Assert.False(File.Exists(Path.Combine(folders.PicturesFolder, "lanternlakeicon.jpg")));
            Assert.Equal(404, (await second.Get("/mobilegames/datagames/imgads/lanternlakeicon.jpg")).status);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task Sample_players_fill_an_empty_table_once_and_never_join_real_players()
    {
        await using var server = await RunningServer.StartAsync(samplePlayers: true);
        var store = server.Host.Store;
        var sample = SamplePlayers.For("zorvalee_runner");

        Assert.Equal(sample.Count, store.Count("zorvalee_runner"));
        Assert.InRange(sample.Count, 35, 45);
        Assert.Equal(7, sample.Select(p => p.country).Distinct().Count());
        Assert.Equal((SamplePlayers.LowestScore, SamplePlayers.HighestScore), (sample.Min(p => p.score), sample.Max(p => p.score)));
        // Within each country the best score must be at least ten times the lowest, so a lowest of
        // 100 needs a best of 1000 or more.
        Assert.All(sample.GroupBy(p => p.country), g => Assert.True(g.Max(p => p.score) / g.Min(p => p.score) >= 10, $"{g.Key} has no spread"));
        // The reply "null" stands for an empty list, so this shows that some sample players have
        // an unknown country.
        Assert.NotEqual("null", (await server.PostForm("/scores/country", ("table", "zorvalee_runner"), ("country", "Null"))).text);

        string folder = server.Folder;
        // Disposes only the host, because disposing the RunningServer would also delete the folder
        // that the next start needs. When the method ends, "again" is disposed first, then
        // "server", which disposes this host a second time and removes the folder.
        await server.Host.DisposeAsync();
        await using var again = await RunningServer.StartAsync(samplePlayers: true, folder: folder);
        Assert.Equal(sample.Count, again.Host.Store.Count("zorvalee_runner"));
    }

    [Fact]
    public async Task Sample_players_skip_a_table_that_has_players()
    {
        string folder = NewFolder();
        await using (var plain = await RunningServer.StartAsync(folder: folder))
        {
            // This server starts without sample players, so this is the only row in the table and
            // the count of 1 below proves that nothing was added.
            await plain.PostForm("/scores/post", ("table", "zorvalee_runner"), ("idUser", "real"), ("name", "Real"), ("avatar", "Null"),
                ("score", "5"), ("country", "Null"), ("win", "0"), ("lose", "0"), ("fail", "0"));
        }
        try
        {
            await using var seeded = await RunningServer.StartAsync(samplePlayers: true, folder: folder);
            Assert.Equal(1, seeded.Host.Store.Count("zorvalee_runner"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Each case pairs a JSON text with a fragment the error message must contain. The "lisen" case
    /// also holds a valid "listen", so only the unknown key can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("""{ "listen": "http://0.0.0.0:8787" }""", "not a loopback address")]
    [InlineData("""{ "listen": "http://example.com:8787" }""", "not a host name")]
    [InlineData("""{ "appKeys": ["../../etc/passwd"] }""", "appKeys")]
    [InlineData("""{ "appKeys": [] }""", "appKeys")]
    [InlineData("""{ "gameTables": ["t; DROP TABLE players"] }""", "gameTables")]
    [InlineData("""{ "playMod": "../x" }""", "playMod")]
    [InlineData("""{ "listen": "http://127.0.0.1:8787", "lisen": "typo" }""", "lisen")]
    [InlineData("""[1, 2]""", "publisher.json")]
    public async Task A_configuration_it_cannot_use_stops_the_start_with_the_reason(string json, string reason)
    {
        string folder = NewFolder();
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, PublisherConfig.FileName), json);
            // The setup passes a usable loopback address, yet a bad "listen" in the file must
            // still stop the start: the file is checked even where its value would be overridden.
            var e = await Assert.ThrowsAsync<InvalidDataException>(() => PublisherHost.StartAsync(new PublisherSetup(folder, RunningServer.Loopback, log: _ => { })));
            Assert.Contains(reason, e.Message);
            // No database may exist after a refusal, which shows that the configuration is checked
            // before the store is created.
            Assert.False(File.Exists(Path.Combine(folder, "scores.db")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("http://127.0.0.1:8787", true)]
    [InlineData("http://localhost:8787/", true)]
    [InlineData("http://[::1]:8787", true)]
    [InlineData("http://127.0.0.2:1", true)]
    [InlineData("http://0.0.0.0:8787", false)]
    [InlineData("http://*:8787", false)]
    [InlineData("http://192.168.1.20:8787", false)]
    public void Listen_addresses_read_loopback_only_where_they_are(string text, bool loopback) =>
        Assert.Equal(loopback, ListenAddress.Parse(text).isLoopback);

    /// <summary>
    /// Each text breaks one rule: the scheme is https or absent, the port is absent or above 65535,
    /// the host is a name, or a path follows the port.
    /// </summary>
    [Theory]
    [InlineData("https://127.0.0.1:8787")]
    [InlineData("127.0.0.1:8787")]
    [InlineData("http://127.0.0.1")]
    [InlineData("http://127.0.0.1:70000")]
    [InlineData("http://example.com:80")]
    [InlineData("http://127.0.0.1:8787/path")]
    public void Listen_addresses_that_are_not_plain_http_to_an_ip_and_port_are_refused(string text) =>
        Assert.Throws<FormatException>(() => ListenAddress.Parse(text));

    [Fact]
    public void The_command_line_reads_its_options_and_refuses_strays()
    {
        var o = ServerOptions.Parse(["--data", "/tmp/x", "--listen", "http://0.0.0.0:1", "--sample-players"]);
        Assert.Equal(("/tmp/x", "http://0.0.0.0:1", true), (o.DataFolder, o.Listen, o.SamplePlayers));
        Assert.Throws<FormatException>(() => ServerOptions.Parse(["--data"]));
        // An option name is not taken as the value of the option before it, so --data counts as
        // having no value here.
        Assert.Throws<FormatException>(() => ServerOptions.Parse(["--data", "--sample-players"]));
        Assert.Throws<FormatException>(() => ServerOptions.Parse(["--port", "1"]));
        // The lookup is passed in as a function, so the test neither reads nor changes the real
        // environment. With no variable set, only the end of the path is compared, because its
        // start depends on the machine.
        Assert.Equal(Path.Combine("/xdg", "zorvalee-publisher"), ServerOptions.DefaultDataFolder(n => n == "XDG_DATA_HOME" ? "/xdg" : null));
        Assert.EndsWith(Path.Combine(".local", "share", "zorvalee-publisher"), ServerOptions.DefaultDataFolder(_ => null));
    }
}
