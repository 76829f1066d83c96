/*
 * Represents a placed box or sphere by one centre and three axes, so bounds and world-to-local
 * conversions work from the same fields for both kinds.
 */
using System.Numerics;

namespace Zorvalee.Engine.Physics;

/// <summary>A collider's shape placed in the world: an oriented box or a sphere.</summary>
internal struct WorldShape
{
    public bool isSphere;
    public Vector3 center;
    public Vector3 axisX;
    public Vector3 axisY;
    public Vector3 axisZ;
    public Vector3 half;
    public float radius;

    /// <summary>
    /// World axes are filled in because zero axes would make ToLocal and ToWorld collapse every
    /// point to the centre.
    /// </summary>
    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        isSphere = true,
        center = center,
        radius = radius,
        axisX = Vector3.UnitX,
        axisY = Vector3.UnitY,
        axisZ = Vector3.UnitZ,
        half = new Vector3(radius),
    };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) => new()
    {
        center = center,
        axisX = Vector3.Transform(Vector3.UnitX, rotation),
        axisY = Vector3.Transform(Vector3.UnitY, rotation),
        axisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        half = half,
    };

    /// <summary>
    /// Any index other than 0 or 1 yields axisZ.
    /// </summary>
    public readonly Vector3 Axis(int i) => i == 0 ? axisX : i == 1 ? axisY : axisZ;

    public readonly Bounds Aabb()
    {
        if (isSphere)
        {
            return new Bounds { center = center, extents = new Vector3(radius) };
        }
        // Absolute values add each axis's reach: half (2, 1, 1) turned 45° about Z gives X and Y
        // extents of 0.707 * 2 + 0.707 * 1 ≈ 2.12.
        var ext = Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;
        return new Bounds { center = center, extents = ext };
    }

    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - center;
        // Dot products invert ToWorld only while the axes are unit length and perpendicular.
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => center + axisX * local.X + axisY * local.Y + axisZ * local.Z;

    /// <summary>
    /// Leaves out the centre, since directions don't shift with position.
    /// </summary>
    public readonly Vector3 DirToWorld(Vector3 local) => axisX * local.X + axisY * local.Y + axisZ * local.Z;
}
