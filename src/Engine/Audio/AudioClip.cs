using System.Buffers.Binary;

namespace Zorvalee.Engine.Audio;

/// <summary>
/// A sound held in memory as float samples in -1..1, mono or interleaved stereo. Clips are immutable once made;
/// the host uploads them to the sound device on first play (see <see cref="HostHandle"/>).
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;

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

    /// <summary>The clip's name (the key it was synthesized or loaded under).</summary>
    public string name { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int channels { get; }

    /// <summary>Sample frames per channel.</summary>
    public int samples => _data.Length / channels;

    /// <summary>Duration in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The raw (interleaved) samples. Treat as read-only: the host may have uploaded them already.</summary>
    public ReadOnlySpan<float> data => _data;

    /// <summary>The host's device-side sound for this clip (set and owned by the host).</summary>
    public object? HostHandle { get; set; }

    /// <summary>Encodes the clip as a 16-bit PCM RIFF/WAVE file.</summary>
    public byte[] ToWav()
    {
        const int headerSize = 44;
        int dataBytes = _data.Length * 2;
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
        foreach (float s in _data)
        {
            float c = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
            BinaryPrimitives.WriteInt16LittleEndian(span[o..], (short)MathF.Round(c * short.MaxValue));
            o += 2;
        }
        return bytes;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {frequency} Hz, {channels} ch)";
}
