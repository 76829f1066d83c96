using static Zorvalee.Engine.Audio.SynthDsp;

namespace Zorvalee.Engine.Audio;

// Bonus sounds: the chime of a bonus box taken, the mystery box bursting open, and the bright loop of the bonus road.
public static partial class SoundSynth
{
    // A bell-like chime: three notes of a major chord struck in quick succession, each with a soft upper partial.
    private static float[] BoxChime()
    {
        var buf = Buffer(0.9);
        double[] notes = { 1174.66, 1479.98, 1760.0 };
        for (int n = 0; n < notes.Length; n++)
        {
            double start = n * 0.06;
            for (int i = (int)(start * EffectRate); i < buf.Length; i++)
            {
                double t = i / (double)EffectRate - start;
                double p = notes[n] * t;
                buf[i] += Strike(t, 0.002, 0.28) * (Sin(p) + 0.35f * Sin(2.76 * p) + 0.12f * Sin(5.4 * p));
            }
        }
        return Finish(buf, 1, 40);
    }

    // The lid thrown open: a thump, a burst of bright noise, and a sweep up into a sparkle.
    private static float[] OpenBox(Random rng)
    {
        const double dur = 0.8;
        var buf = Buffer(dur);
        var burst = new SynthFilter();
        double thump = 0, sweep = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            thump += (70 + 120 * Math.Exp(-t / 0.03)) / EffectRate;
            burst.Process(Noise(rng), (float)(2500 + 3000 * Math.Exp(-t / 0.08)), 0.8f, EffectRate);
            sweep += (500 * Math.Pow(4, Math.Min(t, 0.35) / 0.35)) / EffectRate;
            float body = Strike(t, 0.002, 0.1) * Sin(thump);
            float air = 0.5f * Strike(t, 0.001, 0.09) * burst.Band;
            float rise = 0.45f * Adsr(t, 0.03, 0.1, 0.6f, 0.3, 0.2) * (Sin(sweep) + 0.25f * Sin(2 * sweep));
            float sparkle = t > 0.32 ? 0.4f * Strike(t - 0.32, 0.002, 0.15) * Sin(3136 * t) * (0.6f + 0.4f * Sin(37 * t)) : 0f;
            buf[i] = body + air + rise + sparkle;
        }
        return Finish(buf, 1, 40);
    }
}
