namespace Zorvalee.Engine.Physics;

/// <summary>A 2D trigger overlap that began (<see cref="enter"/>) or ended in a step.</summary>
internal readonly record struct ContactEvent2D(bool enter, Collider2D a, Collider2D b);
