/*
 * Paints the scenes behind the promotion pictures. Each public method takes a canvas, a target
 * rectangle and the game's colours, lays down the full sky first and then paints from back to
 * front, so the order of the draw calls decides what covers what. Positions are mostly fractions
 * of the rectangle's width and height, while shape sizes mostly come from Unit, the shorter side.
 * The private helpers create paints that the caller must dispose, hence the using declarations.
 * Nothing is kept between calls and nothing is clipped to the rectangle.
 */
using SkiaSharp;

namespace Zorvalee.PublisherServer.Promotion;

/// <summary>
/// The background art of each promoted game, drawn from shapes and gradients into any rectangle. Sizes follow
/// the shorter side, so an icon, a banner and a tall ad show the same scene at their own proportions.
/// </summary>
public static class Motifs
{
    /// <summary>Night water with a moon and floating lanterns that glow on their reflections.</summary>
    public static void Lanterns(SKCanvas canvas, SKRect r, GameLook look)
    {
        Sky(canvas, r, look);
        float u = Unit(r);
        using var moon = Fill(look.detail.WithAlpha(230));
        canvas.DrawCircle(r.Right - u * 0.28f, r.Top + u * 0.26f, u * 0.12f, moon);
        float water = r.Top + r.Height * 0.58f;
        // The gradient starts at the waterline, not at the top of the picture, so its first colour
        // lies right at the shore. Full alpha keeps the sky from showing through.
        using var lake = Gradient(r, water, look.bottom.WithAlpha(255), new SKColor(0x06, 0x0F, 0x20));
        canvas.DrawRect(new SKRect(r.Left, water, r.Right, r.Bottom), lake);
        using var ripple = Stroke(look.detail.WithAlpha(60), u * 0.012f);
        for (int i = 1; i <= 6; i++)
        {
            // Dividing by seven spaces the six ripples evenly and keeps them off both the shore
            // and the bottom edge. In a 100 by 100 picture the third runs from x 30 to x 76.
            float y = water + (r.Bottom - water) * i / 7f;
            canvas.DrawLine(r.Left + u * 0.1f * i, y, r.Right - u * 0.08f * i, y, ripple);
        }
        (float x, float y, float s)[] lanterns = [(0.22f, 0.5f, 1f), (0.5f, 0.42f, 1.25f), (0.76f, 0.55f, 0.9f), (0.36f, 0.7f, 0.8f)];
        foreach (var (lx, ly, s) in lanterns)
        {
            float cx = r.Left + r.Width * lx;
            float cy = r.Top + r.Height * ly;
            // In a 200 by 100 rectangle at the origin, the first lantern has its centre at (44,
            // 50) and a size of 7.
            float size = u * 0.07f * s;
            // The gradient's radius equals that of the circle drawn with it, so the glow reaches
            // zero alpha exactly at the rim and shows no edge.
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), size * 3.2f,
                    [look.accent.WithAlpha(170), look.accent.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            canvas.DrawCircle(cx, cy, size * 3.2f, glow);
            using var body = Fill(look.accent);
            canvas.DrawRoundRect(new SKRect(cx - size * 0.7f, cy - size, cx + size * 0.7f, cy + size), size * 0.35f, size * 0.35f, body);
            using var cap = Fill(look.top);
            // The cap comes after the body because it overlaps the top tenth of a size and hides
            // the rounded corners there.
            canvas.DrawRect(new SKRect(cx - size * 0.8f, cy - size * 1.15f, cx + size * 0.8f, cy - size * 0.9f), cap);
        }
    }

