using System.Numerics;

namespace Zorvalee.Engine.Physics;

/// <summary>A rectangle in the object's local x/y plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>The rectangle's size in local units.</summary>
    public Vector2 size = Vector2.One;

    internal override Shape2D ComputeShape()
    {
        Frame(out var c, out var ax, out var ay, out var s);
        return new Shape2D { center = c, axisX = ax, axisY = ay, half = Vector2.Abs(size) * s * 0.5f };
    }
}
