using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using static Zorvalee.Engine.Tests.Physics.PhysicsFixtures;

namespace Zorvalee.Engine.Tests.Physics;

/// <summary>
/// The runner classifies a hit from the last contact point: turned into the hero's local space, a landing is below
/// the hero's centre, a side hit is off to the side, a front hit is straight ahead. These fixtures check the point
/// lies on the barrier's surface on the right face, seen from both the hero and the barrier.
/// </summary>
public class ContactPointTests
{
    public ContactPointTests()
    {
        EngineStatics.ResetAll();
    }

    // How the game reads a contact in the hero's space.
    private static string HeroSees(Vector3 local) =>
        local.Y < -0.4f ? "landing" : MathF.Abs(local.X) > 0.05f ? "side" : "front";

    // Which face of the unit barrier box the contact is on.
    private static string BarrierFace(Vector3 local) =>
        local.Y > 0.45f ? "top" : MathF.Abs(local.X) > 0.45f ? "side" : local.Z < -0.45f ? "front" : "inside";

    public static TheoryData<string, bool> Cases() => new()
    {
        { "top", false }, { "top", true },
        { "side", false }, { "side", true },
        { "front", false }, { "front", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Contact_lies_on_the_barrier_face_that_was_hit(string face, bool sphereHero)
    {
        var barrier = Box("barrier", new Vector3(0, 0.5f, 5), layer: Layers.NameToLayer("ZRB-Barrier"));
        var (hero, rec) = face switch
        {
            "top" => Hero(new Vector3(0.1f, 3f, 5f), sphereHero, gravity: true),
            "side" => Hero(new Vector3(-2f, 0.5f, 5.1f), sphereHero, gravity: false),
            _ => Hero(new Vector3(0.02f, 0.5f, 2f), sphereHero, gravity: false),
        };
        if (face == "side")
        {
            hero.velocity = new Vector3(5f, 0, 0);
        }
        for (int i = 0; i < 150 && rec.entered.Count == 0; i++)
        {
            if (face == "front")
            {
                // The game moves the track towards the runner.
                barrier.transform.Position -= new Vector3(0, 0, 0.2f);
            }
            World.Frame(0.02f);
        }

        var c = Assert.Single(rec.entered);
        Assert.Same(barrier, c.collider);
        Assert.Same(barrier.gameObject, c.gameObject);
        Assert.Null(c.rigidbody);
        Assert.Equal(1, c.contactCount);
        var contact = c.GetContact(c.contactCount - 1);
        Assert.Same(hero.GetComponent<Collider>(), contact.thisCollider);
        Assert.Same(barrier, contact.otherCollider);

        var expectedFace = face == "top" ? "landing" : face;
        Assert.Equal(expectedFace, HeroSees(hero.transform.InverseTransformPoint(contact.point)));
        var onBarrier = barrier.transform.InverseTransformPoint(contact.point);
        Assert.Equal(face, BarrierFace(onBarrier));
        var expectedNormal = face switch { "top" => Vector3.UnitY, "side" => -Vector3.UnitX, _ => -Vector3.UnitZ };
        Assert.True(Vector3.Distance(expectedNormal, contact.normal) < 1e-3f, $"normal {contact.normal}");
        // Contact begins within the contact offset; a step later the hero has been pushed out and stopped.
        World.Frame(0.02f);
        Assert.False(barrier.Contains(hero.transform.Position));
        Assert.True(Vector3.Dot(hero.velocity, expectedNormal) >= -1e-4f, $"velocity {hero.velocity} still goes into the barrier");
    }

    [Fact]
    public void Landing_contact_point_sits_under_the_hero_on_the_top_face()
    {
        var barrier = Box("barrier", new Vector3(0, 0.5f, 5));
        var (hero, rec) = Hero(new Vector3(0.2f, 2f, 5.1f));
        Frames(60);
        var p = Assert.Single(rec.entered).GetContact(0).point;
        Assert.Equal(1f, p.Y, 3);
        Assert.Equal(0.2f, p.X, 3);
        Assert.Equal(5.1f, p.Z, 3);
        var heroLocal = hero.transform.InverseTransformPoint(p);
        Assert.Equal(-0.5f, heroLocal.Y, 2);
        Assert.Equal(0.5f, barrier.transform.InverseTransformPoint(p).Y, 3);
    }

    [Fact]
    public void A_recycled_contact_record_describes_the_new_contact()
    {
        // Records come back with their pair once a contact ends; the next contact must not show the old one.
        var first = Box("first", new Vector3(0, 0.5f, 0));
        var second = Box("second", new Vector3(0, 0.5f, 20));
        var (hero, rec) = Hero(new Vector3(0, 1.5f, 0), gravity: false, kinematic: true);
        Frames(3);
        Assert.Equal("first", Assert.Single(rec.entered).collider.name);
        hero.MovePosition(new Vector3(0, 1.5f, 10));
        Frames(3);
        hero.MovePosition(new Vector3(0.3f, 1.5f, 20));
        Frames(3);
        Assert.Equal(new[] { "CollisionEnter:first", "CollisionExit:first", "CollisionEnter:second" }, rec.events);
        var last = rec.entered[^1];
        Assert.Same(second, last.collider);
        Assert.Equal(20f, last.GetContact(0).point.Z, 2);
        Assert.Equal(0.3f, last.GetContact(0).point.X, 2);
        _ = first;
    }
}
