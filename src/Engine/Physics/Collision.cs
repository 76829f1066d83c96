using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Physics;

/// <summary>What a collider is told about a solid contact with another collider.</summary>
public sealed class Collision
{
    private static readonly ContactPoint[] _none = Array.Empty<ContactPoint>();

    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint[]? contacts)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        this.contacts = contacts ?? _none;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The rigidbody of the other collider, or null for a static collider.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>This body's velocity minus the other's when the contact began (zero on exit).</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>The contact points (none on exit).</summary>
    public ContactPoint[] contacts { get; }

    /// <summary>Number of contact points.</summary>
    public int contactCount => contacts.Length;

    /// <summary>The i-th contact point.</summary>
    public ContactPoint GetContact(int index) => contacts[index];
}
