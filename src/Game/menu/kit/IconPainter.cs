using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Menu.Kit;

/// <summary>
/// A small antialiased rasteriser for generated icons: shapes are signed distance functions in pixel units
/// (negative inside), and each pixel's coverage is its distance to the edge clamped to one pixel, so edges are
/// smooth at any size without supersampling. Shapes are painted over each other with straight alpha.
/// The picture is painted in tiles: a tile whose centre lies far enough outside (or inside) a shape is skipped
/// (or filled) without asking the shape about each pixel. That relies on a shape's distance never changing faster
/// than the distance itself, which holds for every shape here and for their unions, differences, offsets,
/// rotations and strokes; a steeper function says by how much with the <c>steepness</c> argument.
/// </summary>
public sealed class IconPainter
{
    private const int Tile = 8;

    // From a tile's centre to its farthest pixel centre, plus room for rounding in the distance functions.
    private static readonly float _tileReach = (Tile - 1) / 2f * MathF.Sqrt(2f);
    private const float Slack = 0.01f;

    // One array a row: a whole picture of floats would be a large object, and every large allocation brings the
    // next full collection closer; rows die young with the painter instead.
    private readonly float[][] _rows;
    private readonly bool _everyPixel;

    public IconPainter(int size)
        : this(size, everyPixel: false)
    {
    }

    /// <summary>With <paramref name="everyPixel"/> every pixel asks the shape (the reference the tiles must match).</summary>
    internal IconPainter(int size, bool everyPixel)
    {
        Size = size;
        _rows = new float[size][];
        for (int y = 0; y < size; y++)
        {
            _rows[y] = new float[size * 4];
        }
        _everyPixel = everyPixel;
    }

    public int Size { get; }

    /// <summary>Paints a shape given by its distance function.</summary>
    public IconPainter Fill(Func<Vector2, float> sdf, Color color, float steepness = 1f)
    {
        ForEachCover(sdf, steepness, (x, y, cover) => Blend(x, y, color, cover));
        return this;
    }

    /// <summary>Paints a shape with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public IconPainter FillGradient(Func<Vector2, float> sdf, Color top, Color bottom, float y0, float y1, float steepness = 1f)
    {
        var rows = new Color[Size];
        for (int y = 0; y < Size; y++)
        {
            rows[y] = Color.Lerp(top, bottom, Math.Clamp((y + 0.5f - y0) / MathF.Max(1f, y1 - y0), 0f, 1f));
        }
        ForEachCover(sdf, steepness, (x, y, cover) => Blend(x, y, rows[y], cover));
        return this;
    }

    /// <summary>Cuts a shape out of what is painted.</summary>
    public IconPainter Erase(Func<Vector2, float> sdf, float steepness = 1f)
    {
        ForEachCover(sdf, steepness, (x, y, cover) => _rows[y][x * 4 + 3] *= 1f - cover);
        return this;
    }

