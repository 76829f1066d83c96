namespace Zorvalee.Engine.Particles;

/// <summary>Where particles are born and which way they leave, in the emitter's local frame.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in every direction.</summary>
    Point,

    /// <summary>Inside a ball of <c>radius</c>, moving outwards.</summary>
    Sphere,

    /// <summary>From a disc of <c>radius</c>, within <c>coneAngle</c> degrees of local up (+y).</summary>
    Cone,

    /// <summary>Inside a box of <c>boxSize</c>, moving along local up (+y).</summary>
    Box,
}
