namespace Zorvalee.Engine.Physics;

/// <summary>Two 2D colliders overlapping in the current step (pooled).</summary>
internal sealed class ContactPair2D
{
    public Collider2D a = null!;
    public Collider2D b = null!;
    public int stamp;
}
