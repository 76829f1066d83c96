namespace Zorvalee.Engine.Animation;

/// <summary>The transform value a <see cref="TransformTrack"/> drives.</summary>
public enum TransformProperty
{
    /// <summary>Position relative to the parent.</summary>
    LocalPosition,

    /// <summary>Rotation relative to the parent, as Euler degrees (interpolated per angle, so 0 to 360 is a full turn).</summary>
    LocalEulerAngles,

    /// <summary>Scale relative to the parent.</summary>
    LocalScale,
}
