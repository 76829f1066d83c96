/*
 * Decodes each posted form by hand, records it, and then sends back the status and text the
 * handler gives. Requests are served off the test's thread, so _gate guards the list of posts on
 * both sides.
 */
using System.Net;
using System.Text;
using Zorvalee.TestSupport;

namespace Zorvalee.Game.Tests.Chaser;

/// <summary>
/// The score server's stand-in on the shared loopback server: records every form it is posted; the handler picks
/// the answer by path.
/// </summary>
internal sealed class ScoreServer : IDisposable
{
    private readonly Func<string, Dictionary<string, string>, CancellationToken, Task<(int status, string body)>> _answer;
    private readonly object _gate = new();
    /// <summary>
    /// Pairs in a list keep the order of the fields, which a dictionary does not promise.
    /// </summary>
    private readonly List<(string path, List<KeyValuePair<string, string>> form)> _posts = new();
    private readonly LoopbackServer _server;

    public ScoreServer(Func<string, Dictionary<string, string>, CancellationToken, Task<(int status, string body)>> answer)
    {
        _answer = answer;
        _server = new LoopbackServer(Serve);
    }

    public int Port => _server.Port;

    public string Url(string path) => _server.Url(path);

    /// <summary>Posts received so far: path and the form fields in their order.</summary>
    public List<(string path, List<KeyValuePair<string, string>> form)> Posts
    {
        get
        {
            lock (_gate)
            {
                // Copied so that a caller can enumerate while more posts arrive. The forms inside
                // are shared, but they are not changed once added.
                return _posts.ToList();
            }
        }
    }

    public int Count(string path) => Posts.Count(p => p.path == path);

    private async Task Serve(HttpListenerContext context, CancellationToken stop)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync(stop);
        var fields = new List<KeyValuePair<string, string>>();
        foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            // Split first, decode after, so an encoded & or = stays inside its value. Only the
            // first = counts: "a=b=c" gives "a" and "b=c", and a bare "a" gives an empty value.
            var eq = pair.IndexOf('=');
            var key = WebUtility.UrlDecode(eq < 0 ? pair : pair[..eq]);
            var value = eq < 0 ? "" : WebUtility.UrlDecode(pair[(eq + 1)..]);
            fields.Add(new KeyValuePair<string, string>(key, value));
        }
        var path = context.Request.Url!.AbsolutePath;
        lock (_gate)
        {
            // Recorded before the handler runs, so a post counts even while its answer is held
            // back.
            _posts.Add((path, fields));
        }
        // Field names must be unique within a form, because ToDictionary throws on a repeated key.
        var (status, text) = await _answer(path, fields.ToDictionary(f => f.Key, f => f.Value), stop);
        var bytes = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.OutputStream.WriteAsync(bytes, stop);
    }

    public void Dispose() => _server.Dispose();
}
