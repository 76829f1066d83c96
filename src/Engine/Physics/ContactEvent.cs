namespace Zorvalee.Engine.Physics;

/// <summary>An event found by a step, delivered to both colliders once the step's bookkeeping is done.</summary>
internal readonly record struct ContactEvent(ContactEventKind kind, Collider a, Collider b, Collision? forA, Collision? forB);
