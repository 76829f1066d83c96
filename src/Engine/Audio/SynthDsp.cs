namespace Zorvalee.Engine.Audio;

/// <summary>Small building blocks for the sound synthesizer: a fast sine, envelopes, level tools.</summary>
internal static class SynthDsp
{
    private const int TableSize = 4096;
    private static readonly float[] _sine = BuildSine();

    /// <summary>Peak level the synthesizer normalizes to (-3 dBFS).</summary>
    public static readonly float TargetPeak = MathF.Pow(10f, -3f / 20f);

    private static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            t[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }
        return t;
    }

    /// <summary>Sine of a phase given in cycles (1 = one full turn), from a table with linear interpolation.</summary>
    public static float Sin(double cycles) => Wave(_sine, cycles);

    /// <summary>One cycle of a tone made of harmonics with the given amplitudes (index 0 = fundamental), as a lookup table.</summary>
    public static float[] Harmonics(ReadOnlySpan<float> partials)
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            double x = 2 * Math.PI * i / TableSize;
            double v = 0;
            for (int k = 0; k < partials.Length; k++)
            {
                v += partials[k] * Math.Sin((k + 1) * x);
            }
            t[i] = (float)v;
        }
        return t;
    }

    /// <summary>Reads a one-cycle table (of <see cref="TableSize"/> + 1 entries) at a phase in cycles.</summary>
    public static float Wave(float[] table, double cycles)
    {
        double p = cycles - Math.Floor(cycles);
        double x = p * TableSize;
        int i = (int)x;
        if (i >= TableSize)
        {
            i = TableSize - 1;
        }
        float f = (float)(x - i);
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    /// <summary>
    /// Attack-decay-sustain-release level at <paramref name="t"/> seconds into a note held for <paramref name="hold"/> seconds.
    /// The release falls along a curve from wherever the level was when the note let go.
    /// </summary>
    public static float Adsr(double t, double attack, double decay, float sustain, double hold, double release)
    {
        if (t < 0)
        {
            return 0f;
        }
        if (t <= hold)
        {
            return Held(t, attack, decay, sustain);
        }
        double r = 1 - (t - hold) / Math.Max(1e-4, release);
        if (r <= 0)
        {
            return 0f;
        }
        return Held(hold, attack, decay, sustain) * (float)(r * r);
    }

    private static float Held(double t, double attack, double decay, float sustain)
    {
        if (t < attack)
        {
            double a = t / attack;
            return (float)(a * a * (3 - 2 * a));
        }
        t -= attack;
        if (t < decay)
        {
            return 1f - (1f - sustain) * (float)(t / decay);
        }
        return sustain;
    }

    /// <summary>A percussive envelope: a short smooth attack, then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static float Strike(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0f;
        }
        if (t < attack)
        {
            double a = t / attack;
            return (float)(a * a * (3 - 2 * a));
        }
        return (float)Math.Exp(-(t - attack) / tau);
    }

    /// <summary>1, falling smoothly to 0 over the last <paramref name="fade"/> of <paramref name="count"/> samples (ends a hit that was cut short).</summary>
    public static float Tail(int j, int count, int fade)
    {
        int left = count - j;
        return left >= fade ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * left / fade);
    }

    /// <summary>Raised-cosine fades over the first and last samples, so a one-shot starts and ends at silence.</summary>
    public static void FadeEdges(Span<float> buffer, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, buffer.Length);
        fadeOut = Math.Min(fadeOut, buffer.Length);
        for (int i = 0; i < fadeIn; i++)
        {
            buffer[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        }
        for (int i = 0; i < fadeOut; i++)
        {
            int j = buffer.Length - 1 - i;
            buffer[j] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
        }
    }

    /// <summary>Scales the buffer so its largest magnitude is <see cref="TargetPeak"/>.</summary>
    public static void Normalize(Span<float> buffer)
    {
        float peak = Peak(buffer);
        if (peak < 1e-9f)
        {
            return;
        }
        float g = TargetPeak / peak;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= g;
        }
    }

    public static float Peak(ReadOnlySpan<float> buffer)
    {
        float p = 0;
        foreach (float s in buffer)
        {
            p = Math.Max(p, Math.Abs(s));
        }
        return p;
    }

    /// <summary>
    /// Makes a loop of <paramref name="length"/> samples from a longer render: the material past the end is
    /// cross-faded (equal power, for noise) into the start, so the last sample flows into the first.
    /// </summary>
    public static float[] FoldIntoLoop(ReadOnlySpan<float> render, int length)
    {
        int overlap = render.Length - length;
        var loop = render[..length].ToArray();
        for (int i = 0; i < overlap; i++)
        {
            double th = Math.PI / 2 * i / overlap;
            loop[i] = (float)(render[i] * Math.Sin(th) + render[length + i] * Math.Cos(th));
        }
        return loop;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
