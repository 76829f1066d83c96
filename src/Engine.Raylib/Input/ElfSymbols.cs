/*
 * Finds function addresses by walking an ELF file's section headers to its symbol tables, and from
 * each of those to the string table holding its names. Nothing is kept between calls. A name that
 * isn't found is simply absent from the result, so callers must test for each one. The values are
 * those stored in the file, so a caller in a running process has to add the library's load base.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zorvalee.Engine.Raylib.Input;

/// <summary>Reads the addresses of named functions from the symbol tables of a 64-bit little-endian ELF library.</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int DynamicSymbols = 11;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>The file addresses of those of <paramref name="names"/> the library names; empty for a file that is not such a library.</summary>
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        // Errors from opening or reading the file reach the caller; only a wrong format gives an
        // empty result.
        byte[] file = File.ReadAllBytes(path);
        var f = file.AsSpan();
        // "\x7fELF", 64-bit, little-endian.
        if (f.Length < 64 || f[0] != 0x7f || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1)
        {
            return found;
        }
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(f[0x28..]);
        int headerSize = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3C..]);
        if (headerSize != SectionHeaderSize || sectionsAt == 0 || sectionsAt + (ulong)(count * headerSize) > (ulong)f.Length)
        {
            return found;
        }
        // As a set, a name passed twice counts once, so the scan can still stop early when every
        // distinct name is found.
        var wanted = new HashSet<string>(names);
        for (int s = 0; s < count && found.Count < wanted.Count; s++)
        {
            var header = f.Slice((int)sectionsAt + s * headerSize, headerSize);
            uint type = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (type != SymbolTable && type != DynamicSymbols)
            {
                continue;
            }
            ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            // For a symbol table, the link field is the section index of its string table.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= count || offset + size > (ulong)f.Length)
            {
                continue;
            }
            var strings = f.Slice((int)sectionsAt + link * headerSize, headerSize);
            ulong stringsAt = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            ulong stringsSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (stringsAt + stringsSize > (ulong)f.Length)
            {
                continue;
            }
            var names8 = f.Slice((int)stringsAt, (int)stringsSize);
            // Only whole entries are read: a size of 50 gives entries at 0 and 24 and leaves the
            // last 2 bytes alone.
            for (ulong at = offset; at + SymbolSize <= offset + size; at += SymbolSize)
            {
                var symbol = f.Slice((int)at, SymbolSize);
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // Value 0 is typical of a symbol the library imports rather than defines, so it
                // gives no usable address.
                if (value == 0 || nameAt >= names8.Length)
                {
                    continue;
                }
                var rest = names8[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end <= 0)
                {
                    continue;
                }
                string name = Encoding.ASCII.GetString(rest[..end]);
                if (wanted.Contains(name))
                {
                    // The first table to define a name wins; later duplicates are ignored.
                    found.TryAdd(name, value);
                }
            }
        }
        return found;
    }
}
