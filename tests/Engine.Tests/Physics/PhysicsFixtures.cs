/*
 * Builds the boxes, spheres and moving hero that physics tests place in the world, and steps that
 * world in fixed slices of 0.02 seconds. The builders return the collider or body, through which a
 * test reaches the object itself.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;

namespace Zorvalee.Engine.Tests.Physics;

/// <summary>Small scene builders shared by the physics tests.</summary>
internal static class PhysicsFixtures
{
    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        // A null size means a unit cube, so its faces lie 0.5 from the given position.
        box.size = size ?? Vector3.One;
        box.isTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.radius = radius;
        s.isTrigger = trigger;
        return s;
    }

    /// <summary>A body with a recorder; <paramref name="sphere"/> picks a 0.5 radius sphere over a 0.6 x 1 x 0.6 box.</summary>
    public static (Rigidbody body, ContactRecorder recorder) Hero(Vector3 position, bool sphere = false, bool gravity = true, bool kinematic = false)
    {
        // The layer is looked up by name, so the hero depends on "ZRB-Hero" being a known layer.
        var go = new GameObject("hero") { layer = Layers.NameToLayer("ZRB-Hero") };
        go.transform.Position = position;
        if (sphere)
        {
            go.AddComponent<SphereCollider>().radius = 0.5f;
        }
        else
        {
            go.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1f, 0.6f);
        }
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = gravity;
        rb.isKinematic = kinematic;
        // The recorder sits on the same object as the body and collider, which is how it receives
        // their contacts.
        return (rb, go.AddComponent<ContactRecorder>());
    }

    public static void Frames(int count, Action? beforeEach = null)
    {
        for (int i = 0; i < count; i++)
        {
            // Runs before the step, so a velocity or input set here acts in that same frame. A
            // count of zero runs neither.
            beforeEach?.Invoke();
            World.Frame(0.02f);
        }
    }
}
