namespace Zorvalee.Engine.Raylib.Text;

/// <summary>An installed font face: its file, its index inside a collection, names and (when known) the code points it has.</summary>
public sealed class FontFace
{
    /// <summary>The font file.</summary>
    public required string File { get; init; }

    /// <summary>Face index inside a .ttc collection (0 for single fonts).</summary>
    public int Index { get; init; }

    /// <summary>Family names (the first is the main one).</summary>
    public required IReadOnlyList<string> Families { get; init; }

    /// <summary>Style name ("Regular", "Book", "Bold").</summary>
    public string Style { get; init; } = "Regular";

    /// <summary>Covered code point ranges, or null when unknown (assume it has everything).</summary>
    public IReadOnlyList<(int from, int to)>? Coverage { get; init; }

    /// <summary>True when the face is in a collection file.</summary>
    public bool InCollection => File.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || File.EndsWith(".otc", StringComparison.OrdinalIgnoreCase);

    /// <summary>True for a regular-weight upright style.</summary>
    public bool IsRegular => Style is "Regular" or "Book" or "Normal" or "Roman";

    /// <summary>Whether the face has a code point (true when coverage is unknown).</summary>
    public bool Covers(int cp)
    {
        if (Coverage == null)
        {
            return true;
        }
        int lo = 0, hi = Coverage.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            var (f, t) = Coverage[mid];
            if (cp < f)
            {
                hi = mid - 1;
            }
            else if (cp > t)
            {
                lo = mid + 1;
            }
            else
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether one of its family names is <paramref name="family"/> (case-insensitive).</summary>
    public bool HasFamily(string family)
    {
        foreach (var f in Families)
        {
            if (string.Equals(f, family, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Families[0]} {Style} ({Path.GetFileName(File)}#{Index})";
}
