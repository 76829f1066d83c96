using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using static Zorvalee.Game.Menu.Kit.IconPainter;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// Pictures of the reward pages painted in code: the chest closed and open in its four colours (wood, silver,
/// gold, violet: one more for each star attached), the fortune wheel with its blurred copy, light rays, a soft
/// glow, the wheel's pointer and the calendar's row panels. Each is painted once and kept.
/// </summary>
public static class RewardArt
{
    /// <summary>Chest colours by stars attached: body, band, and the band's highlight.</summary>
    private static readonly (Color body, Color band, Color shine)[] _chest =
    {
        (Palette.Hex(0x9A5B2E), Palette.Hex(0x5E3418), Palette.Hex(0xC98A55)),
        (Palette.Hex(0x9AA7B8), Palette.Hex(0x56616F), Palette.Hex(0xE6EDF5)),
        (Palette.Hex(0xF2B531), Palette.Hex(0xA66A0C), Palette.Hex(0xFFE58A)),
        (Palette.Hex(0x8E4BE0), Palette.Hex(0x4B1F8C), Palette.Hex(0xD7A8FF)),
    };

    /// <summary>The wheel's segment colours, from the top going counter-clockwise.</summary>
    public static readonly Color[] SegmentColors =
    {
        Palette.Hex(0xFF5E6C), Palette.Hex(0xFFB23F), Palette.Hex(0xFFE066), Palette.Hex(0x5FD77B),
        Palette.Hex(0x3EC8E0), Palette.Hex(0x4C7DFF), Palette.Hex(0x9A5CFF), Palette.Hex(0xFF6BCB),
    };

    public const int ChestColors = 4;

    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    public static Sprite ChestClosed(int colour) => CachedPainted("chestClosed" + Clamp(colour), "chestClosed" + Clamp(colour), 256, () => PaintChest(Clamp(colour), open: false));

    public static Sprite ChestOpen(int colour) => CachedPainted("chestOpen" + Clamp(colour), "chestOpen" + Clamp(colour), 256, () => PaintChest(Clamp(colour), open: true));

    /// <summary>The chest's outline in white, flashed over it.</summary>
    public static Sprite ChestFlash() => CachedPainted("chestFlash", "chestFlash", 256, () =>
    {
        var p = new IconPainter(256);
        p.Fill(Union(RoundRect(34, 70, 188, 76, 26), RoundRect(30, 132, 196, 100, 14)), Color.white);
        return p.ToTexture("chestFlash");
    });

