namespace Zorvalee.Engine.Audio;

/// <summary>
/// A state-variable filter in trapezoidal form: stable at any cutoff, so sweeps can move it every sample.
/// One instance filters one signal; it gives low-, band- and high-pass outputs at once.
/// </summary>
internal struct SynthFilter
{
    private float _ic1;
    private float _ic2;

    public float Low;
    public float Band;
    public float High;

    /// <summary>Filters one sample at a cutoff (Hz) and resonance (0.5 is gentle, higher rings).</summary>
    public void Process(float input, float cutoff, float q, int sampleRate)
    {
        float fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        float k = 1f / Math.Max(0.1f, q);
        float a1 = 1f / (1f + g * (g + k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = input - _ic2;
        float v1 = a1 * _ic1 + a2 * v3;
        float v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
    }
}
