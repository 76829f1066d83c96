using System.Diagnostics;
using System.Globalization;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>
/// The fonts installed on the machine (from fontconfig's <c>fc-list</c>, else a few known paths) and the fallback
/// chain of each <see cref="FontSlot"/>: preferred families first, then any face of the script, then the Latin chain.
/// </summary>
public sealed class FontCatalog
{
    private static readonly Dictionary<FontSlot, string[]> _preferred = new()
    {
        [FontSlot.Latin] = new[] { "Noto Sans", "DejaVu Sans", "Liberation Sans", "Arial", "Helvetica", "FreeSans" },
        [FontSlot.Arabic] = new[] { "Noto Sans Arabic", "Noto Naskh Arabic", "DejaVu Sans", "Arial", "FreeSerif" },
        [FontSlot.Japanese] = new[] { "Noto Sans CJK JP", "Noto Sans JP", "Source Han Sans JP", "IPAGothic", "TakaoGothic", "VL Gothic", "Droid Sans Fallback" },
        [FontSlot.Korean] = new[] { "Noto Sans CJK KR", "Noto Sans KR", "Source Han Sans KR", "NanumGothic", "UnDotum", "Baekmuk Gulim", "Droid Sans Fallback" },
        [FontSlot.Chinese] = new[] { "Noto Sans CJK SC", "Noto Sans SC", "Source Han Sans SC", "WenQuanYi Zen Hei", "WenQuanYi Micro Hei", "AR PL UMing CN", "Droid Sans Fallback" },
    };

    // Where Debian's font packages put them, for machines without fc-list.
    private static readonly (string file, int index, string family)[] _knownPaths =
    {
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", 0, "Noto Sans"),
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 0, "DejaVu Sans"),
        ("/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf", 0, "Noto Sans Arabic"),
        ("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 0, "Noto Sans CJK JP"),
        ("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 1, "Noto Sans CJK KR"),
        ("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 2, "Noto Sans CJK SC"),
        ("/System/Library/Fonts/Supplemental/Arial Unicode.ttf", 0, "Arial"),
        ("C:\\Windows\\Fonts\\arial.ttf", 0, "Arial"),
    };

    private readonly Dictionary<FontSlot, IReadOnlyList<FontFace>> _chains = new();

    /// <summary>Every face found.</summary>
    public IReadOnlyList<FontFace> Faces { get; }

    /// <summary>A catalog of given faces (tests, or a fixed set).</summary>
    public FontCatalog(IReadOnlyList<FontFace> faces) => Faces = faces;

    /// <summary>The machine's fonts: fontconfig when it runs, else the known paths that exist.</summary>
    public static FontCatalog FromSystem()
    {
        var faces = QueryFontconfig();
        if (faces.Count == 0)
        {
            foreach (var (file, index, family) in _knownPaths)
            {
                if (System.IO.File.Exists(file))
                {
                    faces.Add(new FontFace { File = file, Index = index, Families = new[] { family } });
                }
            }
        }
        return new FontCatalog(faces);
    }

    /// <summary>The faces to try for a slot, best first; non-Latin slots end with the Latin chain.</summary>
    public IReadOnlyList<FontFace> Chain(FontSlot slot)
    {
        return _chains.TryGetValue(slot, out var c) ? c : BuildChain(slot);
    }

    // Apart from the lookup: the family filter's lambda makes every call of the method that holds it allocate.
    private List<FontFace> BuildChain(FontSlot slot)
    {
        var chain = new List<FontFace>();
        foreach (var family in _preferred[slot])
        {
            AddFamily(chain, family);
        }
        // Any other face of that script, e.g. an unlisted CJK family.
        string? marker = slot switch
        {
            FontSlot.Arabic => "Arabic",
            FontSlot.Japanese or FontSlot.Korean or FontSlot.Chinese => "CJK",
            _ => null,
        };
        if (marker != null)
        {
            foreach (var f in Faces)
            {
                if (f.IsRegular && !chain.Contains(f) && f.Families.Any(n => n.Contains(marker, StringComparison.OrdinalIgnoreCase) && !n.Contains("Mono", StringComparison.OrdinalIgnoreCase)))
                {
                    chain.Add(f);
                }
            }
        }
        if (slot != FontSlot.Latin)
        {
            foreach (var f in Chain(FontSlot.Latin))
            {
                if (!chain.Contains(f))
                {
                    chain.Add(f);
                }
            }
        }
        _chains[slot] = chain;
        return chain;
    }

    /// <summary>The first face of a slot's chain that has the code point, or null when none does.</summary>
    public FontFace? Pick(FontSlot slot, int cp)
    {
        // Indexed: a foreach over the read-only list would box an enumerator for every character shaped.
        var chain = Chain(slot);
        for (int i = 0; i < chain.Count; i++)
        {
            if (chain[i].Covers(cp))
            {
                return chain[i];
            }
        }
        return null;
    }

    private void AddFamily(List<FontFace> chain, string family)
    {
        FontFace? best = null;
        foreach (var f in Faces)
        {
            if (f.HasFamily(family) && (best == null || (f.IsRegular && !best.IsRegular)))
            {
                best = f;
            }
        }
        if (best != null && !chain.Contains(best))
        {
            chain.Add(best);
        }
    }

    /// <summary>Parses fc-list lines of "file TAB index TAB families TAB style TAB charset".</summary>
    public static List<FontFace> ParseFontconfig(string output)
    {
        var faces = new List<FontFace>();
        foreach (var line in output.Split('\n'))
        {
            var parts = line.Split('\t');
            if (parts.Length < 4 || parts[0].Length == 0)
            {
                continue;
            }
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index);
            var families = parts[2].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (families.Length == 0)
            {
                continue;
            }
            string style = parts[3].Split(',')[0].Trim();
            faces.Add(new FontFace
            {
                File = parts[0],
                Index = index,
                Families = families,
                Style = style.Length == 0 ? "Regular" : style,
                Coverage = parts.Length > 4 && parts[4].Length > 0 ? ParseCharset(parts[4]) : null,
            });
        }
        return faces;
    }

    /// <summary>Parses fontconfig's charset text ("20-7e a0 100-17f") into sorted ranges.</summary>
    public static List<(int from, int to)> ParseCharset(string text)
    {
        var ranges = new List<(int, int)>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int dash = token.IndexOf('-');
            if (dash < 0)
            {
                if (int.TryParse(token, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int v))
                {
                    ranges.Add((v, v));
                }
            }
            else if (int.TryParse(token.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int a)
                && int.TryParse(token.AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int b))
            {
                ranges.Add((a, b));
            }
        }
        ranges.Sort();
        return ranges;
    }

    private static List<FontFace> QueryFontconfig()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-list", new[] { "--format", "%{file}\t%{index}\t%{family}\t%{style}\t%{charset}\n" })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null)
            {
                return new List<FontFace>();
            }
            var errTask = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(10_000);
            _ = errTask.Result;
            return ParseFontconfig(output);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return new List<FontFace>();
        }
    }
}
