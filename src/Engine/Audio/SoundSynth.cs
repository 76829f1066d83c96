using static Zorvalee.Engine.Audio.SynthDsp;

namespace Zorvalee.Engine.Audio;

/// <summary>
/// Makes every sound of the game from scratch at start-up (we ship no recordings), off the game's thread. Output is deterministic for a
/// seed: effects are 44.1 kHz mono, the music loops 22.05 kHz mono, all peaking at -3 dBFS. One-shots fade in and
/// out over a few milliseconds; loops are built circularly so their end runs into their start without a click.
/// </summary>
public static partial class SoundSynth
{
    /// <summary>Sample rate of the effects.</summary>
    public const int EffectRate = 44100;

    /// <summary>Sample rate of the music loops.</summary>
    public const int MusicRate = 22050;

    /// <summary>Seed used by <see cref="CreateAll"/> unless told otherwise.</summary>
    public const int DefaultSeed = 7919;

    /// <summary>Names of the one-shot effects.</summary>
    public static readonly IReadOnlyList<string> EffectNames = new[]
    {
        "coin", "jump", "roll", "swipe", "crash", "pickup", "button", "popup",
        "trampoline", "key", "magnet", "countdown", "gameover",
        "chest_fall", "star", "surprise", "wheel_tick", "counting", "box_chime", "open_box", "unlock",
    };

    /// <summary>Names of the clips meant to loop.</summary>
    public static readonly IReadOnlyList<string> LoopNames = new[] { "rocket", "music_menu", "music_run", "music_bonus", "jingle" };

