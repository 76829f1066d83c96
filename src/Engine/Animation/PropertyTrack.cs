namespace Zorvalee.Engine.Animation;

/// <summary>
/// Keys of a named float property (such as "alpha" or "scale") handed to the <see cref="IAnimatedProperty"/>
/// components of the part at <see cref="path"/>.
/// </summary>
public sealed class PropertyTrack
{
    /// <summary>Creates an empty track.</summary>
    public PropertyTrack(string path, string property)
    {
        this.path = path;
        this.property = property;
    }

    /// <summary>Child path; "" for the animated object.</summary>
    public string path { get; }

    /// <summary>The property id passed to <see cref="IAnimatedProperty.SetAnimatedValue"/>.</summary>
    public string property { get; }

    /// <summary>The values over time.</summary>
    public AnimationCurve curve { get; } = new();
}
