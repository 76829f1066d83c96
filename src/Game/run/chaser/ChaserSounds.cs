using Zorvalee.Engine.Audio;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// Sounds of the chaser and the vehicles, synthesized once: the vehicles' two-tone horn, the chaser's whistle
/// when it closes in, its shout when it falls back, the whistle at the start of a run and the kick's thud.
/// </summary>
public static class ChaserSounds
{
    public const int Rate = 22050;

    private static AudioClip? _horn;
    private static AudioClip? _near;
    private static AudioClip? _far;
    private static AudioClip? _start;
    private static AudioClip? _kick;

    /// <summary>Two-tone square-wave horn (a low and a high tone, twice).</summary>
    public static AudioClip Horn => _horn ??= BuildHorn();

    /// <summary>Short trilled whistle: the chaser is right behind.</summary>
    public static AudioClip Near => _near ??= Whistle("po_near", 0.45f, 2600f, 18f);

    /// <summary>A falling call: the chaser drops back.</summary>
    public static AudioClip Far => _far ??= Glide("po_far", 0.5f, 520f, 260f);

    /// <summary>Long whistle blown as the chase begins.</summary>
    public static AudioClip Start => _start ??= Whistle("po_start", 0.8f, 2400f, 24f);

    /// <summary>Soft thud of a kicked figure.</summary>
    public static AudioClip Kick => _kick ??= Glide("kick", 0.16f, 180f, 60f);

    /// <summary>Fills the chaser's clip slots of the game state that nothing else has filled.</summary>
    public static void Register()
    {
        Modules.audioPoNear ??= Near;
        Modules.audioPoFar ??= Far;
        Modules.audioPoStart ??= Start;
        Modules.audioKick ??= Kick;
    }

    private static AudioClip BuildHorn()
    {
        // Two tones a fourth apart, like a delivery van's horn; each blast fades in and out to avoid clicks.
        const float blast = 0.22f;
        var tones = new[] { 392f, 523f, 392f, 523f };
        var per = (int)(blast * Rate);
        var data = new float[per * tones.Length];
        for (var t = 0; t < tones.Length; t++)
        {
            var period = Rate / tones[t];
            for (var i = 0; i < per; i++)
            {
                var phase = (i % period) / period;
                var square = phase < 0.5f ? 1f : -1f;
                data[(t * per) + i] = square * 0.35f * Envelope(i, per, 0.01f);
            }
        }
        return new AudioClip("horn", data, Rate);
    }

    private static AudioClip Whistle(string name, float seconds, float pitch, float trill)
    {
        var n = (int)(seconds * Rate);
        var data = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var f = pitch * (1f + (0.06f * MathF.Sin(2f * MathF.PI * trill * t)));
            phase += f / Rate;
            data[i] = 0.3f * MathF.Sin((float)(2.0 * Math.PI * phase)) * Envelope(i, n, 0.02f);
        }
        return new AudioClip(name, data, Rate);
    }

    private static AudioClip Glide(string name, float seconds, float from, float to)
    {
        var n = (int)(seconds * Rate);
        var data = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var k = i / (float)n;
            var f = from + ((to - from) * k);
            phase += f / Rate;
            // A touch of the third harmonic makes it sound voiced rather than a pure beep.
            var p = (float)(2.0 * Math.PI * phase);
            data[i] = ((0.3f * MathF.Sin(p)) + (0.1f * MathF.Sin(3f * p))) * Envelope(i, n, 0.03f);
        }
        return new AudioClip(name, data, Rate);
    }

    // Linear fade in and out over the given share of the sound.
    private static float Envelope(int i, int n, float share)
    {
        var edge = Math.Max(1, (int)(n * share));
        if (i < edge)
        {
            return i / (float)edge;
        }
        if (i > n - edge)
        {
            return (n - i) / (float)edge;
        }
        return 1f;
    }
}
