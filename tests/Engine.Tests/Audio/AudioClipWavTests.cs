/*
 * Checks the byte layout that AudioClip.ToWav produces, field by field, and the argument checks in
 * the AudioClip constructor. It needs no engine state or audio backend.
 */
using System.Buffers.Binary;
using System.Text;
using Zorvalee.Engine.Audio;

namespace Zorvalee.Engine.Tests.Audio;

public class AudioClipWavTests
{
    /// <summary>
    /// Six interleaved floats in two channels make 3 sample frames, and 6 * 2 bytes of data follow
    /// the 44-byte header.
    /// </summary>
    [Fact]
    public void Stereo_clip_encodes_header_and_clamped_samples()
    {
        var clip = new AudioClip("t", new[] { 0f, 1f, -1f, 0.5f, 2f, float.NaN }, 22050, channels: 2);
        Assert.Equal(3, clip.samples);
        Assert.Equal(3 / 22050f, clip.length, 6);

        byte[] wav = clip.ToWav();
        var s = wav.AsSpan();
        Assert.Equal(44 + 12, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(s[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));      // PCM
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));      // channels
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));  // sample rate
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(s[28..])); // byte rate
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(s[32..]));      // block align
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));     // bits
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));

        // Samples scale by 32767, so -1 becomes -32767 and not -32768, and 0.5 (16383.5) rounds to
        // 16384. The value 2 is clamped to full scale and NaN becomes 0.
        short[] pcm = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, 0 }, pcm);
    }

    /// <summary>
    /// Assert.Throws demands the exact exception type, so the odd sample count must give a plain
    /// ArgumentException, not the out-of-range subclass. Six samples do divide into six channels,
    /// so there it is the channel count that is refused.
    /// </summary>
    [Fact]
    public void Invalid_shapes_are_rejected()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 44100, channels: 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("surround", new float[6], 44100, channels: 6));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("rate", new float[2], 0));
    }
}
