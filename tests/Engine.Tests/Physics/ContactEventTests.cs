/*
 * Checks which contact events reach each side of a pair, and when, by running frames and comparing
 * the recorded event lists in order. Scenes come from the shared Box, Sphere and Hero helpers, and
 * the hero supplies the body that a pair needs to report at all. Tests that are only about events
 * use a kinematic hero without gravity, so it stays put; the landing tests let it fall. The event
 * list keeps growing through a test, so each later comparison repeats the earlier events.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using static Zorvalee.Engine.Tests.Physics.PhysicsFixtures;

namespace Zorvalee.Engine.Tests.Physics;

// This namespace shadows the engine's Physics class.
using Physics = Zorvalee.Engine.Physics.Physics;

public class ContactEventTests
{
    public ContactEventTests()
    {
        EngineStatics.ResetAll();
    }

    [Fact]
    public void Trigger_passing_through_the_hero_enters_once_stays_then_exits_once()
    {
        var (_, heroRec) = Hero(new Vector3(0, 0.5f, 0), gravity: false, kinematic: true);
        var coin = Sphere("coin", new Vector3(0, 0.5f, 3f), 0.3f, trigger: true);
        var coinRec = coin.gameObject.AddComponent<ContactRecorder>();

        // The track carries the coin through the hero at 5 m/s: about 11 steps of overlap.
        Frames(60, () => coin.transform.Position -= new Vector3(0, 0, 0.1f));

        Assert.Equal(new[] { "TriggerEnter:coin", "TriggerExit:coin" }, heroRec.events);
        Assert.Equal(new[] { "TriggerEnter:hero", "TriggerExit:hero" }, coinRec.events);
        Assert.InRange(heroRec.stays, 5, 15);
    }

    /// <summary>
    /// The boxes overlap, with centres only 0.2 apart, so the missing body is the reason for the
    /// silence.
    /// </summary>
    [Fact]
    public void Static_trigger_without_any_body_reports_nothing()
    {
        var zone = Box("zone", Vector3.Zero, trigger: true);
        var rec = zone.gameObject.AddComponent<ContactRecorder>();
        Box("wall", new Vector3(0.2f, 0, 0));
        Frames(3);
        Assert.Empty(rec.events);
    }

    [Fact]
    public void Falling_body_lands_rests_on_the_ground_and_jumps_off()
    {
        var ground = Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        // The ground's top is at 0 and the hero's radius is 0.5, so it falls 5 units and comes to
        // rest with its centre at 0.5.
        var (hero, rec) = Hero(new Vector3(0, 5.5f, 0), sphere: true);

        Frames(25);
        // Free fall for half a second (semi-implicit steps drop a little further than the exact curve).
        Assert.InRange(hero.transform.Position.Y, 5.5f - 0.5f * 9.81f * 0.25f - 0.1f, 5.5f - 0.5f * 9.81f * 0.25f);
        Assert.Empty(rec.events);

        Frames(100);
        Assert.Equal(new[] { "CollisionEnter:ground" }, rec.events);
        Assert.InRange(hero.transform.Position.Y, 0.49f, 0.5f);
        // Gravity adds about 0.2 m/s downwards in each step, so a resting body may still show that
        // much.
        Assert.InRange(hero.velocity.Y, -0.25f, 0f);
        var landing = rec.entered[0];
        // A fall of 5 units arrives at nearly 10 m/s. The contact has to keep this approach speed,
        // although the hero itself has been stopped by now.
        Assert.True(landing.relativeVelocity.Y < -5f, $"relative velocity {landing.relativeVelocity}");
        Assert.True(Vector3.Distance(Vector3.UnitY, landing.GetContact(0).normal) < 1e-4f);

        // Leaving the ground at 6 m/s means about 1.2 s in the air, or some 61 frames, so 100
        // frames cover the exit and the second landing.
        hero.AddForce(new Vector3(0, 6f, 0), ForceMode.VelocityChange);
        Frames(100);
        Assert.Equal(new[] { "CollisionEnter:ground", "CollisionExit:ground", "CollisionEnter:ground" }, rec.events);
        Assert.InRange(hero.transform.Position.Y, 0.49f, 0.5f);
        Assert.False(ground.Contains(hero.transform.Position));
    }

    [Fact]
    public void The_static_side_is_told_about_the_body_too()
    {
        var ground = Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var groundRec = ground.gameObject.AddComponent<ContactRecorder>();
        var (hero, _) = Hero(new Vector3(0, 1f, 0));
        Frames(50);
        // Single also proves that resting on the ground does not raise the enter event again.
        var c = Assert.Single(groundRec.entered);
        Assert.Same(hero, c.rigidbody);
        // Seen from the ground, the point lies on the hero and the normal points up into the ground's side.
        Assert.True(Vector3.Distance(-Vector3.UnitY, c.GetContact(0).normal) < 1e-4f);
        Assert.Equal(0f, c.GetContact(0).point.Y, 2);
    }

    [Fact]
    public void Disabled_or_inactive_collider_takes_no_part()
    {
        var (_, rec) = Hero(new Vector3(0, 0.5f, 0), gravity: false, kinematic: true);
        var zone = Box("zone", new Vector3(0, 0.5f, 0), new Vector3(2, 2, 2), trigger: true);
        zone.enabled = false;

        Frames(3);
        Assert.Empty(rec.events);
        // The ray runs straight through the hero as well, but the mask admits only the Default
        // layer, so just the zone could be hit. A miss must leave no collider in the result.
        Assert.False(Physics.Raycast(new Vector3(0, 0.5f, -5), Vector3.UnitZ, out RaycastHit hit, 20f, Layers.GetMask("Default")));
        Assert.Null(hit.collider);
        Assert.DoesNotContain(zone, Physics.OverlapSphere(new Vector3(0, 0.5f, 0), 3f));

        // Each change gets a frame of its own, because events come from comparing one step's
        // contacts with the last; switching off and on within a frame might go unnoticed.
        zone.enabled = true;
        Frames(1);
        zone.gameObject.SetActive(false);
        Frames(1);
        zone.gameObject.SetActive(true);
        Frames(1);
        GameObject.Destroy(zone.gameObject);
        // Destruction waits for the end of the frame, so the exit shows up in the second one.
        Frames(2);
        Assert.Equal(new[] { "TriggerEnter:zone", "TriggerExit:zone", "TriggerEnter:zone", "TriggerExit:zone" }, rec.events);
        Assert.DoesNotContain(zone, PhysicsWorld.Instance.Colliders);
    }

    [Fact]
    public void Ignored_layers_never_touch()
    {
        int hero = Layers.NameToLayer("ZRB-Hero");
        int night = Layers.NameToLayer("ZRB-Night");
        Physics.IgnoreLayerCollision(hero, night);
        var (_, rec) = Hero(new Vector3(0, 0.5f, 0), gravity: false, kinematic: true);
        Box("shadow", new Vector3(0, 0.5f, 0), trigger: true, layer: night);
        // Sits in the same place as the shadow but on a layer that is not ignored, which proves
        // that the hero does report contacts and only the layer pair silences the shadow.
        Box("coin", new Vector3(0, 0.5f, 0), trigger: true);
        Frames(2);
        Assert.Equal(new[] { "TriggerEnter:coin" }, rec.events);

        // The ignore table is shared by the whole engine, so a reset has to clear it or the
        // setting would leak into later tests.
        World.Reset();
        Assert.False(Physics.GetIgnoreLayerCollision(hero, night));
    }
}
