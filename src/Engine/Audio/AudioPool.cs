namespace Zorvalee.Engine.Audio;

/// <summary>
/// Fire-and-forget sounds that belong to no object (coins, clicks, hits). At most <see cref="MaxVoices"/> play
/// at once; a new sound beyond that steals the voice of the oldest one still playing.
/// </summary>
public static class AudioPool
{
    /// <summary>Default cap on simultaneous pooled voices.</summary>
    public const int DefaultMaxVoices = 16;

    private static readonly List<int> _voices = new();
    private static int _maxVoices = DefaultMaxVoices;

    /// <summary>Cap on simultaneous pooled voices (at least 1). Lowering it stops the oldest voices over the cap.</summary>
    public static int MaxVoices
    {
        get => _maxVoices;
        set
        {
            _maxVoices = Math.Max(1, value);
            // Registering makes sure a world reset restores the default cap.
            AudioSystem.EnsureRegistered();
            Prune();
            while (_voices.Count > _maxVoices)
            {
                StealOldest();
            }
        }
    }

    /// <summary>Pooled voices still playing.</summary>
    public static int ActiveCount
    {
        get
        {
            Prune();
            return _voices.Count;
        }
    }

    /// <summary>Plays a clip once at a volume (0..1) and pitch; returns the voice id (0 when nothing played).</summary>
    public static int PlayOneShot(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        if (clip == null || clip.samples == 0)
        {
            return 0;
        }
        Prune();
        while (_voices.Count >= _maxVoices)
        {
            StealOldest();
        }
        int id = AudioSystem.Start(clip, volume, pitch, loop: false);
        if (id != 0)
        {
            _voices.Add(id);
        }
        return id;
    }

    /// <summary>True while a pooled voice is still playing.</summary>
    public static bool IsPlaying(int voice) => AudioSystem.IsPlaying(voice);

    /// <summary>Stops every pooled voice.</summary>
    public static void StopAll()
    {
        foreach (int id in _voices)
        {
            AudioSystem.Stop(id);
        }
        _voices.Clear();
    }

    private static void StealOldest()
    {
        AudioSystem.Stop(_voices[0]);
        _voices.RemoveAt(0);
    }

    private static void Prune() => _voices.RemoveAll(static id => !AudioSystem.Exists(id));

    // The system dropped every voice already.
    internal static void Forget() => _voices.Clear();

    internal static void ResetState()
    {
        _voices.Clear();
        _maxVoices = DefaultMaxVoices;
    }
}
