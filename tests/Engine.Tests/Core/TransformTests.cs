/*
 * Tests Transform and the Euler helpers of MathUtil: angle conversion, local and world space,
 * reparenting, lookup by name, aiming and cached world values. Expected results are small
 * hand-worked vectors or, in the cache test, are recomputed from the local values of the chain.
 * Near does the vector comparisons, since rotations leave rounding errors. The tests rely on
 * forward being +Z and on yaw 90 turning it to +X.
 */
using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Core;

public class TransformTests
{
    public TransformTests() => EngineStatics.ResetAll();

    /// <summary>
    /// Compares by distance, so the tolerance covers the whole vector and not each component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 0, 45)]
    [InlineData(300, 200, 100)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(new Vector3(x, y, z));
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // Compares rotations, not angles, because different angles can describe the same turn (300
        // and -60 degrees). The absolute value is needed since q and -q are also the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Yaw_ninety_turns_forward_to_the_right()
    {
        var go = new GameObject();
        go.transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, go.transform.Forward);
    }

    [Fact]
    public void World_and_local_points_convert_through_a_scaled_rotated_parent()
    {
        var parent = new GameObject("p");
        parent.transform.LocalPosition = new Vector3(10, 0, 0);
        parent.transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        // Traced through the parent: (0,0,1) is scaled to (0,0,2), yaw 90 turns it to (2,0,0), and
        // the offset of 10 gives (12,0,0). InverseTransformPoint must undo the same steps in
        // reverse.
        child.transform.LocalPosition = new Vector3(0, 0, 1);
        Near(new Vector3(12, 0, 0), child.transform.Position);
        Near(new Vector3(0, 0, 1), parent.transform.InverseTransformPoint(new Vector3(12, 0, 0)));
    }

    [Fact]
    public void Set_parent_keeps_or_drops_the_world_position()
    {
        var parent = new GameObject("p");
        parent.transform.Position = new Vector3(5, 0, 0);
        var a = new GameObject("a");
        a.transform.Position = new Vector3(1, 1, 1);
        // Keeping the world position means rewriting the local one, here to (-4,1,1) under a
        // parent at x = 5.
        a.transform.SetParent(parent.transform, worldPositionStays: true);
        Near(new Vector3(1, 1, 1), a.transform.Position);
        var b = new GameObject("b");
        b.transform.Position = new Vector3(1, 1, 1);
        // The local position (1,1,1) is kept instead and is now read relative to the parent, so
        // world x becomes 5 + 1 = 6.
        b.transform.SetParent(parent.transform, worldPositionStays: false);
        Near(new Vector3(6, 1, 1), b.transform.Position);
    }

    [Fact]
    public void Finds_by_name_and_path_and_depth_first()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        a.transform.SetParent(root.transform);
        var b = new GameObject("b");
        b.transform.SetParent(a.transform);
        // This second "b" is a direct child of root but comes after "a". Find with a plain name
        // looks at direct children and returns it, while FindDeep enters "a" first and meets the
        // deeper one.
        var b2 = new GameObject("b");
        b2.transform.SetParent(root.transform);
        Assert.Same(b.transform, root.transform.Find("a/b"));
        Assert.Same(b2.transform, root.transform.Find("b"));
        Assert.Null(root.transform.Find("a/x"));
        Assert.Same(b.transform, root.transform.FindDeep("b"));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var go = new GameObject();
        go.transform.Position = new Vector3(0, 5, -10);
        go.transform.LookAt(new Vector3(0, 0, 10));
        // The direction is target minus position: (0,0,10) - (0,5,-10) = (0,-5,20), normalized.
        Near(Vector3.Normalize(new Vector3(0, -5, 20)), go.transform.Forward);
    }

    [Fact]
    public void Cached_world_values_follow_every_change_up_the_chain()
    {
        // Made first and never changed: the oldest transform of all.
        var untouched = new GameObject("untouched").transform;
        var root = new GameObject("root").transform;
        var mid = new GameObject("mid").transform;
        var leaf = new GameObject("leaf").transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        mid.LocalPosition = new Vector3(0, 0, 2);
        leaf.LocalPosition = new Vector3(1, 0, 0);

        void Check()
        {
            // The expected values straight from the local ones, without any cache.
            var m = Matrix4x4.CreateScale(leaf.LocalScale) * Matrix4x4.CreateFromQuaternion(leaf.LocalRotation) * Matrix4x4.CreateTranslation(leaf.LocalPosition)
                * Matrix4x4.CreateScale(mid.LocalScale) * Matrix4x4.CreateFromQuaternion(mid.LocalRotation) * Matrix4x4.CreateTranslation(mid.LocalPosition)
                * Matrix4x4.CreateScale(root.LocalScale) * Matrix4x4.CreateFromQuaternion(root.LocalRotation) * Matrix4x4.CreateTranslation(root.LocalPosition);
            Near(m.Translation, leaf.Position);
            // A quaternion product applies its right-hand factor first, so the chain is written
            // root to leaf, the reverse of the row-vector matrix product above.
            var rot = Quaternion.Normalize(root.LocalRotation * mid.LocalRotation * leaf.LocalRotation);
            Near(Vector3.Transform(Vector3.UnitZ, rot), leaf.Forward);
            // Lossy scale is the component-wise product of the scales along the chain; rotation
            // plays no part in it.
            Near(leaf.LocalScale * mid.LocalScale * root.LocalScale, leaf.LossyScale);
        }

        // Each Check also reads the leaf's world values, so they are in place before the next
        // change and have to be refreshed after it.
        Check();
        root.LocalEulerAngles = new Vector3(0, 90, 0);
        Check();
        root.LocalScale = new Vector3(2, 1, 3);
        Check();
        mid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        Check();
        // Read the middle one only, then move the root: the leaf must not keep the old pose.
        _ = mid.Rotation;
        _ = mid.LossyScale;
        root.LocalPosition = new Vector3(5, 0, 0);
        Check();
        var other = new GameObject("other").transform;
        other.LocalPosition = new Vector3(0, 10, 0);
        other.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        // With false the local values stay, so only the new parent may alter the leaf's world
        // pose.
        mid.SetParent(other, false);
        // The middle scale is left out of the sum because it is still one. The sum is the leaf's
        // position in the space of the new parent, which TransformPoint takes to world space.
        Near(other.TransformPoint(mid.LocalPosition + Vector3.Transform(leaf.LocalPosition, mid.LocalRotation)), leaf.Position);
        Near(leaf.LocalScale * mid.LocalScale * other.LocalScale, leaf.LossyScale);
        // Back under a parent that has not changed since before the leaf's values were cached.
        mid.SetParent(untouched, false);
        // The untouched parent has an identity pose, so the position within it is already the
        // world position.
        Near(mid.LocalPosition + Vector3.Transform(leaf.LocalPosition, mid.LocalRotation), leaf.Position);
        Near(leaf.LocalScale * mid.LocalScale, leaf.LossyScale);
    }
}
