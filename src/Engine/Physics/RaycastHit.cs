using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    /// <summary>A hit.</summary>
    public RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.collider = collider;
    }

    /// <summary>The world point of the hit.</summary>
    public Vector3 point { get; }

    /// <summary>The surface normal at the hit.</summary>
    public Vector3 normal { get; }

    /// <summary>Distance from the ray's origin.</summary>
    public float distance { get; }

    /// <summary>The collider hit (null for an empty hit).</summary>
    public Collider? collider { get; }

    /// <summary>The hit collider's transform.</summary>
    public Transform? transform => collider?.transform;

    /// <summary>The hit collider's object.</summary>
    public GameObject? gameObject => collider?.gameObject;

    /// <summary>The rigidbody the hit collider belongs to, or null.</summary>
    public Rigidbody? rigidbody => collider?.attachedRigidbody;
}
