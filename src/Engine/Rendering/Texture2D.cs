namespace Zorvalee.Engine.Rendering;

/// <summary>
/// A picture: either raw RGBA pixels made in code, or an encoded PNG/JPEG (downloaded) that the host decodes
/// when it first draws it. Width and height are known either way. Pixels painted in code may be painted on a
/// worker thread (<see cref="Painted"/>): reading them waits for the painting only if it is not finished.
/// </summary>
public sealed class Texture2D
{
    private readonly Lazy<byte[]>? _painting;
    private byte[]? _pixels;

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>RGBA bytes, row by row from the top, or null for an encoded picture.</summary>
    public byte[]? Pixels => _pixels ??= _painting?.Value;

    /// <summary>The encoded file (PNG or JPEG), or null.</summary>
    public byte[]? Encoded { get; }

    /// <summary>"png", "jpg", "raw" or "text".</summary>
    public string Format { get; }

    /// <summary>For a "text" texture: the line the host draws with its fonts; null otherwise.</summary>
    public string? Text { get; }

    /// <summary>For a "text" texture: the colour of the letters and of the ground around them.</summary>
    public Core.Color Ink { get; }

    public Core.Color Paper { get; }

    /// <summary>A name for logs.</summary>
    public string name = "";

    /// <summary>Bumped when pixels change, so the host uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>Host-side handle (GPU texture id); the engine never reads it.</summary>
    public object? HostHandle { get; set; }

    /// <summary>Creates a texture from RGBA pixels.</summary>
    public Texture2D(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.");
        }
        this.width = width;
        this.height = height;
        _pixels = rgba;
        Format = "raw";
    }

    private Texture2D(int width, int height, Func<byte[]> paint)
    {
        this.width = width;
        this.height = height;
        Format = "raw";
        _painting = new Lazy<byte[]>(() =>
        {
            var rgba = paint();
            if (rgba.Length != width * height * 4)
            {
                throw new InvalidOperationException("Painted pixel data does not match the size.");
            }
            return rgba;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// A texture whose RGBA pixels <paramref name="paint"/> makes on a worker thread, started at once: making many
    /// pictures for pages not yet on screen costs the caller nothing, and the first read of <see cref="Pixels"/> (the
    /// host's upload on first draw, a test) waits for the painting only if it is not done. The painting must depend
    /// on nothing but its own inputs.
    /// </summary>
    public static Texture2D Painted(int width, int height, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException("A painted picture needs a size.");
        }
        var texture = new Texture2D(width, height, paint);
        ThreadPool.UnsafeQueueUserWorkItem(static t => t.PaintAhead(), texture, preferLocal: false);
        return texture;
    }

    private void PaintAhead()
    {
        try
        {
            _ = _painting!.Value;
        }
        catch (Exception)
        {
            // Kept by the lazy value: the first reader gets the error.
        }
    }

    private Texture2D(int width, int height, byte[] encoded, string format)
    {
        this.width = width;
        this.height = height;
        Encoded = encoded;
        Format = format;
    }

    private static bool SaneSize(int w, int h)
        => w > 0 && h > 0 && w <= MaxEncodedSide && h <= MaxEncodedSide && (long)w * h * 4 <= MaxDecodedBytes;

    private Texture2D(int size, string text, Core.Color ink, Core.Color paper)
    {
        width = size;
        height = size;
        Text = text;
        Ink = ink;
        Paper = paper;
        Format = "text";
    }

    /// <summary>
    /// A square picture of <paramref name="text"/> centred on a ground of <paramref name="paper"/>, drawn by the host
    /// with the font its script needs (any language a menu text can be in), so 3D objects can carry words.
    /// A headless run never draws it.
    /// </summary>
    public static Texture2D FromText(string text, int size, Core.Color ink, Core.Color paper)
    {
        if (size <= 0 || size > 1024)
        {
            throw new ArgumentOutOfRangeException(nameof(size), "A text texture is 1 to 1024 pixels square.");
        }
        return new Texture2D(size, text, ink, paper);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    /// <summary>Longest side of a downloaded picture; a header claiming more is refused before anything decodes.</summary>
    public const int MaxEncodedSide = 2048;

    /// <summary>Largest decoded size of a downloaded picture, in bytes of RGBA.</summary>
    public const long MaxDecodedBytes = 16L * 1024 * 1024;

    /// <summary>
    /// Reads the size from a PNG or JPEG file's header. Returns null for anything that is not one of them
    /// (or is truncated before its size, or claims a side of 0 or over <see cref="MaxEncodedSide"/> pixels or more than
    /// <see cref="MaxDecodedBytes"/> decoded): a hostile header can never make the host allocate a huge picture.
    /// </summary>
    public static Texture2D? FromEncoded(byte[] data)
    {
        if (data.Length >= 24 && data[0] == 0x89 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G'
            && data[12] == (byte)'I' && data[13] == (byte)'H' && data[14] == (byte)'D' && data[15] == (byte)'R')
        {
            int w = (data[16] << 24) | (data[17] << 16) | (data[18] << 8) | data[19];
            int h = (data[20] << 24) | (data[21] << 16) | (data[22] << 8) | data[23];
            return SaneSize(w, h) ? new Texture2D(w, h, data, "png") : null;
        }
        if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8)
        {
            int i = 2;
            while (i + 9 < data.Length)
            {
                if (data[i] != 0xFF)
                {
                    return null;
                }
                byte marker = data[i + 1];
                if (marker == 0xFF)
                {
                    i++;
                    continue;
                }
                int len = (data[i + 2] << 8) | data[i + 3];
                if (len < 2)
                {
                    return null;
                }
                // Start-of-frame markers carry the size (C0..CF except C4, C8, CC).
                if (marker >= 0xC0 && marker <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC)
                {
                    int h = (data[i + 5] << 8) | data[i + 6];
                    int w = (data[i + 7] << 8) | data[i + 8];
                    return SaneSize(w, h) ? new Texture2D(w, h, data, "jpg") : null;
                }
                i += 2 + len;
            }
            return null;
        }
        return null;
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(int width, int height, Core.Color color)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)(color.r * 255);
            px[i + 1] = (byte)(color.g * 255);
            px[i + 2] = (byte)(color.b * 255);
            px[i + 3] = (byte)(color.a * 255);
        }
        return new Texture2D(width, height, px);
    }
}
