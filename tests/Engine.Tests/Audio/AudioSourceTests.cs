/*
 * Checks AudioSource playback against a silent backend that records its voices: length, looping,
 * pausing, stopping, start on enable and volume. Time moves only through World.Frame, which Run
 * calls in 0.05 s steps. Assertions on time therefore leave a margin of about a frame around the
 * expected moment.
 */
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly SilentAudioBackend _backend = new();

    /// <summary>
    /// The backend goes in after the reset, so that the reset cannot replace it, and its first
    /// voice can then be looked up as number 1.
    /// </summary>
    public AudioSourceTests()
    {
        EngineStatics.ResetAll();
        AudioSystem.Backend = _backend;
    }

    private static AudioClip Clip(float seconds) => new("tone", new float[(int)(seconds * 1000)], 1000);

    private static AudioSource Source(AudioClip clip, bool loop = false, float pitch = 1f)
    {
        var src = new GameObject("speaker").AddComponent<AudioSource>();
        // Automatic playback is turned off before any frame runs, so a test's own Play call starts
        // the first voice.
        src.playOnAwake = false;
        src.clip = clip;
        src.loop = loop;
        src.pitch = pitch;
        return src;
    }

    private static void Run(float seconds)
    {
        // Rounds because a float quotient may fall just under a whole number, and truncating would
        // lose a frame. For example, 0.45 s is 9 frames.
        int frames = (int)Math.Round(seconds / 0.05f);
        for (int i = 0; i < frames; i++)
        {
            World.Frame(0.05f);
        }
    }

    /// <summary>
    /// Pitch divides the playing time: the 1 s clip lasts 0.5 s at pitch 2 and 2 s at pitch 0.5.
    /// Each row checks shortly before and shortly after that moment.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f, 1.1f)]
    [InlineData(2f, 0.45f, 0.55f)]
    [InlineData(0.5f, 1.9f, 2.1f)]
    public void Non_looping_clip_plays_for_its_length_over_pitch(float pitch, float stillPlayingAt, float doneBy)
    {
        var src = Source(Clip(1f), pitch: pitch);
        src.Play();
        Run(stillPlayingAt);
        Assert.True(src.isPlaying);
        Assert.Equal(1, _backend.ActiveVoices);
        Run(doneBy - stillPlayingAt);
        Assert.False(src.isPlaying);
        Assert.Equal(0, _backend.ActiveVoices);
    }

    /// <summary>
    /// After 2.5 s the 1 s clip is halfway through its third pass, so time reads about 0.5 and not
    /// 2.5.
    /// </summary>
    [Fact]
    public void Loop_keeps_playing_and_wraps_its_time()
    {
        var src = Source(Clip(1f), loop: true);
        src.Play();
        Run(2.5f);
        Assert.True(src.isPlaying);
        Assert.InRange(src.time, 0.45f, 0.55f);
        Assert.True(_backend.Voice(1)!.loop);
    }

    /// <summary>
    /// 1.2 s of frames outlast the 1 s clip even though timeScale is 0.
    /// </summary>
    [Fact]
    public void Audio_runs_on_real_time_while_the_game_is_frozen()
    {
        var src = Source(Clip(1f));
        src.Play();
        Time.timeScale = 0f;
        Run(1.2f);
        Assert.False(src.isPlaying);
    }

    /// <summary>
    /// The 3 s pause would outlast the clip if its position kept moving. Once resumed at 0.5, it is
    /// still playing at 0.9 and finished by 1.1.
    /// </summary>
    [Fact]
    public void Pause_holds_the_position_until_unpaused()
    {
        var src = Source(Clip(1f));
        src.Play();
        Run(0.5f);
        src.Pause();
        Assert.False(src.isPlaying);
        Assert.True(_backend.Voice(1)!.paused);
        Run(3f);
        Assert.InRange(src.time, 0.45f, 0.55f);
        src.UnPause();
        Assert.True(src.isPlaying);
        Run(0.4f);
        Assert.True(src.isPlaying);
        Run(0.2f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Play_restarts_and_stop_ends_everything_including_one_shots()
    {
        var src = Source(Clip(1f));
        src.Play();
        Run(0.5f);
        src.Play();
        Assert.Equal(1, _backend.ActiveVoices);
        // 1.2 s after the first Play but only 0.7 s after the second, so the clip still plays only
        // if the second call began it again.
        Run(0.7f);
        Assert.True(src.isPlaying);

        src.PlayOneShot(Clip(2f), 0.5f);
        Assert.Equal(2, _backend.ActiveVoices);
        src.Stop();
        Assert.False(src.isPlaying);
        Assert.Equal(0, _backend.ActiveVoices);
    }

    public static TheoryData<string> Endings => new() { "disable", "deactivate", "destroy" };

    /// <summary>
    /// Both clips last 5 s and only 0.1 s goes by before the switch, so silence cannot come from a
    /// clip that ran out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void Source_goes_quiet_when_it_stops_being_active(string how)
    {
        var src = Source(Clip(5f), loop: true);
        src.Play();
        src.PlayOneShot(Clip(5f));
        Run(0.1f);
        Assert.Equal(2, _backend.ActiveVoices);
        switch (how)
        {
            case "disable": src.enabled = false; break;
            case "deactivate": src.gameObject.SetActive(false); break;
            default: GameObject.Destroy(src.gameObject); break;
        }
        // Destroy takes effect when a frame runs, so the voices are counted after one.
        World.Frame(0.05f);
        Assert.Equal(0, _backend.ActiveVoices);
        Assert.Equal(0, AudioSystem.ActiveVoiceCount);
    }

    /// <summary>
    /// Playback does not begin inside AddComponent, which leaves room to set the clip before the
    /// first frame. Enabling again starts it at once, with a single voice.
    /// </summary>
    [Fact]
    public void Play_on_awake_starts_when_enabled_even_when_the_clip_is_set_after_adding()
    {
        var src = new GameObject("music").AddComponent<AudioSource>();
        src.clip = Clip(1f);
        src.loop = true;
        World.Frame(0.05f);
        Assert.True(src.isPlaying);

        src.enabled = false;
        src.enabled = true;
        Assert.True(src.isPlaying);
        Assert.Equal(1, _backend.ActiveVoices);
    }

    /// <summary>
    /// The device gets source volume times listener volume, here 0.5 * 0.5 = 0.25, and changes
    /// reach the playing voice without a frame. Source volume is clamped to 1, so setting 2 gives 1
    /// * 0.5.
    /// </summary>
    [Fact]
    public void Master_volume_and_mute_scale_what_the_device_gets()
    {
        var src = Source(Clip(5f));
        src.volume = 0.5f;
        src.Play();
        var voice = _backend.Voice(1)!;
        Assert.Equal(0.5f, voice.volume, 5);

        AudioListener.volume = 0.5f;
        Assert.Equal(0.25f, voice.volume, 5);
        src.mute = true;
        Assert.Equal(0f, voice.volume);
        src.mute = false;
        src.volume = 2f;
        Assert.Equal(0.5f, voice.volume, 5);

        World.Reset();
        Assert.Equal(1f, AudioListener.volume);
    }
}
