/*
 * Checks WebRequest against a local LoopbackServer: success, server errors, time-outs, size cap,
 * pictures, refused addresses and cancelling. The network side runs in real time, while requests
 * finish and call back inside World.Frame, so tests must keep running frames until isDone; Pump
 * does that. Server handlers get a token called stopping, which they pass to their waits. The
 * lower part holds a Behaviour that waits in a coroutine and a small PNG writer.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Net;
using System.Text;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Web;
using Zorvalee.TestSupport;
using WebRequest = Zorvalee.Engine.Web.WebRequest;

namespace Zorvalee.Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    public WebRequestTests()
    {
        EngineStatics.ResetAll();
        // Console logging is a static switch, so Dispose has to turn it back on for other tests.
        Log.ToConsole = false;
    }

    public void Dispose()
    {
        World.Reset();
        Log.ToConsole = true;
    }

    private static void Pump(Func<bool> done)
    {
        // Sleeping gives the server and the network real time between frames. With 2000 rounds of
        // 3 ms or more, a request that hangs fails the test after some seconds instead of blocking
        // it.
        for (int i = 0; i < 2000 && !done(); i++)
        {
            World.Frame(0.016f);
            Thread.Sleep(3);
        }
        Assert.True(done(), "the request did not finish");
    }

    private static void Pump(WebRequest request) => Pump(() => request.isDone);

    private static async Task Answer(HttpListenerContext context, int status, byte[] body, string contentType)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        // The length is in bytes, not characters: "ë" takes two in UTF-8.
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
    }

    private static Task Answer(HttpListenerContext context, int status, string body)
        => Answer(context, status, Encoding.UTF8.GetBytes(body), "text/plain; charset=utf-8");

    [Theory]
    [InlineData("https://scores.zorvalee.invalid/post.php")]
    [InlineData("http://INVALID/")]
    [InlineData("https://a.b.invalid./x")]
    public void Reserved_invalid_hosts_fail_at_once_without_a_lookup(string url)
    {
        // The cases cover a subdomain, upper case and a trailing dot. Two frames must be enough,
        // which leaves no time for a real lookup, and the status stays 0 because no server
        // answered.
        var request = WebRequest.Get(url);
        World.Frame(0.016f);
        World.Frame(0.016f);
        Assert.True(request.isDone);
        Assert.Contains("unknown host", request.error);
        Assert.Equal(0, request.statusCode);
    }

    [Fact]
    public void Form_post_sends_the_fields_in_order_and_delivers_the_answer_in_a_frame()
    {
        string? seenBody = null, seenType = null, seenMethod = null;
        using var server = new LoopbackServer(async (c, stopping) =>
        {
            using var reader = new StreamReader(c.Request.InputStream, Encoding.UTF8);
            seenBody = await reader.ReadToEndAsync(stopping);
            seenType = c.Request.ContentType;
            seenMethod = c.Request.HttpMethod;
            await Answer(c, 200, "welcome, Zoë");
        });
        // The values contain "&", "=" and a non-ASCII letter, which would break the body if they
        // were not encoded. Names are not in alphabetical order, so sorting them would show.
        var form = new WebForm().AddField("name", "Zoë & co").AddField("score", 42).AddField("b", "2").AddField("a", "1=1");
        int calls = 0;
        int callbackFrame = -1;
        var request = WebRequest.Post(server.Url("/score"), form, r =>
        {
            calls++;
            callbackFrame = Time.frameCount;
        });

        // The server may well have answered by now, but no frame has run, so the request must not
        // be done and the callback not called.
        Thread.Sleep(30);
        Assert.False(request.isDone);
        Assert.Equal(0, calls);

        Pump(request);
        Assert.Null(request.error);
        Assert.True(request.isSuccess);
        Assert.Equal(200, request.statusCode);
        Assert.Equal("welcome, Zoë", request.text);
        Assert.Equal(1, calls);
        // Pump stops after the frame in which the request finishes, so equal numbers mean that the
        // callback ran within that same frame.
        Assert.Equal(Time.frameCount, callbackFrame);
        Assert.Equal("POST", seenMethod);
        Assert.StartsWith("application/x-www-form-urlencoded", seenType);
        // Split first, decode afterwards: an encoded "&" or "=" inside a value then does not count
        // as a separator.
        var fields = seenBody!.Split('&').Select(p => p.Split('=')).Select(kv => (WebUtility.UrlDecode(kv[0]), WebUtility.UrlDecode(kv[1]))).ToArray();
        Assert.Equal(new[] { ("name", "Zoë & co"), ("score", "42"), ("b", "2"), ("a", "1=1") }, fields);
    }

    [Fact]
    public void Server_error_keeps_status_and_body_and_sets_error()
    {
        using var server = new LoopbackServer((c, _) => Answer(c, 500, "boom"));
        var request = WebRequest.Get(server.Url("/"));
        Pump(request);
        Assert.Equal(500, request.statusCode);
        Assert.Contains("500", request.error);
        Assert.Equal("boom", request.text);
        Assert.False(request.isSuccess);
    }

    [Fact]
    public void Refused_connection_is_an_error()
    {
        // Nothing is expected to listen on the free port, so the connection is refused.
        var request = WebRequest.Get($"http://127.0.0.1:{LoopbackServer.FreePort()}/");
        Pump(request);
        Assert.Equal(0, request.statusCode);
        Assert.NotNull(request.error);
        // The failure is reported through the request and must not count as an exception in the
        // world.
        Assert.Equal(0, World.ExceptionCount);
    }

    [Fact]
    public void Slow_answer_past_the_time_out_is_an_error()
    {
        using var server = new LoopbackServer(async (c, stopping) =>
        {
            await Task.Delay(TimeSpan.FromSeconds(30), stopping);
            await Answer(c, 200, "too late");
        });
        // The limit of 0.2 seconds is far below the handler's 30, so the answer cannot arrive
        // first.
        var request = WebRequest.Get(server.Url("/slow"), timeoutSeconds: 0.2f);
        Pump(request);
        Assert.Equal(0, request.statusCode);
        Assert.Contains("timed out", request.error);
        Assert.Equal("", request.text);
    }

    [Fact]
    public void Abort_ends_a_request_as_cancelled()
    {
        using var server = new LoopbackServer((c, stopping) => Task.Delay(TimeSpan.FromSeconds(30), stopping));
        int calls = 0;
        var request = WebRequest.Get(server.Url("/slow"), _ => calls++);
        // One frame lets the request get going before it is aborted. An aborted request still
        // calls back once, unlike one dropped by World.Reset.
        World.Frame(0.016f);
        request.Abort();
        Pump(request);
        Assert.Equal("cancelled", request.error);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Picture_is_decoded_to_a_texture()
    {
        byte[] png = TinyPng(3, 2);
        using var server = new LoopbackServer((c, _) => Answer(c, 200, png, "image/png"));
        var request = WebRequest.GetTexture(server.Url("/avatar.png"));
        Pump(request);
        Assert.Null(request.error);
        Assert.NotNull(request.texture);
        // The PNG holds no pixel data, so the size can come from its header alone. Encoded must
        // give back the bytes as they were sent.
        Assert.Equal((3, 2), (request.texture.width, request.texture.height));
        Assert.Equal(png, request.texture.Encoded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_over_the_cap_fails_whether_or_not_it_declares_its_length(bool declared)
    {
        var body = Encoding.ASCII.GetBytes(new string('x', 5000));
        using var server = new LoopbackServer(async (c, stopping) =>
        {
            c.Response.StatusCode = 200;
            if (declared)
            {
                c.Response.ContentLength64 = body.Length;
            }
            else
            {
                // Chunked answers carry no length up front, so the cap has to be applied to the
                // bytes as they are read.
                c.Response.SendChunked = true;
            }
            await c.Response.OutputStream.WriteAsync(body, stopping);
        });
        var over = WebRequest.Get(server.Url("/big"), maxBytes: 4096);
        // The cap is inclusive: a body of 5000 bytes passes a limit of 5000.
        var under = WebRequest.Get(server.Url("/big"), maxBytes: 5000);
        Pump(() => over.isDone && under.isDone);

        Assert.Contains("too large", over.error);
        Assert.Equal("", over.text);
        Assert.Null(under.error);
        Assert.Equal(5000, under.text.Length);
    }

    [Fact]
    public void A_long_reason_phrase_from_the_server_is_cut_short()
    {
        using var server = new LoopbackServer(async (c, _) =>
        {
            // The phrase is over 240 characters long, while the whole error must stay under 120.
            c.Response.StatusDescription = "Bad [error] Something wrong with the code " + new string('z', 200);
            await Answer(c, 503, "down");
        });
        var request = WebRequest.Get(server.Url("/"));
        Pump(request);

        Assert.StartsWith("HTTP 503 Bad [error]", request.error);
        Assert.True(request.error!.Length < 120, request.error);
    }

    [Fact]
    public void Picture_that_is_not_an_image_fails()
    {
        using var server = new LoopbackServer((c, _) => Answer(c, 200, Encoding.UTF8.GetBytes("<html>hello</html>"), "image/png"));
        var request = WebRequest.GetTexture(server.Url("/avatar.png"));
        Pump(request);
        // The content type claims a picture, but the bytes decide. The HTTP exchange itself
        // worked, so the status stays 200 beside the error.
        Assert.Equal(200, request.statusCode);
        Assert.Equal("not an image", request.error);
        Assert.Null(request.texture);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("")]
    public void Only_http_addresses_are_requested_and_others_fail_in_the_next_frame(string url)
    {
        int calls = 0;
        var request = WebRequest.Get(url, _ => calls++);
        // Even an address refused without any network use is not done inside Get; the callback
        // waits for the next frame, so the caller already holds the request when it runs.
        Assert.False(request.isDone);
        World.Frame(0.016f);
        Assert.True(request.isDone);
        Assert.Contains("only http and https", request.error);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Routines_can_wait_for_a_request()
    {
        using var server = new LoopbackServer((c, _) => Answer(c, 200, "pong"));
        var host = new GameObject("host").AddComponent<Fetcher>();
        // The url is set after AddComponent, which works because Start runs later, in a frame.
        host.url = server.Url("/ping");
        Pump(() => host.result != null);
        Assert.Equal("pong", host.result);
    }

    [Fact]
    public void A_world_reset_drops_the_callbacks_of_running_requests()
    {
        using var server = new LoopbackServer(async (c, stopping) =>
        {
            // The wait keeps the request running until the reset below has happened.
            await Task.Delay(300, stopping);
            await Answer(c, 200, "stale");
        });
        int calls = 0;
        var request = WebRequest.Get(server.Url("/"), _ => calls++);
        World.Frame(0.016f);
        World.Reset();
        // The request object still finishes as cancelled after the reset, but its callback
        // belonged to the old world and must stay silent.
        Pump(request);
        Assert.Equal("cancelled", request.error);
        Assert.Equal(0, calls);
    }

    private sealed class Fetcher : Behaviour
    {
        public string url = "";
        public string? result;

        protected internal override void Start() => StartCoroutine(Fetch());

        private IEnumerator Fetch()
        {
            var request = WebRequest.Get(url);
            // Yielding the request pauses the routine until it is done, so text is complete on the
            // next line.
            yield return request;
            result = request.text;
        }
    }

    /// <summary>A minimal PNG: signature, IHDR (8-bit RGBA), an empty IDAT and IEND, with real CRCs.</summary>
    private static byte[] TinyPng(int width, int height)
    {
        var file = new List<byte> { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
        // IHDR is 13 bytes: width and height as 4 bytes each, bit depth 8, colour type 6 (RGBA),
        // then compression, filter and interlace, left at 0.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(file, "IHDR", ihdr);
        Chunk(file, "IDAT", Array.Empty<byte>());
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    private static void Chunk(List<byte> file, string type, byte[] data)
    {
        var len = new byte[4];
        // The length counts the data alone, not the type or the checksum; PNG numbers are
        // big-endian.
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        file.AddRange(len);
        // Type and data are joined because the checksum covers both, but not the length.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.AddRange(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        file.AddRange(crc);
    }

    /// <summary>
    /// Standard CRC-32 as PNG uses it, worked out bit by bit with the reflected polynomial: start
    /// with all ones, invert at the end. For "IEND" without data it gives 0xAE426082.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }
}
