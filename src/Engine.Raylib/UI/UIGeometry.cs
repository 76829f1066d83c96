using System.Numerics;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Raylib.UI;

/// <summary>
/// The shapes the UI drawer hands to raylib, worked out without it: cut rectangles for linear fills, the outline of a
/// radial fill, nine-slice pieces and text placement. Screen pixels, origin top left, y down; uv from the texture's
/// top left, normalised.
/// </summary>
public static class UIGeometry
{
    /// <summary>Most points <see cref="RadialOutline"/> writes (start, four corners, end).</summary>
    public const int MaxRadialPoints = 6;

    /// <summary>The shown part of a horizontally or vertically filled image and the part of the texture it shows.</summary>
    public static (UIRect dest, UIRect uv) LinearFill(UIRect dest, UIRect uv, UIFillMethod method, float amount, int origin)
    {
        float f = Math.Clamp(amount, 0f, 1f);
        if (method == UIFillMethod.Horizontal)
        {
            return origin == 1
                ? (new UIRect(dest.x + dest.width * (1 - f), dest.y, dest.width * f, dest.height), new UIRect(uv.x + uv.width * (1 - f), uv.y, uv.width * f, uv.height))
                : (new UIRect(dest.x, dest.y, dest.width * f, dest.height), new UIRect(uv.x, uv.y, uv.width * f, uv.height));
        }
        if (method == UIFillMethod.Vertical)
        {
            // Origin 0 grows from the bottom edge, which is the larger y on screen.
            return origin == 1
                ? (new UIRect(dest.x, dest.y, dest.width, dest.height * f), new UIRect(uv.x, uv.y, uv.width, uv.height * f))
                : (new UIRect(dest.x, dest.y + dest.height * (1 - f), dest.width, dest.height * f), new UIRect(uv.x, uv.y + uv.height * (1 - f), uv.width, uv.height * f));
        }
        return (dest, uv);
    }

    /// <summary>Screen angle in degrees (0 = right, 90 = down, clockwise) where a radial fill with this origin starts.</summary>
    public static float RadialStartAngle(int origin) => origin switch
    {
        1 => 0f,
        2 => 270f,
        3 => 180f,
        _ => 90f,
    };

    /// <summary>
    /// The edge of a radial fill: points on the rectangle's border from the start of the sweep to its end, with the
    /// corners the sweep passes in between, so a fan of triangles from the centre covers exactly the filled part.
    /// Returns the number of points written (0 when nothing shows).
    /// </summary>
    public static int RadialOutline(UIRect rect, float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        float f = Math.Clamp(amount, 0f, 1f);
        if (f <= 0f || rect.width <= 0 || rect.height <= 0 || points.Length < MaxRadialPoints)
        {
            return 0;
        }
        float start = RadialStartAngle(origin);
        float sweep = f * 360f;
        float dir = clockwise ? 1f : -1f;
        var centre = rect.center;
        float hw = rect.width * 0.5f, hh = rect.height * 0.5f;
        float a = MathF.Atan2(hh, hw) * (180f / MathF.PI);
        Span<float> corners = stackalloc float[4];
        int n = 0;
        foreach (float c in (ReadOnlySpan<float>)[a, 180f - a, 180f + a, 360f - a])
        {
            float d = Wrap360((c - start) * dir);
            if (d > 1e-4f && d < sweep - 1e-4f)
            {
                corners[n++] = d;
            }
        }
        corners[..n].Sort();
        int count = 0;
        points[count++] = OnBorder(centre, hw, hh, start);
        for (int i = 0; i < n; i++)
        {
            points[count++] = OnBorder(centre, hw, hh, start + dir * corners[i]);
        }
        points[count++] = OnBorder(centre, hw, hh, start + dir * sweep);
        return count;
    }

    private static float Wrap360(float deg)
    {
        float r = deg % 360f;
        return r < 0 ? r + 360f : r;
    }

    private static Vector2 OnBorder(Vector2 centre, float hw, float hh, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.PositiveInfinity;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        return new Vector2(centre.X + dx * t, centre.Y + dy * t);
    }

