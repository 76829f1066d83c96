/*
 * Runs a real server inside the test process and gives tests the means to call it and look behind
 * it. StartAsync starts the host, then wraps it with an HTTP client, a log queue and the data
 * folder. The Post methods build differently encoded bodies and hand them to Send, which returns
 * status, text and content type without judging them. DumpPlayers and Player bypass the server and
 * read its database file directly. DisposeAsync shuts everything down before it removes the
 * folder.
 */
using System.Collections.Concurrent;
using System.Net.Http.Headers;
using Microsoft.Data.Sqlite;
using Zorvalee.PublisherServer.Hosting;

namespace Zorvalee.PublisherServer.Tests;

/// <summary>
/// A publisher server started in the test process on 127.0.0.1 at a free port, over its own temporary data
/// folder, with an HTTP client and the server's log lines.
/// </summary>
public sealed class RunningServer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the operating system pick a free port, so servers can run side by side. The real
    /// port is known only after the start, from Host.BaseUrl.
    /// </summary>
    public const string Loopback = "http://127.0.0.1:0";

    private RunningServer(PublisherHost host, ConcurrentQueue<string> log, string folder, bool ownsFolder)
    {
        Host = host;
        Log = log;
        Folder = folder;
        _ownsFolder = ownsFolder;
        Http = new HttpClient { BaseAddress = new Uri(host.BaseUrl + "/") };
    }

    /// <summary>
    /// True only when StartAsync made up the folder itself; a folder passed in is left for the
    /// caller to delete.
    /// </summary>
    private readonly bool _ownsFolder;

    public PublisherHost Host { get; }

    public HttpClient Http { get; }

    /// <summary>
    /// A concurrent queue, because the server's threads add lines while a test may be reading or
    /// clearing it.
    /// </summary>
    public ConcurrentQueue<string> Log { get; }

    public string Folder { get; }

    /// <summary>
    /// The path must start with a slash, since BaseUrl ends without one.
    /// </summary>
    public string Url(string path) => Host.BaseUrl + path;

    /// <summary>Starts over a fresh folder, or over <paramref name="folder"/> (kept afterwards) to test a second start.</summary>
    public static async Task<RunningServer> StartAsync(bool samplePlayers = false, string? folder = null)
    {
        // Must be read before the next line fills in the folder, or every folder would seem to be
        // the caller's.
        bool owns = folder == null;
        folder ??= Path.Combine(Path.GetTempPath(), "zorvalee-publisher-" + Guid.NewGuid().ToString("N"));
        var log = new ConcurrentQueue<string>();
        var host = await PublisherHost.StartAsync(new PublisherSetup(folder, Loopback, samplePlayers, log.Enqueue));
        return new RunningServer(host, log, folder, owns);
    }

    /// <summary>
    /// Fields go out in the given order, and a key given twice is sent twice, which lets tests post
    /// duplicates.
    /// </summary>
    public async Task<(int status, string text, string? type)> PostForm(string path, params (string key, string value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.key, f.value)));
        return await Send(path, content);
    }

    public async Task<(int status, string text, string? type)> PostMultipart(string path, params (string key, string value)[] fields)
    {
        using var content = new MultipartFormDataContent();
        foreach (var (key, value) in fields)
        {
            content.Add(new StringContent(value), key);
        }
        return await Send(path, content);
    }

    /// <summary>
    /// Sends the body exactly as written, with no escaping, so tests can post text that the form
    /// builders wouldn't produce. A malformed content type throws here, before anything is sent.
    /// </summary>
    public async Task<(int status, string text, string? type)> PostRaw(string path, string body, string contentType)
    {
        using var content = new StringContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return await Send(path, content);
    }

    public async Task<(int status, string text, string? type)> Get(string path)
    {
        using var response = await Http.GetAsync(Url(path));
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync(), response.Content.Headers.ContentType?.ToString());
    }

    /// <summary>Every stored player row as text, to show that a refused request changed nothing.</summary>
    public List<string> DumpPlayers()
    {
        // Read-only, so looking can't change the data, and unpooled, so the file is released as
        // soon as the connection closes.
        using var db = new SqliteConnection($"Data Source={Host.Folders.DatabasePath};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        // The fixed order makes two dumps comparable as lists.
        command.CommandText = "SELECT * FROM players ORDER BY game_table, id_user";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture))));
        }
        return rows;
    }

    /// <summary>One player's stored columns by name.</summary>
    public Dictionary<string, object> Player(string table, string idUser)
    {
        using var db = new SqliteConnection($"Data Source={Host.Folders.DatabasePath};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT * FROM players WHERE game_table = $t AND id_user = $id";
        command.Parameters.AddWithValue("$t", table);
        command.Parameters.AddWithValue("$id", idUser);
        using var reader = command.ExecuteReader();
        // Read also moves to the first row, so the values below depend on this call and not just
        // on its check.
        Assert.True(reader.Read(), $"no row for {idUser}");
        // Values keep the types SQLite returns: integers arrive as long, so callers must cast to
        // long, not int.
        return Enumerable.Range(0, reader.FieldCount).ToDictionary(reader.GetName, reader.GetValue);
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: the client and host stop first, then pooled connections are cleared
        // so that no handle keeps the database file open when the folder is deleted.
        Http.Dispose();
        await Host.DisposeAsync();
        SqliteConnection.ClearAllPools();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(Folder, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private async Task<(int, string, string?)> Send(string path, HttpContent content)
    {
        using var response = await Http.PostAsync(Url(path), content);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync(), response.Content.Headers.ContentType?.ToString());
    }
}
