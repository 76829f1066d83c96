using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Particles;

/// <summary>One living particle as the renderer reads it.</summary>
public struct Particle
{
    /// <summary>World position (updated after the late updates each frame).</summary>
    public Vector3 position;

    /// <summary>Current edge length (cube) or diameter (sphere) in world units.</summary>
    public float size;

    /// <summary>Current colour, blended from the emitter's start to end colour over the particle's life.</summary>
    public Color color;

    /// <summary>Seconds since birth.</summary>
    public float age;

    /// <summary>Seconds it lives in all.</summary>
    public float lifetime;

    /// <summary>Velocity in the emitter's simulation space.</summary>
    public Vector3 velocity;

    /// <summary>Size at birth.</summary>
    public float startSize;

    /// <summary>Position in the emitter's simulation space (local or world).</summary>
    internal Vector3 simPosition;

    /// <summary>Age as a fraction 0..1 of the lifetime.</summary>
    public readonly float normalizedAge => lifetime > 0 ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
