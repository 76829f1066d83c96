using System.Buffers.Binary;

namespace Zorvalee.Engine.Audio;

/// <summary>
/// A sound held in memory as float samples in -1..1, mono or interleaved stereo. Clips are immutable once made;
/// the host uploads them to the sound device on first play (see <see cref="HostHandle"/>). A clip made from a
/// recipe (<see cref="FromRecipe"/>) works its samples out on a worker thread and waits for them only when they
/// are asked for before they are ready.
/// </summary>
public sealed class AudioClip
{
    private float[]? _data;
    private readonly Lazy<float[]>? _recipe;

    /// <summary>Wraps samples (interleaved when <paramref name="channels"/> is 2). The array is kept, not copied.</summary>
    public AudioClip(string name, float[] data, int frequency, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        }
        if (frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency));
        }
        if (data.Length % channels != 0)
        {
            throw new ArgumentException("Interleaved data must hold whole frames.", nameof(data));
        }
        this.name = name;
        _data = data;
        this.frequency = frequency;
        this.channels = channels;
    }

    private AudioClip(string name, Func<float[]> recipe, int frequency)
    {
        this.name = name;
        this.frequency = frequency;
        channels = 1;
        _recipe = new Lazy<float[]>(recipe, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// A mono clip whose samples <paramref name="recipe"/> makes. It starts on a worker thread at once, so making a
    /// dozen sounds costs the caller nothing; the first read of the samples (a play, its length) waits for it. The
    /// recipe must depend on nothing but its own inputs, so the samples come out the same on any thread.
    /// </summary>
    public static AudioClip FromRecipe(string name, Func<float[]> recipe, int frequency)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency));
        }
        var clip = new AudioClip(name, recipe, frequency);
        ThreadPool.UnsafeQueueUserWorkItem(static c => c.PrepareAhead(), clip, preferLocal: false);
        return clip;
    }

    /// <summary>Makes the samples now if they are not made yet (a recipe's error surfaces here, on the caller).</summary>
    public void Prepare() => _ = Samples;

    private void PrepareAhead()
    {
        try
        {
            _ = _recipe!.Value;
        }
        catch (Exception)
        {
            // Kept by the lazy value: the first reader on the game's side gets the error.
        }
    }

    private float[] Samples => _data ??= _recipe!.Value;

    /// <summary>The clip's name (the key it was synthesized or loaded under).</summary>
    public string name { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int channels { get; }

    /// <summary>Sample frames per channel.</summary>
    public int samples => Samples.Length / channels;

    /// <summary>Duration in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The raw (interleaved) samples. Treat as read-only: the host may have uploaded them already.</summary>
    public ReadOnlySpan<float> data => Samples;

    /// <summary>The host's device-side sound for this clip (set and owned by the host).</summary>
    public object? HostHandle { get; set; }

    /// <summary>Encodes the clip as a 16-bit PCM RIFF/WAVE file.</summary>
    public byte[] ToWav()
    {
        const int headerSize = 44;
        var samples = Samples;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[headerSize + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        int o = headerSize;
        foreach (float s in samples)
        {
            float c = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
            BinaryPrimitives.WriteInt16LittleEndian(span[o..], (short)MathF.Round(c * short.MaxValue));
            o += 2;
        }
        return bytes;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {frequency} Hz, {channels} ch)";
}
