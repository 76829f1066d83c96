/*
 * Checks how service addresses are put together from built-in defaults, a settings file in a data
 * folder and environment variables. Most tests go through the Load helper, which writes the file
 * into a temporary folder and uses a small dictionary as the environment, then read addresses by
 * entry name. Warnings raised on the way arrive through the static Log.Written event and gather in
 * _warnings. That event and the game's statics outlive a test, so the constructor and Dispose
 * mirror each other. The last test follows a configured address through to requests at a local
 * score server.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services;
using Zorvalee.Game.Tests.Chaser;

namespace Zorvalee.Game.Tests.Services;

public sealed class ServiceAddressesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each case its own folder
    /// and no settings file carries over to the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvalee-services-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = new();

    public ServiceAddressesTests()
    {
        GameStatics.ResetAll();
        Directory.CreateDirectory(_folder);
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        // The event is static: without this the instance would stay referenced and go on
        // collecting warnings that other tests cause.
        Log.Written -= OnLog;
        GameStatics.ResetAll();
        Directory.Delete(_folder, true);
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            _warnings.Add(message);
        }
    }

    /// <summary>
    /// A null file writes nothing and leaves the folder as it is. The machine's real variables are
    /// not consulted: a name missing from the pairs reads as null, and a name given twice throws in
    /// ToDictionary.
    /// </summary>
    private ServiceAddresses Load(string? file, params (string variable, string value)[] environment)
    {
        if (file != null)
        {
            File.WriteAllText(Path.Combine(_folder, ServiceAddresses.FileName), file);
        }
        var env = environment.ToDictionary(e => e.variable, e => e.value);
        return ServiceAddresses.Load(_folder, v => env.GetValueOrDefault(v));
    }

    [Fact]
    public void Without_settings_every_address_is_built_in_and_on_the_reserved_domain()
    {
        var a = Load(null);
        // The publisher is left out because it has no built-in address; it is expected to be null
        // below.
        foreach (var entry in ServiceAddresses.Entries.Where(e => e.name != ServiceAddresses.Publisher))
        {
            Assert.Equal(entry.defaultValue, a[entry.name]);
            Assert.True(Zorvalee.Engine.Web.WebRequest.IsReservedUnresolvable(new Uri(a[entry.name]).Host), entry.name);
        }
        Assert.Null(a.publisher);
        Assert.Equal(ScoreServerSettings.DefaultLinkPost, ScoreServerSettings.From(a).linkPost);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void The_publisher_sets_what_it_serves_a_named_entry_beats_it_in_its_layer_and_a_higher_layer_beats_both()
    {
        var a = Load("""
            {
              "publisher": "http://127.0.0.1:8787/",
              "scoreCountry": "http://10.0.0.5/country",
              "storeListing": "https://shop.example/app?id="
            }
            """, ("ZORVALEE_SCORE_POST_URL", "http://127.0.0.1:9000/post"));

        // The trailing slash of the configured publisher is dropped, so that joining it with a
        // path such as /scores/post gives one slash and not two.
        Assert.Equal("http://127.0.0.1:8787", a.publisher);
        Assert.Equal("http://127.0.0.1:8787/mobilegames/datagames/selectgamecontrollerv2.php", a[ServiceAddresses.AdsSettings]);
        Assert.Equal("http://127.0.0.1:8787/mobilegames/datagames/imgads/", a[ServiceAddresses.PromotionImages]);
        Assert.Equal("http://10.0.0.5/country", a[ServiceAddresses.ScoreCountry]);
        Assert.Equal("http://127.0.0.1:9000/post", a[ServiceAddresses.ScorePost]);
        Assert.Equal("ZORVALEE_SCORE_POST_URL", a.SourceOf(ServiceAddresses.ScorePost));
        Assert.Equal("https://shop.example/app?id=", a[ServiceAddresses.StoreListing]);
        Assert.Equal(ServiceAddresses.Default[ServiceAddresses.TermsOfUse], a[ServiceAddresses.TermsOfUse]);

        // WithPublisher ranks above both layers: the country address named in the file and the
        // post address from the environment give way to port 5555. The store listing stays, as the
        // publisher does not serve it.
        var pointed = a.WithPublisher("http://127.0.0.1:5555");
        Assert.Equal("http://127.0.0.1:5555/scores/post", pointed[ServiceAddresses.ScorePost]);
        Assert.Equal("http://127.0.0.1:5555/scores/country", pointed[ServiceAddresses.ScoreCountry]);
        Assert.Equal("https://shop.example/app?id=", pointed[ServiceAddresses.StoreListing]);
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData("""{"scorePost": "file:///etc/passwd"}""", "not an http or https address")]
    [InlineData("""{"scorePost": "javascript:alert(1)"}""", "not an http or https address")]
    [InlineData("""{"scorePost": "http://a.example/x\ny"}""", "control characters")]
    [InlineData("""{"scorePost": 5}""", "an address is a string")]
    [InlineData("""{"scorPost": "http://a.example/"}""", "unknown entry 'scorPost'")]
    [InlineData("""["http://a.example/"]""", "not a JSON object")]
    [InlineData("""{"scorePost": "http://a.exa""", "not valid JSON")]
    public void A_value_that_cannot_be_used_is_named_in_one_warning_and_the_built_in_address_stays(string file, string reason)
    {
        var a = Load(file);

        Assert.Equal(ScoreServerSettings.DefaultLinkPost, a[ServiceAddresses.ScorePost]);
        Assert.Contains(_warnings, w => w.Contains(reason, StringComparison.Ordinal));
        Assert.DoesNotContain(_warnings, w => w.Contains('\n', StringComparison.Ordinal));
    }

    [Fact]
    public void A_settings_file_that_is_no_regular_file_or_too_large_is_skipped_and_the_environment_still_applies()
    {
        // A folder takes the file's name, so the loader finds something there that it cannot read
        // as a file.
        Directory.CreateDirectory(Path.Combine(_folder, ServiceAddresses.FileName));
        var a = Load(null, ("ZORVALEE_PUBLISHER_URL", "http://127.0.0.1:1"));
        Assert.Equal("http://127.0.0.1:1/scores/post", a[ServiceAddresses.ScorePost]);
        Assert.Contains(_warnings, w => w.Contains("folder", StringComparison.Ordinal));

        // The folder has to go first, or writing a file at the same path would fail.
        Directory.Delete(Path.Combine(_folder, ServiceAddresses.FileName));
        // The filler alone is as long as the cap, so the JSON around it takes the file over. The
        // text is valid JSON, which leaves its size as the reason for the missing publisher.
        var big = Load("{\"publisher\": \"http://127.0.0.1:2\", \"x\": \"" + new string('a', ServiceAddresses.MaxFileBytes) + "\"}");
        Assert.Null(big.publisher);
        Assert.Contains(_warnings, w => w.Contains("over the cap", StringComparison.Ordinal));
    }

    [Fact]
    public void The_score_post_goes_to_the_publisher_named_in_the_data_folder()
    {
        using var server = new ScoreServer((path, _, _) => Task.FromResult((200, path == "/scores/post" ? "Done" : "null")));
        GameStatics.ResetAll();
        DeviceInfo.UseDataFolder(_folder);
        // Set before CallStart, so that the requests already find the local server. With two
        // dollar signs, double braces insert a value and single ones stay JSON.
        ServiceAddresses.Current = Load($$"""{"publisher": "{{server.Url("")}}"}""");

        var list = new GameObject("LoadListEnemy").AddComponent<LoadListEnemy>();
        list.CallStart();
        // Up to 600 frames are 10 simulated seconds; the sleep gives the server's replies real
        // time to arrive between frames.
        for (int i = 0; i < 600 && !list.countryListDone; i++)
        {
            World.Frame(1f / 60f);
            Thread.Sleep(2);
        }

        Assert.True(list.statusPost);
        Assert.Equal(1, server.Count("/scores/post"));
        Assert.Equal(1, server.Count("/scores/country"));
    }
}
