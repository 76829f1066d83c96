namespace Zorvalee.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it. Voice ids are the backend's; 0 means "no voice".
/// Volumes are final (source volume times the listener's master volume), pitch is a playback-rate factor.
/// The engine keeps its own clock of every voice and stops non-looping voices once they have run their length,
/// so a backend need not report completion.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice of a clip and returns its id (never 0).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice for good; unknown ids are ignored.</summary>
    void Stop(int voice);

    /// <summary>Pauses a voice, keeping its position.</summary>
    void Pause(int voice);

    /// <summary>Continues a paused voice.</summary>
    void Resume(int voice);

    /// <summary>Changes a voice's volume (0..1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes a voice's playback rate.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Moves a voice to a position in seconds of the clip (backends that cannot seek may ignore it).</summary>
    void Seek(int voice, float seconds);

    /// <summary>True while the device still has the voice (playing or paused).</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per frame (for streaming backends).</summary>
    void Update();

    /// <summary>Stops every voice.</summary>
    void StopAll();
}
