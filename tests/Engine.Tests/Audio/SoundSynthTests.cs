/*
 * Checks the generated sound set: which clips exist, their length and loudness, clean starts and
 * ends for effects, seamless loops, and repeatable output for a given seed. Most tests read one
 * lazily built set, while the seed test also calls Synthesize and Create directly. The name lists
 * in SoundSynth feed the theories, so a name added there is picked up by the matching edge or seam
 * test.
 */
using Zorvalee.Engine.Audio;

namespace Zorvalee.Engine.Tests.Audio;

public class SoundSynthTests
{
    // Synthesis is deterministic, so every test can share one set.
    private static readonly Lazy<Dictionary<string, AudioClip>> _clips = new(() => SoundSynth.CreateAll());

    /// <summary>
    /// Name, shortest and longest length in seconds. A sound gets its length and loudness checked
    /// by having a row here, so a new one needs its own range.
    /// </summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "coin", 0.1f, 0.25f },
        { "jump", 0.15f, 0.45f },
        { "roll", 0.2f, 0.6f },
        { "swipe", 0.1f, 0.35f },
        { "crash", 0.3f, 1.2f },
        { "pickup", 0.3f, 0.9f },
        { "button", 0.03f, 0.12f },
        { "popup", 0.1f, 0.35f },
        { "rocket", 0.9f, 1.1f },
        { "trampoline", 0.3f, 0.9f },
        { "key", 0.3f, 1f },
        { "magnet", 0.3f, 1f },
        { "countdown", 0.1f, 0.4f },
        { "gameover", 0.9f, 2f },
        { "music_menu", 8f, 16f },
        { "music_run", 8f, 16f },
    };

    public static TheoryData<string> OneShots => new(SoundSynth.EffectNames);

    public static TheoryData<string> Loops => new(SoundSynth.LoopNames);

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Every_clip_exists_with_its_length_and_is_audible_without_clipping(string name, float minSeconds, float maxSeconds)
    {
        Assert.True(_clips.Value.TryGetValue(name, out var clip), $"missing clip {name}");
        Assert.Equal(name, clip.name);
        Assert.Equal(1, clip.channels);
        Assert.InRange(clip.length, minSeconds, maxSeconds);
        Assert.Contains(clip.frequency, new[] { 22050, 44100 });

        var data = clip.data;
        // Summed as a double because a music clip of 8 s or more has well over a hundred thousand
        // samples, and a float total would lose small squares.
        double sum = 0;
        float peak = 0;
        foreach (float s in data)
        {
            Assert.True(float.IsFinite(s));
            sum += s * s;
            peak = Math.Max(peak, Math.Abs(s));
        }
        double rms = Math.Sqrt(sum / data.Length);
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.0000})");
        // Normalized to about -3 dBFS, never to full scale.
        Assert.InRange(peak, 0.68f, 0.72f);
    }

    /// <summary>
    /// Both sides are sorted since dictionary order is not a promise. A name listed twice would
    /// fail too, because dictionary keys are unique.
    /// </summary>
    [Fact]
    public void Create_all_has_exactly_the_named_clips()
    {
        var expected = SoundSynth.EffectNames.Concat(SoundSynth.LoopNames).Order().ToArray();
        Assert.Equal(expected, _clips.Value.Keys.Order().ToArray());
        // The names and the clips both come from SoundSynth, so a sound dropped from both would go
        // unnoticed without this fixed count. Update it when adding or removing a sound.
        Assert.Equal(26, expected.Length);
    }

    /// <summary>
    /// A clip that begins or ends away from zero makes an audible click, so both edges must lie
    /// within 0.001 of silence.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_at_silence(string name)
    {
        var data = _clips.Value[name].data;
        Assert.True(Math.Abs(data[0]) < 1e-3f, $"{name} starts at {data[0]}");
        Assert.True(Math.Abs(data[^1]) < 1e-3f, $"{name} ends at {data[^1]}");
        // The fades are smooth, not a single zeroed sample next to a loud one.
        Assert.True(Math.Abs(data[1]) < 0.05f && Math.Abs(data[^2]) < 0.05f);
    }

    /// <summary>
    /// When a loop repeats, the last sample is followed by the first, so that step must look like
    /// the steps inside the clip. The limit is four times the root mean square step plus 0.0001 of
    /// slack: a typical step of 0.01 allows a seam of 0.0401.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_wrap_without_a_jump(string name)
    {
        var data = _clips.Value[name].data;
        double steps = 0;
        for (int i = 1; i < data.Length; i++)
        {
            double d = data[i] - data[i - 1];
            steps += d * d;
        }
        double typicalStep = Math.Sqrt(steps / (data.Length - 1));
        float wrap = Math.Abs(data[0] - data[^1]);
        Assert.True(wrap <= 4 * typicalStep + 1e-4, $"{name} jumps {wrap:0.0000} at the seam (typical step {typicalStep:0.0000})");
    }

    /// <summary>
    /// Crash contains noise, so its samples depend on the seed. Synthesize is compared by content,
    /// while Create is also compared by reference because it hands back the clip it has kept for
    /// that name and seed.
    /// </summary>
    [Fact]
    public void The_same_seed_gives_the_same_sounds_and_another_seed_other_noise()
    {
        var a = SoundSynth.Synthesize("crash", 3);
        var b = SoundSynth.Synthesize("crash", 3);
        var c = SoundSynth.Synthesize("crash", 4);
        Assert.True(a.data.SequenceEqual(b.data));
        Assert.False(a.data.SequenceEqual(c.data));
        Assert.True(_clips.Value["coin"].data.SequenceEqual(SoundSynth.Synthesize("coin", SoundSynth.DefaultSeed).data));
        // Asked for again, a sound is the clip already made, not a second copy.
        Assert.Same(SoundSynth.Create("crash", 3), SoundSynth.Create("crash", 3));
        Assert.True(SoundSynth.Create("crash", 3).data.SequenceEqual(a.data));
    }

    [Fact]
    public void Unknown_names_are_rejected() => Assert.Throws<ArgumentException>(() => SoundSynth.Create("kazoo"));
}
