namespace Zorvalee.Engine.Audio;

/// <summary>
/// A backend that plays nothing but keeps the voices it was given, for headless runs and tests.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, SilentVoice> _voices = new();
    private int _nextId;

    /// <summary>Voices started and not yet stopped.</summary>
    public int ActiveVoices => _voices.Count;

    /// <summary>Voices started since creation.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The state of a voice, or null when it was stopped.</summary>
    public SilentVoice? Voice(int id) => _voices.GetValueOrDefault(id);

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = ++_nextId;
        PlayCount++;
        _voices[id] = new SilentVoice(clip) { volume = volume, pitch = pitch, loop = loop };
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.paused = false;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.volume = volume;
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.pitch = pitch;
        }
    }

    public void Seek(int voice, float seconds)
    {
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update()
    {
    }

    public void StopAll() => _voices.Clear();
}
