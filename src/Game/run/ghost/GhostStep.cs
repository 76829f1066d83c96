namespace Zorvalee.Game.Run.Ghost;

/// <summary>
/// The runner at one physics step of a run, as the ghost file keeps it: where it stood across and above the track
/// (centimetres), how far the track had carried it (millimetres), its lane and the animation it was in.
/// </summary>
public readonly record struct GhostStep(int xCm, int yCm, int distanceMm, sbyte lane, byte mode)
{
    /// <summary>Across the track, in track units.</summary>
    public float X => xCm / 100f;

    /// <summary>Height, in track units.</summary>
    public float Y => yCm / 100f;

    /// <summary>Distance run, in track units (metres).</summary>
    public float Distance => distanceMm / 1000f;

    /// <summary>A step quantised from the runner's values.</summary>
    public static GhostStep Of(float x, float y, float distance, int lane, int mode) => new(
        Quantise(x * 100f), Quantise(y * 100f), Quantise(distance * 1000f), (sbyte)Math.Clamp(lane, sbyte.MinValue, sbyte.MaxValue),
        (byte)Math.Clamp(mode, 0, byte.MaxValue));

    private static int Quantise(float value) =>
        float.IsFinite(value) ? (int)Math.Clamp(MathF.Round(value), -1_000_000_000f, 1_000_000_000f) : 0;
}
