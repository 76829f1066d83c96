/*
 * Checks that one face can be cut out of a font collection into a font file of its own.
 * BuildCollection writes a tiny two-face collection byte by byte and hands back the table
 * contents, and ReadTables parses the cut face independently of the extractor, so the two can be
 * compared. A last test does the same with an installed collection, where only the layout and the
 * presence of key tables can be checked.
 */
using System.Buffers.Binary;
using Zorvalee.Engine.Raylib.Text;

namespace Zorvalee.Host.Tests;

public class TtcFaceExtractorTests
{
    [Fact]
    public void Cuts_one_face_with_its_own_and_shared_tables()
    {
        // Two faces sharing table "glyf"; each has its own "name".
        var ttc = BuildCollection(out var tables);
        // Index 1 is the second face, so the name table must be name1; getting name0 would mean
        // the wrong directory was read.
        var face = TtcFaceExtractor.Extract(ttc, 1);
        Assert.Equal(2, TtcFaceExtractor.FaceCount(ttc));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(face));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4)));
        var found = ReadTables(face);
        Assert.Equal(tables["glyf"], found["glyf"]);
        Assert.Equal(tables["name1"], found["name"]);
    }

    [Fact]
    public void Rejects_a_missing_face_or_a_truncated_file()
    {
        var ttc = BuildCollection(out _);
        // Faces count from 0, so 2 is one past the last.
        Assert.Throws<InvalidDataException>(() => TtcFaceExtractor.Extract(ttc, 2));
        // 40 bytes keep the header and both directory offsets, but the second face's directory
        // starts at 64, beyond the cut.
        Assert.Throws<InvalidDataException>(() => TtcFaceExtractor.Extract(ttc[..40], 1));
    }

    [Fact]
    public void Cuts_a_real_collection_into_a_loadable_layout()
    {
        var ttc = FontCatalog.FromSystem().Faces.FirstOrDefault(f => f.InCollection)?.File;
        if (ttc == null)
        {
            return; // no collection installed: the synthetic cases above cover the layout
        }
        var data = File.ReadAllBytes(ttc);
        int last = TtcFaceExtractor.FaceCount(data) - 1;
        var face = TtcFaceExtractor.Extract(data, last);
        var tables = ReadTables(face);
        Assert.Contains("cmap", tables.Keys);
        Assert.Contains("head", tables.Keys);
        Assert.True(face.Length < data.Length);
    }

    /// <summary>
    /// Also asserts the layout as it reads: each table must start on a multiple of 4 and end inside
    /// this font. Offsets in a collection count from the start of the whole file, so ones copied
    /// over unchanged can point past the end of the shorter cut face.
    /// </summary>
    private static Dictionary<string, byte[]> ReadTables(byte[] font)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var result = new Dictionary<string, byte[]>();
        for (int i = 0; i < n; i++)
        {
            // A 12-byte header, then 16 bytes a record: tag, checksum, offset at +8 and length at
            // +12. The second record starts at 28.
            int rec = 12 + 16 * i;
            string tag = System.Text.Encoding.ASCII.GetString(font, rec, 4);
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 8));
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 12));
            Assert.Equal(0, off % 4);
            Assert.InRange(off + len, 0, font.Length);
            result[tag] = font.AsSpan(off, len).ToArray();
        }
        return result;
    }

    private static byte[] BuildCollection(out Dictionary<string, byte[]> tables)
    {
        tables = new()
        {
            ["glyf"] = Enumerable.Range(0, 10).Select(i => (byte)i).ToArray(),
            ["name0"] = new byte[] { 0xA0, 0xA1, 0xA2 },
            ["name1"] = new byte[] { 0xB0, 0xB1, 0xB2, 0xB3, 0xB4 },
        };
        var ms = new List<byte>();
        void U32(uint v) { var b = new byte[4]; BinaryPrimitives.WriteUInt32BigEndian(b, v); ms.AddRange(b); }
        void U16(ushort v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16BigEndian(b, v); ms.AddRange(b); }
        // Header (12) + 2 offsets (8) = 20; two directories of 12 + 2*16 = 44 bytes each; tables after them.
        int dir0 = 20, dir1 = 64, data = 108;
        // Lengths are rounded up to 4: glyf takes 10 bytes at 108, name0 3 bytes at 120 and name1
        // 5 bytes at 124.
        int glyf = data, name0 = glyf + 12, name1 = name0 + 4;
        ms.AddRange("ttcf"u8.ToArray());
        U32(0x00010000);
        U32(2);
        U32((uint)dir0);
        U32((uint)dir1);
        // Both directories give the same glyf offset, which is what makes the table shared; only
        // the name entry differs.
        foreach (var (nameOff, nameLen) in new[] { (name0, 3), (name1, 5) })
        {
            U32(0x00010000);
            U16(2);
            // The three search fields for two tables: 2 * 16 = 32, log2 of 2 = 1, and 0 left over.
            U16(32);
            U16(1);
            U16(0);
            ms.AddRange("glyf"u8.ToArray());
            U32(0);
            U32((uint)glyf);
            U32(10);
            ms.AddRange("name"u8.ToArray());
            U32(0);
            U32((uint)nameOff);
            U32((uint)nameLen);
        }
        // The order and the padding of 2 and 1 bytes must match the offsets worked out above, or
        // the directories point at the wrong bytes.
        ms.AddRange(tables["glyf"]);
        ms.AddRange(new byte[2]);
        ms.AddRange(tables["name0"]);
        ms.Add(0);
        ms.AddRange(tables["name1"]);
        return ms.ToArray();
    }
}
