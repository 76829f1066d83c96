/*
 * Tests how the physics world finds pairs of colliders that may touch: without allocating in a
 * busy scene, without missing an overlap, and with the right body as the hierarchy changes.
 * Contacts are read from ContactRecorder components, which list enter and exit events by the other
 * collider's name and count stays. The first test steps PhysicsWorld directly so that only physics
 * is measured, while the others run whole frames. The order of events within a step is not relied
 * on, so lists that may mix are sorted before comparing.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using static Zorvalee.Engine.Tests.Physics.PhysicsFixtures;

namespace Zorvalee.Engine.Tests.Physics;

public class BroadPhaseTests
{
    public BroadPhaseTests()
    {
        EngineStatics.ResetAll();
    }

    [Fact]
    public void A_busy_track_steps_without_allocating_and_keeps_its_contacts()
    {
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        Box("zone", new Vector3(0, 0.5f, 0), new Vector3(3, 3, 3), trigger: true);
        var (hero, rec) = Hero(new Vector3(0, 0.6f, 0));
        var moving = new List<Transform>();
        for (int i = 0; i < 147; i++)
        {
            // Scenery ahead in three lanes, some of it touching its neighbours.
            Box("static" + i, new Vector3((i % 3 - 1) * 1.5f, 0.5f, 10 + i * 0.8f));
        }
        for (int i = 0; i < 150; i++)
        {
            // Things the game moves every frame; half of them carry kinematic bodies.
            var c = i % 2 == 0 ? (Collider)Box("mover" + i, new Vector3(-30 + i * 0.4f, 0.5f, -40)) : Sphere("mover" + i, new Vector3(-30 + i * 0.4f, 3f, -60), 0.3f);
            if (i % 2 == 0)
            {
                c.gameObject.AddComponent<Rigidbody>().isKinematic = true;
            }
            moving.Add(c.transform);
        }
        // Ground, zone and hero, plus 147 static boxes and 150 movers.
        Assert.Equal(300, PhysicsWorld.Instance.Colliders.Count);

        float phase = 0;
        // Called directly and not turned into a delegate, so its captured variables need no heap
        // object and do not count as allocations in the measured part.
        void Step()
        {
            phase += 0.02f;
            float dz = MathF.Sin(phase) * 0.01f;
            for (int i = 0; i < moving.Count; i++)
            {
                // All movers shift by the same amount, so they keep their distances to each other,
                // and the shift stays near one unit, far from the hero and the scenery. The pair
                // count must therefore not change, although every mover has to be placed anew each
                // step.
                moving[i].Position += new Vector3(0, 0, dz);
            }
            PhysicsWorld.Instance.Simulate(Time.fixedDeltaTime);
        }
        // Warm-up: the hero drops onto the ground and buffers grow to their working size before
        // anything is measured.
        for (int i = 0; i < 100; i++)
        {
            Step();
        }
        int pairs = PhysicsWorld.Instance.ActivePairCount;
        int stays = rec.stays;

        // Counts this thread only, so work on other threads does not disturb it. The asserts wait
        // until after the second reading because they allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new[] { "CollisionEnter:ground", "TriggerEnter:zone" }, rec.events.Order());
        // One stay for each of the 50 measured steps, so the contact with the zone never lapsed.
        Assert.Equal(stays + 50, rec.stays);
        Assert.Equal(pairs, PhysicsWorld.Instance.ActivePairCount);
        Assert.InRange(hero.transform.Position.Y, 0.49f, 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Sweep_reports_every_overlap_a_brute_force_check_finds(int longAxis)
    {
        // A fixed seed for each axis makes a failure repeatable.
        var rng = new Random(7 + longAxis);
        var all = new List<Collider>();
        var recorders = new Dictionary<Collider, ContactRecorder>();
        for (int i = 0; i < 120; i++)
        {
            var p = new Vector3((float)rng.NextDouble() * 4, (float)rng.NextDouble() * 4, (float)rng.NextDouble() * 4);
            // Spreads the field to 44 units along one axis against 4 on the other two, so that
            // each axis in turn is the one that separates the colliders best.
            p += new Vector3(longAxis == 0 ? 1 : 0, longAxis == 1 ? 1 : 0, longAxis == 2 ? 1 : 0) * (float)rng.NextDouble() * 40;
            // Triggers report overlaps but push nothing apart, so the shapes stay where the check
            // below measures them.
            var c = i % 3 == 0 ? (Collider)Sphere("c" + i, p, 0.5f, trigger: true) : Box("c" + i, p, new Vector3(1f, 0.6f, 1.2f), trigger: true);
            c.transform.LocalEulerAngles = new Vector3(0, (float)rng.NextDouble() * 90, (float)rng.NextDouble() * 30);
            // Every fourth collider gets a body and a recorder, 30 in all. Pairs of two colliders
            // without a body report nothing, so only these can be compared.
            if (i % 4 == 0)
            {
                c.gameObject.AddComponent<Rigidbody>().isKinematic = true;
                recorders[c] = c.gameObject.AddComponent<ContactRecorder>();
            }
            all.Add(c);
        }
        World.Frame(0.02f);

        int checkedPairs = 0;
        foreach (var (body, rec) in recorders)
        {
            // Tests the body against all the others with the exact shape check and no margin. An
            // overlap the sweep missed makes this list longer, and an extra or doubled event makes
            // it shorter than the recorded one.
            var expected = all
                .Where(other => other != body && Geometry.Overlap(body.ComputeShape(), other.ComputeShape(), 0f, out _, out _))
                .Select(other => "TriggerEnter:" + other.name)
                .Order()
                .ToList();
            checkedPairs += expected.Count;
            Assert.Equal(expected, rec.events.Order());
        }
        // Without this the test would pass on a field where nothing overlaps.
        Assert.True(checkedPairs > 10, "the field is too sparse to test anything");
    }

    [Fact]
    public void A_collider_moves_with_whichever_body_is_up_its_chain_as_bodies_and_parents_change()
    {
        // The recorder sits on the zone, which never gets a body itself, so each event depends on
        // the body above the probe. Everything stays at the origin, so no event comes from
        // movement.
        var zone = Box("zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true);
        var rec = zone.gameObject.AddComponent<ContactRecorder>();
        var holder = new GameObject("holder");
        var probe = Box("probe", Vector3.Zero);
        probe.transform.SetParent(holder.transform);
        var carrier = new GameObject("carrier");

        // Two colliders without a body never pair.
        World.Frame(0.02f);
        Assert.Empty(rec.events);

        // A body added up the chain takes the probe along.
        var rb = holder.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        World.Frame(0.02f);
        Assert.Equal(new[] { "TriggerEnter:probe" }, rec.events);

        // The holder switched off and on again, the probe with it.
        rb.gameObject.SetActive(false);
        World.Frame(0.02f);
        rb.gameObject.SetActive(true);
        World.Frame(0.02f);
        Assert.Equal(new[] { "TriggerEnter:probe", "TriggerExit:probe", "TriggerEnter:probe" }, rec.events);

        // Body gone (at the end of the frame): static again.
        GameObject.Destroy(rb);
        // The removal takes effect as the first frame ends, so the second is the one that sees the
        // probe without a body.
        Frames(2);
        Assert.Equal("TriggerExit:probe", rec.events[^1]);

        // Moved under another object that carries a body.
        carrier.AddComponent<Rigidbody>().isKinematic = true;
        World.Frame(0.02f);
        // A body on an object that is not the probe's parent changes nothing; the event comes only
        // with the new parent.
        Assert.Equal(4, rec.events.Count);
        probe.transform.SetParent(carrier.transform);
        World.Frame(0.02f);
        Assert.Equal(new[] { "TriggerEnter:probe", "TriggerExit:probe", "TriggerEnter:probe", "TriggerExit:probe", "TriggerEnter:probe" }, rec.events);
    }
}
