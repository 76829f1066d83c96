namespace Zorvalee.Engine.Particles;

/// <summary>A value picked uniformly between <see cref="min"/> and <see cref="max"/> for each particle.</summary>
public readonly record struct FloatRange(float min, float max)
{
    /// <summary>A range that always gives <paramref name="value"/>.</summary>
    public FloatRange(float value) : this(value, value)
    {
    }

    /// <summary>A value from the range.</summary>
    public float Sample(Random random) => min == max ? min : min + (max - min) * random.NextSingle();

    public static implicit operator FloatRange(float value) => new(value);
}
