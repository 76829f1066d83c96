using System.Numerics;

namespace Zorvalee.Engine.Physics;

/// <summary>A sphere in the object's local space; its radius scales with the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The sphere centre in local space.</summary>
    public Vector3 center;

    /// <summary>The radius in local units.</summary>
    public float radius = 0.5f;

    private protected override (Vector3, Vector3) ShapeInputs => (center, new Vector3(radius, 0f, 0f));

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var s = Vector3.Abs(t.LossyScale);
        return WorldShape.Sphere(t.TransformPoint(center), MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
