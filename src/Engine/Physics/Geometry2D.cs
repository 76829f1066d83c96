using System.Numerics;

namespace Zorvalee.Engine.Physics;

/// <summary>Overlap tests between 2D shapes.</summary>
internal static class Geometry2D
{
    /// <summary>True when the shapes overlap or touch.</summary>
    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (a.isCircle && b.isCircle)
        {
            float r = a.radius + b.radius;
            return Vector2.DistanceSquared(a.center, b.center) <= r * r;
        }
        if (a.isCircle)
        {
            return CircleBox(a, b);
        }
        if (b.isCircle)
        {
            return CircleBox(b, a);
        }
        return ProjectionsOverlap(a, b, a.axisX) && ProjectionsOverlap(a, b, a.axisY) && ProjectionsOverlap(a, b, b.axisX) && ProjectionsOverlap(a, b, b.axisY);
    }

    /// <summary>True when the point is inside or on the shape.</summary>
    public static bool Contains(in Shape2D s, Vector2 p)
    {
        if (s.isCircle)
        {
            return Vector2.DistanceSquared(p, s.center) <= s.radius * s.radius;
        }
        var l = Vector2.Abs(s.ToLocal(p));
        return l.X <= s.half.X && l.Y <= s.half.Y;
    }

    private static bool CircleBox(in Shape2D c, in Shape2D box)
    {
        var local = box.ToLocal(c.center);
        var q = Vector2.Clamp(local, -box.half, box.half);
        return Vector2.DistanceSquared(local, q) <= c.radius * c.radius;
    }

    // True when the projections on the axis overlap, i.e. this axis does not keep the boxes apart.
    private static bool ProjectionsOverlap(in Shape2D a, in Shape2D b, Vector2 axis)
    {
        float ra = a.half.X * MathF.Abs(Vector2.Dot(a.axisX, axis)) + a.half.Y * MathF.Abs(Vector2.Dot(a.axisY, axis));
        float rb = b.half.X * MathF.Abs(Vector2.Dot(b.axisX, axis)) + b.half.Y * MathF.Abs(Vector2.Dot(b.axisY, axis));
        return MathF.Abs(Vector2.Dot(a.center - b.center, axis)) <= ra + rb;
    }
}
