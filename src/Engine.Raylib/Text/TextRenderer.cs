using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>
/// Measures and draws single lines of any of the game's scripts: shaping, reordering and per-script fonts.
/// Sizes are in pixels; positions are the line's top-left corner.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private readonly FontCatalog _catalog;
    private readonly FontCache _fonts;
    // Keyed by line and the language's CJK slot (-1 for none): the same ideographs take another face per language.
    private readonly Dictionary<(string line, int han), List<TextRun>> _prepared = new();

    /// <summary>The installed fonts and their chains.</summary>
    public FontCatalog Catalog => _catalog;

    /// <summary>The loaded fonts.</summary>
    public FontCache Fonts => _fonts;

    /// <summary>Uses the machine's fonts; cut-out faces are cached under <paramref name="cacheDir"/>.</summary>
    public TextRenderer(FontCatalog catalog, string cacheDir)
    {
        _catalog = catalog;
        _fonts = new FontCache(cacheDir);
    }

    /// <summary>Call once per frame before drawing text: allows atlas rebuilds again and bakes what is pending.</summary>
    public void BeginFrame()
    {
        _fonts.BeginFrame();
        _fonts.Flush();
    }

    /// <summary>
    /// The display runs of a line (cached), with their code points requested from the fonts. <paramref name="language"/>
    /// is the text's language tag when known ("ja", "ko", "zh"...): it picks the face for ideographs.
    /// </summary>
    public List<TextRun> Prepare(string line, string? language = null)
    {
        var han = Scripts.SlotOfLanguage(language);
        var key = (line, han is { } h ? (int)h : -1);
        if (_prepared.TryGetValue(key, out var runs))
        {
            return runs;
        }
        if (_prepared.Count > 4096)
        {
            _prepared.Clear();
        }
        runs = TextShaping.Runs(line, _catalog, han);
        foreach (var run in runs)
        {
            if (run.Face == null)
            {
                continue;
            }
            foreach (var r in run.Text.EnumerateRunes())
            {
                _fonts.Require(run.Face, r.Value);
            }
        }
        _prepared[key] = runs;
        return runs;
    }

    /// <summary>Width and height of a line at a pixel size.</summary>
    public Vector2 Measure(string line, float size) => new(MeasureWidth(line, size), size);

    /// <summary>Width of a line at a pixel size.</summary>
    public float MeasureWidth(string line, float size)
    {
        float w = 0;
        foreach (var run in Prepare(line))
        {
            w += RunWidth(_fonts.Get(run.Face), run, size * ScaleOf(run.Face));
        }
        return w;
    }

    /// <summary>
    /// Width of a line per pixel of font size, without keeping its shaping (layout measures many pieces of lines
    /// once). <paramref name="settled"/> is false while a face still lacks some of the glyphs, so the width may change.
    /// </summary>
    public float MeasureUnitWidth(string line, out bool settled)
    {
        settled = true;
        if (_prepared.TryGetValue((line, -1), out var cached))
        {
            return UnitWidth(cached, ref settled);
        }
        var runs = TextShaping.Runs(line, _catalog);
        foreach (var run in runs)
        {
            if (run.Face == null)
            {
                continue;
            }
            foreach (var r in run.Text.EnumerateRunes())
            {
                _fonts.Require(run.Face, r.Value);
            }
        }
        return UnitWidth(runs, ref settled);
    }

    private float UnitWidth(List<TextRun> runs, ref bool settled)
    {
        float w = 0;
        foreach (var run in runs)
        {
            var font = _fonts.Get(run.Face);
            settled &= !_fonts.IsPending(run.Face);
            w += RunWidth(font, run, FontCache.BaseSize * ScaleOf(run.Face));
        }
        return w / FontCache.BaseSize;
    }

    private static unsafe float RunWidth(Raylib_cs.Font font, in TextRun run, float size)
    {
        fixed (byte* p = run.Utf8)
        {
            return RL.MeasureTextEx(font, (sbyte*)p, size, 0).X;
        }
    }

    /// <summary>Draws a line with its top-left corner at <paramref name="pos"/>, ideographs in the face of <paramref name="language"/>.</summary>
    public unsafe void Draw(string line, Vector2 pos, float size, Raylib_cs.Color color, string? language = null)
    {
        float x = pos.X;
        foreach (var run in Prepare(line, language))
        {
            var font = _fonts.Get(run.Face);
            float scale = ScaleOf(run.Face);
            float s = size * scale;
            // Scaled-up faces stay centred on the line.
            float y = pos.Y - (s - size) * 0.5f;
            fixed (byte* p = run.Utf8)
            {
                RL.DrawTextEx(font, (sbyte*)p, new Vector2(MathF.Round(x), MathF.Round(y)), s, 0, color);
                x += RL.MeasureTextEx(font, (sbyte*)p, s, 0).X;
            }
        }
    }

    /// <summary>Draws a line rotated by <paramref name="degrees"/> about <paramref name="origin"/> (offset from pos).</summary>
    public unsafe void DrawRotated(string line, Vector2 pos, Vector2 origin, float degrees, float size, Raylib_cs.Color color)
    {
        float x = 0;
        foreach (var run in Prepare(line))
        {
            var font = _fonts.Get(run.Face);
            float s = size * ScaleOf(run.Face);
            fixed (byte* p = run.Utf8)
            {
                RL.DrawTextPro(font, (sbyte*)p, pos, origin - new Vector2(x, (s - size) * 0.5f), degrees, s, 0, color);
                x += RL.MeasureTextEx(font, (sbyte*)p, s, 0).X;
            }
        }
    }

    /// <summary>
    /// Size factor of a face so its letters match the Latin ones: Arabic faces reserve tall line space for their marks,
    /// which makes their letters small at the same pixel size.
    /// </summary>
    public static float ScaleOf(FontFace? face)
    {
        if (face == null)
        {
            return 1f;
        }
        // Indexed: a foreach over the interface would box an enumerator on every draw.
        var families = face.Families;
        for (int i = 0; i < families.Count; i++)
        {
            if (families[i].Contains("Arabic", StringComparison.OrdinalIgnoreCase))
            {
                return 1.45f;
            }
        }
        return 1f;
    }

    /// <summary>Frees the fonts.</summary>
    public void Dispose() => _fonts.Dispose();
}
