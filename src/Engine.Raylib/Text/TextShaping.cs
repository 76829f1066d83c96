using System.Text;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>
/// Turns a logical line into display runs: Arabic joined, right-to-left text reordered, then split by the face
/// that draws each character (spaces, digits and punctuation stay with the face of the text around them).
/// </summary>
public static class TextShaping
{
    // Lines up to this long are checked for the one-face case on the stack.
    private const int MaxSingleFaceLength = 256;

    /// <summary>The display runs of one line; <paramref name="language"/> (a CJK slot or null) picks the face of ideographs.</summary>
    public static List<TextRun> Runs(string line, FontCatalog catalog, FontSlot? language = null)
    {
        var runs = new List<TextRun>();
        if (line.Length == 0)
        {
            return runs;
        }
        string visual = Bidi.ToVisual(ArabicShaper.Shape(line));
        var hanSlot = Scripts.HanSlot(line, language);
        var sb = new StringBuilder();
        FontFace? current = null;
        bool started = false;
        var runes = visual.EnumerateRunes().ToArray();
        for (int i = 0; i < runes.Length; i++)
        {
            var face = FaceOf(runes, i, current, started, hanSlot, catalog);
            if (started && !ReferenceEquals(face, current))
            {
                runs.Add(new TextRun(sb.ToString(), current));
                sb.Clear();
            }
            current = face;
            started = true;
            sb.Append(runes[i].ToString());
        }
        if (sb.Length > 0)
        {
            runs.Add(new TextRun(sb.ToString(), current));
        }
        return runs;
    }

    /// <summary>
    /// True when <see cref="Runs"/> would give the line back whole as one run (nothing to join or reorder, one face
    /// for every character), with that run's face; works it out without allocating. Counters and most Latin texts are
    /// such lines, so they can be drawn straight from their characters, even when they change every frame.
    /// </summary>
    public static bool TrySingleFace(ReadOnlySpan<char> line, FontCatalog catalog, FontSlot? language, out FontFace? face)
    {
        face = null;
        if (line.Length == 0 || line.Length > MaxSingleFaceLength || ArabicShaper.NeedsShaping(line) || Bidi.HasRightToLeft(line))
        {
            return false;
        }
        Span<Rune> runes = stackalloc Rune[line.Length];
        for (int i = 0; i < line.Length; i++)
        {
            // Pairs would need decoding and lone halves are replaced when shaped: such lines take the full path.
            if (char.IsSurrogate(line[i]))
            {
                return false;
            }
            runes[i] = new Rune(line[i]);
        }
        var hanSlot = Scripts.HanSlot(line, language);
        for (int i = 0; i < runes.Length; i++)
        {
            var f = FaceOf(runes, i, face, i > 0, hanSlot, catalog);
            if (i > 0 && !ReferenceEquals(f, face))
            {
                return false;
            }
            face = f;
        }
        return true;
    }

    private static FontFace? FaceOf(ReadOnlySpan<Rune> runes, int i, FontFace? current, bool started, FontSlot hanSlot, FontCatalog catalog)
    {
        int cp = runes[i].Value;
        var slot = Scripts.SlotOf(Scripts.Classify(cp), hanSlot);
        if (slot != null)
        {
            return catalog.Pick(slot.Value, cp);
        }
        // A neutral: keep the current face when it has the character, else look ahead for the next script.
        if (started && (current?.Covers(cp) ?? true))
        {
            return current;
        }
        var next = NextSlot(runes, i + 1, hanSlot) ?? FontSlot.Latin;
        return catalog.Pick(next, cp) ?? catalog.Pick(FontSlot.Latin, cp);
    }

    private static FontSlot? NextSlot(ReadOnlySpan<Rune> runes, int from, FontSlot hanSlot)
    {
        for (int i = from; i < runes.Length; i++)
        {
            var s = Scripts.SlotOf(Scripts.Classify(runes[i].Value), hanSlot);
            if (s != null)
            {
                return s;
            }
        }
        return null;
    }
}
