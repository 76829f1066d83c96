using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;
using Zorvalee.PublisherServer.Hosting;

namespace Zorvalee.PublisherServer.Promotion;

/// <summary>
/// Serves the promotion pictures straight from the pictures folder: flat ".jpg" names only, as image/jpeg, no
/// listing. A name with a slash, a backslash, "..", an escape or any other extension never reaches the disk.
/// </summary>
public static partial class PictureFolder
{
    public const string Path = "/mobilegames/datagames/imgads";

    public static void Serve(IApplicationBuilder app, string folder)
    {
        var types = new FileExtensionContentTypeProvider();
        types.Mappings.Clear();
        types.Mappings[".jpg"] = "image/jpeg";
        app.Map(new PathString(Path), branch =>
        {
            branch.Use(async (context, next) =>
            {
                if (IsPictureName(context.Request.Path.Value))
                {
                    await next(context);
                    return;
                }
                await NotFound(context);
            });
            branch.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(folder),
                ContentTypeProvider = types,
                ServeUnknownFileTypes = false,
            });
            branch.Run(NotFound);
        });
    }

    /// <summary>"/" and a name of letters, digits, "_", "-" and inner dots, ending in ".jpg".</summary>
    public static bool IsPictureName(string? path) =>
        path != null && PictureName().IsMatch(path) && !path.Contains("..", StringComparison.Ordinal);

    private static Task NotFound(HttpContext context) => Reply.Text(context, StatusCodes.Status404NotFound, "No such picture");

    [GeneratedRegex(@"^/[A-Za-z0-9_-][A-Za-z0-9_.-]{0,123}\.jpg\z")]
    private static partial Regex PictureName();
}
