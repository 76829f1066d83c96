using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Physics;

/// <summary>
/// Makes an object move under physics: a non-kinematic body integrates its velocity (and gravity) every fixed step
/// and is pushed out of solid colliders it runs into. A kinematic body only follows its transform (or
/// <see cref="MovePosition"/>) but still produces collision and trigger events. The colliders on the object and its
/// descendants belong to it.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;

    /// <summary>Velocity in world units per second.</summary>
    public Vector3 velocity;

    /// <summary>Angular velocity in radians per second (stored; rotation is not simulated).</summary>
    public Vector3 angularVelocity;

    /// <summary>Whether the world's gravity accelerates this body.</summary>
    public bool useGravity = true;

    /// <summary>A kinematic body is moved by the game, never by forces or contacts.</summary>
    public bool isKinematic;

    /// <summary>Linear damping per second (0 = none).</summary>
    public float drag;

    /// <summary>Smoothing mode for drawing between steps (stored only).</summary>
    public RigidbodyInterpolation interpolation;

    /// <summary>Frozen axes. Frozen position axes are neither integrated nor corrected by contacts.</summary>
    public RigidbodyConstraints constraints;

    [NonSerialized] internal bool registered;
    [NonSerialized] internal bool sleeping;
    [NonSerialized] internal Vector3 pendingAcceleration;
    [NonSerialized] internal bool hasMovePosition;
    [NonSerialized] internal Vector3 movePositionTarget;
    [NonSerialized] internal bool hasMoveRotation;
    [NonSerialized] internal Quaternion moveRotationTarget;
    [NonSerialized] internal List<Collider> colliders = new();

    /// <summary>Mass in kilograms; kept above zero.</summary>
    public float mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > 1e-6f ? value : 1e-6f;
    }

    /// <summary>The body's world position (the transform's).</summary>
    public Vector3 position
    {
        get => transform.Position;
        set => transform.Position = value;
    }

    /// <summary>The body's world rotation (the transform's).</summary>
    public Quaternion rotation
    {
        get => transform.Rotation;
        set => transform.Rotation = value;
    }

    /// <summary>True when contacts can push this body.</summary>
    internal bool IsDynamic => !isKinematic;

    /// <summary>Adds a force, acceleration, impulse or velocity change; wakes the body. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !float.IsFinite(force.X + force.Y + force.Z))
        {
            return;
        }
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
    }

    /// <summary>Moves the body to a world position at the next physics step.</summary>
    public void MovePosition(Vector3 position)
    {
        hasMovePosition = true;
        movePositionTarget = position;
    }

    /// <summary>Turns the body to a world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        hasMoveRotation = true;
        moveRotationTarget = rotation;
    }

    /// <summary>Stops integrating this body until it is woken (by <see cref="WakeUp"/> or a force).</summary>
    public void Sleep()
    {
        sleeping = true;
        velocity = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
    }

    /// <summary>Resumes integrating a sleeping body.</summary>
    public void WakeUp() => sleeping = false;

    /// <summary>True while the body sleeps.</summary>
    public bool IsSleeping() => sleeping;

    internal override void OnComponentActivated()
    {
        if (!World.HoldActivation(this))
        {
            PhysicsWorld.Instance.Register(this);
        }
    }

    internal override void OnComponentDeactivated()
    {
        if (registered)
        {
            PhysicsWorld.Instance.Unregister(this);
        }
    }
}
