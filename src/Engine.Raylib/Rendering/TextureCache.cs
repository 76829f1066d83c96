using Zorvalee.Engine.Logging;
using RL = Raylib_cs.Raylib;
using EngineTexture = Zorvalee.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine textures to the GPU once and again when their <see cref="EngineTexture.Version"/> changes.
/// The GPU texture lives in <see cref="EngineTexture.HostHandle"/>. A picture that does not decode draws white, with one warning.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public GpuTexture Texture;
        public int Version;
        public bool Owned;
    }

    private readonly List<Entry> _entries = new();
    private readonly GpuTexture _white;
    private bool _warned;

    /// <summary>Creates the cache and its 1 x 1 white texture (needs a GL context).</summary>
    public TextureCache()
    {
        var img = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
    }

    /// <summary>The white texture (untextured surfaces).</summary>
    public GpuTexture White => _white;

    /// <summary>The GPU texture of an engine texture, uploading it when new or changed.</summary>
    public unsafe GpuTexture Get(EngineTexture? texture)
    {
        if (texture == null)
        {
            return _white;
        }
        if (texture.HostHandle is Entry e && e.Version == texture.Version)
        {
            return e.Texture;
        }
        var entry = texture.HostHandle as Entry;
        if (entry == null)
        {
            entry = new Entry();
            _entries.Add(entry);
        }
        else if (entry.Owned)
        {
            RL.UnloadTexture(entry.Texture);
        }
        entry.Version = texture.Version;
        entry.Texture = _white;
        entry.Owned = false;
        texture.HostHandle = entry;
        Raylib_cs.Image img = default;
        bool ok = false;
        if (texture.Pixels is { } px)
        {
            fixed (byte* p = px)
            {
                // Copied by the upload; the image only borrows the array for this call.
                img = new Raylib_cs.Image { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                entry.Texture = RL.LoadTextureFromImage(img);
                ok = entry.Texture.Id != 0;
            }
        }
        else if (texture.Encoded is { } data)
        {
            img = RL.LoadImageFromMemory(texture.Format == "jpg" ? ".jpg" : ".png", data);
            if (img.Width > 0 && img.Height > 0)
            {
                entry.Texture = RL.LoadTextureFromImage(img);
                ok = entry.Texture.Id != 0;
            }
            if (img.Data != null)
            {
                RL.UnloadImage(img);
            }
        }
        if (ok)
        {
            entry.Owned = true;
            RL.SetTextureFilter(entry.Texture, Raylib_cs.TextureFilter.Bilinear);
        }
        else
        {
            entry.Texture = _white;
            if (!_warned)
            {
                _warned = true;
                Log.Warning($"Texture '{texture.name}' ({texture.Format}, {texture.width}x{texture.height}) could not be decoded; drawing it white.");
            }
        }
        return entry.Texture;
    }

    /// <summary>Frees every uploaded texture.</summary>
    public void Dispose()
    {
        foreach (var e in _entries)
        {
            if (e.Owned)
            {
                RL.UnloadTexture(e.Texture);
            }
        }
        _entries.Clear();
        RL.UnloadTexture(_white);
    }
}
