using System.Numerics;

namespace Zorvalee.Engine.Physics;

/// <summary>Two colliders touching in the current step (pooled; the lower instance id is <see cref="a"/>).</summary>
internal sealed class ContactPair
{
    public Collider a = null!;
    public Collider b = null!;
    public bool trigger;
    public bool entered;
    public int stamp;

    /// <summary>a's body velocity minus b's when the contact began.</summary>
    public Vector3 relativeVelocity;

    /// <summary>What a and b are told when the contact begins, kept with the pooled pair so a new contact allocates nothing.</summary>
    public Collision? forA, forB;
}
