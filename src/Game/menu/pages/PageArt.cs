/*
 * Draws small pictures pixel by pixel into RGBA byte arrays and wraps them as sprites. The public
 * methods build a key from their arguments and pass a drawing function to Cached, which runs it
 * only when the key is new. Ring and XPointBadge compute shapes and write them with Put, while
 * StarRow and Chest tint an icon with Blit. Callers asking for the same key share one sprite, so
 * changing a returned sprite changes it for the others too.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>Pictures the run-end pages and the in-run mission display draw in code: the countdown ring, star rows, chests and multiplier badges.</summary>
public static class PageArt
{
    /// <summary>
    /// Entries are not removed, so a key should come from a small set of values.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    /// <summary>A ring (for a radial countdown fill).</summary>
    public static Sprite Ring(Color color) => Cached("ring" + color, () =>
    {
        const int n = 128;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // One pixel is 1/64 in r, so each factor fades over about a pixel: the first at
                // the outer rim, the second at the inner rim of 0.74. At r = 0.87 both reach 1,
                // and in the corners, where r > 1, the alpha is 0.
                float a = Math.Clamp((1f - r) * n / 2f, 0f, 1f) * Math.Clamp((r - 0.74f) * n / 2f, 0f, 1f);
                Put(px, (y * n + x) * 4, color, a);
            }
        }
        return new Texture2D(n, n, px) { name = "ring" };
    });

    /// <summary>Three stars side by side, the first <paramref name="won"/> gold and the rest grey.</summary>
    public static Sprite StarRow(int won) => Cached("stars" + won, () =>
    {
        var star = Icons.Get("star");
        // The width serves as the height too, so the star icon has to be square for the buffer to
        // fit.
        int s = star.width;
        var px = new byte[s * 3 * s * 4];
        for (int k = 0; k < 3; k++)
        {
            bool gold = k < won;
            // White keeps the icon's own colours. With won = 2, stars 0 and 1 stay gold and star
            // 2, starting at column 2 * s, is greyed.
            Blit(star, px, s * 3, k * s, gold ? Color.white : new Color(0.45f, 0.42f, 0.55f, 0.85f));
        }
        return new Texture2D(s * 3, s, px) { name = "stars" + won };
    });

    /// <summary>The mission chest for a number of stars won: grey, bronze, silver, gold.</summary>
    public static Sprite Chest(int stars)
    {
        var tints = new[] { new Color(0.55f, 0.52f, 0.62f), new Color(0.85f, 0.55f, 0.3f), new Color(0.82f, 0.86f, 0.95f), Color.white };
        // Clamped before the key is made, so 5 stars share "chest3" with 3, and a negative count
        // gives the grey chest.
        int i = Math.Clamp(stars, 0, tints.Length - 1);
        return Cached("chest" + i, () =>
        {
            var gift = Icons.Get("gift");
            var px = new byte[gift.width * gift.height * 4];
            Blit(gift, px, gift.width, 0, tints[i]);
            return new Texture2D(gift.width, gift.height, px) { name = "chest" + i };
        });
    }

    /// <summary>A round multiplier badge whose colour climbs with the multiplier's tier.</summary>
    public static Sprite XPointBadge(int tier)
    {
        var colors = new[] { Palette.TextDim, Palette.Play, Palette.Blue, Palette.Primary, Palette.Danger, Palette.Gold };
        // Only the colour is clamped, not the key: tier 7 looks like tier 5 but gets its own
        // entry.
        var c = colors[Math.Clamp(tier, 0, colors.Length - 1)];
        return Cached("xpoint" + tier, () =>
        {
            const int n = 96;
            var px = new byte[n * n * 4];
            for (int y = 0; y < n; y++)
            {
                for (int x = 0; x < n; x++)
                {
                    float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                    float r = MathF.Sqrt(dx * dx + dy * dy);
                    float a = Math.Clamp((1f - r) * n / 2f, 0f, 1f);
                    // Beyond 0.84 lies the rim; inside, the colour runs from the lighter shade at
                    // row 0 to the full one at the last row.
                    var col = r > 0.84f ? Palette.PanelEdge : Color.Lerp(Palette.Lighter(c, 0.35f), c, (dy + 1f) / 2f);
                    Put(px, (y * n + x) * 4, col, a);
                }
            }
            return new Texture2D(n, n, px) { name = "xpoint" + tier };
        });
    }

    private static Sprite Cached(string key, Func<Texture2D> make)
    {
        if (!_cache.TryGetValue(key, out var s))
        {
            // Stored only after make has returned, so a drawing that throws leaves no entry and is
            // tried again next time.
            s = new Sprite(make()) { name = key };
            _cache[key] = s;
        }
        return s;
    }

    /// <summary>
    /// Copies src into dst from column dstX on, multiplying each channel by the tint and replacing
    /// what was there, without blending. The caller must size dst for dstX + src.width columns and
    /// src.height rows.
    /// </summary>
    private static void Blit(Texture2D src, byte[] dst, int dstWidth, int dstX, Color tint)
    {
        var sp = src.Pixels;
        if (sp == null)
        {
            // Without readable pixels dst stays as it was, which for a new array means fully
            // transparent.
            return;
        }
        for (int y = 0; y < src.height; y++)
        {
            for (int x = 0; x < src.width; x++)
            {
                int si = (y * src.width + x) * 4;
                int di = (y * dstWidth + dstX + x) * 4;
                dst[di] = (byte)(sp[si] * tint.r);
                dst[di + 1] = (byte)(sp[si + 1] * tint.g);
                dst[di + 2] = (byte)(sp[si + 2] * tint.b);
                dst[di + 3] = (byte)(sp[si + 3] * tint.a);
            }
        }
    }

    /// <summary>
    /// Writes one pixel at byte offset i; the coverage a is multiplied by the colour's own alpha,
    /// and clamping keeps the byte casts in 0..255.
    /// </summary>
    private static void Put(byte[] px, int i, Color c, float a)
    {
        px[i] = (byte)(Math.Clamp(c.r, 0f, 1f) * 255);
        px[i + 1] = (byte)(Math.Clamp(c.g, 0f, 1f) * 255);
        px[i + 2] = (byte)(Math.Clamp(c.b, 0f, 1f) * 255);
        px[i + 3] = (byte)(Math.Clamp(a * c.a, 0f, 1f) * 255);
    }
}
