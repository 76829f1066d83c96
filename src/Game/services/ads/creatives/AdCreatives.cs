/*
 * Describes the game's own ads as data and draws them on request. All turns each entry of Looks
 * into an AdCreative whose draw callback picks a layout from _layouts by the entry's first format.
 * The layout builds its pieces under the given area with the shared Background, Disc and Cta
 * helpers, then returns a function that animates them. That function takes the time since the
 * start, not a frame step, because its formulas compute each pose directly from t. A new format
 * needs both a look and an entry in _layouts, or the lookup throws when the ad is drawn.
 */
using System.Numerics;
using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using static Zorvalee.Game.Menu.Kit.Palette;

namespace Zorvalee.Game.Services.Ads.Creatives;

/// <summary>
/// Our ads for the simulated networks: eight interstitials, four video spots and four banners for the shops of
/// the harbour, the desert market and the night city and for our own games, drawn from the menu kit's shapes and
/// generated gradients on the 480 x 800 canvas. The ones for a grown-up audience are not family-safe, so a
/// child-directed request never gets them.
/// </summary>
public static class AdCreatives
{
    /// <summary>
    /// These arrays must stay above Looks: static field initializers run in textual order, so Looks
    /// would otherwise store null formats. Looks of one kind share the same array instance, and
    /// changing an element would change them all.
    /// </summary>
    private static readonly AdFormat[] _full = [AdFormat.Interstitial];
    private static readonly AdFormat[] _spot = [AdFormat.Video];
    private static readonly AdFormat[] _strip = [AdFormat.Banner];

    /// <summary>Every creative as data.</summary>
    public static readonly IReadOnlyList<AdCreativeLook> Looks =
    [
        new("harbour-fish", "Harbour Fish & Chips", "TagFresh", "ShopNow", "coin", Hex(0x1F6FB2), Hex(0x0B2E5C), Gold, true, _full),
        new("dune-spice", "Dune Spice Bazaar", "TagSale", "ShopNow", "gift", Hex(0xF08A24), Hex(0x8A3B12), Hex(0xFFE2A8), true, _full),
        new("neon-noodle", "Neon Noodle Bar", "TagFresh", "ShopNow", "star", Hex(0xD13FB0), Hex(0x2A0E4F), Gem, true, _full),
        new("pier-boards", "Pier Boards Surf Shop", "TagRide", "ShopNow", "board", Hex(0x27C2C9), Hex(0x125E8A), Hex(0xFFF3B0), true, _full),
        new("lantern-lake", "Lantern Lake", "TagNewGame", "PlayNow", "balloon", Hex(0x3A6BD8), Hex(0x12194A), Gold, true, _full),
        new("glacier-post", "Glacier Post", "TagFree", "PlayNow", "envelope", Hex(0x8FD8F5), Hex(0x2C6CA8), Hex(0xFFFFFF), true, _full),
        new("lucky-lights", "Lucky Lights Lounge", "TagNight", "ShopNow", "medal", Hex(0x7A1730), Hex(0x1A0610), Gold, false, _full),
        new("midnight-volt", "Midnight Volt Energy", "TagNight", "ShopNow", "gem", Hex(0x38F27A), Hex(0x06240F), Hex(0xE8FF5A), false, _full),

        new("quarry-crew", "Quarry Crew", "TagNewGame", "PlayNow", "trophy", Hex(0xC9923A), Hex(0x4A2A10), Gold, true, _spot),
        new("pebble-orbit", "Pebble Orbit", "TagFree", "PlayNow", "plane", Hex(0x5B3FD1), Hex(0x0E0A33), Gem, true, _spot),
        new("moss-market", "Moss Market", "TagSale", "PlayNow", "gem", Hex(0x4FA84A), Hex(0x173A16), Hex(0xE6FFB0), true, _spot),
        new("lucky-lights-spot", "Lucky Lights Lounge", "TagNight", "ShopNow", "medal", Hex(0x9A1F3C), Hex(0x14040C), Gold, false, _spot),

        new("harbour-fish-strip", "Harbour Fish & Chips", "TagFresh", "ShopNow", "coin", Hex(0x1F6FB2), Hex(0x0B2E5C), Gold, true, _strip),
        new("dune-spice-strip", "Dune Spice Bazaar", "TagSale", "ShopNow", "gift", Hex(0xF08A24), Hex(0x8A3B12), Hex(0xFFE2A8), true, _strip),
        new("paw-treats-strip", "Pine Paw Treats", "TagPets", "ShopNow", "avatar", Hex(0x2FC86A), Hex(0x0F5A2C), Hex(0xFFF3B0), true, _strip),
        new("midnight-volt-strip", "Midnight Volt Energy", "TagNight", "ShopNow", "gem", Hex(0x38F27A), Hex(0x06240F), Hex(0xE8FF5A), false, _strip),
    ];

