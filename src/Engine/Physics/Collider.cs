using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Physics;

/// <summary>
/// A solid or trigger shape of a scene object. Only colliders that are enabled and on an object active in the
/// hierarchy take part in the physics step and in queries. The collider's layer is its object's layer.
/// A collider belongs to the nearest <see cref="Rigidbody"/> on its object or an ancestor; without one it is a
/// static collider that simply follows its transform.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;

    /// <summary>A trigger reports overlaps but never pushes or is pushed.</summary>
    public bool isTrigger;

    [NonSerialized] internal bool registered;
    [NonSerialized] internal WorldShape shape;
    [NonSerialized] internal Bounds cachedBounds;
    [NonSerialized] internal Rigidbody? body;
    // The hierarchy and body versions the body was found at; while both hold, the body is the same.
    [NonSerialized] internal int bodyFoundAtHierarchy = -1;
    [NonSerialized] internal int bodyFoundAtBodies = -1;
    [NonSerialized] internal float sweepMin;
    [NonSerialized] internal float sweepMax;

    // What the other side of an ended contact is told: it carries only this collider, so one serves every exit.
    [NonSerialized] private Collision? _exitCollision;

    internal Collision ExitCollision => _exitCollision ??= new Collision(this, System.Numerics.Vector3.Zero, null);

    /// <summary>Whether the collider takes part in the simulation and queries.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            RefreshRegistration();
        }
    }

    /// <summary>The rigidbody this collider moves with (on this object or an ancestor), or null.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            for (var t = transform; t != null; t = t.Parent)
            {
                var rb = t.gameObject.GetComponent<Rigidbody>();
                if (rb != null)
                {
                    return rb;
                }
            }
            return null;
        }
    }

    /// <summary>The world-space axis-aligned box around the collider, from the transform as it is now.</summary>
    public Bounds bounds => WorldShapeNow.Aabb();

    /// <summary>True when the world point is inside or on the collider.</summary>
    public bool Contains(Vector3 worldPoint) => Geometry.Contains(WorldShapeNow, worldPoint);

    /// <summary>The point of the collider nearest to a world point (the point itself when it is inside).</summary>
    public Vector3 ClosestPoint(Vector3 worldPoint) => Geometry.ClosestPoint(WorldShapeNow, worldPoint);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }
        var dir = Vector3.Normalize(direction);
        if (!Geometry.Raycast(WorldShapeNow, origin, dir, maxDistance, out float t, out var n))
        {
            return false;
        }
        hit = new RaycastHit(origin + dir * t, n, t, this);
        return true;
    }

    /// <summary>The collider's shape placed in the world by its transform.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>The collider's own numbers its world shape depends on, besides the transform.</summary>
    private protected abstract (Vector3, Vector3) ShapeInputs { get; }

    // A collider that has not moved (the track's scenery while it is on screen, most of them) keeps last step's shape.
    [NonSerialized] private bool _shapeValid;
    [NonSerialized] private ulong _shapeStamp;
    [NonSerialized] private (Vector3, Vector3) _shapeInputs;

    /// <summary>The world shape as the transform stands now (recomputed only when it or the collider changed).</summary>
    internal WorldShape WorldShapeNow
    {
        get
        {
            RefreshShape();
            return shape;
        }
    }

    internal void RefreshShape()
    {
        ulong stamp = transform.ChangeStamp;
        var inputs = ShapeInputs;
        if (_shapeValid && stamp == _shapeStamp && inputs == _shapeInputs)
        {
            return;
        }
        shape = ComputeShape();
        cachedBounds = shape.Aabb();
        _shapeValid = true;
        _shapeStamp = stamp;
        _shapeInputs = inputs;
    }

    internal bool ShouldTakePart => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    internal void RefreshRegistration()
    {
        if (ShouldTakePart)
        {
            if (!World.HoldActivation(this))
            {
                PhysicsWorld.Instance.Register(this);
            }
        }
        else if (registered)
        {
            PhysicsWorld.Instance.Unregister(this);
        }
    }

    internal override void OnComponentActivated() => RefreshRegistration();

    internal override void OnComponentDeactivated()
    {
        if (registered)
        {
            PhysicsWorld.Instance.Unregister(this);
        }
    }
}
