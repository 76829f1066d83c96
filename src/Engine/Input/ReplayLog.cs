using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zorvalee.Engine.Input;

/// <summary>
/// A recorded input log: a few named values the game needs to start the same run (its seed, the first scene)
/// and one <see cref="ReplayFrame"/> per frame. Saved as text: a header line, "meta" lines, then one line per frame.
/// </summary>
public sealed class ReplayLog
{
    /// <summary>First line of a saved log.</summary>
    public const string Header = "zorvalee-input-log 1";

    /// <summary>Named start values (seed, scene, …), kept in insertion order.</summary>
    public List<KeyValuePair<string, string>> Meta { get; } = new();

    /// <summary>The frames in order.</summary>
    public List<ReplayFrame> Frames { get; } = new();

    /// <summary>A named start value, or null.</summary>
    public string? Get(string key)
    {
        foreach (var kv in Meta)
        {
            if (kv.Key == key)
            {
                return kv.Value;
            }
        }
        return null;
    }

    /// <summary>Sets a named start value (no spaces or line breaks in the key; the value is kept to one line).</summary>
    public void Set(string key, string value)
    {
        if (string.IsNullOrEmpty(key) || key.AsSpan().IndexOfAny(" \t\r\n=") >= 0)
        {
            throw new ArgumentException($"Bad meta key '{key}'.", nameof(key));
        }
        value = value.Replace('\n', ' ').Replace('\r', ' ');
        for (int i = 0; i < Meta.Count; i++)
        {
            if (Meta[i].Key == key)
            {
                Meta[i] = new(key, value);
                return;
            }
        }
        Meta.Add(new(key, value));
    }

    /// <summary>Total real time of the frames in seconds.</summary>
    public double Seconds
    {
        get
        {
            long t = 0;
            foreach (var f in Frames)
            {
                t += f.dtMicros;
            }
            return t / 1e6;
        }
    }

    /// <summary>Writes the log to a file.</summary>
    public void Save(string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }
        using var w = new StreamWriter(path, false, new UTF8Encoding(false));
        Write(w);
    }

    /// <summary>Writes the log as text.</summary>
    public void Write(TextWriter w)
    {
        var ci = CultureInfo.InvariantCulture;
        w.Write(Header);
        w.Write('\n');
        foreach (var kv in Meta)
        {
            w.Write("meta ");
            w.Write(kv.Key);
            w.Write('=');
            w.Write(kv.Value);
            w.Write('\n');
        }
        foreach (var f in Frames)
        {
            // dt keysLow keysHigh x y held scroll w h events [typed, base64]
            w.Write(f.dtMicros.ToString(ci));
            w.Write(' ');
            w.Write(f.keysLow.ToString("x", ci));
            w.Write(' ');
            w.Write(f.keysHigh.ToString("x", ci));
            w.Write(' ');
            w.Write(f.pointer.X.ToString("R", ci));
            w.Write(' ');
            w.Write(f.pointer.Y.ToString("R", ci));
            w.Write(f.pointerHeld ? " 1 " : " 0 ");
            w.Write(f.scroll.ToString("R", ci));
            w.Write(' ');
            w.Write(f.screenWidth.ToString(ci));
            w.Write(' ');
            w.Write(f.screenHeight.ToString(ci));
            w.Write(' ');
            w.Write(((int)f.events).ToString(ci));
            if (!string.IsNullOrEmpty(f.typed))
            {
                w.Write(' ');
                w.Write(Convert.ToBase64String(Encoding.UTF8.GetBytes(f.typed)));
            }
            w.Write('\n');
        }
    }

    /// <summary>Longest frame time a log may hold, in microseconds: no real frame takes longer.</summary>
    public const long MaxFrameMicros = 10_000_000;

    /// <summary>Reads a log file; throws <see cref="FormatException"/> naming the first bad line.</summary>
    public static ReplayLog Load(string path)
    {
        using var r = new StreamReader(path, Encoding.UTF8);
        return Read(r);
    }

    /// <summary>Reads a log from text.</summary>
    public static ReplayLog Read(TextReader r)
    {
        var ci = CultureInfo.InvariantCulture;
        var log = new ReplayLog();
        string? line = r.ReadLine();
        if (line?.Trim() != Header)
        {
            throw new FormatException($"Not an input log (expected '{Header}' on the first line).");
        }
        int n = 1;
        while ((line = r.ReadLine()) != null)
        {
            n++;
            if (line.Length == 0)
            {
                continue;
            }
            if (line.StartsWith("meta ", StringComparison.Ordinal))
            {
                int eq = line.IndexOf('=');
                if (eq < 0)
                {
                    throw new FormatException($"Input log line {n}: meta without '='.");
                }
                log.Meta.Add(new(line[5..eq], line[(eq + 1)..]));
                continue;
            }
            var p = line.Split(' ');
            if (p.Length is not (10 or 11))
            {
                throw new FormatException($"Input log line {n}: expected 10 or 11 fields, found {p.Length}.");
            }
            long dt;
            try
            {
                dt = long.Parse(p[0], ci);
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                throw new FormatException($"Input log line {n}: {e.Message}");
            }
            if (dt <= 0 || dt > MaxFrameMicros)
            {
                throw new FormatException($"Input log line {n}: a frame time of {dt} µs is not between 1 µs and {MaxFrameMicros / 1_000_000} s.");
            }
            try
            {
                log.Frames.Add(new ReplayFrame
                {
                    dtMicros = dt,
                    keysLow = ulong.Parse(p[1], NumberStyles.HexNumber, ci),
                    keysHigh = ulong.Parse(p[2], NumberStyles.HexNumber, ci),
                    pointer = new Vector2(float.Parse(p[3], ci), float.Parse(p[4], ci)),
                    pointerHeld = p[5] == "1",
                    scroll = float.Parse(p[6], ci),
                    screenWidth = int.Parse(p[7], ci),
                    screenHeight = int.Parse(p[8], ci),
                    events = (ReplayEvents)int.Parse(p[9], ci),
                    typed = p.Length == 11 ? Encoding.UTF8.GetString(Convert.FromBase64String(p[10])) : null,
                });
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                throw new FormatException($"Input log line {n}: {e.Message}");
            }
        }
        return log;
    }
}
