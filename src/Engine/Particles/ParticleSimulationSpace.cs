namespace Zorvalee.Engine.Particles;

/// <summary>Whether living particles move with their emitter or stay where they were born in the world.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles are carried along with the emitter's transform.</summary>
    Local,

    /// <summary>Particles leave the emitter behind (trails, dust).</summary>
    World,
}
