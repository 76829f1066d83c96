/*
 * Checks 2D trigger events by stepping the world and reading what a ContactRecorder heard. Two
 * tests turn a wheel of small pegs past a fixed trigger box, and the third overlaps four still
 * colliders to show which pairs raise an event. The wheel carries the only body in its tests, and
 * its pegs are child objects with colliders of their own. The expected counts follow from the peg
 * angles and the 2 degree step, so changing one means working out the others again.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;

namespace Zorvalee.Engine.Tests.Physics;

public class Physics2DTests
{
    public Physics2DTests()
    {
        EngineStatics.ResetAll();
    }

    /// <summary>
    /// Builds the pegs as children, so turning the wheel carries them round under its single body.
    /// </summary>
    private static GameObject Wheel(int pegs, float radius)
    {
        var wheel = new GameObject("wheel");
        wheel.AddComponent<Rigidbody2D>();
        for (int i = 0; i < pegs; i++)
        {
            var peg = new GameObject("peg" + i);
            peg.transform.SetParent(wheel.transform);
            // The half step keeps pegs away from the pointer at 90 degrees at the start. With 8
            // pegs they sit at 22.5, 67.5, 112.5 and so on, so the nearest is 22.5 degrees off.
            float a = (i + 0.5f) * MathF.Tau / pegs;
            peg.transform.LocalPosition = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
            peg.AddComponent<CircleCollider2D>().radius = 0.1f;
        }
        return wheel;
    }

    [Fact]
    public void Pointer_touches_each_peg_once_as_the_wheel_turns()
    {
        var wheel = Wheel(8, 2f);
        var pointer = new GameObject("pointer");
        pointer.transform.Position = new Vector3(0, 2f, 0);
        var box = pointer.AddComponent<BoxCollider2D>();
        // A peg touches while its centre is within 0.05 + 0.1 = 0.15 of the pointer's centre line,
        // about 4.3 degrees either way at radius 2. That is far less than the 45 degrees between
        // pegs.
        box.size = new Vector2(0.1f, 0.6f);
        box.isTrigger = true;
        var rec = pointer.AddComponent<ContactRecorder>();

        // One full turn in 180 steps: 2 degrees per step, so a peg spends a few steps under the pointer.
        for (int i = 0; i < 180; i++)
        {
            wheel.transform.Rotate(new Vector3(0, 0, 2f));
            World.Frame(0.02f);
        }

        var enters = rec.events.Where(e => e.StartsWith("TriggerEnter2D:", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, enters.Count);
        // Distinct names rule out one peg entering twice while another is missed.
        Assert.Equal(8, enters.Distinct().Count());
        Assert.Equal(8, rec.events.Count(e => e.StartsWith("TriggerExit2D:", StringComparison.Ordinal)));
        // Enter and exit alternate: never two pegs under the pointer at once.
        for (int i = 0; i < rec.events.Count; i++)
        {
            Assert.StartsWith(i % 2 == 0 ? "TriggerEnter2D:" : "TriggerExit2D:", rec.events[i], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_switched_off_behaviour_still_hears_its_trigger()
    {
        // A wheel's pointer is switched off while the wheel turns, yet must know the last peg that passed it.
        var wheel = Wheel(4, 2f);
        var pointer = new GameObject("pointer");
        pointer.transform.Position = new Vector3(0, 2f, 0);
        var box = pointer.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.1f, 0.6f);
        box.isTrigger = true;
        var rec = pointer.AddComponent<ContactRecorder>();
        rec.enabled = false;
        // These 90 steps make half a turn. Pegs start at 45, 135, 225 and 315 degrees, so only
        // those at 45 and 315 pass the pointer at 90, which gives the two enters.
        for (int i = 0; i < 90; i++)
        {
            wheel.transform.Rotate(new Vector3(0, 0, 2f));
            World.Frame(0.02f);
        }
        Assert.Equal(2, rec.events.Count(e => e.StartsWith("TriggerEnter2D:", StringComparison.Ordinal)));
    }

    [Fact]
    public void No_event_without_a_body_or_without_a_trigger()
    {
        // The four colliders all stay at the origin and overlap, so position excludes no pair.
        var a = new GameObject("a").AddComponent<CircleCollider2D>();
        a.isTrigger = true;
        var rec = a.gameObject.AddComponent<ContactRecorder>();
        new GameObject("b").AddComponent<BoxCollider2D>();
        var solid = new GameObject("solid");
        solid.AddComponent<Rigidbody2D>();
        solid.AddComponent<CircleCollider2D>();
        var solidRec = solid.AddComponent<ContactRecorder>();
        new GameObject("other").AddComponent<BoxCollider2D>();

        World.Frame(0.02f);
        // a and b lack a body; solid and other are both solid. Only a with solid qualifies.
        Assert.Equal(new[] { "TriggerEnter2D:solid" }, rec.events);
        // Both sides of the pair hear the event, each with the other's name.
        Assert.Equal(new[] { "TriggerEnter2D:a" }, solidRec.events);
    }
}
