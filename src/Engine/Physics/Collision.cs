using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Physics;

/// <summary>
/// What a collider is told about a solid contact with another collider. The physics step reuses these records: one
/// describes its contact until that contact has ended, so a handler that keeps details for later copies them.
/// </summary>
public sealed class Collision
{
    private static readonly ContactPoint[] _none = Array.Empty<ContactPoint>();

    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint[]? contacts)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        this.contacts = contacts ?? _none;
    }

    // Fills a pooled record with a new contact of one point.
    internal void Set(Collider other, Vector3 velocity, in ContactPoint point)
    {
        collider = other;
        relativeVelocity = velocity;
        if (contacts.Length != 1)
        {
            contacts = new ContactPoint[1];
        }
        contacts[0] = point;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; }

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The rigidbody of the other collider, or null for a static collider.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>This body's velocity minus the other's when the contact began (zero on exit).</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>The contact points (none on exit).</summary>
    public ContactPoint[] contacts { get; private set; }

    /// <summary>Number of contact points.</summary>
    public int contactCount => contacts.Length;

    /// <summary>The i-th contact point.</summary>
    public ContactPoint GetContact(int index) => contacts[index];
}
