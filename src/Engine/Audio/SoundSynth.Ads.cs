using static Zorvalee.Engine.Audio.SynthDsp;

namespace Zorvalee.Engine.Audio;

public static partial class SoundSynth
{
    /// <summary>The ad networks' short jingle: a bright rising arpeggio over a soft pad, about 1.6 s.</summary>
    public static AudioClip AdJingle()
    {
        var buf = Buffer(1.6);
        // C major arpeggio up to the octave and a held fifth on top.
        double[] notes = [523.25, 659.25, 783.99, 1046.5, 1567.98];
        const double step = 0.13;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            float sample = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                double start = n * step;
                double ring = n == notes.Length - 1 ? 0.7 : 0.22;
                double p = notes[n] * (t - start);
                sample += Strike(t - start, 0.004, ring) * (Sin(p) + 0.25f * Sin(2 * p));
            }
            // A quiet pad of the root and the third under it all.
            float pad = 0.18f * Strike(t, 0.2, 0.9) * (Sin(261.63 * t) + Sin(329.63 * t));
            buf[i] = sample + pad;
        }
        return new AudioClip("ad_jingle", Finish(buf, 2, 60), EffectRate);
    }
}
