/*
 * Turns an icon name into a shared texture. Get answers from the cache or registers a texture
 * whose callback runs Paint on a fresh IconPainter; Paint picks the drawing method by name.
 * Drawing methods lay down a base with Sticker and then fill details over it, so the order of
 * calls is the stacking order. Coordinates are pixels on the 128 canvas with y down. The cache is
 * a plain dictionary without a lock, so Get and Clear must not run at the same time on different
 * threads; the painting callback does not touch it.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using static Zorvalee.Game.Menu.Kit.IconPainter;

namespace Zorvalee.Game.Menu.Kit;

/// <summary>
/// The menu's icons, painted in code at 128 x 128 and cached by name: coin, key, gem, board, star, gear,
/// pause, play, close, back, trophy, gift, wheel, menu, video, sound_on, sound_off, plane, booster, avatar,
/// envelope, medal, podium.
/// An unknown name paints a question-mark chip so a typo shows on screen instead of failing.
/// </summary>
public static class Icons
{
    public const int Size = 128;

    /// <summary>
    /// Neither Get nor Paint checks this list: a name is drawn if the switch in Paint knows it, as
    /// with balloon, road and cart.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "coin", "key", "gem", "board", "star", "gear", "pause", "play", "close", "back", "trophy", "gift", "wheel",
        "menu", "video", "sound_on", "sound_off", "plane", "booster", "avatar", "envelope", "medal", "podium",
    };

    /// <summary>
    /// Unknown names are stored too, so a misspelt name keeps its own entry holding the
    /// question-mark chip.
    /// </summary>
    private static readonly Dictionary<string, Texture2D> _cache = new(StringComparer.Ordinal);

    private static readonly Color _edge = Palette.PanelEdge;
    private static readonly Color _white = Color.white;

    /// <summary>The icon texture of a name (painted once).</summary>
    public static Texture2D Get(string name)
    {
        if (_cache.TryGetValue(name, out var tex))
        {
            return tex;
        }
        // Painted on a worker thread: a page built now is drawn frames later, when the pixels are long done.
        tex = Texture2D.Painted(Size, Size, () =>
        {
            // A painter of its own for each callback, so icons painted at the same time share no
            // pixel rows.
            var p = new IconPainter(Size);
            Paint(name, p);
            // This inner texture just carries the bytes out; the one that callers hold and the
            // cache keeps is the outer one.
            return p.ToTexture(name).Pixels!;
        });
        // The prefix goes on the texture alone: "coin" is cached as "coin" and its texture is
        // called "icon_coin".
        tex.name = "icon_" + name;
        _cache[name] = tex;
        return tex;
    }

    /// <summary>Paints an icon into a painter (tests inspect the coverage).</summary>
    public static void Paint(string name, IconPainter p)
    {
        // Matching is exact and case-sensitive, so "Coin" falls through to the question mark.
        switch (name)
        {
            case "coin": Coin(p); break;
            case "key": Key(p); break;
            case "gem": Gem(p); break;
            case "board": Board(p); break;
            case "star": Sticker(p, Star(64, 68, 56, 24, 5), Palette.Gold, Palette.GoldDark); break;
            case "gear": Gear(p); break;
            // The bars leave a gap of 20 pixels (54 to 74); the rim takes 5 from each side, so 10
            // stay open.
            case "pause": Sticker(p, Union(RoundRect(30, 22, 24, 84, 8), RoundRect(74, 22, 24, 84, 8)), _white, Palette.TextDim); break;
            case "play": Sticker(p, Polygon(new(38, 20), new(108, 64), new(38, 108)), _white, Palette.TextDim); break;
            case "close": Sticker(p, Union(Line(32, 32, 96, 96, 22), Line(96, 32, 32, 96, 22)), _white, Palette.TextDim); break;
            // The shaft starts at x 40, inside the arrowhead that ends at x 60, so the union has
            // one unbroken rim.
            case "back": Sticker(p, Union(Line(40, 64, 100, 64, 20), Polygon(new(18, 64), new(60, 26), new(60, 102))), _white, Palette.TextDim); break;
            case "trophy": Trophy(p); break;
            case "gift": Gift(p); break;
            case "wheel": Wheel(p); break;
            case "menu": Sticker(p, Union(RoundRect(18, 26, 92, 16, 8), RoundRect(18, 56, 92, 16, 8), RoundRect(18, 86, 92, 16, 8)), _white, Palette.TextDim); break;
            case "video": Video(p); break;
            case "sound_on": Speaker(p, true); break;
            case "sound_off": Speaker(p, false); break;
            case "plane": Plane(p); break;
            case "booster": Booster(p); break;
            case "avatar": Avatar(p); break;
            case "envelope": Envelope(p); break;
            case "medal": Medal(p); break;
            case "podium": Podium(p); break;
            case "balloon": Balloon(p); break;
            case "road": Road(p); break;
            case "cart": Cart(p); break;
            default: Unknown(p); break;
        }
    }

    /// <summary>Forgets the painted icons.</summary>
    public static void Clear() => _cache.Clear();

    // A shape with a dark rim and a top-lit gradient: the look of every icon.
    private static void Sticker(IconPainter p, Func<Vector2, float> shape, Color top, Color bottom)
    {
        // Sampling 4 pixels higher moves the shape 4 down, and subtracting 5 grows it by 5 all
        // round. Shapes therefore need 5 free pixels around them and 9 below: the coin ends at 64
        // + 54 = 118, its shadow at 127, just within the canvas.
        p.Fill(q => shape(q - new Vector2(0, 4)) - 5f, _edge.WithAlpha(0.55f));
        // The same growth without the shift; the gradient then covers the middle and leaves a rim
        // 5 pixels wide.
        p.Fill(q => shape(q) - 5f, _edge);
        // The gradient runs from y 8 to 120 whatever the shape's height, so a low shape shows just
        // part of the range: at y 64 the colour is halfway between top and bottom.
        p.FillGradient(shape, top, bottom, 8, 120);
    }

    private static void Coin(IconPainter p)
    {
        Sticker(p, Circle(64, 64, 54), Palette.Gold, Palette.GoldDark);
        // Radius 40 and width 6 cover the radii from 37 to 43.
        p.Fill(Ring(64, 64, 40, 6), Palette.Darker(Palette.Gold, 0.82f));
        p.Fill(RoundRect(56, 36, 16, 56, 7), Palette.Lighter(Palette.Gold, 0.55f));
        p.Fill(Circle(44, 40, 9), _white.WithAlpha(0.55f));
    }

    private static void Key(IconPainter p)
    {
        // The hole is cut from the bow before the shaft joins. The shaft's round end stays open to
        // it: its centre is about 25 pixels from the bow's and its half width is 9, leaving 16,
        // more than the hole's radius of 12.
        var shape = Union(
            Subtract(Circle(40, 44, 28), Circle(40, 44, 12)),
            Line(58, 62, 104, 108, 18),
            Line(84, 88, 98, 74, 14),
            Line(96, 100, 108, 88, 12));
        Sticker(p, shape, Palette.Key, Palette.GoldDark);
    }

    private static void Gem(IconPainter p)
    {
        var outline = Polygon(new(34, 22), new(94, 22), new(116, 50), new(64, 112), new(12, 50));
        Sticker(p, outline, Palette.Lighter(Palette.Gem, 0.35f), Palette.Darker(Palette.Gem, 0.6f));
        // The facets reuse the outline's corners, so moving a corner means moving it here as well.
        // They are translucent and tint the gradient below; the upper middle facet is left as the
        // base paints it.
        p.Fill(Polygon(new(34, 22), new(64, 50), new(12, 50)), _white.WithAlpha(0.35f));
        p.Fill(Polygon(new(64, 50), new(94, 22), new(116, 50)), _white.WithAlpha(0.15f));
        p.Fill(Polygon(new(12, 50), new(116, 50), new(64, 112)), Palette.Darker(Palette.Gem, 0.8f).WithAlpha(0.35f));
    }

    private static void Board(IconPainter p)
    {
        // With y down, a negative angle lifts the right end, here by about 29 degrees. The stripe
        // below must use the same pivot and angle to stay on the deck's axis.
        var deck = Rotate(RoundRect(14, 46, 100, 36, 18), 64, 64, -0.5f);
        Sticker(p, deck, Palette.Blue, Palette.Darker(Palette.Blue, 0.6f));
        p.Fill(Rotate(RoundRect(30, 60, 68, 8, 4), 64, 64, -0.5f), _white.WithAlpha(0.6f));
        // The wheels are placed at their final positions, not rotated: both centres lie about 17
        // pixels below the tilted axis, near the deck's lower edge.
        p.Fill(Circle(40, 96, 9), _edge);
        p.Fill(Circle(96, 66, 9), _edge);
    }

    private static void Gear(IconPainter p)
    {
        var teeth = new List<Func<Vector2, float>> { Circle(64, 64, 40) };
        for (int i = 0; i < 8; i++)
        {
            // One tooth at the top, turned in steps of 45 degrees. It reaches down to y 38 while
            // the disc starts at y 24, so the two overlap and no seam shows.
            teeth.Add(Rotate(RoundRect(55, 8, 18, 30, 5), 64, 64, i * MathF.PI / 4));
        }
        Sticker(p, Subtract(Union(teeth.ToArray()), Circle(64, 64, 16)), Palette.TextDim, Palette.Darker(Palette.TextDim, 0.6f));
    }

    private static void Trophy(IconPainter p)
    {
        // The parts overlap so that they share one rim: the stem spans y 70 to 94, the cup ends at
        // 78 and the base starts at 92.
        var cup = Union(
            Polygon(new(30, 18), new(98, 18), new(92, 60), new(64, 78), new(36, 60)),
            Ring(30, 42, 16, 9), Ring(98, 42, 16, 9),
            RoundRect(56, 70, 16, 24, 4),
            RoundRect(36, 92, 56, 18, 6));
        Sticker(p, cup, Palette.Gold, Palette.GoldDark);
        p.Fill(Star(64, 42, 14, 6, 5), _white.WithAlpha(0.7f));
    }

    private static void Gift(IconPainter p)
    {
        Sticker(p, Union(RoundRect(18, 52, 92, 62, 8), RoundRect(12, 36, 104, 22, 7)), Palette.Danger, Palette.Darker(Palette.Danger, 0.6f));
        p.Fill(RoundRect(56, 36, 16, 78, 3), Palette.Gold);
        // The loops' outer radius is 12 + 4 = 16, so they meet at x 64 and reach down to y 42,
        // over the lid that starts at 36.
        p.Fill(Ring(48, 26, 12, 8), Palette.Gold);
        p.Fill(Ring(80, 26, 12, 8), Palette.Gold);
    }

    private static void Wheel(IconPainter p)
    {
        Sticker(p, Circle(64, 64, 54), Palette.Primary, Palette.Darker(Palette.Primary, 0.6f));
        var colors = new[] { Palette.Gold, Palette.Blue, Palette.Play, Palette.Danger };
        for (int i = 0; i < 8; i++)
        {
            // Eight sectors of 45 degrees over four colours, so opposite sectors match. The extra
            // corner halfway, at radius 47, bends the outer edge, which would otherwise be a
            // straight chord.
            float a0 = i * MathF.PI / 4, a1 = a0 + MathF.PI / 4;
            p.Fill(Polygon(new(64, 64), new(64 + MathF.Cos(a0) * 46, 64 + MathF.Sin(a0) * 46), new(64 + MathF.Cos((a0 + a1) / 2) * 47, 64 + MathF.Sin((a0 + a1) / 2) * 47), new(64 + MathF.Cos(a1) * 46, 64 + MathF.Sin(a1) * 46)), colors[i % 4]);
        }
        // Covers the point where the sectors meet, so it must come after them.
        p.Fill(Circle(64, 64, 12), _white);
        p.Fill(Polygon(new(54, 2), new(74, 2), new(64, 22)), _white);
    }

    private static void Video(IconPainter p)
    {
        Sticker(p, Union(RoundRect(10, 34, 78, 60, 12), Polygon(new(84, 64), new(118, 38), new(118, 90))), Palette.Play, Palette.Darker(Palette.Play, 0.6f));
        p.Fill(Polygon(new(38, 48), new(62, 64), new(38, 80)), _white);
    }

    private static void Speaker(IconPainter p, bool on)
    {
        var body = Union(RoundRect(12, 46, 28, 36, 5), Polygon(new(30, 46), new(66, 18), new(66, 110), new(30, 82)));
        if (on)
        {
            // A triangle opening to the left from the rings' centre removes the side facing the
            // speaker. The cut is made before the union, so it leaves the body whole.
            var waves = Union(
                Subtract(Ring(64, 64, 24, 9), Polygon(new(64, 64), new(20, 0), new(20, 128))),
                Subtract(Ring(64, 64, 44, 9), Polygon(new(64, 64), new(20, -20), new(20, 148))));
            Sticker(p, Union(body, waves), _white, Palette.TextDim);
        }
        else
        {
            Sticker(p, Union(body, Line(82, 44, 116, 84, 12), Line(116, 44, 82, 84, 12)), _white, Palette.TextDim);
        }
    }

    private static void Plane(IconPainter p)
    {
        // The wings start at y 58 and 72, inside the fuselage's 54 to 76, which joins them to it
        // under one rim.
        var plane = Union(
            RoundRect(16, 54, 96, 22, 11),
            Polygon(new(50, 58), new(78, 58), new(58, 14), new(46, 14)),
            Polygon(new(50, 72), new(78, 72), new(58, 114), new(46, 114)),
            Polygon(new(16, 60), new(30, 60), new(22, 36), new(12, 36)));
        Sticker(p, plane, Palette.Lighter(Palette.Blue, 0.4f), Palette.Blue);
        p.Fill(Circle(96, 64, 6), _edge.WithAlpha(0.7f));
    }

    private static void Booster(IconPainter p)
    {
        // A score going up: a bold rising arrow with a gold star at its tip, never a cross.
        Sticker(p, Circle(64, 64, 54), Palette.Play, Palette.Darker(Palette.Play, 0.55f));
        p.Fill(RoundRect(54, 56, 20, 48, 6), _white);
        p.Fill(Polygon(new(64, 22), new(94, 60), new(34, 60)), _white);
        // The larger dark star goes first and shows as an outline around the gold one, 4 pixels at
        // the tips (22 against 18).
        p.Fill(Star(96, 30, 22, 9.5f, 5), Palette.PanelEdge);
        p.Fill(Star(96, 30, 18, 7.5f, 5), Palette.Gold);
    }

    private static void Avatar(IconPainter p)
    {
        Sticker(p, Circle(64, 64, 58), Palette.Lighter(Palette.SkyBottom, 0.3f), Palette.SkyTop);
        p.Fill(Circle(64, 50, 22), _white);
        p.Fill(Subtract(Circle(64, 118, 42), Circle(64, 176, 40)), _white);
        // The negated distance makes everything beyond radius 58 count as inside. This trims the
        // shoulders to the disc and also takes away the rim and shadow that Sticker painted out
        // there, so it must stay last.
        p.Erase(p2 => -(Vector2.Distance(p2, new Vector2(64, 64)) - 58f));
    }

    private static void Envelope(IconPainter p)
    {
        Sticker(p, RoundRect(12, 28, 104, 72, 10), _white, Palette.TextDim);
        // The flap's folds.
        p.Fill(Union(Line(20, 36, 64, 70, 7), Line(108, 36, 64, 70, 7)), Palette.Darker(Palette.TextDim, 0.7f));
    }

    private static void Medal(IconPainter p)
    {
        // Ribbon first so the disc overlaps it.
        Sticker(p, Union(Polygon(new(30, 6), new(52, 6), new(70, 58), new(50, 62)), Polygon(new(98, 6), new(76, 6), new(58, 58), new(78, 62))), Palette.Danger, Palette.Darker(Palette.Danger, 0.6f));
        // A second Sticker gives the disc its own rim and shadow, which set it off from the
        // ribbon.
        Sticker(p, Circle(64, 84, 36), Palette.Gold, Palette.GoldDark);
        p.Fill(Star(64, 86, 20, 9, 5), _white.WithAlpha(0.75f));
    }

    private static void Podium(IconPainter p)
    {
        // The steps touch at x 46 and 82 and all end at y 116 (40 + 76, 64 + 52, 78 + 38);
        // changing a step's top means changing its height by the same amount.
        var steps = Union(RoundRect(46, 40, 36, 76, 5), RoundRect(10, 64, 36, 52, 5), RoundRect(82, 78, 36, 38, 5));
        Sticker(p, steps, Palette.Lighter(Palette.Blue, 0.35f), Palette.Darker(Palette.Blue, 0.6f));
        p.Fill(Star(64, 22, 16, 7, 5), Palette.Gold);
        p.Fill(RoundRect(58, 52, 12, 26, 3), _white.WithAlpha(0.8f));
    }

    private static void Balloon(IconPainter p)
    {
        var red = new Color(1f, 0.3f, 0.37f);
        // The ropes run from inside the balloon, which ends at y 88, into the basket, which starts
        // at 98.
        var ropes = Union(Line(42, 78, 54, 100, 5), Line(86, 78, 74, 100, 5));
        Sticker(p, Union(Circle(64, 48, 40), ropes, RoundRect(50, 98, 28, 22, 5)), Palette.Lighter(red, 0.3f), Palette.Darker(red, 0.6f));
        p.Fill(RoundRect(30, 42, 68, 12, 6), _white.WithAlpha(0.85f));
        p.Fill(RoundRect(52, 102, 24, 14, 3), Palette.GoldDark);
    }

    // The bonus road: a lane running off into the distance with a gift box on it.
    private static void Road(IconPainter p)
    {
        var road = Polygon(new(44, 20), new(84, 20), new(120, 118), new(8, 118));
        Sticker(p, road, Palette.Lighter(Palette.Blue, 0.3f), Palette.Darker(Palette.Blue, 0.6f));
        // The dashes grow from 6 by 14 to 10 by 22 towards the viewer, which gives the depth; x
        // shifts with the width to keep them centred on 64.
        p.Fill(Union(RoundRect(61, 30, 6, 14, 2), RoundRect(60, 54, 8, 18, 2), RoundRect(59, 84, 10, 22, 2)), _white.WithAlpha(0.85f));
        p.Fill(RoundRect(78, 70, 30, 26, 4), Palette.Gold);
        p.Fill(RoundRect(90, 70, 6, 26, 2), Palette.Danger);
    }

    // The shop's trolley: a handle, a gold basket with slats and two wheels.
    private static void Cart(IconPainter p)
    {
        var frame = Union(Line(12, 26, 30, 26, 10), Line(30, 26, 42, 84, 10), Line(42, 84, 104, 84, 10));
        var basket = Polygon(new(32, 36), new(120, 36), new(106, 78), new(42, 78));
        // Frame, basket and wheels form one union, so no rim is drawn between them; the slats and
        // hubs are added on top.
        Sticker(p, Union(frame, basket, Circle(48, 104, 12), Circle(98, 104, 12)), Palette.Gold, Palette.GoldDark);
        p.Fill(Union(Line(60, 42, 64, 74, 5), Line(80, 42, 80, 74, 5), Line(100, 42, 96, 74, 5)), Palette.Darker(Palette.Gold, 0.7f));
        p.Fill(Union(Circle(48, 104, 5), Circle(98, 104, 5)), _edge);
    }

    private static void Unknown(IconPainter p)
    {
        Sticker(p, Circle(64, 64, 54), Palette.TextDim, Palette.Darker(Palette.TextDim, 0.6f));
        // The triangle cuts the ring's lower left away and leaves the hook of the question mark.
        // The stem below starts at y 70, within the ring's band of 64 to 76, and so joins it.
        p.Fill(Subtract(Ring(64, 50, 20, 12), Polygon(new(64, 50), new(20, 70), new(44, 128))), _edge);
        p.Fill(Line(64, 70, 64, 80, 12), _edge);
        p.Fill(Circle(64, 98, 7), _edge);
    }
}
