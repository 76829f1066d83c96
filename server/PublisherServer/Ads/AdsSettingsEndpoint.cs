using Microsoft.AspNetCore.Http;
using Zorvalee.PublisherServer.Hosting;

namespace Zorvalee.PublisherServer.Ads;

/// <summary>
/// Answers the game's start-up request for its ads settings document. The posted app key only selects among the
/// configured keys; the file name comes from the configuration, never from the request. The file is read on every
/// request, so an edit reaches the game at its next start. Anything the game cannot use is a 404, on which it
/// falls back to its own default document.
/// </summary>
public sealed class AdsSettingsEndpoint(PublisherFolders folders, PublisherConfig config, Action<string> log)
{
    public const string Path = "/mobilegames/datagames/selectgamecontrollerv2.php";

    public async Task Handle(HttpContext context)
    {
        var form = await FormReader.ReadAsync(context);
        if (form == null)
        {
            await Reply.BadRequest(context);
            return;
        }
        string? asked = form.One("appid");
        string? key = asked == null ? null : config.appKeys.FirstOrDefault(k => string.Equals(k, asked, StringComparison.Ordinal));
        if (key == null)
        {
            await Reply.Text(context, StatusCodes.Status404NotFound, "Unknown app key");
            return;
        }
        string text;
        try
        {
            text = await File.ReadAllTextAsync(folders.DocumentPath(key), context.RequestAborted);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            log($"warning: no ads settings document for app key {key} at {folders.DocumentPath(key)}");
            await Reply.Text(context, StatusCodes.Status404NotFound, "No settings document for this app key");
            return;
        }
        await Reply.Text(context, StatusCodes.Status200OK, text);
    }
}
