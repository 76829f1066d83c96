/*
 * Checks the ray and overlap queries against a small row of colliders along +z, and against boxes
 * that are moved, turned and scaled. The constructor rebuilds the row for each test case, because
 * xUnit makes a new instance every time and the world is static. Tests that need another shape
 * place it well away from the row, at x = 20 or beyond, or cast downwards so that the row is not
 * in the way. Expected distances are worked out by hand from positions and half sizes.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using static Zorvalee.Engine.Tests.Physics.PhysicsFixtures;

namespace Zorvalee.Engine.Tests.Physics;

// This namespace shadows the engine's Physics class.
using Physics = Zorvalee.Engine.Physics.Physics;

public class QueryTests
{
    /// <summary>
    /// The cases below select this layer with the mask 1 &lt;&lt; 8, so they hold only while the
    /// name maps to index 8.
    /// </summary>
    private static readonly int _barrier = Layers.NameToLayer("ZRB-Barrier");

    public QueryTests()
    {
        EngineStatics.ResetAll();
        // Along +z from the origin: a trigger at 3, a barrier at 5, a default box at 10 (near faces 2.5, 4.5, 9.5).
        Box("gate", new Vector3(0, 0, 3), trigger: true);
        Box("barrier", new Vector3(0, 0, 5), layer: _barrier);
        // A sphere of radius 0.5 on layer 0, so a ray along the z axis meets it at 10 - 0.5 = 9.5.
        Sphere("ball", new Vector3(0, 0, 10));
    }

    /// <summary>
    /// Mask 1 accepts layer 0, which holds the gate and the ball; ignoring triggers then leaves the
    /// ball. A length of 4.4 stops just short of the barrier's face at 4.5, and no collider is on
    /// layer 11.
    /// </summary>
    [Theory]
    [InlineData(Layers.All, true, 100f, "gate", 2.5f)]
    [InlineData(Layers.All, false, 100f, "barrier", 4.5f)]
    [InlineData(1 << 8, true, 100f, "barrier", 4.5f)]
    [InlineData(1, false, 100f, "ball", 9.5f)]
    [InlineData(Layers.All, false, 4.4f, null, 0f)]
    [InlineData(1 << 11, true, 100f, null, 0f)]
    public void Raycast_reports_the_nearest_accepted_collider_within_range(int mask, bool triggers, float length, string? expected, float distance)
    {
        var q = triggers ? QueryTriggerInteraction.UseGlobal : QueryTriggerInteraction.Ignore;
        // The direction has length 2 on purpose: distance and range must still come out in world
        // units, as the unit direction in the next call shows by agreeing.
        bool hit = Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out RaycastHit h, length, mask, q);
        Assert.Equal(expected != null, hit);
        Assert.Equal(hit, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, length, mask, q));
        if (expected != null)
        {
            Assert.Equal(expected, h.gameObject!.name);
            Assert.Same(h.collider!.transform, h.transform);
            Assert.Equal(distance, h.distance, 4);
            Assert.Equal(new Vector3(0, 0, distance), h.point);
            Assert.Equal(-Vector3.UnitZ, h.normal);
        }
    }

    [Fact]
    public void Raycast_all_is_sorted_and_the_global_trigger_setting_applies()
    {
        Assert.Equal(new[] { "gate", "barrier", "ball" }, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 50f).Select(h => h.gameObject!.name));
        Physics.queriesHitTriggers = false;
        Assert.Equal(new[] { "barrier", "ball" }, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 50f).Select(h => h.gameObject!.name));
        // An explicit Collide overrides the global setting, which is still false here.
        Assert.Equal("gate", Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 50f, Layers.All, QueryTriggerInteraction.Collide)[0].gameObject!.name);
        // Starting inside the barrier: it is not reported, the ball beyond it is.
        Assert.True(Physics.Raycast(new Vector3(0, 0, 5), Vector3.UnitZ, out RaycastHit inside));
        Assert.Equal("ball", inside.gameObject!.name);
    }

    /// <summary>
    /// No collider is on layer 10, so that case covers an empty result in all three queries.
    /// </summary>
    [Theory]
    [InlineData(Layers.All, QueryTriggerInteraction.UseGlobal, "barrier,gate")]
    [InlineData(Layers.All, QueryTriggerInteraction.Ignore, "barrier")]
    [InlineData(1 << 8, QueryTriggerInteraction.UseGlobal, "barrier")]
    [InlineData(1, QueryTriggerInteraction.UseGlobal, "gate")]
    [InlineData(1 << 10, QueryTriggerInteraction.UseGlobal, "")]
    public void Overlap_sphere_filters_by_mask_and_triggers(int mask, QueryTriggerInteraction q, string expected)
    {
        // Reaches the gate's far face (3.5) and the barrier's near face (4.5), not the ball (9.5).
        var center = new Vector3(0, 0, 4f);
        // Sorting the names makes the comparison independent of the order in which the query finds
        // them.
        var names = Physics.OverlapSphere(center, 0.6f, mask, q).Select(c => c.name).Order();
        Assert.Equal(expected, string.Join(",", names));

        var buffer = new Collider[1];
        int n = Physics.OverlapSphereNonAlloc(center, 0.6f, buffer, mask, q);
        // The count is capped by the buffer: with both gate and barrier in reach, one slot gives
        // 1, not 2.
        Assert.Equal(Math.Min(1, names.Count()), n);
        Assert.Equal(expected != "", Physics.CheckSphere(center, 0.6f, mask, q));
    }

    [Fact]
    public void Box_collider_follows_rotation_scale_and_centre()
    {
        var box = Box("turned", new Vector3(20, 0, 0));
        box.center = new Vector3(0, 0.5f, 0);
        // The unit box becomes 2 long in x, with half sizes 1, 0.5 and 0.5. The quarter turn swaps
        // x and z, giving world extents 0.5, 0.5 and 1.
        box.transform.LocalScale = new Vector3(2, 1, 1);
        box.transform.LocalEulerAngles = new Vector3(0, 90, 0);

        // Turned a quarter about y, the long local x lies along world z.
        var b = box.bounds;
        Assert.True(Vector3.Distance(new Vector3(20, 0.5f, 0), b.center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, 1f), b.extents) < 1e-4f);
        Assert.True(box.Contains(new Vector3(20, 0.5f, 0.9f)));
        // This point would be inside if the turn were ignored, since the long side would then
        // reach x = 21.
        Assert.False(box.Contains(new Vector3(20.9f, 0.5f, 0)));
        Assert.True(Vector3.Distance(new Vector3(20, 0.5f, 1f), box.ClosestPoint(new Vector3(20, 0.5f, 6))) < 1e-4f);
        // A point already inside comes back unchanged instead of being pushed to the surface.
        Assert.Equal(new Vector3(20, 0.5f, 0.2f), box.ClosestPoint(new Vector3(20, 0.5f, 0.2f)));
        Assert.True(Physics.Raycast(new Vector3(20, 0.5f, -5), Vector3.UnitZ, out RaycastHit h, 10f));
        // The ray starts at z = -5 and the near face is at z = -1, so the distance is 4.
        Assert.Equal(4f, h.distance, 4);
    }

    [Fact]
    public void Static_colliders_are_found_where_they_are_after_they_or_a_parent_changed()
    {
        // A still collider keeps its world shape between steps; every kind of change must still reach the queries.
        var block = new GameObject("block");
        var box = Box("wall", new Vector3(0, 0, 0));
        box.transform.SetParent(block.transform, false);
        box.transform.LocalPosition = new Vector3(30, 0, 0);
        var down = -Vector3.UnitY;
        bool Hits(float x) => Physics.Raycast(new Vector3(x, 10, 0), down, out _, 20f);

        // The step gives the wall a chance to settle as a still collider, so the move that follows
        // tests a stale shape. No frame runs between a change and its query.
        World.Frame(0.02f);
        Assert.True(Hits(30));
        block.transform.LocalPosition = new Vector3(10, 0, 0);
        Assert.False(Hits(30));
        Assert.True(Hits(40));
        World.Frame(0.02f);
        Assert.True(Hits(40));
        box.size = new Vector3(5, 1, 1);
        // A width of 5 centred on x = 40 covers 37.5 to 42.5.
        Assert.True(Hits(42));
        block.transform.LocalScale = new Vector3(2, 1, 1);
        // The parent's scale doubles both offset and width: the centre is 10 + 2 * 30 = 70 and the
        // wall covers 65 to 75.
        Assert.False(Hits(64));
        Assert.True(Hits(74));
        block.transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.False(Hits(74));
        // A quarter turn about y takes the offset of 60 from +x to -z, so the wall is now centred
        // on (10, 0, -60).
        Assert.True(Physics.Raycast(new Vector3(10, 10, -60), down, out _, 20f));
    }
}
