using System.Net;
using System.Text;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Engine.Web;

/// <summary>
/// One HTTP request (text GET, form POST or picture GET). It runs in the background; its result arrives at the
/// start of a later frame, and only then does <see cref="isDone"/> flip and the callback run. Failures never throw:
/// they leave a message in <see cref="error"/>. A routine can <c>yield return</c> the request to wait for it.
/// </summary>
public sealed class WebRequest : IWait
{
    /// <summary>Time-out of a request when none is given, in seconds.</summary>
    public const float DefaultTimeout = 10f;

    /// <summary>Largest answer body read when the caller sets no smaller cap.</summary>
    public const int MaxResponseBytes = 32 * 1024 * 1024;

    /// <summary>Largest encoded picture read by <see cref="GetTexture"/> unless the caller sets another cap.</summary>
    public const int MaxPictureBytes = 8 * 1024 * 1024;

    private static readonly HttpClient _http = CreateClient();
    private static CancellationTokenSource _worldLifetime = new();
    private static int _generation;

    private readonly Action<WebRequest>? _onDone;
    private readonly CancellationTokenSource _abort = new();
    private readonly int _startedIn;

    private readonly int _maxBytes;

    private WebRequest(WebRequestKind kind, string url, float timeout, Action<WebRequest>? onDone, int maxBytes)
    {
        this.kind = kind;
        this.url = url ?? "";
        timeoutSeconds = float.IsFinite(timeout) && timeout > 0 ? timeout : DefaultTimeout;
        _maxBytes = maxBytes > 0 ? Math.Min(maxBytes, MaxResponseBytes) : MaxResponseBytes;
        _onDone = onDone;
        _startedIn = _generation;
    }

    /// <summary>What this request fetches.</summary>
    public WebRequestKind kind { get; }

    /// <summary>The address asked for.</summary>
    public string url { get; }

    /// <summary>The time-out in seconds, counted from the start until the whole answer is read.</summary>
    public float timeoutSeconds { get; }

    /// <summary>True once the result has arrived (on the main thread, inside a frame).</summary>
    public bool isDone { get; private set; }

    /// <summary>Null after a 2xx answer (and a picture that decoded); otherwise why it failed.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status of the answer, or 0 when none came (refused, time-out, refused address).</summary>
    public int statusCode { get; private set; }

    /// <summary>The body as text (also for failed answers that had a body); "" until done.</summary>
    public string text { get; private set; } = "";

    /// <summary>The raw body, or null.</summary>
    public byte[]? bytes { get; private set; }

    /// <summary>The picture of a picture request that succeeded, or null.</summary>
    public Texture2D? texture { get; private set; }

    /// <summary>True when done without an error.</summary>
    public bool isSuccess => isDone && error == null;

    /// <inheritdoc />
    public bool KeepWaiting => !isDone;

    /// <summary>Fetches text with GET; an answer over <paramref name="maxBytes"/> fails without being read further.</summary>
    public static WebRequest Get(string url, Action<WebRequest>? onDone = null, float timeoutSeconds = DefaultTimeout, int maxBytes = MaxResponseBytes)
        => Start(new WebRequest(WebRequestKind.GetText, url, timeoutSeconds, onDone, maxBytes), null);

    /// <summary>Posts form fields (application/x-www-form-urlencoded, in order) and reads the text answer, at most <paramref name="maxBytes"/>.</summary>
    public static WebRequest Post(string url, WebForm form, Action<WebRequest>? onDone = null, float timeoutSeconds = DefaultTimeout, int maxBytes = MaxResponseBytes)
    {
        ArgumentNullException.ThrowIfNull(form);
        return Start(new WebRequest(WebRequestKind.PostForm, url, timeoutSeconds, onDone, maxBytes), form.Fields.ToArray());
    }

    /// <summary>Fetches a PNG or JPEG picture with GET; anything else, or a picture too large, fails with "not an image".</summary>
    public static WebRequest GetTexture(string url, Action<WebRequest>? onDone = null, float timeoutSeconds = DefaultTimeout, int maxBytes = MaxPictureBytes)
        => Start(new WebRequest(WebRequestKind.GetTexture, url, timeoutSeconds, onDone, maxBytes), null);

    /// <summary>Stops the request; it finishes with the error "cancelled" (unless its result was already in).</summary>
    public void Abort()
    {
        if (!isDone)
        {
            _abort.Cancel();
        }
    }

    /// <summary>Called on a world reset: running requests are cancelled and their results dropped.</summary>
    internal static void CancelAll()
    {
        _generation++;
        var old = _worldLifetime;
        _worldLifetime = new CancellationTokenSource();
        old.Cancel();
        old.Dispose();
    }

