using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvalee.Game.Tests.Chaser;

/// <summary>
/// A real HTTP server on 127.0.0.1 at a free port standing in for the score server. Records every form it is
/// posted; the handler picks the answer by path.
/// </summary>
internal sealed class ScoreServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<string, Dictionary<string, string>, CancellationToken, Task<(int status, string body)>> _answer;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private readonly object _gate = new();
    private readonly List<(string path, List<KeyValuePair<string, string>> form)> _posts = new();

    public ScoreServer(Func<string, Dictionary<string, string>, CancellationToken, Task<(int status, string body)>> answer)
    {
        _answer = answer;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>Posts received so far: path and the form fields in their order.</summary>
    public List<(string path, List<KeyValuePair<string, string>> form)> Posts
    {
        get
        {
            lock (_gate)
            {
                return _posts.ToList();
            }
        }
    }

    public int Count(string path) => Posts.Count(p => p.path == path);

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Serve(context));
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var fields = new List<KeyValuePair<string, string>>();
            foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                var eq = pair.IndexOf('=');
                var key = WebUtility.UrlDecode(eq < 0 ? pair : pair[..eq]);
                var value = eq < 0 ? "" : WebUtility.UrlDecode(pair[(eq + 1)..]);
                fields.Add(new KeyValuePair<string, string>(key, value));
            }
            var path = context.Request.Url!.AbsolutePath;
            lock (_gate)
            {
                _posts.Add((path, fields));
            }
            var (status, text) = await _answer(path, fields.ToDictionary(f => f.Key, f => f.Value), _stop.Token);
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(bytes, _stop.Token);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException or InvalidOperationException)
        {
            // The game gave up on the request (time-out test) or the server is stopping.
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }
}
