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

    // A line in one face is drawn and measured from its characters encoded here, not from a shaped copy kept per
    // line: a counter that changes every frame would leave a copy behind each time.
    private byte[] _utf8 = new byte[256];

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
        // Rebuilt atlases replaced the old textures: what was drawn last frame is no guide now.
        LastAtlas = default;
    }

    /// <summary>
    /// The atlas of the face the last text was drawn with this frame (id 0 when none, or when it was the built-in
    /// font). Our atlases keep a small white square in their bottom-right corner, so shapes can be drawn from the same
    /// texture as the text around them.
    /// </summary>
    public Raylib_cs.Texture2D LastAtlas { get; private set; }

    /// <summary>The atlas of the face Latin text takes (id 0 when that is the built-in font), once built.</summary>
    public Raylib_cs.Texture2D LatinAtlas()
    {
        var face = _catalog.Pick(FontSlot.Latin, 'a');
        return face != null && _fonts.IsBuilt(face) ? _fonts.Get(face).Texture : default;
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

    /// <summary>
    /// Asks the fonts for the glyphs of a line before it is drawn (so atlases rebuild between frames' draws), keeping
    /// its shaping only when it needs more than one face or reordering.
    /// </summary>
    public void Request(string line, string? language = null)
    {
        if (!SingleFace(line, Scripts.SlotOfLanguage(language), out _))
        {
            Prepare(line, language);
        }
    }

    /// <summary>
    /// Width of a line per pixel of font size when it takes one face whole, measured straight from its characters
    /// without keeping anything; false for lines that need shaping (measure those with <see cref="MeasureUnitWidth"/>).
    /// </summary>
    public bool TryMeasureUnitWidth(ReadOnlySpan<char> line, out float unit, out bool settled)
    {
        if (!SingleFace(line, null, out var face))
        {
            unit = 0;
            settled = true;
            return false;
        }
        settled = !_fonts.IsPending(face);
        unit = Width(_fonts.Get(face), Utf8Of(line), FontCache.BaseSize * ScaleOf(face)) / FontCache.BaseSize;
        return true;
    }

    // The line as NUL-terminated UTF-8 in the shared buffer.
    private byte[] Utf8Of(ReadOnlySpan<char> line)
    {
        int n = System.Text.Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_utf8.Length < n)
        {
            _utf8 = new byte[Math.Max(n, _utf8.Length * 2)];
        }
        int len = System.Text.Encoding.UTF8.GetBytes(line, _utf8);
        _utf8[len] = 0;
        return _utf8;
    }

    private void RequireAll(FontFace? face, ReadOnlySpan<char> line)
    {
        if (face == null)
        {
            return;
        }
        // One-face lines have no surrogate pairs: each character is a code point.
        foreach (char c in line)
        {
            _fonts.Require(face, c);
        }
    }

    // A line that takes one face whole (shaping would give it back as it is): its glyphs requested and its face given.
    private bool SingleFace(ReadOnlySpan<char> line, FontSlot? han, out FontFace? face)
    {
        if (!TextShaping.TrySingleFace(line, _catalog, han, out face))
        {
            return false;
        }
        RequireAll(face, line);
        return true;
    }

    /// <summary>
    /// <see cref="Request"/> for characters held without a string (a number label's digits): true when the line takes
    /// one face whole, so <see cref="TryDrawSingleFace"/> can draw it; false for lines that need shaping.
    /// </summary>
    public bool TryRequestSingleFace(ReadOnlySpan<char> line, string? language = null) =>
        SingleFace(line, Scripts.SlotOfLanguage(language), out _);

    /// <summary>Draws a line held without a string as <see cref="Draw"/> does, when it takes one face whole; false (nothing drawn) otherwise.</summary>
    public unsafe bool TryDrawSingleFace(ReadOnlySpan<char> line, Vector2 pos, float size, Raylib_cs.Color color, string? language = null)
    {
        if (!SingleFace(line, Scripts.SlotOfLanguage(language), out var face))
        {
            return false;
        }
        fixed (byte* p = Utf8Of(line))
        {
            DrawRun(_fonts.Get(face), p, pos.X, pos.Y, size, ScaleOf(face), color);
        }
        return true;
    }

    /// <summary>Width and height of a line at a pixel size.</summary>
    public Vector2 Measure(string line, float size) => new(MeasureWidth(line, size), size);

    /// <summary>Width of a line at a pixel size.</summary>
    public float MeasureWidth(string line, float size)
    {
        if (SingleFace(line, null, out var single))
        {
            return Width(_fonts.Get(single), Utf8Of(line), size * ScaleOf(single));
        }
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
        if (TryMeasureUnitWidth(line, out float unit, out settled))
        {
            return unit;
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

    private static float RunWidth(Raylib_cs.Font font, in TextRun run, float size) => Width(font, run.Utf8, size);

    private static unsafe float Width(Raylib_cs.Font font, byte[] utf8, float size)
    {
        fixed (byte* p = utf8)
        {
            return RL.MeasureTextEx(font, (sbyte*)p, size, 0).X;
        }
    }

    /// <summary>Draws a line with its top-left corner at <paramref name="pos"/>, ideographs in the face of <paramref name="language"/>.</summary>
    public unsafe void Draw(string line, Vector2 pos, float size, Raylib_cs.Color color, string? language = null)
    {
        if (TryDrawSingleFace(line, pos, size, color, language))
        {
            return;
        }
        float x = pos.X;
        foreach (var run in Prepare(line, language))
        {
            fixed (byte* p = run.Utf8)
            {
                var font = _fonts.Get(run.Face);
                float scale = ScaleOf(run.Face);
                DrawRun(font, p, x, pos.Y, size, scale, color);
                x += RL.MeasureTextEx(font, (sbyte*)p, size * scale, 0).X;
            }
        }
    }

    // Draws one run at x on the line whose top is y.
    private unsafe void DrawRun(Raylib_cs.Font font, byte* utf8, float x, float top, float size, float scale, Raylib_cs.Color color)
    {
        LastAtlas = font.Texture.Id == FontCache.Builtin.Texture.Id ? default : font.Texture;
        float s = size * scale;
        // Scaled-up faces stay centred on the line.
        float y = top - (s - size) * 0.5f;
        RL.DrawTextEx(font, (sbyte*)utf8, new Vector2(MathF.Round(x), MathF.Round(y)), s, 0, color);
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
