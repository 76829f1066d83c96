using System.Text;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>
/// Turns a logical line into display runs: Arabic joined, right-to-left text reordered, then split by the face
/// that draws each character (spaces, digits and punctuation stay with the face of the text around them).
/// </summary>
public static class TextShaping
{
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
            int cp = runes[i].Value;
            var slot = Scripts.SlotOf(Scripts.Classify(cp), hanSlot);
            FontFace? face;
            if (slot == null)
            {
                // A neutral: keep the current face when it has the character, else look ahead for the next script.
                if (started && (current?.Covers(cp) ?? true))
                {
                    face = current;
                }
                else
                {
                    var next = NextSlot(runes, i + 1, hanSlot) ?? FontSlot.Latin;
                    face = catalog.Pick(next, cp) ?? catalog.Pick(FontSlot.Latin, cp);
                }
            }
            else
            {
                face = catalog.Pick(slot.Value, cp);
            }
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

    private static FontSlot? NextSlot(Rune[] runes, int from, FontSlot hanSlot)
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
