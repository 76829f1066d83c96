/*
 * Feeds Texture2D.FromEncoded with generated bytes and requires null or a texture within the size
 * limit, never an exception. The main theory picks a generator by name and runs thousands of cases
 * from a seeded Random, so a failing case number can be reproduced. Png and Jpeg build nearly
 * valid headers, Truncate cuts them short and Flip damages single bytes. Two further theories
 * write fixed bad sizes into a header and expect null.
 */
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Engine.Tests.Robustness;

/// <summary>Downloaded pictures come from anywhere: whatever the bytes, reading the header gives null or a sane size.</summary>
public sealed class EncodedTextureFuzzTests
{
    private const int MaxSide = Texture2D.MaxEncodedSide;

    private static readonly byte[] _pngSignature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    public static TheoryData<string, int> Generators => new()
    {
        { "random bytes", 3000 },
        { "png header", 3000 },
        { "jpeg segments", 3000 },
        { "truncated", 3000 },
    };

    [Theory]
    [MemberData(nameof(Generators))]
    public void Any_bytes_give_null_or_a_texture_of_sane_size(string generator, int cases)
    {
        // The seed comes from the length of the name: "png header" has 10 characters, giving
        // 79190. The four names differ in length, so each gets its own sequence; renaming one
        // changes its cases.
        var random = new Random(generator.Length * 7919);
        int textures = 0;
        for (int n = 0; n < cases; n++)
        {
            byte[] bytes = generator switch
            {
                "random bytes" => RandomBytes(random, random.Next(0, 64)),
                "png header" => Png(random),
                "jpeg segments" => Jpeg(random),
                _ => Truncate(random, random.Next(2) == 0 ? Png(random) : Jpeg(random)),
            };

            Texture2D? texture = null;
            // The exception is caught so that the failure message can name the generator and case
            // number.
            var exception = Record.Exception(() => texture = Texture2D.FromEncoded(bytes));

            Assert.True(exception == null, $"{generator} case {n}: {exception}");
            if (texture != null)
            {
                textures++;
                Assert.InRange(texture.width, 1, MaxSide);
                Assert.InRange(texture.height, 1, MaxSide);
                Assert.Contains(texture.Format, new[] { "png", "jpg" });
                // The texture must hold the very array it was given, not a copy.
                Assert.Same(bytes, texture.Encoded);
            }
        }
        // Purely random bytes are exempt, since hitting a whole signature by chance is too
        // unlikely to demand.
        if (generator != "random bytes")
        {
            // The generators are near misses around valid headers, so some of them must still read as pictures.
            Assert.True(textures > 0, $"{generator}: no case produced a texture");
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(16385, 10)]
    [InlineData(16384, 16384)]
    [InlineData(2049, 10)]
    [InlineData(-1, 10)]
    [InlineData(int.MaxValue, 1)]
    public void A_png_with_a_zero_negative_or_huge_side_is_not_a_picture(int width, int height)
    {
        var png = Png(new Random(1));
        // In a PNG the width sits at byte 16 and the height at byte 20: 8 bytes of signature, 4 of
        // length and 4 of chunk type come first. A width of -1 is stored as FF FF FF FF.
        WriteBigEndian(png, 16, width);
        WriteBigEndian(png, 20, height);

        Assert.Null(Texture2D.FromEncoded(png));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(16385, 10)]
    [InlineData(16384, 16384)]
    [InlineData(2049, 10)]
    [InlineData(10, 65535)]
    public void A_jpeg_with_a_zero_or_huge_side_is_not_a_picture(int width, int height)
    {
        // A JPEG frame header stores the height before the width, as unsigned 16-bit numbers. That
        // is why 65535 is the largest case here and there is no negative one.
        byte[] jpeg = { 0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x11, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x03, 0, 0, 0, 0 };

        Assert.Null(Texture2D.FromEncoded(jpeg));
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    // A PNG signature and IHDR chunk with a random size (mostly plausible), then a few random bytes flipped.
    private static byte[] Png(Random random)
    {
        // 33 bytes are the signature (8), chunk length (4), type (4), IHDR data (13) and CRC (4).
        // Fields not set below, the CRC among them, stay random.
        var png = new byte[33 + random.Next(0, 32)];
        random.NextBytes(png);
        _pngSignature.CopyTo(png, 0);
        WriteBigEndian(png, 8, 13);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        // About one side in three may be any non-negative int; the others stay below 20000, so
        // some land inside the limit.
        WriteBigEndian(png, 16, random.Next(3) == 0 ? random.Next() : random.Next(0, 20000));
        WriteBigEndian(png, 20, random.Next(3) == 0 ? random.Next() : random.Next(0, 20000));
        Flip(random, png, random.Next(0, 3));
        return png;
    }

    // SOI, a run of segments (app data, tables, fill bytes, bogus lengths), then often a frame header.
    private static byte[] Jpeg(Random random)
    {
        var bytes = new List<byte> { 0xFF, 0xD8 };
        int segments = random.Next(0, 6);
        for (int s = 0; s < segments; s++)
        {
            switch (random.Next(5))
            {
                // A lone 0xFF is a fill byte, which may be repeated before a marker.
                case 0:
                    bytes.Add(0xFF);
                    break;
                case 1:
                    // The length field counts its own two bytes, so 0 and 1 are impossible values
                    // that could stall or rewind a careless reader.
                    int len = random.Next(0, 4);
                    bytes.AddRange(new byte[] { 0xFF, 0xDB, (byte)(len >> 8), (byte)len });
                    break;
                case 2:
                    // Claims 65535 bytes, far more than follow, so skipping this segment runs past
                    // the end.
                    bytes.AddRange(new byte[] { 0xFF, 0xFE, 0xFF, 0xFF });
                    break;
                default:
                    // A well-formed app segment, taken two times in five. A body of 10 bytes is
                    // stored with length 12.
                    int body = random.Next(0, 40);
                    bytes.AddRange(new byte[] { 0xFF, (byte)random.Next(0xE0, 0xF0), (byte)((body + 2) >> 8), (byte)(body + 2) });
                    bytes.AddRange(RandomBytes(random, body));
                    break;
            }
        }
        if (random.Next(4) != 0)
        {
            // The range C0 to CF also covers C4, C8 and CC, which are not frame headers although
            // they lie among them.
            byte marker = (byte)random.Next(0xC0, 0xD0);
            int h = random.Next(3) == 0 ? random.Next(0, 65536) : random.Next(0, 5000);
            int w = random.Next(3) == 0 ? random.Next(0, 65536) : random.Next(0, 5000);
            bytes.AddRange(new byte[] { 0xFF, marker, 0x00, 0x11, 0x08, (byte)(h >> 8), (byte)h, (byte)(w >> 8), (byte)w, 0x03 });
            bytes.AddRange(RandomBytes(random, random.Next(0, 16)));
        }
        var result = bytes.ToArray();
        Flip(random, result, random.Next(0, 2));
        return result;
    }

    /// <summary>
    /// The upper bound is exclusive, so the + 1 lets the whole array through as well; 0 gives an
    /// empty one.
    /// </summary>
    private static byte[] Truncate(Random random, byte[] bytes) => bytes[..random.Next(0, bytes.Length + 1)];

    private static void Flip(Random random, byte[] bytes, int count)
    {
        // The length test keeps an empty array from being indexed at 0. A new byte can equal the
        // old one, so count is an upper limit on the changes.
        for (int i = 0; i < count && bytes.Length > 0; i++)
        {
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        }
    }

    /// <summary>
    /// The casts keep only the low eight bits of each shift, so 13 becomes 00 00 00 0D and negative
    /// values keep their bit pattern.
    /// </summary>
    private static void WriteBigEndian(byte[] bytes, int at, int value)
    {
        bytes[at] = (byte)(value >> 24);
        bytes[at + 1] = (byte)(value >> 16);
        bytes[at + 2] = (byte)(value >> 8);
        bytes[at + 3] = (byte)value;
    }
}
