using System.Security.Cryptography;
using System.Text;
using Zorvalee.Game.Run.Track;
using Zorvalee.Game.Run.Track.Library;

namespace Zorvalee.Game.Run.Ghost;

/// <summary>
/// The ghost file: a small binary of the best run. Little-endian: the tag "ZGST", the format version, the track
/// content version, the track seed and the start values, the first block codes, then the steps, each a flag byte
/// and only what changed (lane, animation, x and y as zig-zag variable-length deltas in centimetres), and the
/// distance delta in millimetres; last the SHA-256 of everything before it. A run of ten minutes (30 000 steps)
/// comes to about 90 KB.
/// </summary>
public static class GhostFile
{
    /// <summary>Version of the layout; a file of another version is not read.</summary>
    public const ushort Version = 1;

    /// <summary>The largest file read back (a ghost of an hour's run is well below it).</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private static readonly byte[] _tag = "ZGST"u8.ToArray();
    private const int HashBytes = 32;
    private const byte LaneChanged = 1;
    private const byte ModeChanged = 2;
    private const byte XChanged = 4;
    private const byte YChanged = 8;
    private const int MaxSteps = 2_000_000;
    private const int MaxCodes = 64;

    /// <summary>
    /// The version of the track content: a hash of the block files. A ghost laid from other blocks is not raced.
    /// </summary>
    public static string ContentVersion()
    {
        var folder = TrackSceneBuilder.LibraryFolder ?? BlockLibrary.DefaultFolder;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (Directory.Exists(folder))
        {
            var files = Directory.GetFiles(folder, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file)));
                hash.AppendData(File.ReadAllBytes(file));
            }
        }
        return Convert.ToHexString(hash.GetHashAndReset(), 0, 8).ToLowerInvariant();
    }

    /// <summary>The file's bytes.</summary>
    public static byte[] Encode(GhostRun run)
    {
        using var buffer = new MemoryStream(64 + (run.steps.Length * 3));
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(_tag);
            w.Write(Version);
            w.Write(run.contentVersion);
            w.Write(run.trackSeed);
            w.Write(run.scene);
            w.Write(run.indexRun);
            w.Write(run.pointRun);
            w.Write(run.pointHero);
            w.Write(run.codeList);
            w.Write((byte)run.levels.Length);
            foreach (var level in run.levels)
            {
                w.Write(level);
            }
            w.Write(run.score);
            w.Write((byte)Math.Min(run.firstCodes.Length, MaxCodes));
            foreach (var code in run.firstCodes.Take(MaxCodes))
            {
                w.Write(code);
            }
            w.Write(run.steps.Length);
            var last = new GhostStep(0, 0, 0, 0, 0);
            foreach (var step in run.steps)
            {
                byte flags = 0;
                flags |= step.lane != last.lane ? LaneChanged : (byte)0;
                flags |= step.mode != last.mode ? ModeChanged : (byte)0;
                flags |= step.xCm != last.xCm ? XChanged : (byte)0;
                flags |= step.yCm != last.yCm ? YChanged : (byte)0;
                w.Write(flags);
                if ((flags & LaneChanged) != 0)
                {
                    w.Write(step.lane);
                }
                if ((flags & ModeChanged) != 0)
                {
                    w.Write(step.mode);
                }
                if ((flags & XChanged) != 0)
                {
                    w.Write7BitEncodedInt(ZigZag(step.xCm - last.xCm));
                }
                if ((flags & YChanged) != 0)
                {
                    w.Write7BitEncodedInt(ZigZag(step.yCm - last.yCm));
                }
                w.Write7BitEncodedInt(ZigZag(step.distanceMm - last.distanceMm));
                last = step;
            }
        }
        var body = buffer.ToArray();
        var file = new byte[body.Length + HashBytes];
        body.CopyTo(file, 0);
        SHA256.HashData(body, file.AsSpan(body.Length));
        return file;
    }

    /// <summary>
    /// Reads a file; null with the reason in <paramref name="problem"/> when it is damaged, cut short, of another
    /// layout version or no ghost file at all.
    /// </summary>
    public static GhostRun? TryDecode(ReadOnlySpan<byte> file, out string problem)
    {
        if (file.Length < _tag.Length + sizeof(ushort) + HashBytes || !file[.._tag.Length].SequenceEqual(_tag))
        {
            problem = "not a ghost file";
            return null;
        }
        var body = file[..^HashBytes];
        Span<byte> hash = stackalloc byte[HashBytes];
        SHA256.HashData(body, hash);
        if (!hash.SequenceEqual(file[^HashBytes..]))
        {
            problem = "damaged or cut short (its check does not match)";
            return null;
        }
        using var r = new BinaryReader(new MemoryStream(body.ToArray()), Encoding.UTF8);
        try
        {
            r.ReadBytes(_tag.Length);
            ushort version = r.ReadUInt16();
            if (version != Version)
            {
                problem = $"layout version {version}, this game reads {Version}";
                return null;
            }
            var run = new GhostRun
            {
                contentVersion = r.ReadString(),
                trackSeed = r.ReadInt32(),
                scene = r.ReadInt32(),
                indexRun = r.ReadInt32(),
                pointRun = r.ReadSingle(),
                pointHero = r.ReadSingle(),
                codeList = r.ReadString(),
            };
            run.levels = new int[r.ReadByte()];
            for (int i = 0; i < run.levels.Length; i++)
            {
                run.levels[i] = r.ReadInt32();
            }
            run.score = r.ReadSingle();
            run.firstCodes = new string[Math.Min((int)r.ReadByte(), MaxCodes)];
            for (int i = 0; i < run.firstCodes.Length; i++)
            {
                run.firstCodes[i] = r.ReadString();
            }
            int count = r.ReadInt32();
            if (count < 0 || count > MaxSteps || !float.IsFinite(run.score) || !float.IsFinite(run.pointRun) || !float.IsFinite(run.pointHero))
            {
                problem = "its values are out of range";
                return null;
            }
            run.steps = new GhostStep[count];
            var last = new GhostStep(0, 0, 0, 0, 0);
            for (int i = 0; i < count; i++)
            {
                byte flags = r.ReadByte();
                sbyte lane = (flags & LaneChanged) != 0 ? r.ReadSByte() : last.lane;
                byte mode = (flags & ModeChanged) != 0 ? r.ReadByte() : last.mode;
                int x = (flags & XChanged) != 0 ? unchecked(last.xCm + UnZigZag(r.Read7BitEncodedInt())) : last.xCm;
                int y = (flags & YChanged) != 0 ? unchecked(last.yCm + UnZigZag(r.Read7BitEncodedInt())) : last.yCm;
                int distance = unchecked(last.distanceMm + UnZigZag(r.Read7BitEncodedInt()));
                last = new GhostStep(x, y, distance, lane, mode);
                run.steps[i] = last;
            }
            if (r.BaseStream.Position != r.BaseStream.Length)
            {
                problem = "it carries bytes after its steps";
                return null;
            }
            problem = "";
            return run;
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException)
        {
            problem = "its content does not parse: " + e.Message;
            return null;
        }
    }

    private static int ZigZag(int value) => (value << 1) ^ (value >> 31);

    private static int UnZigZag(int value) => (int)((uint)value >> 1) ^ -(value & 1);
}