    /// <summary>A soft round glow, white in the middle and clear at the rim.</summary>
    public static Sprite Glow() => CachedPainted("glow", "glow", 128, () =>
    {
        const int n = 128;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1f - r, 0f, 1f);
                Put(px, (y * n + x) * 4, Color.white, a * a);
            }
        }
        return new Texture2D(n, n, px) { name = "glow" };
    });

    /// <summary>Twelve light rays fanning out from the middle.</summary>
    public static Sprite Rays() => CachedPainted("rays", "rays", 256, () =>
    {
        const int n = 256;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathF.Atan2(dy, dx);
                float ray = MathF.Max(0f, MathF.Cos(a * 12f));
                float fall = Math.Clamp(1f - r, 0f, 1f);
                Put(px, (y * n + x) * 4, Palette.Hex(0xFFF2B0), MathF.Pow(ray, 3f) * fall * 0.9f);
            }
        }
        return new Texture2D(n, n, px) { name = "rays" };
    });

    /// <summary>The wheel's face: eight coloured segments, a rim with pegs and a hub.</summary>
    public static Sprite Wheel() => CachedPainted("wheel", "wheel", WheelPictureSize, () => PaintWheel().ToTexture("wheel"));

    /// <summary>The wheel's face blurred along its turn (each pixel averaged over an arc about the centre).</summary>
    public static Sprite WheelBlurred() => Cached("wheelBlurred", () =>
    {
        // The wheel's own picture is asked for here, on the main thread; the blur waits for its pixels on the worker.
        var wheel = Wheel().texture;
        var blurred = Texture2D.Painted(wheel.width, wheel.height, () => RotationalBlur(wheel, 28f, 24).Pixels!);
        blurred.name = wheel.name + "Blurred";
        return blurred;
    });

    /// <summary>The pointer over the wheel's top, pointing down.</summary>
    public static Sprite Pointer() => CachedPainted("pointer", "pointer", 128, () =>
    {
        var p = new IconPainter(128);
        var body = Union(Circle(64, 44, 34), Polygon(new Vector2(34, 58), new Vector2(94, 58), new Vector2(64, 122)));
        p.Fill(body, Palette.PanelEdge);
        p.Fill(Union(Circle(64, 44, 28), Polygon(new Vector2(40, 58), new Vector2(88, 58), new Vector2(64, 112))), Palette.Danger);
        p.Fill(Circle(64, 44, 12), Palette.Gold);
        return p.ToTexture("pointer");
    });

    /// <summary>A calendar row's background: a soft vertical gradient.</summary>
    public static Sprite Panel(Color top, Color bottom) => Cached("panel" + top + bottom, () => UiKit.Gradient(top, bottom, 64));

    /// <summary>A tick for a completed day.</summary>
    public static Sprite Tick() => CachedPainted("tick", "tick", 128, () =>
    {
        var p = new IconPainter(128);
        p.Fill(Circle(64, 64, 56), Palette.Play);
        p.Fill(Union(Line(36, 66, 56, 86, 14), Line(56, 86, 94, 44, 14)), Color.white);
        return p.ToTexture("tick");
    });

    /// <summary>The medal behind a top rank: gold, silver and bronze for places 1 to 3.</summary>
    public static Sprite RankBadge(int place) => CachedPainted("rankBadge" + Math.Clamp(place, 1, 3), "rankBadge", 128, () =>
    {
        var (face, rim) = Math.Clamp(place, 1, 3) switch
        {
            1 => (Palette.Gold, Palette.GoldDark),
            2 => (Palette.Hex(0xD9E2EC), Palette.Hex(0x7D8A99)),
            _ => (Palette.Hex(0xD98A4E), Palette.Hex(0x8A4A1E)),
        };
        var p = new IconPainter(128);
        p.Fill(Union(Polygon(new(30, 2), new(54, 2), new(72, 50), new(50, 56)), Polygon(new(98, 2), new(74, 2), new(56, 50), new(78, 56))), Palette.Danger);
        p.Fill(Circle(64, 76, 48), rim);
        p.FillGradient(Circle(64, 76, 41), Palette.Lighter(face, 0.35f), face, 35, 117);
        return p.ToTexture("rankBadge");
    });

    internal static Texture2D PaintChest(int c, bool open, bool everyPixel = false)
    {
        var (body, band, shine) = _chest[c];
        var p = new IconPainter(256, everyPixel);
        var edge = Palette.PanelEdge;
        // Body.
        p.Fill(RoundRect(26, 124, 204, 112, 16), edge);
        p.FillGradient(RoundRect(32, 130, 192, 100, 12), Palette.Lighter(body, 0.15f), Palette.Darker(body, 0.8f), 130, 230);
        if (open)
        {
            // The lid stands open behind, and light pours out of the chest.
            p.Fill(RoundRect(34, 34, 188, 70, 24), edge);
            p.FillGradient(RoundRect(40, 40, 176, 60, 20), Palette.Darker(body, 0.85f), Palette.Darker(body, 0.6f), 40, 100);
            p.Fill(RoundRect(44, 100, 168, 36, 8), Palette.Darker(edge, 0.9f));
            p.Fill(RoundRect(52, 104, 152, 26, 8), Palette.Hex(0xFFE9A8));
            p.Fill(Circle(128, 116, 30), Palette.Hex(0xFFFFFF, 0.6f));
        }
        else
        {
            // Lid.
            p.Fill(RoundRect(30, 66, 196, 84, 30), edge);
            p.FillGradient(RoundRect(36, 72, 184, 72, 26), Palette.Lighter(body, 0.3f), body, 72, 144);
        }
        // Bands and studs.
        float top = open ? 130 : 72;
        foreach (float x in new[] { 62f, 176f })
        {
            p.Fill(RoundRect(x, top, 18, 232 - top, 4), band);
            p.Fill(RoundRect(x + 3, top + 2, 5, 228 - top, 2), shine);
        }
        p.Fill(RoundRect(32, 126, 192, 14, 4), band);
        // Lock.
        p.Fill(RoundRect(106, 122, 44, 50, 10), edge);
        p.Fill(RoundRect(111, 127, 34, 40, 8), Palette.Gold);
        p.Fill(Circle(128, 142, 6), edge);
        p.Fill(RoundRect(125, 144, 6, 14, 2), edge);
        return p.ToTexture(open ? "chestOpen" + c : "chestClosed" + c);
    }

    internal static IconPainter PaintWheel(bool everyPixel = false)
    {
        const int n = WheelPictureSize;
        const float c = n / 2f;
        var p = new IconPainter(n, everyPixel);
        p.Fill(Circle(c, c, 250), Palette.PanelEdge);
        p.Fill(Circle(c, c, 240), Palette.GoldDark);
        p.Fill(Circle(c, c, 226), Palette.Gold);
        for (int k = 0; k < 8; k++)
        {
            // Segment k is centred k × 45° counter-clockwise from the top (the painter's y runs down).
            float mid = -MathF.PI / 2f - k * MathF.PI / 4f;
            var wedge = Wedge(c, c, 214, mid - MathF.PI / 8f, mid + MathF.PI / 8f);
            p.Fill(wedge, SegmentColors[k], WedgeSteepness);
            p.Fill(Subtract(wedge, Circle(c, c, 150)), Palette.Lighter(SegmentColors[k], 0.18f), WedgeSteepness);
        }
        for (int k = 0; k < 8; k++)
        {
            float edgeAngle = -MathF.PI / 2f - k * MathF.PI / 4f + MathF.PI / 8f;
            var dir = new Vector2(MathF.Cos(edgeAngle), MathF.Sin(edgeAngle));
            p.Fill(Line(c, c, c + dir.X * 214, c + dir.Y * 214, 4), Color.white.WithAlpha(0.85f));
            var peg = new Vector2(c, c) + dir * 233;
            p.Fill(Circle(peg.X, peg.Y, 7), Color.white);
        }
        p.Fill(Circle(c, c, 46), Palette.PanelEdge);
        p.Fill(Circle(c, c, 40), Palette.Gold);
        p.Fill(Circle(c, c, 18), Palette.Primary);
        return p;
    }

    // How much faster than the distance a slice's function can change: its angular part grows with the radius by
    // up to the angle outside the slice (below π), so at most √((π − half)² + 1) < 3 for slices of 45° or more.
    private const float WedgeSteepness = 3f;

    // A pie slice between two angles (radians, painter space), as a distance function.
    private static Func<Vector2, float> Wedge(float cx, float cy, float r, float from, float to) => q =>
    {
        var d = q - new Vector2(cx, cy);
        float a = MathF.Atan2(d.Y, d.X);
        float mid = (from + to) / 2f, half = (to - from) / 2f;
        float off = MathF.Abs(MathF.IEEERemainder(a - mid, MathF.Tau));
        float angular = (off - half) * d.Length();
        return MathF.Max(d.Length() - r, angular);
    };

    /// <summary>Averages each pixel over an arc of <paramref name="degrees"/> about the picture's centre.</summary>
    public static Texture2D RotationalBlur(Texture2D source, float degrees, int samples)
    {
        var src = source.Pixels ?? throw new ArgumentException("The picture has no pixels.", nameof(source));
        int w = source.width, h = source.height;
        var dst = new byte[src.Length];
        float cx = w / 2f, cy = h / 2f;
        float span = degrees * MathF.PI / 180f;
        var (sin, cos) = (new float[samples], new float[samples]);
        for (int s = 0; s < samples; s++)
        {
            float a = span * (s / (float)(samples - 1) - 0.5f);
            sin[s] = MathF.Sin(a);
            cos[s] = MathF.Cos(a);
        }
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float r = 0, g = 0, b = 0, alpha = 0;
                for (int s = 0; s < samples; s++)
                {
                    int sx = (int)(cx + dx * cos[s] - dy * sin[s]);
                    int sy = (int)(cy + dx * sin[s] + dy * cos[s]);
                    if ((uint)sx >= (uint)w || (uint)sy >= (uint)h)
                    {
                        continue;
                    }
                    int i = (sy * w + sx) * 4;
                    float sa = src[i + 3] / 255f;
                    // Premultiplied, so clear pixels do not darken the edges.
                    r += src[i] * sa;
                    g += src[i + 1] * sa;
                    b += src[i + 2] * sa;
                    alpha += sa;
                }
                int o = (y * w + x) * 4;
                if (alpha > 0f)
                {
                    dst[o] = (byte)(r / alpha);
                    dst[o + 1] = (byte)(g / alpha);
                    dst[o + 2] = (byte)(b / alpha);
                    dst[o + 3] = (byte)Math.Clamp(alpha / samples * 255f, 0f, 255f);
                }
            }
        }
        return new Texture2D(w, h, dst) { name = source.name + "Blurred" };
    }

    private static int Clamp(int colour) => Math.Clamp(colour, 0, ChestColors - 1);

    private const int WheelPictureSize = 512;

    // Painted on a worker thread: a page built now is drawn frames later, when the pixels are long done. The
    // painting reads nothing but its own inputs.
    private static Sprite CachedPainted(string key, string name, int size, Func<Texture2D> paint) => Cached(key, () =>
    {
        var texture = Texture2D.Painted(size, size, () => paint().Pixels!);
        texture.name = name;
        return texture;
    });

    private static Sprite Cached(string key, Func<Texture2D> make)
    {
        if (!_cache.TryGetValue(key, out var s))
        {
            s = new Sprite(make()) { name = key };
            _cache[key] = s;
        }
        return s;
    }

    private static void Put(byte[] px, int i, Color c, float a)
    {
        px[i] = (byte)(Math.Clamp(c.r, 0f, 1f) * 255);
        px[i + 1] = (byte)(Math.Clamp(c.g, 0f, 1f) * 255);
        px[i + 2] = (byte)(Math.Clamp(c.b, 0f, 1f) * 255);
        px[i + 3] = (byte)(Math.Clamp(a * c.a, 0f, 1f) * 255);
    }
}
