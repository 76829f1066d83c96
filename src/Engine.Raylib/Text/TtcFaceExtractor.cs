using System.Buffers.Binary;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>
/// Cuts one face out of a TrueType/OpenType collection (.ttc) into a standalone font file: the face's table
/// directory is rebuilt with the tables it uses laid out one after another and their offsets rewritten.
/// (raylib reads only single-font files.)
/// </summary>
public static class TtcFaceExtractor
{
    /// <summary>True when the data starts with a collection header.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f';

    /// <summary>Number of faces in a collection (1 for a single font).</summary>
    public static int FaceCount(ReadOnlySpan<byte> data) => IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

    /// <summary>
    /// The face at <paramref name="index"/> as a single font file. A single font is returned as is for index 0.
    /// Throws <see cref="InvalidDataException"/> for a damaged file or a face that does not exist.
    /// </summary>
    public static byte[] Extract(byte[] data, int index)
    {
        if (!IsCollection(data))
        {
            if (index != 0)
            {
                throw new InvalidDataException("Not a font collection: only face 0 exists.");
            }
            return data;
        }
        var span = data.AsSpan();
        int count = FaceCount(span);
        if (index < 0 || index >= count)
        {
            throw new InvalidDataException($"The collection has {count} faces; face {index} does not exist.");
        }
        int dir = checked((int)U32(span, 12 + 4 * index));
        int numTables = U16(span, dir + 4);
        if (numTables == 0 || dir + 12 + 16 * numTables > data.Length)
        {
            throw new InvalidDataException("The face's table directory is damaged.");
        }
        var tables = new (uint tag, uint checksum, int offset, int length)[numTables];
        long total = 12 + 16L * numTables;
        for (int t = 0; t < numTables; t++)
        {
            int rec = dir + 12 + 16 * t;
            int off = checked((int)U32(span, rec + 8));
            int len = checked((int)U32(span, rec + 12));
            if (off < 0 || len < 0 || (long)off + len > data.Length)
            {
                throw new InvalidDataException("A table of the face lies outside the file.");
            }
            tables[t] = (U32(span, rec), U32(span, rec + 4), off, len);
            total += (len + 3) & ~3;
        }
        var output = new byte[total];
        var o = output.AsSpan();
        // Offset table: sfnt version, table count and the binary-search fields, as in the original.
        span.Slice(dir, 12).CopyTo(o);
        int pos = 12 + 16 * numTables;
        for (int t = 0; t < numTables; t++)
        {
            var (tag, checksum, off, len) = tables[t];
            int rec = 12 + 16 * t;
            BinaryPrimitives.WriteUInt32BigEndian(o[rec..], tag);
            BinaryPrimitives.WriteUInt32BigEndian(o[(rec + 4)..], checksum);
            BinaryPrimitives.WriteUInt32BigEndian(o[(rec + 8)..], (uint)pos);
            BinaryPrimitives.WriteUInt32BigEndian(o[(rec + 12)..], (uint)len);
            span.Slice(off, len).CopyTo(o[pos..]);
            pos += (len + 3) & ~3;
        }
        return output;
    }

    /// <summary>
    /// The face as a file in <paramref name="cacheDir"/>, cut out once and reused (named after the collection, its size and the face).
    /// </summary>
    public static string ExtractToCache(string collectionPath, int index, string cacheDir)
    {
        var info = new FileInfo(collectionPath);
        string name = $"{Path.GetFileNameWithoutExtension(collectionPath)}-{index}-{info.Length}.otf";
        string path = Path.Combine(cacheDir, name);
        if (File.Exists(path) && new FileInfo(path).Length > 0)
        {
            return path;
        }
        Directory.CreateDirectory(cacheDir);
        var face = Extract(File.ReadAllBytes(collectionPath), index);
        string tmp = path + ".tmp";
        File.WriteAllBytes(tmp, face);
        File.Move(tmp, path, overwrite: true);
        return path;
    }

    private static uint U32(ReadOnlySpan<byte> s, int at)
    {
        if (at < 0 || at + 4 > s.Length)
        {
            throw new InvalidDataException("The font file is truncated.");
        }
        return BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
    }

    private static int U16(ReadOnlySpan<byte> s, int at)
    {
        if (at < 0 || at + 2 > s.Length)
        {
            throw new InvalidDataException("The font file is truncated.");
        }
        return BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
    }
}
