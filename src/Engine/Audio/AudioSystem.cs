using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Audio;

/// <summary>
/// Owns the sound device and the voices playing on it. It keeps each voice's position on unscaled time
/// (sounds go on while the game is frozen) and stops non-looping voices when they have run their length,
/// so <see cref="AudioSource.isPlaying"/> behaves the same headless and with a real device.
/// Registers itself with the world the first time it is used.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>Lowest pitch the engine passes on (keeps voice lengths finite).</summary>
    public const float MinPitch = 0.05f;

    /// <summary>Highest pitch the engine passes on.</summary>
    public const float MaxPitch = 4f;

    private static IAudioBackend _backend = new SilentAudioBackend();
    private static readonly List<AudioVoice> _voices = new();

    /// <summary>Audio runs late in the frame, after the game's systems.</summary>
    public int Order => 900;

    /// <summary>The sound device. The host sets its own; the default plays nothing. Switching stops every voice.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend))
            {
                return;
            }
            StopAll();
            _backend = value;
        }
    }

    /// <summary>Voices playing or paused right now.</summary>
    public static int ActiveVoiceCount => _voices.Count;

    internal static void EnsureRegistered()
    {
        if (World.GetSystem<AudioSystem>() == null)
        {
            World.AddSystem(new AudioSystem());
        }
    }

    /// <summary>Stops every voice of every source and the pool.</summary>
    public static void StopAll()
    {
        _voices.Clear();
        AudioPool.Forget();
        _backend.StopAll();
    }

    internal static float ClampPitch(float pitch) => float.IsFinite(pitch) ? Math.Clamp(pitch, MinPitch, MaxPitch) : 1f;

    private static float Audible(float volume) => Math.Clamp(volume, 0f, 1f) * AudioListener.volume;

    internal static int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        EnsureRegistered();
        pitch = ClampPitch(pitch);
        int id = _backend.Play(clip, Audible(volume), pitch, loop);
        if (id == 0)
        {
            return 0;
        }
        _voices.Add(new AudioVoice { id = id, clip = clip, volume = volume, pitch = pitch, loop = loop });
        return id;
    }

    internal static void Stop(int id)
    {
        int i = IndexOf(id);
        if (i >= 0)
        {
            _voices.RemoveAt(i);
            _backend.Stop(id);
        }
    }

    internal static void SetPaused(int id, bool paused)
    {
        var v = Find(id);
        if (v == null || v.paused == paused)
        {
            return;
        }
        v.paused = paused;
        if (paused)
        {
            _backend.Pause(id);
        }
        else
        {
            _backend.Resume(id);
        }
    }

    internal static void SetVolume(int id, float volume)
    {
        var v = Find(id);
        if (v != null)
        {
            v.volume = volume;
            _backend.SetVolume(id, Audible(volume));
        }
    }

    internal static void SetPitch(int id, float pitch)
    {
        var v = Find(id);
        if (v != null)
        {
            v.pitch = ClampPitch(pitch);
            _backend.SetPitch(id, v.pitch);
        }
    }

    internal static void Seek(int id, float seconds)
    {
        var v = Find(id);
        if (v != null)
        {
            v.position = Math.Clamp(seconds, 0f, v.clip.length);
            _backend.Seek(id, (float)v.position);
        }
    }

    /// <summary>True while the voice exists and is not paused.</summary>
    internal static bool IsPlaying(int id) => Find(id) is { paused: false };

    /// <summary>True while the voice exists (playing or paused).</summary>
    internal static bool Exists(int id) => id != 0 && IndexOf(id) >= 0;

    internal static float Position(int id) => Find(id) is { } v ? (float)v.position : 0f;

    internal static void RefreshVolumes()
    {
        foreach (var v in _voices)
        {
            _backend.SetVolume(v.id, Audible(v.volume));
        }
    }

    private static AudioVoice? Find(int id)
    {
        int i = IndexOf(id);
        return i >= 0 ? _voices[i] : null;
    }

    private static int IndexOf(int id)
    {
        if (id == 0)
        {
            return -1;
        }
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].id == id)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Advances the engine's clock of every voice by the frame's real seconds.</summary>
    internal static void Advance(float seconds)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.paused)
            {
                continue;
            }
            v.position += seconds * v.pitch;
            double length = v.clip.length;
            if (v.position < length)
            {
                continue;
            }
            if (v.loop && length > 0)
            {
                v.position %= length;
            }
            else
            {
                _voices.RemoveAt(i);
                _backend.Stop(v.id);
            }
        }
    }

    public void FixedStep()
    {
    }

    // Before the behaviours' updates, so a sound started in one frame's update first advances on the next frame.
    public void EarlyUpdate() => Advance(Time.unscaledDeltaTime);

    public void Update() => _backend.Update();

    public void LateUpdate()
    {
    }

    public void Reset()
    {
        StopAll();
        AudioListener.ResetState();
        AudioPool.ResetState();
    }
}
