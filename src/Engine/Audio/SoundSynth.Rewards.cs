using static Zorvalee.Engine.Audio.SynthDsp;

namespace Zorvalee.Engine.Audio;

// Reward sounds: the chest's fall and stars, the card's surprise, the wheel's tick, the claim's counting and the
// looping jingle behind the chest.
public static partial class SoundSynth
{
    // A wooden box landing: a low thud, a knock of the lid and a short rattle of its contents.
    private static float[] ChestFall(Random rng)
    {
        const double dur = 0.5;
        var buf = Buffer(dur);
        var knock = new SynthFilter();
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            phase += (60 + 90 * Math.Exp(-t / 0.04)) / EffectRate;
            knock.Process(Noise(rng), 600, 3f, EffectRate);
            float rattle = t > 0.06 && t < 0.22 ? Strike(t - 0.06, 0.002, 0.05) * (Noise(rng) * 0.5f) : 0f;
            buf[i] = Strike(t, 0.002, 0.12) * Sin(phase) + 0.7f * Strike(t, 0.001, 0.04) * knock.Band + 0.25f * rattle;
        }
        return Finish(buf, 1, 40);
    }

    // Something bought is now the player's: a quick rising major arpeggio that rings out on its top note.
    private static float[] Unlock()
    {
        var buf = Buffer(0.7);
        double[] notes = { 783.99, 987.77, 1174.66, 1567.98 };
        for (int n = 0; n < notes.Length; n++)
        {
            double start = n * 0.07;
            double ring = n == notes.Length - 1 ? 0.3 : 0.09;
            for (int i = (int)(start * EffectRate); i < buf.Length; i++)
            {
                double t = i / (double)EffectRate - start;
                double p = notes[n] * t;
                buf[i] += Strike(t, 0.002, ring) * (Sin(p) + 0.35f * Sin(2 * p) + 0.12f * Sin(3.01 * p));
            }
        }
        return Finish(buf);
    }

    // A bright chime with a quick upward glint.
    private static float[] Star()
    {
        var buf = Buffer(0.45);
        double[] notes = { 1567.98, 2349.32 };
        for (int n = 0; n < notes.Length; n++)
        {
            double start = n * 0.05;
            for (int i = (int)(start * EffectRate); i < buf.Length; i++)
            {
                double t = i / (double)EffectRate - start;
                double p = notes[n] * t;
                buf[i] += Strike(t, 0.002, 0.14) * (Sin(p) + 0.4f * Sin(2.01 * p) + 0.15f * Sin(3 * p));
            }
        }
        return Finish(buf);
    }

    // A rising whoop ending in a sparkle: a card comes out of the chest.
    private static float[] Surprise()
    {
        const double dur = 0.6;
        var buf = Buffer(dur);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            double f = 300 * Math.Pow(4, Math.Min(t, 0.3) / 0.3);
            phase += f / EffectRate;
            float whoop = Adsr(t, 0.02, 0.1, 0.7f, 0.25, 0.15) * (Sin(phase) + 0.3f * Sin(2 * phase));
            float sparkle = t > 0.3 ? Strike(t - 0.3, 0.002, 0.1) * Sin(2637 * t) * (0.6f + 0.4f * Sin(31 * t)) : 0f;
            buf[i] = 0.8f * whoop + 0.6f * sparkle;
        }
        return Finish(buf);
    }

    // A short click of the wheel's pointer passing a peg.
    private static float[] WheelTick(Random rng)
    {
        var buf = Buffer(0.05);
        var hp = new SynthFilter();
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            hp.Process(Noise(rng), 2500, 1.2f, EffectRate);
            buf[i] = Strike(t, 0.0005, 0.006) * (hp.Band + 0.5f * Sin(1800 * t));
        }
        return Finish(buf, 0.3, 6);
    }

    // A soft coin-counter blip, played for each icon that reaches the counter.
    private static float[] Counting()
    {
        var buf = Buffer(0.09);
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            double p = 1318.51 * t;
            buf[i] = Strike(t, 0.001, 0.03) * (Sin(p) + 0.25f * Sin(2 * p));
        }
        return Finish(buf, 0.5, 10);
    }

    // Four bars of a bright major arpeggio over a held chord, made to loop behind the chest.
    private static float[] Jingle()
    {
        const double beat = 60.0 / 132;
        int length = (int)Math.Round(8 * beat * EffectRate);
        var buf = new float[length];
        int[] arpeggio = { 72, 76, 79, 84, 79, 76, 74, 77, 81, 86, 81, 77, 72, 76, 79, 84 };
        for (int n = 0; n < arpeggio.Length; n++)
        {
            double start = n * beat / 2;
            double f = Midi(arpeggio[n]);
            int from = (int)(start * EffectRate);
            for (int i = from; i < Math.Min(length, from + (int)(0.4 * EffectRate)); i++)
            {
                double t = i / (double)EffectRate - start;
                buf[i] += 0.5f * Strike(t, 0.003, 0.12) * (Sin(f * t) + 0.3f * Sin(2 * f * t));
            }
        }
        int[] chord = { 48, 55, 64 };
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)EffectRate;
            // Zero at both ends of the loop, so the held chord joins without a click.
            float swell = (float)Math.Sin(Math.PI * t / (8 * beat));
            foreach (int note in chord)
            {
                buf[i] += 0.08f * swell * Sin(Midi(note) * t);
            }
        }
        FadeEdges(buf, EffectRate / 1000, EffectRate / 100);
        Normalize(buf);
        return buf;
    }
}
