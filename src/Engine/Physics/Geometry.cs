/*
 * Answers exact questions about spheres and oriented boxes: how far two overlap, which point lies
 * nearest, and where a ray enters. Overlap picks the test for the two kinds, and its branches
 * share one convention: the normal leads from b to a, and depth is positive while the shapes
 * intersect. Point and ray tests on a box work in the box's own frame, where it spans -half to
 * +half, and turn results back to world space. No state is kept between calls.
 */
using System.Numerics;

namespace Zorvalee.Engine.Physics;

/// <summary>Overlap, closest-point and ray tests between world shapes.</summary>
internal static class Geometry
{
    /// <summary>
    /// Lengths up to this count as zero, because dividing by them would not give a usable
    /// direction.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Signed penetration of <paramref name="a"/> into <paramref name="b"/> along the axis of least penetration.
    /// <paramref name="normal"/> points from b towards a (the way a must move to get out). Returns false when the
    /// shapes are further apart than <paramref name="skin"/>; a negative depth is a gap smaller than the skin.
    /// </summary>
    public static bool Overlap(in WorldShape a, in WorldShape b, float skin, out Vector3 normal, out float depth)
    {
        if (a.isSphere && b.isSphere)
        {
            return SphereSphere(a, b, skin, out normal, out depth);
        }
        if (a.isSphere)
        {
            return SphereBox(a, b, skin, out normal, out depth);
        }
        if (b.isSphere)
        {
            // SphereBox gives the way out for the sphere, which is b here, so its normal runs from
            // a to b and must be flipped.
            bool hit = SphereBox(b, a, skin, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, skin, out normal, out depth);
    }

    private static bool SphereSphere(in WorldShape a, in WorldShape b, float skin, out Vector3 normal, out float depth)
    {
        var d = a.center - b.center;
        float dist = d.Length();
        // Spheres with the same centre have no direction between them, so up is used and the
        // normal keeps unit length. Radii 1 and 0.5 with centres 1.505 apart give depth -0.005,
        // still a contact for a skin of 0.01.
        normal = dist > Epsilon ? d / dist : Vector3.UnitY;
        depth = a.radius + b.radius - dist;
        return depth >= -skin;
    }

    private static bool SphereBox(in WorldShape s, in WorldShape box, float skin, out Vector3 normal, out float depth)
    {
        var local = box.ToLocal(s.center);
        var q = Vector3.Clamp(local, -box.half, box.half);
        // Clamp changes nothing when the centre is inside or on the box, so this branch also keeps
        // a zero length out of the division below.
        if (q == local)
        {
            // Centre inside the box: leave through the nearest face.
            var gap = box.half - Vector3.Abs(local);
            int axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
            float l = axis == 0 ? local.X : axis == 1 ? local.Y : local.Z;
            float g = axis == 0 ? gap.X : axis == 1 ? gap.Y : gap.Z;
            normal = box.Axis(axis) * (l < 0 ? -1f : 1f);
            // The centre travels g to the face and one radius more to clear it: half 1, local X
            // 0.7 and radius 0.5 give 0.3 + 0.5 = 0.8.
            depth = s.radius + g;
            return true;
        }
        var diff = local - q;
        float dist = diff.Length();
        normal = box.DirToWorld(diff / dist);
        depth = s.radius - dist;
        return depth >= -skin;
    }

    /// <summary>
    /// Separating axis test: two boxes are apart if their projections are apart on one of 15 axes,
    /// three face normals from each box and nine edge cross products. Otherwise the axis with the
    /// least overlap is taken as the way out.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, float skin, out Vector3 normal, out float depth)
    {
        var d = a.center - b.center;
        float best = float.PositiveInfinity;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = a.Axis(i);
            }
            else if (i < 6)
            {
                axis = b.Axis(i - 3);
            }
            else
            {
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                float len = axis.Length();
                if (len < 1e-4f)
                {
                    // Parallel edges: the face axes already cover this direction.
                    continue;
                }
                axis /= len;
            }
            float ra = a.half.X * MathF.Abs(Vector3.Dot(a.axisX, axis)) + a.half.Y * MathF.Abs(Vector3.Dot(a.axisY, axis)) + a.half.Z * MathF.Abs(Vector3.Dot(a.axisZ, axis));
            float rb = b.half.X * MathF.Abs(Vector3.Dot(b.axisX, axis)) + b.half.Y * MathF.Abs(Vector3.Dot(b.axisY, axis)) + b.half.Z * MathF.Abs(Vector3.Dot(b.axisZ, axis));
            float dist = Vector3.Dot(d, axis);
            float overlap = ra + rb - MathF.Abs(dist);
            // The first axis with too wide a gap settles it. An infinite skin disables this exit,
            // and the depth may then be any negative gap.
            if (overlap < -skin)
            {
                normal = Vector3.Zero;
                depth = overlap;
                return false;
            }
            // Edge axes must be clearly better than a face axis, or resting boxes jitter between them.
            float margin = i < 6 ? 0f : 1e-3f;
            if (overlap < best - margin)
            {
                best = overlap;
                bestAxis = dist < 0 ? -axis : axis;
            }
        }
        normal = bestAxis;
        depth = best;
        return true;
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/>; <paramref name="p"/> itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.isSphere)
        {
            var d = p - s.center;
            float len = d.Length();
            return len <= s.radius ? p : s.center + d * (s.radius / len);
        }
        var local = s.ToLocal(p);
        var q = Vector3.Clamp(local, -s.half, s.half);
        return q == local ? p : s.ToWorld(q);
    }

    /// <summary>The point of the shape's surface nearest to <paramref name="p"/>, also when p is inside.</summary>
    public static Vector3 SurfacePoint(in WorldShape s, Vector3 p)
    {
        if (s.isSphere)
        {
            var d = p - s.center;
            float len = d.Length();
            return len > Epsilon ? s.center + d * (s.radius / len) : s.center + Vector3.UnitY * s.radius;
        }
        var local = s.ToLocal(p);
        var q = Vector3.Clamp(local, -s.half, s.half);
        if (q == local)
        {
            // An inside point moves to the nearest face by changing one coordinate: half (1, 1, 1)
            // and local (0.2, -0.9, 0) leave gaps 0.8, 0.1 and 1, so Y becomes -1.
            var gap = s.half - Vector3.Abs(local);
            if (gap.X <= gap.Y && gap.X <= gap.Z)
            {
                q.X = local.X < 0 ? -s.half.X : s.half.X;
            }
            else if (gap.Y <= gap.Z)
            {
                q.Y = local.Y < 0 ? -s.half.Y : s.half.Y;
            }
            else
            {
                q.Z = local.Z < 0 ? -s.half.Z : s.half.Z;
            }
        }
        return s.ToWorld(q);
    }

    /// <summary>True when the point is inside or on the shape.</summary>
    public static bool Contains(in WorldShape s, Vector3 p)
    {
        if (s.isSphere)
        {
            return Vector3.DistanceSquared(p, s.center) <= s.radius * s.radius;
        }
        var l = Vector3.Abs(s.ToLocal(p));
        return l.X <= s.half.X && l.Y <= s.half.Y && l.Z <= s.half.Z;
    }

    /// <summary>
    /// First hit of a ray (unit <paramref name="dir"/>) within <paramref name="maxDistance"/>. A ray that starts
    /// inside the shape does not hit it.
    /// </summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        if (s.isSphere)
        {
            var m = origin - s.center;
            float b = Vector3.Dot(m, dir);
            float c = Vector3.Dot(m, m) - s.radius * s.radius;
            if (c <= 0)
            {
                return false;
            }
            // With a unit dir the hit solves t² + 2bt + c = 0, and the smaller root is the entry.
            // From 5 units before the centre of a sphere of radius 1, b = -5 and c = 24, so disc =
            // 1 and t = 4.
            float disc = b * b - c;
            if (disc < 0)
            {
                return false;
            }
            float t = -b - MathF.Sqrt(disc);
            if (t < 0 || t > maxDistance)
            {
                return false;
            }
            distance = t;
            normal = Vector3.Normalize(origin + dir * t - s.center);
            return true;
        }
        var o = s.ToLocal(origin);
        var ld = new Vector3(Vector3.Dot(dir, s.axisX), Vector3.Dot(dir, s.axisY), Vector3.Dot(dir, s.axisZ));
        var ao = Vector3.Abs(o);
        if (ao.X <= s.half.X && ao.Y <= s.half.Y && ao.Z <= s.half.Z)
        {
            return false;
        }
        // Slab test: tMin is the latest entry and tMax the earliest exit so far. The ray misses
        // once entry lies past exit, which also covers boxes behind the origin or beyond
        // maxDistance.
        float tMin = 0f;
        float tMax = maxDistance;
        int hitAxis = -1;
        float hitSign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
            float hi = i == 0 ? s.half.X : i == 1 ? s.half.Y : s.half.Z;
            // For a ray parallel to this slab the division by di is useless; it misses if it runs
            // outside, otherwise the slab sets no limit.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > hi)
                {
                    return false;
                }
                continue;
            }
            float t1 = (-hi - oi) / di;
            float t2 = (hi - oi) / di;
            // The ray enters by the low face, whose normal is negative, unless it runs towards
            // negative and the two times swap.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin || hitAxis < 0 && t1 >= tMin)
            {
                tMin = t1;
                hitAxis = i;
                hitSign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }
        if (hitAxis < 0)
        {
            return false;
        }
        distance = tMin;
        normal = s.Axis(hitAxis) * hitSign;
        return true;
    }
}
