using System.Collections.Concurrent;
using Zorvalee.Game.Services;
using Zorvalee.TestSupport;

namespace Zorvalee.Game.Tests.Promotion;

/// <summary>
/// A promotion folder on loopback: the names it is given answer with a tiny JPEG,
/// everything else with 404. It records every request's raw path, and when each started and ended.
/// </summary>
public sealed class PictureServer : IDisposable
{
    public const string Folder = "/mobilegames/datagames/imgads/";

    private readonly LoopbackServer _server;
    private readonly HashSet<string> _names;
    private int _open;

    public PictureServer(params string[] names)
    {
        _names = new HashSet<string>(names, StringComparer.Ordinal);
        _server = new LoopbackServer(Serve);
        ServiceAddresses.Current = ServiceAddresses.Load(Path.GetTempPath(),
            v => v == "ZORVALEE_PROMOTION_IMAGES_URL" ? FolderUrl : null);
    }

    public string FolderUrl => _server.Url(Folder);

    /// <summary>Raw request paths, in the order they arrived.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Raw request paths that started while another request was still in flight.</summary>
    public ConcurrentQueue<string> Overlapping { get; } = new();

    private async Task Serve(System.Net.HttpListenerContext context, CancellationToken stop)
    {
        int open = Interlocked.Increment(ref _open);
        try
        {
            string raw = context.Request.RawUrl ?? "";
            Requests.Enqueue(raw);
            if (open > 1)
            {
                Overlapping.Enqueue(raw);
            }
            // Long enough that a second download started meanwhile would overlap this one.
            await Task.Delay(30, stop);
            string name = raw.StartsWith(Folder, StringComparison.Ordinal) ? raw[Folder.Length..] : "";
            if (!_names.Contains(name))
            {
                context.Response.StatusCode = 404;
                return;
            }
            var body = Jpeg(16, 8);
            context.Response.ContentType = "image/jpeg";
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body, stop);
        }
        finally
        {
            Interlocked.Decrement(ref _open);
        }
    }

    // The start and frame header of a baseline JPEG: enough for the engine to read its size.
    private static byte[] Jpeg(int width, int height) =>
    [
        0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x11, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x03,
        0x01, 0x22, 0x00, 0x02, 0x11, 0x01, 0x03, 0x11, 0x01, 0xFF, 0xD9,
    ];

    public void Dispose() => _server.Dispose();
}