    // The drawing of each format.
    private static readonly Dictionary<AdFormat, Func<AdCreativeLook, RectTransform, Action<float>?>> _layouts = new()
    {
        [AdFormat.Interstitial] = DrawFull,
        [AdFormat.Video] = DrawSpot,
        [AdFormat.Banner] = DrawStrip,
    };

    /// <summary>Every creative, ready for the networks.</summary>
    public static IEnumerable<AdCreative> All => Looks.Select(spec => new AdCreative
    {
        id = spec.id,
        advertiser = spec.advertiser,
        formats = spec.formats,
        familySafe = spec.familySafe,
        draw = area => _layouts[spec.formats[0]](spec, area),
    });

    /// <summary>
    /// Resolves a text id when an ad is drawn, not when Looks is built, so the wording is the one
    /// in force at that moment. Advertiser names bypass it because they are not translated.
    /// </summary>
    private static string Text(string id) => AdNetworkSetup.Text(id);

    // A poster: gradient, a big icon on a glowing disc, the brand, the tagline and a call-to-action button.
    private static Action<float>? DrawFull(AdCreativeLook spec, RectTransform area)
    {
        // The full-area background is built first, before the pieces that sit over it; the other
        // two layouts keep the same order.
        Background(spec, area);
        var disc = Disc(area, spec, Box.Center(0, 150, 260, 260));
        UiKit.IconImage(disc.transform, "Icon", Box.Fill(50), spec.icon);
        UiKit.Label(area.transform, "Brand", Box.Center(0, -40, 440, 70), spec.advertiser, FontSizes.Title, TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(area.transform, "Tagline", Box.Center(0, -100, 420, 40), Text(spec.taglineId), FontSizes.Body, spec.accent);
        var cta = Cta(area, spec, Box.Center(0, -220, 260, 70));
        return t =>
        {
            // The button breathes and the disc turns slowly, as a poster ad does.
            float s = 1f + (0.05f * MathF.Sin(t * 4f));
            cta.transform.LocalScale = new Vector3(s, s, 1f);
            // Swings to and fro by at most 0.15 radians, about 8.6 degrees, rather than turning
            // full circle. The icon is a child of the disc and tilts with it.
            disc.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f * MathF.Sin(t * 1.5f));
        };
    }