    /// <summary>Layered rock strata cut in steps, with a digger's arm over the pit.</summary>
    public static void Strata(SKCanvas canvas, SKRect r, GameLook look)
    {
        Sky(canvas, r, look);
        float u = Unit(r);
        SKColor[] bands = [new(0xD9, 0x8A, 0x4E), new(0xB0, 0x62, 0x33), new(0x8A, 0x45, 0x24), new(0x62, 0x2F, 0x18)];
        for (int i = 0; i < bands.Length; i++)
        {
            // Band tops lie at 45, 59, 73 and 87 percent of the height. Each band is filled down
            // to the bottom edge and the next one covers its lower part, so the loop must run from
            // the top band down.
            float top = r.Top + r.Height * (0.45f + 0.14f * i);
            // The upper shelf grows from 12 to 48 percent of the width, which moves the drop
            // further right with each band and forms the stairs.
            float step = r.Width * 0.12f * (i + 1);
            using var path = new SKPathBuilder();
            path.MoveTo(r.Left, top);
            path.LineTo(r.Left + step, top);
            path.LineTo(r.Left + step + u * 0.06f, top + r.Height * 0.06f);
            path.LineTo(r.Right, top + r.Height * 0.06f);
            path.LineTo(r.Right, r.Bottom);
            path.LineTo(r.Left, r.Bottom);
            path.Close();
            using var band = Fill(bands[i]);
            Draw(canvas, path, band);
        }
        using var arm = Stroke(look.accent, u * 0.07f);
        // The arm is two separate lines meeting at the elbow; round caps close the notch that flat
        // ends would leave there.
        arm.StrokeCap = SKStrokeCap.Round;
        float bx = r.Left + r.Width * 0.78f;
        float by = r.Top + r.Height * 0.5f;
        canvas.DrawLine(bx, by, bx - u * 0.2f, by - u * 0.24f, arm);
        canvas.DrawLine(bx - u * 0.2f, by - u * 0.24f, bx - u * 0.42f, by - u * 0.04f, arm);
        using var bucket = Fill(look.detail);
        canvas.DrawRoundRect(new SKRect(bx - u * 0.5f, by - u * 0.06f, bx - u * 0.36f, by + u * 0.06f), u * 0.02f, u * 0.02f, bucket);
        using var cab = Fill(look.accent);
        // Drawn last to cover the foot of the arm. Its right side ends at 78 percent of the width
        // plus 0.16 units, at most 94 percent, so it stays inside the rectangle.
        canvas.DrawRoundRect(new SKRect(bx - u * 0.04f, by - u * 0.05f, bx + u * 0.16f, by + u * 0.1f), u * 0.03f, u * 0.03f, cab);
    }

