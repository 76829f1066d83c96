using Zorvalee.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>
/// Raylib fonts for the faces in use. Raylib bakes only the code points it is given into a font's atlas, so each
/// face collects the code points of the text it draws and rebuilds its atlas when new ones appear — at most once
/// per frame per face. Faces inside collections are cut out into the cache folder first. A face that will not load
/// falls back to raylib's built-in font, with one warning.
/// </summary>
public sealed class FontCache : IDisposable
{
    /// <summary>Pixel size the atlases are baked at (drawn scaled, with bilinear filtering).</summary>
    public const int BaseSize = 48;

    private sealed class Entry
    {
        public required FontFace Face;
        public byte[]? Data;
        public string Extension = ".ttf";
        public Raylib_cs.Font Font;
        public bool HasFont;
        public bool Failed;
        public readonly HashSet<int> Codepoints = new();
        public bool Dirty;
        public long BuiltFrame = -1;
    }

    private readonly Dictionary<FontFace, Entry> _entries = new();
    private readonly string _cacheDir;
    private bool _warnedBuiltin;
    private long _frame;

    /// <summary>Atlas rebuilds so far.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Creates the cache; cut-out faces go to <paramref name="cacheDir"/>.</summary>
    public FontCache(string cacheDir) => _cacheDir = cacheDir;

    /// <summary>Raylib's built-in font (ASCII only).</summary>
    public static Raylib_cs.Font Builtin => RL.GetFontDefault();

    /// <summary>Starts a new frame: faces may rebuild again.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>Asks for a code point in a face's atlas (built at the next <see cref="Get"/> or <see cref="Flush"/>).</summary>
    public void Require(FontFace face, int cp)
    {
        var e = EntryOf(face);
        if (e.Codepoints.Add(cp))
        {
            e.Dirty = true;
        }
    }

    /// <summary>Rebuilds every face that has new code points and has not rebuilt this frame.</summary>
    public void Flush()
    {
        foreach (var e in _entries.Values)
        {
            if (e.Dirty && e.BuiltFrame != _frame)
            {
                Build(e);
            }
        }
    }

    /// <summary>True when a face has an atlas of its own that needs no rebuild (so <see cref="Get"/> builds nothing).</summary>
    public bool IsBuilt(FontFace face) => _entries.TryGetValue(face, out var e) && e.HasFont && !e.Dirty;

    /// <summary>True while a face has code points asked for that its atlas does not have yet (it rebuilt this frame already).</summary>
    public bool IsPending(FontFace? face) => face != null && _entries.TryGetValue(face, out var e) && e.Dirty && !e.Failed;

    /// <summary>The raylib font of a face (built-in when null or broken).</summary>
    public Raylib_cs.Font Get(FontFace? face)
    {
        if (face == null)
        {
            WarnBuiltin("no font file was found for some text");
            return Builtin;
        }
        var e = EntryOf(face);
        if (e.Dirty && e.BuiltFrame != _frame)
        {
            Build(e);
        }
        return e.HasFont ? e.Font : Builtin;
    }

    private Entry EntryOf(FontFace face)
    {
        if (!_entries.TryGetValue(face, out var e))
        {
            e = new Entry { Face = face };
            // Every face gets printable ASCII so digits and punctuation never miss.
            for (int c = 32; c < 127; c++)
            {
                e.Codepoints.Add(c);
            }
            e.Dirty = true;
            _entries[face] = e;
        }
        return e;
    }

    private void Build(Entry e)
    {
        e.Dirty = false;
        e.BuiltFrame = _frame;
        if (e.Failed)
        {
            return;
        }
        try
        {
            if (e.Data == null)
            {
                string path = e.Face.InCollection ? TtcFaceExtractor.ExtractToCache(e.Face.File, e.Face.Index, Path.Combine(_cacheDir, "fonts")) : e.Face.File;
                e.Data = File.ReadAllBytes(path);
                e.Extension = e.Data.Length > 4 && e.Data[0] == 'O' && e.Data[1] == 'T' && e.Data[2] == 'T' && e.Data[3] == 'O' ? ".otf" : ".ttf";
            }
            var cps = e.Codepoints.ToArray();
            Array.Sort(cps);
            var font = RL.LoadFontFromMemory(e.Extension, e.Data, BaseSize, cps, cps.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                throw new InvalidDataException("raylib could not read it");
            }
            RL.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
            if (e.HasFont)
            {
                RL.UnloadFont(e.Font);
            }
            e.Font = font;
            e.HasFont = true;
            Rebuilds++;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or OverflowException)
        {
            e.Failed = true;
            e.Data = null;
            WarnBuiltin($"font {e.Face} could not be loaded ({ex.Message})");
        }
    }

    private void WarnBuiltin(string why)
    {
        if (!_warnedBuiltin)
        {
            _warnedBuiltin = true;
            Log.Warning($"Drawing with the built-in font: {why}. Install fonts-noto-core, fonts-noto-cjk and fonts-dejavu-core.");
        }
    }

    /// <summary>Frees the fonts.</summary>
    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            if (e.HasFont)
            {
                RL.UnloadFont(e.Font);
            }
        }
        _entries.Clear();
    }
}
