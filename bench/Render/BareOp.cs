using System.Numerics;
using Raylib_cs;

namespace Zorvalee.Bench.Render;

/// <summary>One raylib call of the bare UI pass, with everything it needs worked out in advance.</summary>
public struct BareOp
{
    public BareOpKind Kind;
    public Rectangle Rect;
    public Rectangle Source;
    public float Roundness;
    public float Thickness;
    public Color Color;
    public Texture2D Texture;
    public Font Font;
    public byte[]? Utf8;
    public Vector2 Position;
    public float Size;
    public Vector2 Pivot;
    public float Degrees;

    // Fan: texture coordinate and vertex of every quad corner, interleaved (u, v, x, y).
    public float[]? Fan;
}
