using System.Numerics;

namespace Zorvalee.Engine.Physics;

/// <summary>A 2D collider placed in the world's x/y plane: an oriented rectangle or a circle.</summary>
internal struct Shape2D
{
    public bool isCircle;
    public Vector2 center;
    public Vector2 axisX;
    public Vector2 axisY;
    public Vector2 half;
    public float radius;

    public readonly Vector2 ToLocal(Vector2 world)
    {
        var d = world - center;
        return new Vector2(Vector2.Dot(d, axisX), Vector2.Dot(d, axisY));
    }
}
