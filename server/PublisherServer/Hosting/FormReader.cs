using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Zorvalee.PublisherServer.Hosting;

/// <summary>
/// Reads the small URL-encoded or multipart forms the game posts. Bodies are capped at 8 KiB by the listener and
/// again by the form limits here; a body that breaks a limit or is not a well-formed form is refused.
/// </summary>
public static class FormReader
{
    public const int MaxBodyBytes = 8 * 1024;

    private static readonly FormOptions _limits = new()
    {
        BufferBody = false,
        ValueCountLimit = 32,
        KeyLengthLimit = 64,
        ValueLengthLimit = MaxBodyBytes,
        MultipartBodyLengthLimit = MaxBodyBytes,
        MultipartHeadersCountLimit = 8,
        MultipartHeadersLengthLimit = 1024,
        MultipartBoundaryLengthLimit = 128,
    };

    /// <summary>
    /// The form of the request; an empty form when the body is not a form at all; null when the body is a form
    /// that cannot be read within the limits. A refused body may be left partly unread, so the answer to it closes
    /// the connection: a client that reused it would find its next request cut short.
    /// </summary>
    public static async Task<IFormCollection?> ReadAsync(HttpContext context)
    {
        var request = context.Request;
        if (request.ContentLength > MaxBodyBytes)
        {
            return Refused(context);
        }
        if (!request.HasFormContentType)
        {
            return FormCollection.Empty;
        }
        try
        {
            return await request.ReadFormAsync(_limits, context.RequestAborted);
        }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or IOException or FormatException)
        {
            return Refused(context);
        }
    }

    private static IFormCollection? Refused(HttpContext context)
    {
        context.Response.Headers.Connection = "close";
        return null;
    }

    /// <summary>A field given exactly once, else null (missing and repeated fields count the same).</summary>
    public static string? One(this IFormCollection form, string field) =>
        form.TryGetValue(field, out var values) && values.Count == 1 ? values[0] : null;
}
