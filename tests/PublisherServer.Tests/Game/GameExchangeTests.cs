/*
 * Runs the game's own network code against a real server filled with sample players: one test
 * posts a finished run and loads rivals, the other fetches the settings document and promotion
 * pictures. Setup starts the server, resets the game's statics and then points the game at the
 * server; teardown resets them again. The tests do not await the game's requests but drive game
 * frames through Pump until a condition holds.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Web;
using Zorvalee.Game;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services;
using Zorvalee.PublisherServer.Scores;

namespace Zorvalee.PublisherServer.Tests.Game;

/// <summary>The game's own clients, pointed at the server through its publisher setting, against the real server.</summary>
public sealed class GameExchangeTests : IAsyncLifetime
{
    /// <summary>
    /// A fresh folder name for each test instance keeps saved game data from leaking between tests.
    /// </summary>
    private readonly string _gameData = Path.Combine(Path.GetTempPath(), "zorvalee-game-" + Guid.NewGuid().ToString("N"));
    private RunningServer? _server;

    /// <summary>
    /// Valid only after InitializeAsync, which xUnit awaits before it runs the test body.
    /// </summary>
    private RunningServer Server => _server!;

    public async Task InitializeAsync()
    {
        _server = await RunningServer.StartAsync(samplePlayers: true);
        // The reset comes before the data folder and addresses are set, so it cannot undo them.
        // The server must already be running, because its base address goes into the publisher
        // setting.
        GameStatics.ResetAll();
        DeviceInfo.UseDataFolder(_gameData);
        ServiceAddresses.Current = ServiceAddresses.Default.WithPublisher(Server.Host.BaseUrl);
    }

    public async Task DisposeAsync()
    {
        GameStatics.ResetAll();
        await Server.DisposeAsync();
        try
        {
            // A missing folder also raises an IOException, so a test that wrote no game data still
            // ends cleanly.
            Directory.Delete(_gameData, true);
        }
        catch (IOException)
        {
        }
    }

    // Frames of game time, each giving the server a moment to answer.
    private static void Pump(Func<bool> until, float gameSeconds = 20f)
    {
        // The condition is tested before each frame. Twenty game seconds are about 1200 frames,
        // and the sleep gives the server at least 2 ms of real time in each. Running out of time
        // is not reported, so callers must assert the outcome themselves.
        for (var t = 0f; t < gameSeconds && !until(); t += 1f / 60f)
        {
            World.Frame(1f / 60f);
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Returns once the request is done, whether it succeeded or not, so a 404 reaches the caller
    /// as an ordinary result.
    /// </summary>
    private static WebRequest Await(WebRequest request)
    {
        Pump(() => request.isDone);
        Assert.True(request.isDone, $"no answer from {request.url}");
        return request;
    }

    [Fact]
    public void A_finished_run_posts_its_score_and_races_the_rivals_of_its_country_at_or_above_it()
    {
        Modules.countryEnemy = 1;
        // The fraction shows the rounding, as 10 000.4 is stored as 10 000. The name below
        // likewise loses its semicolon and line break and is stored as "MiraEve".
        Modules.totalScore = 10_000.4f;
        Modules.fbName = "Mira;\nEve";
        (Modules.winNow, Modules.loseNow, Modules.failNow) = (1, 2, 3);
        // Works out the rivals from the sample data itself: same country, at or above the posted
        // score, best first.
        var expected = SamplePlayers.For("zorvalee_runner").Where(p => p.country == "Null" && p.score >= 10_000).OrderByDescending(p => p.score).ToList();

        var loader = new GameObject("LoadListEnemy").AddComponent<LoadListEnemy>();
        loader.CallStart();
        Pump(() => loader.countryListDone);

        Assert.True(loader.statusPost);
        Assert.True(loader.countryListDone);
        // The player's own post (10 000, rounded) is below the unrounded best and so not a rival.
        Assert.Equal(expected.Select(p => p.name), Modules.fbNameEnemy);
        Assert.Equal(expected.Select(p => (float)p.score), Modules.fbHighScore);
        // "Null" avatars reach the game as no picture.
        Assert.Equal(Enumerable.Repeat("", expected.Count), Modules.fbAvatarEnemy);
        // The counters are back at zero after the post, while the server's row holds the 1, 2 and
        // 3 they had before.
        Assert.Equal((0, 0, 0), (Modules.winNow, Modules.loseNow, Modules.failNow));

        // The server's row is found by the hash of the device id, not by the id itself.
        var row = Server.Player("zorvalee_runner", ScoreIdentity.HashDeviceId(DeviceInfo.DeviceId));
        Assert.Equal(("MiraEve", 10_000L, "Null"), ((string)row["name"], (long)row["best_score"], (string)row["country"]));
        Assert.Equal((1L, 2L, 3L), ((long)row["wins"], (long)row["loses"], (long)row["fails"]));
    }

    [Fact]
    public void The_games_settings_request_gets_the_document_and_its_picture_downloads_get_the_pictures()
    {
        var addresses = ServiceAddresses.Current;
        var form = new WebForm();
        form.AddField("appid", "zorvalee");

        var document = Await(WebRequest.Post(addresses[ServiceAddresses.AdsSettings], form));
        var icon = Await(WebRequest.GetTexture(addresses[ServiceAddresses.PromotionImages] + "lanternlakeicon.jpg"));
        var bigAd = Await(WebRequest.GetTexture(addresses[ServiceAddresses.PromotionImages] + "cinderkiteBigAdV1Portrait.jpg"));
        var missingFeature = Await(WebRequest.GetTexture(addresses[ServiceAddresses.PromotionImages] + "glacierpostfeature.jpg"));

        Assert.True(document.isSuccess, document.error);
        Assert.Equal(File.ReadAllText(Server.Host.Folders.DocumentPath("zorvalee")), document.text);
        Assert.True(icon.isSuccess, icon.error);
        // The size is read from the decoded texture, so this shows that the bytes arrived as a
        // usable picture and not merely with a success status.
        Assert.Equal((256, 256), (icon.texture!.width, icon.texture.height));
        Assert.Equal((480, 800), (bigAd.texture!.width, bigAd.texture.height));
        // A picture the server does not have must end as a finished request with no texture.
        Assert.Equal(404, missingFeature.statusCode);
        Assert.Null(missingFeature.texture);
    }
}