    /// <summary>Synthesizes every clip, keyed by name.</summary>
    public static Dictionary<string, AudioClip> CreateAll(int seed = DefaultSeed)
    {
        var all = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var n in EffectNames)
        {
            all[n] = Create(n, seed);
        }
        foreach (var n in LoopNames)
        {
            all[n] = Create(n, seed);
        }
        return all;
    }

    // A clip comes out the same for a name and seed and is never changed once made, so it is made once per process:
    // a scene loaded again (or a second page asking for the same sound) finds it ready instead of paying the
    // synthesis, and the large sample buffers are not allocated again.
    private static readonly Dictionary<(string name, int seed), AudioClip> _made = new();

    /// <summary>
    /// The clip of that name and seed: the first call synthesizes it on a worker thread (the clip is returned at once
    /// and its samples are ready by the time it first plays, or the first play waits for them), later calls get the
    /// same clip. An unknown name throws here.
    /// </summary>
    public static AudioClip Create(string name, int seed = DefaultSeed)
    {
        lock (_made)
        {
            if (_made.TryGetValue((name, seed), out var made))
            {
                return made;
            }
        }
        var clip = Synthesize(name, seed);
        lock (_made)
        {
            return _made.TryAdd((name, seed), clip) ? clip : _made[(name, seed)];
        }
    }

    /// <summary>Synthesizes a new clip, past the cache (tests of the recipes).</summary>
    internal static AudioClip Synthesize(string name, int seed)
    {
        // Each sound gets its own stream of noise, so adding a sound never changes the others.
        var rng = new Random(unchecked(seed * 31 + StableHash(name)));
        (Func<float[]> recipe, int rate) = name switch
        {
            "coin" => ((Func<float[]>)Coin, EffectRate),
            "jump" => (() => Jump(), EffectRate),
            "roll" => (() => Roll(rng), EffectRate),
            "swipe" => (() => Swipe(rng), EffectRate),
            "crash" => (() => Crash(rng), EffectRate),
            "pickup" => (() => Pickup(), EffectRate),
            "button" => (() => Button(rng), EffectRate),
            "popup" => (() => Popup(), EffectRate),
            "rocket" => (() => Rocket(rng), EffectRate),
            "trampoline" => (() => Trampoline(), EffectRate),
            "key" => (() => Key(), EffectRate),
            "magnet" => (() => Magnet(), EffectRate),
            "countdown" => (() => Countdown(), EffectRate),
            "gameover" => (() => GameOver(), EffectRate),
            "chest_fall" => (() => ChestFall(rng), EffectRate),
            "star" => (() => Star(), EffectRate),
            "surprise" => (() => Surprise(), EffectRate),
            "wheel_tick" => (() => WheelTick(rng), EffectRate),
            "counting" => (() => Counting(), EffectRate),
            "unlock" => (() => Unlock(), EffectRate),
            "jingle" => (() => Jingle(), EffectRate),
            "box_chime" => (() => BoxChime(), EffectRate),
            "open_box" => (() => OpenBox(rng), EffectRate),
            "music_bonus" => (() => SynthMusic.Bonus(MusicRate, rng), MusicRate),
            "music_menu" => (() => SynthMusic.Menu(MusicRate), MusicRate),
            "music_run" => (() => SynthMusic.Run(MusicRate, rng), MusicRate),
            _ => throw new ArgumentException($"No recipe for sound '{name}'.", nameof(name)),
        };
        return AudioClip.FromRecipe(name, recipe, rate);
    }

    private static int StableHash(string s)
    {
        // string.GetHashCode is randomized per process; sounds must come out the same every run.
        int h = 17;
        foreach (char c in s)
        {
            h = unchecked(h * 31 + c);
        }
        return h;
    }

    private static float[] Buffer(double seconds) => new float[(int)Math.Round(seconds * EffectRate)];

    private static float[] Finish(float[] buf, double fadeInMs = 2, double fadeOutMs = 12)
    {
        FadeEdges(buf, (int)(fadeInMs * EffectRate / 1000), (int)(fadeOutMs * EffectRate / 1000));
        Normalize(buf);
        return buf;
    }

    private static float Noise(Random rng) => rng.NextSingle() * 2f - 1f;

    // Two bright tones a fourth apart; the second rings a little longer.
    private static float[] Coin()
    {
        var buf = Buffer(0.16);
        const double f1 = 987.77, f2 = 1318.51, second = 0.045;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            double p1 = f1 * t, p2 = f2 * (t - second);
            float a = Strike(t, 0.002, 0.03) * (t < second + 0.01 ? 1f : (float)Math.Exp(-(t - second - 0.01) / 0.008));
            float b = Strike(t - second, 0.002, 0.05);
            buf[i] = a * (Sin(p1) + 0.3f * Sin(2 * p1) + 0.1f * Sin(3 * p1))
                   + b * (Sin(p2) + 0.3f * Sin(2 * p2) + 0.1f * Sin(3 * p2));
        }
        return Finish(buf);
    }

    private static float[] Jump()
    {
        const double dur = 0.28;
        var buf = Buffer(dur);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            double f = 280 * Math.Pow(2.6, t / dur);
            phase += f / EffectRate;
            float env = Adsr(t, 0.008, 0.1, 0.6f, dur - 0.12, 0.12);
            buf[i] = env * (Sin(phase) + 0.25f * Sin(2 * phase) + 0.1f * Sin(3 * phase));
        }
        return Finish(buf);
    }

    // Low-passed noise whose cutoff swells and falls: a dull rush.
    private static float[] Roll(Random rng)
    {
        const double dur = 0.4;
        var buf = Buffer(dur);
        var f = new SynthFilter();
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            float arc = (float)Math.Sin(Math.PI * t / dur);
            f.Process(Noise(rng), 250 + 900 * arc, 0.9f, EffectRate);
            double thump = 70 * t;
            buf[i] = arc * MathF.Sqrt(arc) * f.Low + 0.25f * Strike(t, 0.01, 0.08) * Sin(thump);
        }
        return Finish(buf, 4, 20);
    }

    // Band-passed noise sweeping upwards with a quick swell.
    private static float[] Swipe(Random rng)
    {
        const double dur = 0.22;
        var buf = Buffer(dur);
        var f = new SynthFilter();
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            f.Process(Noise(rng), (float)(1200 * Math.Pow(4, t / dur)), 1.3f, EffectRate);
            buf[i] = Strike(t, 0.04, 0.06) * f.Band;
        }
        return Finish(buf, 3, 20);
    }

    private static float[] Crash(Random rng)
    {
        const double dur = 0.7;
        var buf = Buffer(dur);
        var body = new SynthFilter();
        var crunch = new SynthFilter();
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            float n = Noise(rng);
            body.Process(n, (float)(400 + 4600 * Math.Exp(-t / 0.1)), 0.7f, EffectRate);
            crunch.Process(n, 900, 2f, EffectRate);
            phase += (45 + 110 * Math.Exp(-t / 0.05)) / EffectRate;
            float thump = Strike(t, 0.003, 0.18) * Sin(phase);
            buf[i] = 0.9f * thump + 0.6f * Strike(t, 0.002, 0.12) * body.Low + 0.5f * Strike(t, 0.001, 0.05) * crunch.Band;
        }
        return Finish(buf, 1, 40);
    }

    // A rising major arpeggio with a slightly detuned twin per note for shimmer.
    private static float[] Pickup()
    {
        var buf = Buffer(0.55);
        double[] notes = { 1046.5, 1318.51, 1567.98, 2093.0 };
        for (int n = 0; n < notes.Length; n++)
        {
            double start = n * 0.07;
            for (int i = (int)(start * EffectRate); i < buf.Length; i++)
            {
                double t = i / (double)EffectRate - start;
                double p = notes[n] * t;
                float env = Strike(t, 0.003, 0.12);
                buf[i] += env * (Sin(p) + 0.6f * Sin(p * 1.004) + 0.25f * Sin(2 * p));
            }
        }
        return Finish(buf);
    }

    private static float[] Button(Random rng)
    {
        var buf = Buffer(0.07);
        var hp = new SynthFilter();
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            phase += (300 + 900 * Math.Exp(-t / 0.012)) / EffectRate;
            hp.Process(Noise(rng), 3000, 0.7f, EffectRate);
            buf[i] = Strike(t, 0.001, 0.015) * Sin(phase) + 0.3f * Strike(t, 0.0005, 0.003) * hp.High;
        }
        return Finish(buf, 0.5, 8);
    }

    private static float[] Popup()
    {
        const double dur = 0.2;
        var buf = Buffer(dur);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            phase += 420 * Math.Pow(2, t / dur) / EffectRate;
            float w = (float)Math.Sin(Math.PI * t / dur);
            buf[i] = w * w * (Sin(phase) + 0.2f * Sin(2 * phase));
        }
        return Finish(buf);
    }

    // One second of rumble; rendered long and folded so it loops without a seam.
    private static float[] Rocket(Random rng)
    {
        int length = EffectRate;
        int overlap = EffectRate / 10;
        var render = new float[length + overlap];
        var rumble = new SynthFilter();
        var hiss = new SynthFilter();
        for (int i = 0; i < render.Length; i++)
        {
            double t = i / (double)EffectRate;
            float n = Noise(rng);
            rumble.Process(n, 180, 0.8f, EffectRate);
            hiss.Process(n, 700, 0.9f, EffectRate);
            // Whole cycles per second, so the flutter and the drone also line up at the seam.
            float flutter = 1f + 0.25f * Sin(7 * t);
            render[i] = flutter * (rumble.Low + 0.25f * hiss.Band) + 0.15f * Sin(55 * t);
        }
        var loop = FoldIntoLoop(render, length);
        Normalize(loop);
        return loop;
    }

    // A spring: the pitch jumps, wobbles and sags while it dies away.
    private static float[] Trampoline()
    {
        var buf = Buffer(0.55);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            double f = (180 + 220 * Math.Exp(-t / 0.25)) * (1 + 0.18 * Math.Exp(-t / 0.3) * Sin(11 * t));
            phase += f / EffectRate;
            buf[i] = Strike(t, 0.004, 0.18) * (Sin(phase) + 0.2f * Sin(2 * phase));
        }
        return Finish(buf, 2, 30);
    }

    // Inharmonic partials of a small struck bar; the high ones fade first.
    private static float[] Key()
    {
        var buf = Buffer(0.6);
        double[] ratio = { 1, 2.76, 5.40, 8.93 };
        float[] amp = { 1f, 0.5f, 0.25f, 0.12f };
        double[] tau = { 0.25, 0.12, 0.06, 0.04 };
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            float s = 0;
            for (int k = 0; k < ratio.Length; k++)
            {
                s += amp[k] * Strike(t, 0.001, tau[k]) * Sin(2200 * ratio[k] * t);
            }
            buf[i] = s;
        }
        return Finish(buf, 1, 30);
    }

    private static float[] Magnet()
    {
        const double dur = 0.5;
        var buf = Buffer(dur);
        double p1 = 0, p2 = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            double wobble = Sin(16 * t);
            p1 += (520 + 60 * wobble) / EffectRate;
            p2 += (780 + 90 * wobble) / EffectRate;
            float env = Adsr(t, 0.02, 0.1, 0.7f, dur - 0.12, 0.12);
            buf[i] = env * (0.85f + 0.15f * Sin(8 * t)) * (Sin(p1) + 0.5f * Sin(p2));
        }
        return Finish(buf);
    }

    private static float[] Countdown()
    {
        const double dur = 0.22;
        var buf = Buffer(dur);
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)EffectRate;
            double p = 880 * t;
            buf[i] = Adsr(t, 0.005, 0.05, 0.8f, dur - 0.06, 0.06) * (Sin(p) + 0.2f * Sin(3 * p));
        }
        return Finish(buf);
    }

    // Three falling notes; the last one is held and wavers.
    private static float[] GameOver()
    {
        var buf = Buffer(1.35);
        (double start, double dur, double freq)[] notes = { (0, 0.3, 392.0), (0.32, 0.3, 329.63), (0.64, 0.62, 261.63) };
        foreach (var (start, dur, freq) in notes)
        {
            double phase = 0;
            int from = (int)(start * EffectRate);
            int to = Math.Min(buf.Length, (int)((start + dur + 0.1) * EffectRate));
            for (int i = from; i < to; i++)
            {
                double t = i / (double)EffectRate - start;
                double vib = dur > 0.5 ? 1 + 0.012 * Math.Min(1, t / 0.3) * Sin(5 * t) : 1;
                phase += freq * vib / EffectRate;
                float env = Adsr(t, 0.01, 0.08, 0.7f, dur - 0.08, 0.1);
                buf[i] += env * (Sin(phase) - Sin(3 * phase) / 9f + Sin(5 * phase) / 25f);
            }
        }
        return Finish(buf, 2, 30);
    }
}