    private static WebRequest Start(WebRequest request, KeyValuePair<string, string>[]? fields)
    {
        if (World.GetSystem<WebSystem>() == null)
        {
            // Systems may be iterating right now (a UI click sends a request): register between frames instead.
            World.PostToMainThread(static () => World.AddSystem(new WebSystem()));
        }
        if (!Uri.TryCreate(request.url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // Nothing goes on the network; the failure still arrives in a frame like every other result.
            var refused = new Outcome(0, null, null, $"only http and https addresses can be requested: '{request.url}'");
            World.PostToMainThread(() => request.Complete(refused));
            return request;
        }
        if (IsReservedUnresolvable(uri.Host))
        {
            // Names under the reserved ".invalid" domain never resolve: answer at once, without a name lookup,
            // so unconfigured addresses never send anything off the machine.
            var unknown = new Outcome(0, null, null, $"unknown host '{uri.Host}'");
            World.PostToMainThread(() => request.Complete(unknown));
            return request;
        }
        var lifetime = _worldLifetime.Token;
        _ = Task.Run(async () =>
        {
            var outcome = await request.RunAsync(uri, fields, lifetime).ConfigureAwait(false);
            World.PostToMainThread(() => request.Complete(outcome));
        });
        return request;
    }

    private async Task<Outcome> RunAsync(Uri uri, KeyValuePair<string, string>[]? fields, CancellationToken lifetime)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, _abort.Token, lifetime);
        try
        {
            using var message = new HttpRequestMessage(fields == null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (fields != null)
            {
                message.Content = new FormUrlEncodedContent(fields);
            }
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            byte[]? body = await ReadCapped(response.Content, _maxBytes, linked.Token).ConfigureAwait(false);
            if (body == null)
            {
                return new Outcome(status, null, null, $"the answer was too large (over {_maxBytes} bytes)");
            }
            string bodyText = Decode(body, response.Content.Headers.ContentType?.CharSet);
            if (!response.IsSuccessStatusCode)
            {
                // The reason phrase is the server's text: it reaches logs, so it is kept short and escaped.
                return new Outcome(status, body, null, $"HTTP {status} {LogText.Escape(response.ReasonPhrase, 40)}".TrimEnd(), bodyText);
            }
            if (kind == WebRequestKind.GetTexture)
            {
                var picture = Texture2D.FromEncoded(body);
                if (picture == null)
                {
                    return new Outcome(status, body, null, "not an image", bodyText);
                }
                picture.name = uri.AbsolutePath;
                return new Outcome(status, body, picture, null, "");
            }
            return new Outcome(status, body, null, null, bodyText);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested && !_abort.IsCancellationRequested && !lifetime.IsCancellationRequested)
        {
            return new Outcome(0, null, null, $"timed out after {timeoutSeconds:0.###} s");
        }
        catch (OperationCanceledException)
        {
            return new Outcome(0, null, null, "cancelled");
        }
        catch (HttpRequestException e)
        {
            return new Outcome(0, null, null, DescribeFailure(e));
        }
        catch (Exception e)
        {
            // Anything else (a broken answer, a full buffer) is still just a failed request for the game.
            return new Outcome(0, null, null, e.Message);
        }
    }

    private void Complete(Outcome outcome)
    {
        if (isDone)
        {
            return;
        }
        statusCode = outcome.Status;
        bytes = outcome.Body;
        texture = outcome.Picture;
        text = outcome.Text ?? "";
        error = outcome.Error;
        isDone = true;
        _abort.Dispose();
        if (_onDone != null && _startedIn == _generation)
        {
            World.Guard(() => _onDone(this), this, "web request callback");
        }
    }

    // The body, or null as soon as it is known to pass the cap (from its declared length or while reading).
    private static async Task<byte[]?> ReadCapped(HttpContent content, int maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength is long declared && declared > maxBytes)
        {
            return null;
        }
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                return null;
            }
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static string DescribeFailure(HttpRequestException e)
    {
        string reason = e.HttpRequestError switch
        {
            HttpRequestError.ConnectionError => "could not connect",
            HttpRequestError.NameResolutionError => "unknown host",
            HttpRequestError.SecureConnectionError => "secure connection failed",
            HttpRequestError.ResponseEnded => "the answer ended early",
            HttpRequestError.ConfigurationLimitExceeded => "the answer was too large",
            _ => "request failed",
        };
        return $"{reason}: {e.Message}";
    }

    private static string Decode(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"', ' '));
            }
            catch (ArgumentException)
            {
                // An unknown charset: UTF-8 is the best guess for our servers.
            }
        }
        return encoding.GetString(body);
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // The player's proxy settings are not ours to guess; loopback tests must never go through one either.
            UseProxy = false,
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        var client = new HttpClient(handler)
        {
            // Each request has its own time-out.
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxResponseBytes,
        };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Zorvalee/1.0");
        return client;
    }

    private readonly record struct Outcome(int Status, byte[]? Body, Texture2D? Picture, string? Error, string? Text = null);

    /// <summary>True for host names under the reserved ".invalid" top-level domain, which never resolve.</summary>
    public static bool IsReservedUnresolvable(string host)
    {
        var h = host.TrimEnd('.');
        return h.Equals("invalid", StringComparison.OrdinalIgnoreCase) || h.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase);
    }
}
