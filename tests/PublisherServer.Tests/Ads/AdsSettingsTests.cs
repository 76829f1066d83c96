/*
 * Sends real HTTP requests to the ads settings endpoint and checks who gets the document, what
 * happens when it is edited or missing, and how a client fares after an oversized body. The server
 * and the document on its disk are shared by the tests of the class through the fixture. A test
 * that changes the document must therefore put the shipped text back in a finally block, or later
 * tests would compare against the wrong state.
 */
using Zorvalee.PublisherServer.Ads;

namespace Zorvalee.PublisherServer.Tests.Ads;

public sealed class AdsSettingsTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Within this class Path means the endpoint's route and hides System.IO.Path, so a call such
    /// as Path.Combine does not compile here.
    /// </summary>
    private const string Path = AdsSettingsEndpoint.Path;

    private RunningServer Server => fixture.Server;

    /// <summary>
    /// How the body travels. Raw sends the same text as text/plain, so a correct key in the wrong
    /// content type can be told apart from a form.
    /// </summary>
    public enum Ask
    {
        Form,
        Multipart,
        Raw,
        Get,
    }

    /// <summary>
    /// Each row holds a label for the failure message, the way of asking, the body and the expected
    /// status. A key that is not an exact match answers 404, as does a valid key given twice, while
    /// the 9000 padding characters exceed 8192 bytes and answer 400.
    /// </summary>
    public static TheoryData<string, Ask, string, int> Requests => new()
    {
        { "known key", Ask.Form, "appid=zorvalee", 200 },
        { "known key, multipart", Ask.Multipart, "appid=zorvalee", 200 },
        { "unknown key", Ask.Form, "appid=otherapp", 404 },
        { "keys match exactly", Ask.Form, "appid=ZORVALEE", 404 },
        { "missing field", Ask.Form, "app=zorvalee", 404 },
        { "not a form", Ask.Raw, "appid=zorvalee", 404 },
        { "a path, not a key", Ask.Form, "appid=../zorvalee", 404 },
        { "a path into the documents", Ask.Form, "appid=../documents/zorvalee", 404 },
        { "an absolute path", Ask.Form, "appid=/etc/passwd", 404 },
        { "the key twice", Ask.Form, "appid=zorvalee&appid=zorvalee", 404 },
        { "a body over 8 KiB", Ask.Form, "appid=zorvalee&pad=" + new string('x', 9000), 400 },
        { "GET", Ask.Get, "", 405 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task The_document_is_served_only_for_a_configured_key(string why, Ask ask, string body, int status)
    {
        // Cuts each pair at its first "=". A row whose piece has no "=" would throw here, while
        // the empty GET body simply gives no fields.
        var fields = body.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(p => (p[..p.IndexOf('=')], p[(p.IndexOf('=') + 1)..])).ToArray();
        var (got, text, type) = ask switch
        {
            Ask.Form => await Server.PostForm(Path, fields),
            Ask.Multipart => await Server.PostMultipart(Path, fields),
            Ask.Raw => await Server.PostRaw(Path, body, "text/plain"),
            _ => await Server.Get(Path),
        };

        Assert.True(status == got, $"{why}: {got} {text}");
        if (status == 200)
        {
            Assert.Equal("text/plain; charset=utf-8", type);
            Assert.Equal(File.ReadAllText(Server.Host.Folders.DocumentPath("zorvalee")), text);
        }
        else if (status == 404)
        {
            // The document separates its fields with "#", so a refusal without that sign cannot be
            // carrying several of them.
            Assert.DoesNotContain("#", text);
        }
    }

    [Fact]
    public async Task An_edit_of_the_document_is_served_at_the_next_request()
    {
        string path = Server.Host.Folders.DocumentPath("zorvalee");
        string shipped = File.ReadAllText(path);
        try
        {
            var (_, before, _) = await Server.PostForm(Path, ("appid", "zorvalee"));
            // Replace returns the text unchanged if the switch is not in the document; the closing
            // NotEqual then fails, so the test cannot pass without a real edit.
            string edited = shipped.Replace("showSmallHouseBanner:Yes", "showSmallHouseBanner:No", StringComparison.Ordinal);
            File.WriteAllText(path, edited);
            var (status, after, _) = await Server.PostForm(Path, ("appid", "zorvalee"));

            Assert.Equal(shipped, before);
            Assert.Equal(200, status);
            Assert.Equal(edited, after);
            Assert.NotEqual(before, after);
        }
        finally
        {
            File.WriteAllText(path, shipped);
        }
    }

    [Fact]
    public async Task A_configured_key_whose_document_is_gone_answers_404_and_says_so_in_the_log()
    {
        string path = Server.Host.Folders.DocumentPath("zorvalee");
        string shipped = File.ReadAllText(path);
        File.Delete(path);
        try
        {
            var (status, _, _) = await Server.PostForm(Path, ("appid", "zorvalee"));

            Assert.Equal(404, status);
            // The client sees the same 404 as for an unknown key, so the log line is what tells
            // the two cases apart.
            Assert.Contains(Server.Log, line => line.Contains("no ads settings document for app key zorvalee", StringComparison.Ordinal));
        }
        finally
        {
            File.WriteAllText(path, shipped);
        }
    }

    [Fact]
    public async Task A_refused_body_does_not_spoil_the_next_request_of_the_same_client()
    {
        // One connection, so the request after the refused one would go over it if the server kept it open.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 });
        // Repeated rounds on one client give a failure that depends on timing more chances to
        // show.
        for (int round = 0; round < 20; round++)
        {
            using var big = new FormUrlEncodedContent([new("appid", "zorvalee"), new("pad", new string('x', 9000))]);
            using var refused = await http.PostAsync(Server.Url(Path), big);
            using var small = new FormUrlEncodedContent([new("appid", "zorvalee")]);
            using var next = await http.PostAsync(Server.Url(Path), small);

            // Comparing the pair shows both that the large body was refused and that the small one
            // after it was answered normally.
            Assert.Equal((400, 200), ((int)refused.StatusCode, (int)next.StatusCode));
        }
    }
}