    /// <summary>
    /// The nine pieces of a sliced image: destination and source rectangles (source in texture pixels). Borders are
    /// <paramref name="border"/> texture pixels times <paramref name="scale"/> on screen, shrunk evenly when the image is
    /// smaller than its two borders. Empty pieces are left out; returns the number written (at most 9).
    /// </summary>
    public static int NineSlice(UIRect dest, UIRect source, UIBorder border, float scale, Span<(UIRect dest, UIRect source)> pieces)
    {
        float sl = border.left, sr = border.right, st = border.top, sb = border.bottom;
        Shrink(ref sl, ref sr, source.width);
        Shrink(ref st, ref sb, source.height);
        float dl = sl * scale, dr = sr * scale, dt = st * scale, db = sb * scale;
        Shrink(ref dl, ref dr, dest.width);
        Shrink(ref dt, ref db, dest.height);
        Span<float> dx = [dest.x, dest.x + dl, dest.xMax - dr, dest.xMax];
        Span<float> dy = [dest.y, dest.y + dt, dest.yMax - db, dest.yMax];
        Span<float> sx = [source.x, source.x + sl, source.xMax - sr, source.xMax];
        Span<float> sy = [source.y, source.y + st, source.yMax - sb, source.yMax];
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var d = UIRect.MinMax(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                var s = UIRect.MinMax(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                if (d.width > 0 && d.height > 0 && s.width > 0 && s.height > 0 && count < pieces.Length)
                {
                    pieces[count++] = (d, s);
                }
            }
        }
        return count;
    }

    private static void Shrink(ref float a, ref float b, float room)
    {
        a = MathF.Max(0, a);
        b = MathF.Max(0, b);
        if (a + b > room && a + b > 0)
        {
            float k = MathF.Max(0, room) / (a + b);
            a *= k;
            b *= k;
        }
    }

    /// <summary>Left edge of a line of <paramref name="lineWidth"/> pixels aligned in a rectangle.</summary>
    public static float LineX(UIRect rect, float lineWidth, UIHAlign align) => align switch
    {
        UIHAlign.Center => rect.x + (rect.width - lineWidth) * 0.5f,
        UIHAlign.Right => rect.xMax - lineWidth,
        _ => rect.x,
    };

    /// <summary>Top of a block of text <paramref name="blockHeight"/> pixels tall aligned in a rectangle.</summary>
    public static float BlockTop(UIRect rect, float blockHeight, UIVAlign align) => align switch
    {
        UIVAlign.Middle => rect.y + (rect.height - blockHeight) * 0.5f,
        UIVAlign.Bottom => rect.yMax - blockHeight,
        _ => rect.y,
    };

    /// <summary>
    /// The coloured piece of a line that starts at <paramref name="position"/>: it ends at <paramref name="end"/>, where
    /// the colour changes or at <paramref name="lineEnd"/>. Outside every span the text has <paramref name="baseColor"/>;
    /// inside one, the span's colour with its alpha times the base alpha.
    /// </summary>
    public static Core.Color Segment(IReadOnlyList<RichSpan>? spans, int position, int lineEnd, Core.Color baseColor, out int end)
    {
        end = lineEnd;
        if (spans == null)
        {
            return baseColor;
        }
        for (int i = 0; i < spans.Count; i++)
        {
            var s = spans[i];
            int sEnd = s.start + s.length;
            if (s.length <= 0 || sEnd <= position)
            {
                continue;
            }
            if (s.start <= position)
            {
                end = Math.Min(sEnd, lineEnd);
                // A later, nested span may start inside this one.
                for (int j = i + 1; j < spans.Count; j++)
                {
                    if (spans[j].start > position && spans[j].start < end && spans[j].length > 0)
                    {
                        end = spans[j].start;
                        break;
                    }
                }
                return s.color.WithAlpha(s.color.a * baseColor.a);
            }
            end = Math.Min(s.start, lineEnd);
            return baseColor;
        }
        return baseColor;
    }
}
