using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Track;

/// <summary>The numbers one burst of a pickup effect is made of; a new effect is a new row, not a new builder.</summary>
internal sealed record BurstLook(int Burst, float Duration, FloatRange Lifetime, FloatRange Speed, FloatRange Size, float EndSizeScale)
{
    public ParticleShape Shape { get; init; } = ParticleShape.Sphere;
    public float? Radius { get; init; }
    public float? ConeAngle { get; init; }
    public float? Drag { get; init; }
    public float? Gravity { get; init; }
    public Color? StartColour { get; init; }
    public Color? EndColour { get; init; }
    public PrimitiveKind? Primitive { get; init; }
    public ParticleSimulationSpace Space { get; init; } = ParticleSimulationSpace.World;

    /// <summary>Puts the look on an emitter that the effect builder made.</summary>
    public void ApplyTo(ParticleEmitter e)
    {
        e.burst = Burst;
        e.duration = Duration;
        e.startLifetime = Lifetime;
        e.startSpeed = Speed;
        e.startSize = Size;
        e.endSizeScale = EndSizeScale;
        e.shape = Shape;
        // Left unset, the emitter keeps its own defaults.
        e.radius = Radius ?? e.radius;
        e.coneAngle = ConeAngle ?? e.coneAngle;
        e.drag = Drag ?? e.drag;
        e.gravity = Gravity ?? e.gravity;
        if (StartColour is { } start)
        {
            e.startColor = start;
        }
        if (EndColour is { } end)
        {
            e.endColor = end;
        }
        if (Primitive is { } primitive)
        {
            e.primitive = primitive;
        }
        e.simulationSpace = Space;
    }
}
