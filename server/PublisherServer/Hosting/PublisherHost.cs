/*
 * Turns a data folder and a few start options into a listening web server. StartAsync works in a
 * fixed order: configuration, listen address, ads document, pictures, score store, and only then
 * the web application, so the data is in place before the first request arrives. The constructor
 * is private and gets an application that already runs, so a caller never holds a host that is not
 * yet listening. A request passes the logging step first, then the picture files, then the mapped
 * routes. The owner waits on WaitForShutdownAsync and disposes the host afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zorvalee.PublisherServer.Ads;
using Zorvalee.PublisherServer.Promotion;
using Zorvalee.PublisherServer.Scores;

namespace Zorvalee.PublisherServer.Hosting;

/// <summary>
/// One running publisher server: it prepares the data folder (configuration, document, pictures, database) on its
/// first start, then answers the ads settings request, the picture downloads and the score exchange on one port.
/// </summary>
public sealed class PublisherHost : IAsyncDisposable
{
    /// <summary>
    /// Counted in characters of the escaped path: one of 250 is logged as its first 200 and an
    /// ellipsis.
    /// </summary>
    private const int MaxLoggedPath = 200;

    private readonly WebApplication _app;
    /// <summary>
    /// Set before the first await in DisposeAsync, so a repeated call returns at once instead of
    /// stopping the application again.
    /// </summary>
    private bool _disposed;

    private PublisherHost(WebApplication app, PublisherFolders folders, PublisherConfig config, ScoreStore store, string baseUrl)
    {
        _app = app;
        Folders = folders;
        Config = config;
        Store = store;
        BaseUrl = baseUrl;
    }

    public PublisherFolders Folders { get; }

    public PublisherConfig Config { get; }

    /// <summary>
    /// The instance the score endpoints work on, so a caller sees the same scores as the requests
    /// do.
    /// </summary>
    public ScoreStore Store { get; }

    /// <summary>The address it answers on, without a trailing slash (the real port when 0 was asked for).</summary>
    public string BaseUrl { get; }

    /// <summary>
    /// Prepares the data folder and starts listening. Throws <see cref="InvalidDataException"/> for a configuration
    /// or database it cannot use and <see cref="FormatException"/> for a bad listen address.
    /// </summary>
    public static async Task<PublisherHost> StartAsync(PublisherSetup setup)
    {
        var log = setup.log ?? Console.WriteLine;
        var folders = new PublisherFolders(setup.dataFolder);
        Directory.CreateDirectory(folders.Root);
        var config = PublisherConfig.LoadOrCreate(folders.ConfigPath);
        // An address in the setup wins over the configured one. LoadOrCreate refuses a configured
        // address that is not loopback, so the warning below can only come from the setup's
        // address.
        var listen = ListenAddress.Parse(setup.listen ?? config.listen);
        if (!listen.isLoopback)
        {
            log($"warning: listening on {listen}: other machines can reach the documents, the pictures and the score server");
        }

        // Only the default key gets a composed document, and only while publisher.json still lists
        // it; documents for other keys have to be written by hand.
        if (config.appKeys.Contains(PublisherConfig.DefaultAppKey) && AdsDocument.WriteIfMissing(folders.DocumentPath(PublisherConfig.DefaultAppKey)))
        {
            log($"wrote the ads settings document {folders.DocumentPath(PublisherConfig.DefaultAppKey)}");
        }
        // Runs after the default document is written, so a fresh folder does not warn about it. A
        // missing document does not stop the start, because the endpoint reads the file per
        // request and finds one added later.
        foreach (var key in config.appKeys.Where(k => !File.Exists(folders.DocumentPath(k))))
        {
            log($"warning: no ads settings document for app key {key}: write {folders.DocumentPath(key)}, until then the game uses its own");
        }
        if (PictureArtist.CreateFolderIfMissing(folders.PicturesFolder, config.playMod))
        {
            log($"drew the promotion pictures into {folders.PicturesFolder}");
        }
        var store = ScoreStore.Open(folders.DatabasePath, setup.clock ?? TimeProvider.System);
        if (setup.samplePlayers)
        {
            // The filter is evaluated lazily, just before each table is filled, so a table listed
            // twice is counted again after its first fill.
            foreach (var table in config.gameTables.Where(t => store.Count(t) == 0))
            {
                var sample = SamplePlayers.For(table);
                store.AddAll(sample);
                log($"added {sample.Count} sample players to {table}");
            }
        }

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = folders.Root });
        // Removes the framework's own log output, leaving the lines sent through the log delegate.
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = FormReader.MaxBodyBytes;
            // Port 0 lets the system pick a free port, which is read back after the start.
            kestrel.Listen(listen.address, listen.port);
        });
        var app = builder.Build();
        // Registered first, so its timing and status cover the pictures and the routes alike.
        app.Use(async (context, next) => await Logged(context, next, log));
        PictureFolder.Serve(app, folders.PicturesFolder);
        app.UseRouting();
        var ads = new AdsSettingsEndpoint(folders, config, log);
        var scores = new ScoreEndpoints(store, config);
        app.MapGet("/", context => Reply.Text(context, StatusCodes.Status200OK, HomePage(config)));
        app.MapPost(AdsSettingsEndpoint.Path, ads.Handle);
        app.MapPost(ScoreEndpoints.PostPath, scores.Post);
        app.MapPost(ScoreEndpoints.CountryPath, scores.Country);

        // The port is bound here; one already in use surfaces as an IOException, which ServerMain
        // reports as a failed start.
        await app.StartAsync();
        // The address list holds the real port only once the server has started, so this must stay
        // below StartAsync.
        string bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new PublisherHost(app, folders, config, store, bound.TrimEnd('/'));
    }

    /// <summary>Waits until the process is asked to stop (Ctrl+C, SIGTERM).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>The plain page at "/": what this server answers.</summary>
    public static string HomePage(PublisherConfig config) => $"""
        Zorvalee publisher server

        POST {AdsSettingsEndpoint.Path}
             form field appid ({string.Join(", ", config.appKeys)}): the ads settings document
        GET  {PictureFolder.Path}/NAME.jpg
             the promotion pictures
        POST {ScoreEndpoints.PostPath}
             table, idUser, name, avatar, score, country, win, lose, fail: answers "{ScoreEndpoints.Done}"
        POST {ScoreEndpoints.CountryPath}
             table, limit (1 to {ScoreRules.MaxLimit}, {ScoreRules.DefaultLimit} when absent), country: lines "name;avatar;score", or "{ScoreEndpoints.Empty}"

        Game tables: {string.Join(", ", config.gameTables)}

        """;

    // One line per request; form values never appear, and the path is logged escaped, so a request cannot forge lines.
    private static async Task Logged(HttpContext context, RequestDelegate next, Action<string> log)
    {
        long start = Stopwatch.GetTimestamp();
        int? failed = null;
        try
        {
            await next(context);
        }
        catch
        {
            // The server chooses an error status only after the exception has left this method, so
            // the response would still show its earlier code, usually 200. The 500 is noted for
            // the log line and the exception goes on.
            failed = StatusCodes.Status500InternalServerError;
            throw;
        }
        finally
        {
            // Escaping turns a line break in the path into %0A. The query string is not part of
            // the logged path.
            string path = (context.Request.PathBase + context.Request.Path).ToUriComponent();
            if (path.Length > MaxLoggedPath)
            {
                path = path[..MaxLoggedPath] + "…";
            }
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var line = new StringBuilder()
                .Append(DateTime.UtcNow.ToString("HH:mm:ss", CultureInfo.InvariantCulture)).Append(' ')
                .Append(context.Request.Method).Append(' ').Append(path).Append(' ')
                .Append((failed ?? context.Response.StatusCode).ToString(CultureInfo.InvariantCulture)).Append(' ')
                .Append(ms.ToString("0.0", CultureInfo.InvariantCulture)).Append(" ms");
            log(line.ToString());
        }
    }
}
