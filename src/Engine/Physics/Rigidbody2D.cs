using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Physics;

/// <summary>
/// Marks a 2D object whose colliders report trigger overlaps. It is not simulated: the game moves it by its
/// transform (a spinning wheel, a pointer).
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Kinematic bodies are moved by the game (all 2D bodies are, for now; the flag is kept for the game).</summary>
    public bool isKinematic = true;
}
