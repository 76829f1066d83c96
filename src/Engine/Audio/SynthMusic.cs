using static Zorvalee.Engine.Audio.SynthDsp;

namespace Zorvalee.Engine.Audio;

/// <summary>
/// The two music loops. Every note is written into the buffer modulo its length, so a note that rings past the end
/// continues at the start: the buffer is one period of a repeating signal and loops seamlessly.
/// </summary>
internal static class SynthMusic
{
    // Timbres as one-cycle tables; every harmonic of every note used stays well under the music's Nyquist limit.
    private static readonly float[] _pad = Harmonics([1f, 0.3f, 0.12f]);
    private static readonly float[] _bell = Harmonics([1f, 0.35f, 0.12f]);
    private static readonly float[] _bass = Harmonics([1f, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f]);
    private static readonly float[] _lead = Harmonics([1f, 0f, 0.33f, 0f, 0.2f]);

    // Four bars of 4/4 at 80 BPM (12 s): soft pads, a low pulse and a bell melody with echoes.
    public static float[] Menu(int rate)
    {
        const double beat = 60.0 / 80;
        int length = (int)Math.Round(16 * beat * rate);
        var mix = new float[length];
        var melody = new float[length];
        int[][] chords =
        {
            new[] { 48, 55, 64, 71 }, // Cmaj7
            new[] { 45, 52, 60, 67 }, // Am7
            new[] { 41, 48, 57, 64 }, // Fmaj7
            new[] { 43, 50, 59, 64 }, // G6
        };
        for (int bar = 0; bar < 4; bar++)
        {
            double start = bar * 4 * beat;
            foreach (int note in chords[bar])
            {
                double f = Midi(note);
                Tone(mix, rate, start, 4 * beat, f, 0.10f, _pad, 0.6, 0.5, 0.8f, 1.2, detune: 1.003);
            }
            double root = Midi(chords[bar][0] - 12);
            Tone(mix, rate, start, 1.6 * beat, root, 0.22f, _pad, 0.02, 0.4, 0.6f, 0.5);
            Tone(mix, rate, start + 2 * beat, 1.6 * beat, root, 0.16f, _pad, 0.02, 0.4, 0.6f, 0.5);
        }
        (double at, int note, double len)[] tune =
        {
            (0, 76, 1), (1, 79, 0.5), (1.5, 81, 0.5), (2, 79, 1), (3, 76, 1),
            (4, 72, 1), (5, 76, 0.5), (5.5, 74, 0.5), (6, 72, 1.5), (7.5, 69, 0.5),
            (8, 69, 1), (9, 72, 0.5), (9.5, 76, 0.5), (10, 81, 1), (11, 79, 1),
            (12, 74, 1), (13, 76, 0.5), (13.5, 79, 0.5), (14, 74, 1.5), (15.5, 71, 0.5),
        };
        foreach (var (at, note, len) in tune)
        {
            Tone(melody, rate, at * beat, len * beat, Midi(note), 0.16f, _bell, 0.005, 0.6, 0.35f, 0.5);
        }
        Echo(melody, mix, (int)Math.Round(0.75 * beat * rate), 0.3f, 0.12f);
        Normalize(mix);
        return mix;
    }