    // Every pixel the shape covers at all, with its coverage; the same pixels and values as asking pixel by pixel.
    private void ForEachCover(Func<Vector2, float> sdf, float steepness, Action<int, int, float> paint)
    {
        float reach = 0.5f + MathF.Max(steepness, 1f) * _tileReach + Slack;
        int tile = _everyPixel ? 1 : Tile;
        for (int ty = 0; ty < Size; ty += tile)
        {
            int y1 = Math.Min(ty + tile, Size);
            for (int tx = 0; tx < Size; tx += tile)
            {
                int x1 = Math.Min(tx + tile, Size);
                bool inside = false;
                if (!_everyPixel)
                {
                    float centre = sdf(new Vector2((tx + x1) / 2f, (ty + y1) / 2f));
                    if (centre >= reach)
                    {
                        continue;
                    }
                    inside = centre <= -reach;
                }
                for (int y = ty; y < y1; y++)
                {
                    for (int x = tx; x < x1; x++)
                    {
                        float cover = inside ? 1f : Math.Clamp(0.5f - sdf(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                        if (cover > 0f)
                        {
                            paint(x, y, cover);
                        }
                    }
                }
            }
        }
    }

    /// <summary>The texture of the painting (rows from the top).</summary>
    public Texture2D ToTexture(string name) => new(Size, Size, ToPixels()) { name = name };

    /// <summary>
    /// A picture of <paramref name="size"/> that <paramref name="paint"/> paints on a worker thread (see
    /// <see cref="Texture2D.Painted"/>): a page built now is drawn frames later, when the pixels are long done.
    /// The painting must read nothing but its own inputs.
    /// </summary>
    public static Texture2D PaintAhead(int size, string name, Action<IconPainter> paint)
    {
        var texture = Texture2D.Painted(size, size, () =>
        {
            var p = new IconPainter(size);
            paint(p);
            return p.ToPixels();
        });
        texture.name = name;
        return texture;
    }

    /// <summary>The RGBA bytes of the painting, rows from the top.</summary>
    public byte[] ToPixels()
    {
        var bytes = new byte[Size * Size * 4];
        int i = 0;
        foreach (var row in _rows)
        {
            foreach (float v in row)
            {
                bytes[i++] = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
            }
        }
        return bytes;
    }

    /// <summary>Straight alpha of a pixel, 0..1 (tests).</summary>
    public float AlphaAt(int x, int y) => _rows[y][x * 4 + 3];

    private void Blend(int x, int y, Color c, float cover)
    {
        var px = _rows[y];
        int i = x * 4;
        float sa = c.a * cover;
        float da = px[i + 3];
        float oa = sa + da * (1f - sa);
        if (oa <= 0f)
        {
            return;
        }
        px[i] = (c.r * sa + px[i] * da * (1f - sa)) / oa;
        px[i + 1] = (c.g * sa + px[i + 1] * da * (1f - sa)) / oa;
        px[i + 2] = (c.b * sa + px[i + 2] * da * (1f - sa)) / oa;
        px[i + 3] = oa;
    }

    // ---- distance functions (pixel units, y down) ----

    public static Func<Vector2, float> Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Func<Vector2, float> Ring(float cx, float cy, float r, float width) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - width * 0.5f;

    public static Func<Vector2, float> RoundRect(float x, float y, float w, float h, float radius)
    {
        var c = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2 - radius, h / 2 - radius);
        return p =>
        {
            var q = Vector2.Abs(p - c) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A thick line with round ends.</summary>
    public static Func<Vector2, float> Line(float x0, float y0, float x1, float y1, float width)
    {
        var a = new Vector2(x0, y0);
        var ba = new Vector2(x1, y1) - a;
        float len2 = MathF.Max(ba.LengthSquared(), 1e-6f);
        return p =>
        {
            var pa = p - a;
            float h = Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f);
            return (pa - ba * h).Length() - width * 0.5f;
        };
    }

    /// <summary>A filled polygon (any winding).</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] v)
    {
        return p =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            float s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                {
                    s = -s;
                }
            }
            return s * MathF.Sqrt(d);
        };
    }

    /// <summary>A star of <paramref name="points"/> points.</summary>
    public static Func<Vector2, float> Star(float cx, float cy, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = rotation + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(v);
    }

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes)
        {
            d = MathF.Min(d, s(p));
        }
        return d;
    };

    public static Func<Vector2, float> Subtract(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), -b(p));

    /// <summary>A shape turned about a point.</summary>
    public static Func<Vector2, float> Rotate(Func<Vector2, float> shape, float cx, float cy, float radians)
    {
        float c = MathF.Cos(-radians), s = MathF.Sin(-radians);
        return p =>
        {
            var d = p - new Vector2(cx, cy);
            return shape(new Vector2(cx + d.X * c - d.Y * s, cy + d.X * s + d.Y * c));
        };
    }

    /// <summary>The shape's outline band of a width (for strokes).</summary>
    public static Func<Vector2, float> Stroke(Func<Vector2, float> shape, float width) => p => MathF.Abs(shape(p)) - width * 0.5f;
}
