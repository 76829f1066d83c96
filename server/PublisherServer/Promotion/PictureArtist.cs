using SkiaSharp;

namespace Zorvalee.PublisherServer.Promotion;

/// <summary>
/// Draws the promotion pictures of the publisher's games as JPEG files: the game's scene, its title on a band,
/// and for the larger pictures the tag line and a button. Drawing is deterministic, so the same game always gives
/// the same picture.
/// </summary>
public static class PictureArtist
{
    public const int JpegQuality = 88;

    private static readonly Lazy<SKTypeface> _bold = new(LoadBold);

    /// <summary>The file names of the pictures a fresh pictures folder gets (one feature picture is left out on purpose).</summary>
    public static IEnumerable<(PromotedGame game, PictureKind kind, string file)> Plan(string playMod) =>
        from game in PromotedGames.All
        from kind in PictureKind.All
        where kind != PictureKind.Feature || game.hasFeaturePicture
        select (game, kind, kind.fileName(game, playMod));

    /// <summary>Creates the pictures folder with every planned picture; a folder that exists is left as it is.</summary>
    public static bool CreateFolderIfMissing(string folder, string playMod)
    {
        if (Directory.Exists(folder))
        {
            return false;
        }
        string building = folder + ".new";
        if (Directory.Exists(building))
        {
            Directory.Delete(building, true);
        }
        Directory.CreateDirectory(building);
        foreach (var (game, kind, file) in Plan(playMod))
        {
            File.WriteAllBytes(Path.Combine(building, file), Draw(game, kind));
        }
        // The folder appears whole or not at all, so an interrupted first start draws everything again next time.
        Directory.Move(building, folder);
        return true;
    }

    /// <summary>One picture as JPEG bytes.</summary>
    public static byte[] Draw(PromotedGame game, PictureKind kind)
    {
        var info = new SKImageInfo(kind.width, kind.height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        var whole = new SKRect(0, 0, kind.width, kind.height);
        var band = TitleBand(whole, kind);
        if (kind.action != null)
        {
            // Tall pictures keep the title on open sky above the scene, so nothing of the scene hides behind it.
            canvas.Clear(game.look.top);
            game.motif(canvas, new SKRect(whole.Left, band.Bottom, whole.Right, whole.Bottom), game.look);
        }
        else
        {
            game.motif(canvas, whole, game.look);
        }
        Lettering(canvas, whole, band, game, kind);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return data.ToArray();
    }

    // Wide banners carry the title low, icons at the foot, tall pictures near the top.
    private static SKRect TitleBand(SKRect r, PictureKind kind)
    {
        float unit = MathF.Min(r.Width, r.Height);
        bool wide = r.Width > r.Height * 1.5f;
        float top = wide ? r.Top + r.Height * 0.55f : kind.action == null ? r.Bottom - unit * 0.3f : r.Top + r.Height * 0.06f;
        float height = wide ? r.Height * 0.45f : kind.action == null ? unit * 0.3f : unit * 0.4f;
        return new SKRect(r.Left, top, r.Right, top + height);
    }

    private static void Lettering(SKCanvas canvas, SKRect r, SKRect band, PromotedGame game, PictureKind kind)
    {
        float unit = MathF.Min(r.Width, r.Height);
        float bandTop = band.Top;
        float bandHeight = band.Height;
        using var shade = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(110) };
        canvas.DrawRect(band, shade);

        float titleSize = unit * (kind.tagline ? 0.13f : 0.14f);
        float titleY = bandTop + bandHeight * (kind.tagline ? 0.48f : 0.62f);
        Text(canvas, game.title, r.MidX, titleY, titleSize, r.Width * 0.9f, SKColors.White, shadow: true);
        if (kind.tagline)
        {
            Text(canvas, game.tagline, r.MidX, titleY + titleSize * 0.95f, titleSize * 0.5f, r.Width * 0.85f, SKColors.White, shadow: false);
        }
        if (kind.action != null)
        {
            float w = r.Width * 0.56f;
            float h = unit * 0.13f;
            var button = new SKRect(r.MidX - w / 2, r.Bottom - h * 1.8f, r.MidX + w / 2, r.Bottom - h * 0.8f);
            using var fill = new SKPaint { IsAntialias = true, Color = game.look.accent };
            canvas.DrawRoundRect(button, h / 2, h / 2, fill);
            using var rim = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.06f };
            canvas.DrawRoundRect(button, h / 2, h / 2, rim);
            bool light = game.look.accent.Red * 0.3f + game.look.accent.Green * 0.59f + game.look.accent.Blue * 0.11f > 160;
            Text(canvas, kind.action, button.MidX, button.MidY + h * 0.17f, h * 0.46f, w * 0.9f,
                light ? new SKColor(0x1A, 0x1A, 0x2E) : SKColors.White, shadow: !light);
        }
    }

    // Centred text, shrunk until it fits the width.
    private static void Text(SKCanvas canvas, string text, float x, float y, float size, float maxWidth, SKColor colour, bool shadow)
    {
        using var font = new SKFont(_bold.Value, size) { Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text);
        if (width > maxWidth && width > 0)
        {
            font.Size = size * maxWidth / width;
        }
        if (shadow)
        {
            using var dark = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(140) };
            canvas.DrawText(text, x + font.Size * 0.05f, y + font.Size * 0.05f, SKTextAlign.Center, font, dark);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }

    private static SKTypeface LoadBold()
    {
        string[] files =
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        ];
        foreach (var file in files.Where(File.Exists))
        {
            if (SKTypeface.FromFile(file) is { } face)
            {
                return face;
            }
        }
        return SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
