using System.Numerics;

namespace Zorvalee.Engine.Physics;

/// <summary>A box in the object's local space, turned by the transform's rotation and scaled by its lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box centre in local space.</summary>
    public Vector3 center;

    /// <summary>The box size in local space.</summary>
    public Vector3 size = Vector3.One;

    private protected override (Vector3, Vector3) ShapeInputs => (center, size);

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var half = Vector3.Abs(size * t.LossyScale) * 0.5f;
        return WorldShape.Box(t.TransformPoint(center), t.Rotation, half);
    }
}