    // A video spot: the scene slides under a moving light band, the icon bounces in, the end shows the button.
    private static Action<float>? DrawSpot(AdCreativeLook spec, RectTransform area)
    {
        Background(spec, area);
        // The band is wider than the 480 canvas because it is tilted: 900 units turned by 0.35
        // radians still span about 845 horizontally, so its ends stay out of view while it crosses
        // the middle.
        var band = UiKit.Rect(area.transform, "Band", Box.Center(0, 0, 900, 90));
        var bandImage = band.gameObject.AddComponent<Image>();
        bandImage.color = spec.accent.WithAlpha(0.18f);
        bandImage.raycastTarget = false;
        var disc = Disc(area, spec, Box.Center(0, 120, 220, 220));
        UiKit.IconImage(disc.transform, "Icon", Box.Fill(40), spec.icon);
        var brand = UiKit.Label(area.transform, "Brand", Box.Center(0, -60, 440, 70), spec.advertiser, FontSizes.Hero, TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(area.transform, "Tagline", Box.Center(0, -120, 420, 40), Text(spec.taglineId), FontSizes.Body, spec.accent);
        var cta = Cta(area, spec, Box.Center(0, -230, 260, 70));
        // Hidden at first; the animation below switches the button on once the spot has run long
        // enough.
        cta.gameObject.SetActive(false);
        return t =>
        {
            band.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
            // The band falls 160 units per unit of t and wraps every 5. It starts at y = 320,
            // passes 0 at t = 2, nears -480 just before t = 5 and then jumps back to 320. At -480
            // its centre lies below the canvas, whose half height is 400.
            band.anchoredPosition = new Vector2(0, 320f - ((t * 160f) % 800f));
            // The absolute value keeps the bounce at or above zero, so the disc only rises from
            // its rest position. The exponential damps it: the first peak, near t = 0.52, is about
            // 25.6 units, while around t = 10 peaks are below 2.
            float bounce = MathF.Abs(MathF.Sin(t * 3f)) * 30f * MathF.Exp(-t * 0.3f);
            // The 120 repeats the y given to the disc's box above; change both together, or the
            // disc jumps on the first animated frame.
            disc.anchoredPosition = new Vector2(0, 120 + bounce);
            // Fades the brand in: 0 at t = 0, 0.5 at t = 0.6 and fully opaque from t = 1.2, where
            // the clamp holds it.
            brand.Alpha = Math.Clamp(t / 1.2f, 0f, 1f);
            // Acts once, when t first passes 3; the activeSelf check skips the call on later
            // frames. Nothing here hides the button again, so running the same drawing from t = 0
            // would leave it visible.
            if (t > 3f && !cta.gameObject.activeSelf)
            {
                cta.gameObject.SetActive(true);
            }
        };
    }

    // A banner: a strip with the icon, the brand and tagline, and a small button on the right.
    private static Action<float>? DrawStrip(AdCreativeLook spec, RectTransform area)
    {
        Background(spec, area);
        // The disc and both texts are placed from the left edge (0) and the button from the right
        // edge (1), so the button keeps its distance from the right side if the strip's width
        // changes.
        var disc = Disc(area, spec, Box.At(0, 0.5f, 44, 0, 54, 54));
        UiKit.IconImage(disc.transform, "Icon", Box.Fill(10), spec.icon);
        UiKit.Label(area.transform, "Brand", Box.At(0, 0.5f, 200, 12, 260, 30), spec.advertiser, FontSizes.Body, TextLight, TextAnchor.MiddleLeft, bold: true);
        UiKit.Label(area.transform, "Tagline", Box.At(0, 0.5f, 200, -14, 260, 24), Text(spec.taglineId), FontSizes.Badge, spec.accent, TextAnchor.MiddleLeft);
        var cta = Cta(area, spec, Box.At(1, 0.5f, -70, 0, 116, 40), FontSizes.Badge);
        return t =>
        {
            // Only the button moves in a banner, between 0.96 and 1.04 of its size, a gentler
            // pulse than the poster's.
            float s = 1f + (0.04f * MathF.Sin(t * 3f));
            cta.transform.LocalScale = new Vector3(s, s, 1f);
        };
    }

    private static void Background(AdCreativeLook spec, RectTransform area)
    {
        var bg = UiKit.Rect(area.transform, "Background", Box.Fill());
        var image = bg.gameObject.AddComponent<Image>();
        // The gradient is generated anew for each drawn ad from the look's two colours, so no
        // picture file has to exist for a new look.
        image.sprite = new Sprite(UiKit.Gradient(spec.top, spec.bottom));
        image.raycastTarget = false;
    }

    private static RectTransform Disc(RectTransform area, AdCreativeLook spec, Box box)
    {
        var rt = UiKit.Rect(area.transform, "Disc", box);
        var image = rt.gameObject.AddComponent<Image>();
        image.color = spec.accent.WithAlpha(0.35f);
        // Half the width as corner radius gives a circle only for a square box, for example 130
        // for the poster's 260 x 260 disc. Callers must pass equal sides.
        image.cornerRadius = box.size.X / 2f;
        image.outlineColor = spec.accent;
        image.outlineWidth = 4f;
        image.raycastTarget = false;
        return rt;
    }

    private static RectTransform Cta(RectTransform area, AdCreativeLook spec, Box box, float fontSize = FontSizes.Button)
    {
        var rt = UiKit.Rect(area.transform, "Cta", box);
        var image = rt.gameObject.AddComponent<Image>();
        image.color = spec.accent;
        // Half the height rounds the short ends completely: 35 for the 70-high button, 20 for the
        // banner's 40-high one.
        image.cornerRadius = box.size.Y / 2f;
        image.outlineColor = PanelEdge;
        image.outlineWidth = 3f;
        // The button image takes no pointer input, like the background and disc images; it is only
        // a picture, and reacting to a tap is left to whoever hosts the drawing.
        image.raycastTarget = false;
        // Invariant upper-casing gives the same letters on every device; with the device's
        // culture, a Turkish locale would turn "i" into a dotted capital.
        UiKit.Label(rt.transform, "Text", Box.Fill(), Text(spec.ctaId).ToUpperInvariant(), fontSize, TextDark, TextAnchor.MiddleCenter, bold: true);
        return rt;
    }
}
