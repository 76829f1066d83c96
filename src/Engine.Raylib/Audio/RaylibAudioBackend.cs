using Raylib_cs;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Engine.Raylib.Audio;

/// <summary>
/// Plays the engine's clips on the sound device. Each clip is uploaded once (as WAV) and every voice is an alias
/// of it, so one clip can sound several times at once; looping voices are started again when they run out.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Paused;
        public bool Started;
    }

    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextId;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the sound device; null (with one warning) when there is none, e.g. under Xvfb or in CI.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game runs silent.");
            return null;
        }
        return new RaylibAudioBackend();
    }

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_clips.TryGetValue(clip, out var source))
        {
            var wave = RL.LoadWaveFromMemory(".wav", clip.ToWav());
            source = RL.LoadSoundFromWave(wave);
            RL.UnloadWave(wave);
            _clips[clip] = source;
        }
        var sound = RL.LoadSoundAlias(source);
        RL.SetSoundVolume(sound, volume);
        RL.SetSoundPitch(sound, pitch <= 0 ? 1 : pitch);
        RL.PlaySound(sound);
        int id = ++_nextId;
        _voices[id] = new Voice { Sound = sound, Loop = loop, Started = true };
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
    }

    /// <inheritdoc/>
    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && !v.Paused)
        {
            v.Paused = true;
            RL.PauseSound(v.Sound);
        }
    }

    /// <inheritdoc/>
    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Paused)
        {
            v.Paused = false;
            RL.ResumeSound(v.Sound);
        }
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            RL.SetSoundVolume(v.Sound, volume);
        }
    }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            RL.SetSoundPitch(v.Sound, pitch <= 0 ? 1 : pitch);
        }
    }

    /// <inheritdoc/>
    public void Seek(int voice, float seconds)
    {
        // Sounds cannot seek; the engine's clock of the voice still moves.
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <inheritdoc/>
    public void Update()
    {
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || RL.IsSoundPlaying(v.Sound))
            {
                continue;
            }
            if (v.Loop)
            {
                RL.PlaySound(v.Sound);
            }
            else
            {
                _finished.Add(id);
            }
        }
        foreach (int id in _finished)
        {
            Stop(id);
        }
    }

    /// <inheritdoc/>
    public void StopAll()
    {
        foreach (var id in _voices.Keys.ToArray())
        {
            Stop(id);
        }
    }

    /// <summary>Frees every sound and closes the device.</summary>
    public void Dispose()
    {
        StopAll();
        foreach (var s in _clips.Values)
        {
            RL.UnloadSound(s);
        }
        _clips.Clear();
        RL.CloseAudioDevice();
    }
}
