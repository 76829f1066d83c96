using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Audio;

/// <summary>
/// Plays clips for an object: one main voice (<see cref="Play"/>, looping or not) plus any number of one-shots.
/// Everything it plays stops when it is disabled, its object is deactivated, or it is destroyed.
/// With <see cref="playOnAwake"/> the clip starts whenever the source becomes enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    [NonSerialized] private int _voice;
    [NonSerialized] private bool _paused;
    [NonSerialized] private bool _autoPlayPending;
    [NonSerialized] private readonly List<int> _oneShots = new();

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? clip;

    /// <summary>Whether the main voice repeats. Takes effect on the next <see cref="Play"/>.</summary>
    public bool loop;

    /// <summary>Play the clip whenever the source becomes enabled.</summary>
    public bool playOnAwake = true;

    /// <summary>Volume 0..1 of everything this source plays.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            PushVolume();
        }
    }

    /// <summary>Playback rate of the main voice (1 = normal; also shortens or lengthens it).</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = AudioSystem.ClampPitch(value);
            if (_voice != 0)
            {
                AudioSystem.SetPitch(_voice, _pitch);
            }
        }
    }

    /// <summary>Silences the source while keeping its voices running.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolume();
        }
    }

    /// <summary>True while the main voice plays (false once a non-looping clip ended, and while paused).</summary>
    public bool isPlaying => _voice != 0 && AudioSystem.IsPlaying(_voice);

    /// <summary>Position of the main voice in seconds of the clip (0 when nothing plays).</summary>
    public float time
    {
        get => _voice != 0 ? AudioSystem.Position(_voice) : 0f;
        set
        {
            if (_voice != 0)
            {
                AudioSystem.Seek(_voice, value);
            }
        }
    }

    private float Effective(float scale = 1f) => _mute ? 0f : _volume * scale;

    /// <summary>Starts the clip from the beginning (restarting it if it was playing).</summary>
    public void Play()
    {
        _autoPlayPending = false;
        StopMain();
        if (clip == null || clip.samples == 0 || !isActiveAndEnabled)
        {
            return;
        }
        _voice = AudioSystem.Start(clip, Effective(), _pitch, loop);
    }

    /// <summary>Stops the main voice and the one-shots.</summary>
    public void Stop()
    {
        _autoPlayPending = false;
        StopMain();
        foreach (int id in _oneShots)
        {
            AudioSystem.Stop(id);
        }
        _oneShots.Clear();
    }

    /// <summary>Pauses the main voice where it is.</summary>
    public void Pause()
    {
        if (_voice != 0 && AudioSystem.Exists(_voice))
        {
            AudioSystem.SetPaused(_voice, true);
            _paused = true;
        }
    }

    /// <summary>Continues the main voice after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (_paused)
        {
            AudioSystem.SetPaused(_voice, false);
            _paused = false;
        }
    }

    /// <summary>Plays a clip once over whatever else plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || oneShot.samples == 0 || !isActiveAndEnabled)
        {
            return;
        }
        _oneShots.RemoveAll(static id => !AudioSystem.Exists(id));
        int id = AudioSystem.Start(oneShot, Effective(Math.Clamp(volumeScale, 0f, 1f)), _pitch, loop: false);
        if (id != 0)
        {
            _oneShots.Add(id);
        }
    }

    private void StopMain()
    {
        if (_voice != 0)
        {
            AudioSystem.Stop(_voice);
            _voice = 0;
        }
        _paused = false;
    }

    private void PushVolume()
    {
        if (_voice != 0)
        {
            AudioSystem.SetVolume(_voice, Effective());
        }
    }

    protected internal override void OnEnable()
    {
        if (!playOnAwake)
        {
            return;
        }
        if (clip != null)
        {
            Play();
        }
        else
        {
            // Added by code: the clip is usually assigned right after AddComponent, so try again at Start.
            _autoPlayPending = true;
        }
    }

    protected internal override void Start()
    {
        if (_autoPlayPending && playOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();
}
