namespace Zorvalee.Engine.Physics;

/// <summary>A circle in the object's local x/y plane; its radius scales with the larger of the x/y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>The radius in local units.</summary>
    public float radius = 0.5f;

    internal override Shape2D ComputeShape()
    {
        Frame(out var c, out var ax, out var ay, out var s);
        return new Shape2D { isCircle = true, center = c, axisX = ax, axisY = ay, radius = MathF.Abs(radius) * MathF.Max(s.X, s.Y) };
    }
}