    /// <summary>Stroked orbits around a glowing core with pebbles riding them.</summary>
    public static void Orbits(SKCanvas canvas, SKRect r, GameLook look)
    {
        Sky(canvas, r, look);
        float u = Unit(r);
        float cx = r.MidX;
        float cy = r.Top + r.Height * 0.45f;
        using var stars = Fill(SKColors.White.WithAlpha(150));
        // A fixed seed gives the same star positions on every run, so a redrawn picture matches.
        // Adding another draw from it inside the loop would move the stars.
        var seed = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            canvas.DrawCircle(r.Left + (float)seed.NextDouble() * r.Width, r.Top + (float)seed.NextDouble() * r.Height, u * 0.006f, stars);
        }
        using var ring = Stroke(look.accent.WithAlpha(170), u * 0.012f);
        using var pebble = Fill(look.detail);
        for (int i = 1; i <= 3; i++)
        {
            // The widest ring has a radius of 0.42 units, so it spans 84 percent of the shorter
            // side and fits.
            float rx = u * 0.14f * i;
            float ry = rx * 0.55f;
            canvas.DrawOval(cx, cy, rx, ry, ring);
            // Radians: 1.9, 3.8 and 5.7 put the pebbles at the lower left, upper left and upper
            // right, as y grows downwards.
            double angle = i * 1.9;
            canvas.DrawCircle(cx + rx * (float)Math.Cos(angle), cy + ry * (float)Math.Sin(angle), u * (0.025f + 0.01f * i), pebble);
        }
        // The gradient's centre sits up and left of the circle's, which makes the core look lit
        // from there. Clamp fills the far rim, beyond the gradient's radius, with the accent
        // colour.
        using var core = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - u * 0.02f, cy - u * 0.02f), u * 0.09f,
                [SKColors.White, look.accent], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(cx, cy, u * 0.08f, core);
    }

    /// <summary>A row of market stalls with striped awnings under round hedges.</summary>
    public static void Stalls(SKCanvas canvas, SKRect r, GameLook look)
    {
        Sky(canvas, r, look);
        float u = Unit(r);
        using var hedge = Fill(look.detail);
        for (int i = 0; i < 5; i++)
        {
            canvas.DrawCircle(r.Left + r.Width * (0.1f + 0.2f * i), r.Top + r.Height * 0.5f, u * 0.13f, hedge);
        }
        float ground = r.Top + r.Height * 0.6f;
        using var grass = Fill(look.bottom);
        // Painted after the hedges so that it cuts off whatever part of them hangs below the
        // ground line.
        canvas.DrawRect(new SKRect(r.Left, ground, r.Right, r.Bottom), grass);
        float stallWidth = r.Width / 3f;
        for (int s = 0; s < 3; s++)
        {
            // A margin of 0.03 units on both sides leaves 0.06 between neighbours: at 300 by 100
            // the first stall runs from 3 to 97.
            float left = r.Left + stallWidth * s + u * 0.03f;
            float right = left + stallWidth - u * 0.06f;
            float roof = ground - u * 0.12f;
            using var counter = Fill(new SKColor(0xF5, 0xE6, 0xC8));
            canvas.DrawRect(new SKRect(left + u * 0.02f, roof + u * 0.08f, right - u * 0.02f, ground + u * 0.1f), counter);
            // An odd count puts the accent colour on both outer stripes.
            int stripes = 5;
            float w = (right - left) / stripes;
            for (int i = 0; i < stripes; i++)
            {
                using var stripe = Fill(i % 2 == 0 ? look.accent : SKColors.White);
                using var path = new SKPathBuilder();
                path.MoveTo(left + w * i, roof);
                path.LineTo(left + w * (i + 1), roof);
                path.LineTo(left + w * (i + 0.5f), roof + u * 0.09f);
                path.Close();
                // The rectangle above the roof line and the triangle below it share one paint and
                // read as a single stripe with a pointed end.
                canvas.DrawRect(new SKRect(left + w * i, roof - u * 0.05f, left + w * (i + 1), roof), stripe);
                Draw(canvas, path, stripe);
            }
        }
    }

    /// <summary>Ice peaks and floes with a letter flying over them.</summary>
    public static void Glaciers(SKCanvas canvas, SKRect r, GameLook look)
    {
        Sky(canvas, r, look);
        float u = Unit(r);
        (float x, float w, float h)[] peaks = [(0.15f, 0.45f, 0.35f), (0.55f, 0.6f, 0.45f), (0.9f, 0.4f, 0.3f)];
        float baseY = r.Top + r.Height * 0.72f;
        foreach (var (px, pw, ph) in peaks)
        {
            float cx = r.Left + r.Width * px;
            using var path = new SKPathBuilder();
            path.MoveTo(cx - r.Width * pw / 2, baseY);
            path.LineTo(cx, baseY - r.Height * ph);
            path.LineTo(cx + r.Width * pw / 2, baseY);
            path.Close();
            // Each peak has its own gradient, starting at its tip, so all the tips are white. It
            // ends at the picture's bottom rather than the waterline, so the middle peak is only
            // about 62 percent of the way to blue where the sea begins.
            using var ice = Gradient(r, baseY - r.Height * ph, SKColors.White, new SKColor(0x9F, 0xDB, 0xF2));
            Draw(canvas, path, ice);
        }
        using var sea = Fill(new SKColor(0x1B, 0x6F, 0x9C));
        canvas.DrawRect(new SKRect(r.Left, baseY, r.Right, r.Bottom), sea);
        using var floe = Fill(SKColors.White.WithAlpha(220));
        canvas.DrawOval(r.Left + r.Width * 0.3f, baseY + (r.Bottom - baseY) * 0.45f, u * 0.14f, u * 0.03f, floe);
        canvas.DrawOval(r.Left + r.Width * 0.75f, baseY + (r.Bottom - baseY) * 0.7f, u * 0.1f, u * 0.025f, floe);
        float ex = r.Left + r.Width * 0.62f;
        float ey = r.Top + r.Height * 0.2f;
        var letter = new SKRect(ex - u * 0.13f, ey - u * 0.08f, ex + u * 0.13f, ey + u * 0.08f);
        using var paper = Fill(look.detail);
        canvas.DrawRoundRect(letter, u * 0.015f, u * 0.015f, paper);
        using var fold = Stroke(look.accent, u * 0.018f);
        // The two lines run from the top corners to the middle and form the envelope's flap.
        canvas.DrawLine(letter.Left, letter.Top, letter.MidX, letter.MidY, fold);
        canvas.DrawLine(letter.Right, letter.Top, letter.MidX, letter.MidY, fold);
    }

    /// <summary>Diamond kites with ribbon tails on a sunset.</summary>
    public static void Kites(SKCanvas canvas, SKRect r, GameLook look)
    {
        Sky(canvas, r, look);
        float u = Unit(r);
        using var sun = Fill(look.detail.WithAlpha(200));
        canvas.DrawCircle(r.MidX, r.Top + r.Height * 0.78f, u * 0.3f, sun);
        using var hills = Fill(new SKColor(0x5B, 0x12, 0x33));
        // Both ovals are centred on the bottom edge, so only their upper halves show as hills;
        // with a height of 500 this one rises 80.
        canvas.DrawOval(r.Left + r.Width * 0.2f, r.Bottom, r.Width * 0.45f, r.Height * 0.16f, hills);
        canvas.DrawOval(r.Left + r.Width * 0.85f, r.Bottom, r.Width * 0.4f, r.Height * 0.12f, hills);
        (float x, float y, float s, SKColor c)[] kites = [(0.3f, 0.32f, 1.2f, look.accent), (0.72f, 0.24f, 0.9f, look.detail), (0.58f, 0.5f, 0.7f, SKColors.White)];
        foreach (var (kx, ky, s, colour) in kites)
        {
            float cx = r.Left + r.Width * kx;
            float cy = r.Top + r.Height * ky;
            float size = u * 0.1f * s;
            using var tail = Stroke(colour.WithAlpha(200), u * 0.01f);
            using var tailPath = new SKPathBuilder();
            tailPath.MoveTo(cx, cy + size * 1.3f);
            // The control points lie on opposite sides of the kite, which bends the ribbon into an
            // S. The path stays open, as it is stroked and not filled.
            tailPath.CubicTo(cx - size, cy + size * 2.2f, cx + size, cy + size * 2.8f, cx - size * 0.2f, cy + size * 3.6f);
            Draw(canvas, tailPath, tail);
            using var kite = new SKPathBuilder();
            // The lower tip is 1.3 sizes from the centre and the upper one only 1, the usual kite
            // outline; the tail starts at that lower tip.
            kite.MoveTo(cx, cy - size);
            kite.LineTo(cx + size * 0.75f, cy);
            kite.LineTo(cx, cy + size * 1.3f);
            kite.LineTo(cx - size * 0.75f, cy);
            kite.Close();
            using var sail = Fill(colour);
            Draw(canvas, kite, sail);
            using var spar = Stroke(new SKColor(0x40, 0x10, 0x20), u * 0.008f);
            canvas.DrawLine(cx, cy - size, cx, cy + size * 1.3f, spar);
            canvas.DrawLine(cx - size * 0.75f, cy, cx + size * 0.75f, cy, spar);
        }
    }

    /// <summary>
    /// Detach moves the outline out of the builder and leaves the builder empty, so a shape can be
    /// drawn once per build. The path is disposed here, the builder and paint by the caller.
    /// </summary>
    private static void Draw(SKCanvas canvas, SKPathBuilder shape, SKPaint paint)
    {
        using var path = shape.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// A 400 by 100 banner gives 100, so its shapes stay as small as in a 100 by 100 icon instead
    /// of stretching with the width.
    /// </summary>
    private static float Unit(SKRect r) => MathF.Min(r.Width, r.Height);

    /// <summary>
    /// Covers the whole rectangle, so it has to be a scene's first call.
    /// </summary>
    private static void Sky(SKCanvas canvas, SKRect r, GameLook look)
    {
        using var sky = Gradient(r, r.Top, look.top, look.bottom);
        canvas.DrawRect(r, sky);
    }

    /// <summary>
    /// Runs straight down from the given height to the rectangle's bottom; anything painted above
    /// that height gets the first colour.
    /// </summary>
    private static SKPaint Gradient(SKRect r, float from, SKColor a, SKColor b) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, from), new SKPoint(r.Left, r.Bottom), [a, b], SKShaderTileMode.Clamp),
    };

    private static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };

    /// <summary>
    /// The width is centred on the outline, half of it on either side.
    /// </summary>
    private static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
    };
}
