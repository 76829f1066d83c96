/*
 * Checks the pool that plays one-shot sounds under a cap on voices: stealing, freeing of slots and
 * the values handed to the backend. The pool is static, so the constructor resets the engine and
 * then installs a fresh silent backend.
 */
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Audio;

public class AudioPoolTests
{
    private readonly SilentAudioBackend _backend = new();

    public AudioPoolTests()
    {
        EngineStatics.ResetAll();
        AudioSystem.Backend = _backend;
    }

    /// <summary>
    /// At 1000 samples per second, one sample stands for one millisecond.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("blip", new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void Beyond_the_cap_the_oldest_voices_are_stolen()
    {
        AudioPool.MaxVoices = 4;
        var ids = Enumerable.Range(0, 6).Select(_ => AudioPool.PlayOneShot(Clip(1f))).ToArray();
        Assert.Equal(4, AudioPool.ActiveCount);
        Assert.Equal(4, _backend.ActiveVoices);
        Assert.False(AudioPool.IsPlaying(ids[0]));
        Assert.False(AudioPool.IsPlaying(ids[1]));
        Assert.All(ids[2..], id => Assert.True(AudioPool.IsPlaying(id)));
        Assert.Equal(6, _backend.PlayCount);
    }

    /// <summary>
    /// The long sound starts first, which makes it the oldest and so the one to be stolen if
    /// finished voices still held slots. The short ones last 0.1 / 1.2, about 0.083 s, well within
    /// the 0.25 s of frames.
    /// </summary>
    [Fact]
    public void Finished_voices_free_their_slots()
    {
        Assert.Equal(AudioPool.DefaultMaxVoices, AudioPool.MaxVoices);
        int longOne = AudioPool.PlayOneShot(Clip(5f));
        for (int i = 0; i < AudioPool.MaxVoices - 1; i++)
        {
            AudioPool.PlayOneShot(Clip(0.1f), 0.8f, 1.2f);
        }
        Assert.Equal(AudioPool.MaxVoices, AudioPool.ActiveCount);
        World.Frame(0.2f);
        World.Frame(0.05f);
        Assert.Equal(1, AudioPool.ActiveCount);
        // With room again, a new sound does not steal the long one.
        AudioPool.PlayOneShot(Clip(0.1f));
        Assert.True(AudioPool.IsPlaying(longOne));
    }

    [Fact]
    public void Pool_passes_volume_and_pitch_and_ignores_missing_clips()
    {
        // A null clip plays nothing and returns 0, which is not a voice's id.
        Assert.Equal(0, AudioPool.PlayOneShot(null));
        int id = AudioPool.PlayOneShot(Clip(1f), 0.3f, 1.5f);
        var v = _backend.Voice(id)!;
        Assert.Equal(0.3f, v.volume, 5);
        Assert.Equal(1.5f, v.pitch, 5);
        Assert.False(v.loop);
    }
}
