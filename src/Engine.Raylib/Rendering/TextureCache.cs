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

    /// <summary>Draws "text" textures; without it they draw white.</summary>
    public Zorvalee.Engine.Raylib.Text.TextRenderer? Text { get; set; }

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
        else if (texture.Text is { } line)
        {
            if (!TryDrawText(texture, line, out img))
            {
                // A face still building its atlas: draw white this frame and try again on the next.
                entry.Version = texture.Version - 1;
                return _white;
            }
            entry.Texture = RL.LoadTextureFromImage(img);
            ok = entry.Texture.Id != 0;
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

    // The line centred at about three quarters of the picture's height, each run in its own font.
    private unsafe bool TryDrawText(EngineTexture texture, string line, out Raylib_cs.Image img)
    {
        img = default;
        if (Text is not { } text)
        {
            return false;
        }
        var runs = text.Prepare(line);
        float size = texture.height * 0.74f;
        float width = 0f;
        foreach (var run in runs)
        {
            var font = text.Fonts.Get(run.Face);
            if (text.Fonts.IsPending(run.Face))
            {
                return false;
            }
            fixed (byte* p = run.Utf8)
            {
                width += RL.MeasureTextEx(font, (sbyte*)p, size * Zorvalee.Engine.Raylib.Text.TextRenderer.ScaleOf(run.Face), 0).X;
            }
        }
        var paper = texture.Paper;
        img = RL.GenImageColor(texture.width, texture.height, new Raylib_cs.Color((byte)(paper.r * 255), (byte)(paper.g * 255), (byte)(paper.b * 255), (byte)(paper.a * 255)));
        var ink = texture.Ink;
        var inkColour = new Raylib_cs.Color((byte)(ink.r * 255), (byte)(ink.g * 255), (byte)(ink.b * 255), (byte)(ink.a * 255));
        float x = (texture.width - width) * 0.5f;
        float y = (texture.height - size) * 0.5f;
        foreach (var run in runs)
        {
            var font = text.Fonts.Get(run.Face);
            float s = size * Zorvalee.Engine.Raylib.Text.TextRenderer.ScaleOf(run.Face);
            fixed (byte* p = run.Utf8)
            {
                fixed (Raylib_cs.Image* target = &img)
                {
                    RL.ImageDrawTextEx(target, font, (sbyte*)p, new System.Numerics.Vector2(x, y - (s - size) * 0.5f), s, 0, inkColour);
                }
                x += RL.MeasureTextEx(font, (sbyte*)p, s, 0).X;
            }
        }
        return true;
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
