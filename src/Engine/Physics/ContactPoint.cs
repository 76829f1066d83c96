using System.Numerics;

namespace Zorvalee.Engine.Physics;

/// <summary>
/// One point of a contact, seen from the collider that receives the event: <see cref="point"/> lies on the surface
/// of <see cref="otherCollider"/> (the point of it nearest to this collider's centre), and <see cref="normal"/>
/// points from the other collider towards this one.
/// </summary>
public readonly struct ContactPoint
{
    /// <summary>A contact point.</summary>
    public ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation)
    {
        this.point = point;
        this.normal = normal;
        this.thisCollider = thisCollider;
        this.otherCollider = otherCollider;
        this.separation = separation;
    }

    /// <summary>World point on the other collider's surface.</summary>
    public Vector3 point { get; }

    /// <summary>Unit normal from the other collider towards this one.</summary>
    public Vector3 normal { get; }

    /// <summary>The collider that receives the event.</summary>
    public Collider thisCollider { get; }

    /// <summary>The collider it touches.</summary>
    public Collider otherCollider { get; }

    /// <summary>Signed distance between the shapes (negative while they overlap).</summary>
    public float separation { get; }
}
