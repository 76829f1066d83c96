namespace Zorvalee.Engine.Physics;

/// <summary>How a renderer would smooth a body between physics steps (stored for the host; not applied by the engine).</summary>
public enum RigidbodyInterpolation
{
    /// <summary>No smoothing.</summary>
    None,
    /// <summary>Blend between the last two steps.</summary>
    Interpolate,
    /// <summary>Predict from the velocity.</summary>
    Extrapolate,
}
