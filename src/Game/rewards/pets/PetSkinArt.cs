/*
 * Paints and caches the 128 by 128 face shown for a pet and skin. Portrait looks the pair up and,
 * on a miss, takes the look from PetLooks and hands Paint to a texture that is filled on a worker
 * thread. Paint layers shapes from back to front, calling Ears before it draws the head, so the
 * order of its steps decides what stays visible. Coordinates are pixels with y growing downward
 * and the face centred on x = 64.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using static Zorvalee.Game.Menu.Kit.IconPainter;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>
/// The skin buttons' pictures: the pet's face in each of its skins, painted in its own colours from the same
/// look the model is built from, so a button always shows the pet it dresses.
/// </summary>
public static class PetSkinArt
{
    private const int Size = 128;

    /// <summary>
    /// Nothing here removes an entry, so a repeated request gets the same Sprite. The worker runs
    /// only Paint and does not touch this dictionary.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _cache = new();

    private static readonly Color[] _rainbow =
    {
        Palette.Hex(0xFF5A5F), Palette.Hex(0xFF9F1C), Palette.Hex(0xFFE14D), Palette.Hex(0x4CD97B), Palette.Hex(0x4DA8FF), Palette.Hex(0xA66CFF),
    };

    /// <summary>The picture of pet <paramref name="index"/> in <paramref name="skinId"/>.</summary>
    public static Sprite Portrait(int index, string skinId)
    {
        // Pet 3 in the hero skin gives "3Hero". The index is used as passed, so 0 and 1 get
        // separate entries although both show the fox pup.
        string key = index + skinId;
        if (!_cache.TryGetValue(key, out var sprite))
        {
            var look = PetLooks.Of(index);
            // Painted on a worker thread: the selection page shows it once the player opens the page.
            var texture = Texture2D.Painted(Size, Size, () => Paint(look, skinId).ToPixels());
            texture.name = "pet" + key;
            sprite = new Sprite(texture) { name = "pet" + key };
            _cache[key] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// Does not ask HasSkin, so it paints a skin even for a pet whose model lacks it. An id outside
    /// the four gives a face with no skin parts and no scarf.
    /// </summary>
    private static IconPainter Paint(PetLook look, string skin)
    {
        var p = new IconPainter(Size);
        var edge = Palette.PanelEdge;
        if (skin == PetSkins.Hero)
        {
            // The cape spreads behind the head.
            p.Fill(Polygon(new(20, 124), new(64, 60), new(108, 124)), look.heroCape);
        }
        if (skin == PetSkins.Unicorn)
        {
            for (int i = 0; i < _rainbow.Length; i++)
            {
                // Centres run from (98, 30) down to (88, 95); steps of 13 with radius 11 make
                // neighbours overlap. Painted before the head, which covers their inner side.
                p.Fill(Circle(98 - i * 2, 30 + i * 13, 11), _rainbow[i]);
            }
        }
        Ears(p, look);
        p.Fill(Circle(64, 70, 40), edge);
        // The gradient runs from 33 to 107, the top and bottom of this circle (70 - 37 and 70 +
        // 37). Radius 37 over 40 leaves a 3 pixel rim.
        p.FillGradient(Circle(64, 70, 37), Palette.Lighter(look.fur, 0.15f), look.fur, 33, 107);
        if ((look.marks & PetMarks.Mask) != 0 || skin == PetSkins.Hero)
        {
            // The hero colour wins over a pet's own Mask marking, so only one band is painted. It
            // spans y 54 to 76, across the eyes, and so must come before them.
            var mask = skin == PetSkins.Hero ? Palette.Darker(look.heroCape, 0.55f) : look.furDark;
            p.Fill(RoundRect(30, 54, 68, 22, 11), mask);
        }
        if (skin == PetSkins.Egypt)
        {
            // The striped headdress over the crown and down both sides.
            p.Fill(Subtract(Circle(64, 66, 44), Union(Circle(64, 80, 30), RoundRect(34, 66, 60, 50, 6))), Palette.Gold);
            for (int k = 0; k < 3; k++)
            {
                // Cuts out the same face opening as the gold, so no stripe crosses the face. Radii
                // 34, 38 and 42 stay inside the gold's 44.
                p.Fill(Subtract(Ring(64, 66, 34 + k * 4, 1.6f), Union(Circle(64, 80, 30), RoundRect(34, 66, 60, 50, 6))), look.egyptStripe);
            }
            foreach (float x in new[] { 20f, 96f })
            {
                for (int k = 0; k < 4; k++)
                {
                    // Bands are 11 high and 11 apart, so they touch from y 66 to 110: gold,
                    // stripe, gold, stripe.
                    p.Fill(RoundRect(x, 66 + k * 11, 12, 11, 2), k % 2 == 0 ? Palette.Gold : look.egyptStripe);
                }
            }
        }
        foreach (float x in new[] { 50f, 78f })
        {
            if ((look.marks & PetMarks.EyePatches) != 0)
            {
                p.Fill(Circle(x, 64, 11), look.furDark);
            }
            p.Fill(Circle(x, 64, 7.5f), Color.white);
            p.Fill(Circle(x, 65, 5f), look.ink);
            p.Fill(Circle(x + 1.8f, 62, 1.6f), Color.white);
        }
        p.Fill(Circle(64, 86, 14), look.cream);
        p.Fill(Circle(64, 81, 4.5f), look.ink);
        p.Fill(Circle(44, 80, 5), look.blush.WithAlpha(0.8f));
        p.Fill(Circle(84, 80, 5), look.blush.WithAlpha(0.8f));
        if (skin == PetSkins.Unicorn)
        {
            p.Fill(Polygon(new(56, 36), new(64, 2), new(72, 36)), look.unicornHorn);
            for (int k = 0; k < 3; k++)
            {
                // Each stripe is 4 narrower than the one below (12, 8, 4), following the horn's
                // taper towards its tip at y = 2.
                p.Fill(Line(58 + k * 2, 30 - k * 9, 70 - k * 2, 26 - k * 9, 2.2f), Palette.Gold);
            }
        }
        if (skin == PetSkins.None)
        {
            p.Fill(RoundRect(34, 104, 60, 14, 7), look.scarf);
        }
        if (skin == PetSkins.Egypt)
        {
            p.Fill(RoundRect(32, 104, 64, 14, 7), Palette.Gold);
            p.Fill(Circle(64, 111, 5), Palette.Hex(0xE8383F));
        }
        if (skin == PetSkins.Hero)
        {
            p.Fill(Circle(64, 112, 9), Palette.Gold);
            p.Fill(Star(64, 112, 6, 2.6f, 5), look.heroCape);
        }
        return p;
    }

    /// <summary>
    /// Mirrors one shape through side, with x at 38 or 90. Offsets multiplied by side move an ear
    /// outward, subtracted ones inward: long ears centre on 44 and 84. The default case draws
    /// pointed ears.
    /// </summary>
    private static void Ears(IconPainter p, PetLook look)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 64 + side * 26;
            switch (look.ears)
            {
                case EarKind.Floppy:
                    p.Fill(Rotate(RoundRect(x - 9 + side * 10, 44, 18, 40, 9), x + side * 10, 50, side * 0.35f), look.furDark);
                    break;
                case EarKind.Round:
                    p.Fill(Circle(x + side * 4, 36, 15), look.furDark);
                    p.Fill(Circle(x + side * 4, 36, 8), look.blush);
                    break;
                case EarKind.Long:
                    p.Fill(RoundRect(x - 8 - side * 6, 0, 16, 50, 8), look.fur);
                    p.Fill(RoundRect(x - 4 - side * 6, 6, 8, 38, 4), look.blush);
                    break;
                case EarKind.Tiny:
                    p.Fill(Polygon(new(x - 12, 42), new(x + side * 4, 24), new(x + 12, 42)), look.fur);
                    break;
                default:
                    p.Fill(Polygon(new(x - 15, 46), new(x + side * 6, 12), new(x + 15, 46)), look.fur);
                    p.Fill(Polygon(new(x - 7, 42), new(x + side * 4, 22), new(x + 7, 42)), look.blush);
                    break;
            }
        }
    }
}
