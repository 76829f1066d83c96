using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Engine.Tests.Core;

/// <summary>Sounds and pictures made on worker threads: the reader gets exactly what was made, or the maker's error.</summary>
public class MadeOnWorkersTests
{
    [Fact]
    public void A_clip_from_a_recipe_holds_the_recipe_samples_and_a_synthesized_clip_matches_one_made_on_this_thread()
    {
        var clip = AudioClip.FromRecipe("ramp", () => new[] { 0f, 0.25f, 0.5f }, 22050);
        Assert.Equal(3, clip.samples);
        Assert.Equal(new[] { 0f, 0.25f, 0.5f }, clip.data.ToArray());
        Assert.Equal(1, clip.channels);

        // Many at once on the pool, read here in the opposite order: every one is its own seed's sound.
        var clips = Enumerable.Range(0, 8).Select(seed => SoundSynth.Create("crash", seed)).ToList();
        for (int seed = 7; seed >= 0; seed--)
        {
            var here = SoundSynth.Create("crash", seed);
            here.Prepare();
            Assert.True(clips[seed].data.SequenceEqual(here.data), $"seed {seed}");
        }
    }

    [Fact]
    public void A_painted_texture_holds_the_painting_once_read()
    {
        int calls = 0;
        var texture = Texture2D.Painted(2, 1, () =>
        {
            Interlocked.Increment(ref calls);
            return new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        });
        Assert.Equal((2, 1, "raw"), (texture.width, texture.height, texture.Format));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, texture.Pixels);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal(1, calls);
    }

    public static TheoryData<string> Failures => new() { "clip", "texture of the wrong size", "texture" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_maker_that_fails_on_the_worker_fails_the_reader_and_nothing_else(string what)
    {
        Action read = what switch
        {
            "clip" => () => _ = AudioClip.FromRecipe("broken", () => throw new InvalidOperationException("no recipe"), 44100).samples,
            "texture of the wrong size" => () => _ = Texture2D.Painted(4, 4, () => new byte[3]).Pixels,
            _ => () => _ = Texture2D.Painted(4, 4, () => throw new InvalidOperationException("no paint")).Pixels,
        };
        Assert.Throws<InvalidOperationException>(read);
        // The worker's copy of the error was kept for the reader, not thrown on the pool (which would end the process).
        Assert.Throws<InvalidOperationException>(read);
    }
}
