using Microsoft.AspNetCore.Http;

namespace Zorvalee.PublisherServer.Hosting;

/// <summary>Plain-text answers, the only kind the game reads.</summary>
public static class Reply
{
    public const string TextType = "text/plain; charset=utf-8";

    /// <summary>The answer to any request that breaks the input rules; the score client counts it as a failed post.</summary>
    public const string Error = "Error";

    public static Task Text(HttpContext context, int status, string text)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = TextType;
        return context.Response.WriteAsync(text, context.RequestAborted);
    }

    public static Task BadRequest(HttpContext context) => Text(context, StatusCodes.Status400BadRequest, Error);
}
