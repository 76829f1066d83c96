using System.Numerics;

namespace Zorvalee.Engine.Animation;

/// <summary>Keys of one transform value of one part, found by a path relative to the animated object ("" is the object itself).</summary>
public sealed class TransformTrack
{
    /// <summary>Creates an empty track.</summary>
    public TransformTrack(string path, TransformProperty property)
    {
        this.path = path;
        this.property = property;
    }

    /// <summary>Child path such as "Body/Head"; "" for the animated object.</summary>
    public string path { get; }

    /// <summary>The driven value.</summary>
    public TransformProperty property { get; }

    /// <summary>The x component.</summary>
    public AnimationCurve x { get; } = new();

    /// <summary>The y component.</summary>
    public AnimationCurve y { get; } = new();

    /// <summary>The z component.</summary>
    public AnimationCurve z { get; } = new();

    /// <summary>Sets the interpolation of all three components.</summary>
    public CurveInterpolation interpolation
    {
        get => x.interpolation;
        set
        {
            x.interpolation = value;
            y.interpolation = value;
            z.interpolation = value;
        }
    }

    /// <summary>Adds a key to all three components.</summary>
    public TransformTrack AddKey(float time, Vector3 value)
    {
        x.AddKey(time, value.X);
        y.AddKey(time, value.Y);
        z.AddKey(time, value.Z);
        return this;
    }

    /// <summary>The value at a clip time in seconds.</summary>
    public Vector3 Evaluate(float time) => new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));
}