    // Eight bars at 128 BPM (15 s): four-on-the-floor kick, backbeat snare, eighth hats, driving bass, plucked arpeggio.
    public static float[] Run(int rate, Random rng)
    {
        const double beat = 60.0 / 128;
        int length = (int)Math.Round(32 * beat * rate);
        var mix = new float[length];
        int[][] chords =
        {
            new[] { 57, 60, 64 }, // Am
            new[] { 53, 57, 60 }, // F
            new[] { 48, 52, 55 }, // C
            new[] { 55, 59, 62 }, // G
        };
        int[] arp = { 0, 1, 2, 1, 3, 2, 1, 2 };
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            for (int b = 0; b < 4; b++)
            {
                double t = (bar * 4 + b) * beat;
                Kick(mix, rate, t);
                if (b % 2 == 1)
                {
                    Snare(mix, rate, t, rng);
                }
            }
            for (int e = 0; e < 8; e++)
            {
                double t = (bar * 4 + e * 0.5) * beat;
                Hat(mix, rate, t, e % 2 == 1 ? 0.22f : 0.12f, rng);
                int bassNote = chord[0] - 24 + (e % 4 == 2 ? 12 : 0);
                Tone(mix, rate, t, 0.42 * beat, Midi(bassNote), 0.3f, _bass, 0.004, 0.08, 0.6f, 0.04);
                int step = arp[e];
                int leadNote = (step == 3 ? chord[0] + 12 : chord[step]) + 12;
                // The arpeggio enters softly and is fuller in the second half of the phrase.
                float level = bar < 4 ? 0.06f : 0.09f;
                Tone(mix, rate, t, 0.25 * beat, Midi(leadNote), level, _lead, 0.003, 0.15, 0.3f, 0.12);
            }
        }
        Normalize(mix);
        return mix;
    }

    // Four bars at 150 BPM (6.4 s) in a bright major key: a bouncing bass, a shaker, claps on the backbeat and a
    // fast bell arpeggio climbing through each chord, so the bonus road sounds like a prize.
    public static float[] Bonus(int rate, Random rng)
    {
        const double beat = 60.0 / 150;
        int length = (int)Math.Round(16 * beat * rate);
        var mix = new float[length];
        var bells = new float[length];
        int[][] chords =
        {
            new[] { 60, 64, 67 }, // C
            new[] { 65, 69, 72 }, // F
            new[] { 67, 71, 74 }, // G
            new[] { 60, 64, 67 }, // C
        };
        for (int bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            for (int b = 0; b < 4; b++)
            {
                double t = (bar * 4 + b) * beat;
                Kick(mix, rate, t);
                if (b % 2 == 1)
                {
                    Snare(mix, rate, t, rng);
                }
            }
            for (int s = 0; s < 8; s++)
            {
                double t = (bar * 4 + s * 0.5) * beat;
                Hat(mix, rate, t, s % 2 == 1 ? 0.2f : 0.1f, rng);
                int bass = chord[0] - 24 + (s % 2 == 1 ? 12 : 0);
                Tone(mix, rate, t, 0.4 * beat, Midi(bass), 0.28f, _bass, 0.004, 0.08, 0.6f, 0.04);
            }
            for (int s = 0; s < 16; s++)
            {
                double t = (bar * 4 + s * 0.25) * beat;
                int step = s % 4;
                int note = (step == 3 ? chord[1] + 12 : chord[step]) + 12;
                Tone(bells, rate, t, 0.2 * beat, Midi(note), 0.08f, _bell, 0.002, 0.1, 0.3f, 0.15);
            }
        }
        Echo(bells, mix, (int)Math.Round(0.75 * beat * rate), 0.25f, 0.1f);
        Normalize(mix);
        return mix;
    }

    /// <summary>Adds a note of a timbre table with an ADSR envelope (and an optional detuned twin for width).</summary>
    private static void Tone(float[] buf, int rate, double start, double hold, double freq, float amp, float[] timbre,
        double attack, double decay, float sustain, double release, double detune = 0)
    {
        int from = (int)Math.Round(start * rate);
        int count = (int)Math.Ceiling((hold + release) * rate);
        double step = freq / rate;
        for (int j = 0; j < count; j++)
        {
            double t = j / (double)rate;
            float env = Adsr(t, attack, decay, sustain, hold, release);
            double p = step * j;
            float s = Wave(timbre, p);
            if (detune > 0)
            {
                s += 0.7f * Wave(timbre, p * detune);
            }
            buf[(from + j) % buf.Length] += amp * env * s;
        }
    }

    private static void Kick(float[] buf, int rate, double start)
    {
        int from = (int)Math.Round(start * rate);
        int count = (int)(0.35 * rate);
        double phase = 0;
        for (int j = 0; j < count; j++)
        {
            double t = j / (double)rate;
            phase += (50 + 110 * Math.Exp(-t / 0.03)) / rate;
            buf[(from + j) % buf.Length] += 0.55f * Strike(t, 0.002, 0.14) * Tail(j, count, count / 4) * Sin(phase);
        }
    }

    private static void Snare(float[] buf, int rate, double start, Random rng)
    {
        int from = (int)Math.Round(start * rate);
        int count = (int)(0.25 * rate);
        var f = new SynthFilter();
        for (int j = 0; j < count; j++)
        {
            double t = j / (double)rate;
            f.Process(rng.NextSingle() * 2f - 1f, 1800, 0.7f, rate);
            float v = 0.45f * Strike(t, 0.001, 0.07) * f.Band + 0.2f * Strike(t, 0.001, 0.05) * Sin(190 * t);
            buf[(from + j) % buf.Length] += v * Tail(j, count, count / 4);
        }
    }

    private static void Hat(float[] buf, int rate, double start, float level, Random rng)
    {
        int from = (int)Math.Round(start * rate);
        int count = (int)(0.08 * rate);
        var f = new SynthFilter();
        for (int j = 0; j < count; j++)
        {
            double t = j / (double)rate;
            f.Process(rng.NextSingle() * 2f - 1f, 7000, 0.7f, rate);
            buf[(from + j) % buf.Length] += level * Strike(t, 0.0005, 0.02) * Tail(j, count, count / 4) * f.High;
        }
    }

    /// <summary>Adds a source with two circular echoes into a mix.</summary>
    private static void Echo(float[] source, float[] mix, int delay, float first, float second)
    {
        int n = source.Length;
        for (int i = 0; i < n; i++)
        {
            mix[i] += source[i] + first * source[((i - delay) % n + n) % n] + second * source[((i - 2 * delay) % n + n) % n];
        }
    }
}
