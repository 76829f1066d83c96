using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Run.State;
using static Zorvalee.Game.Menu.Kit.IconPainter;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The timer panels' icons in the menu kit's sticker look: the kit's board and plane, and painted shoes, magnet,
/// jetpack and multiplier. Painted once per session and cached by the kit.
/// </summary>
public static class PowerUpIcons
{
    private static readonly Dictionary<string, Texture2D> _painted = new(StringComparer.Ordinal);

    /// <summary>The six icons in the order of <see cref="Modules.listIconItem"/>: board, shoes, magnet, jetpack, multiplier, hoverbike.</summary>
    public static List<Texture2D?> All() => new()
    {
        Icons.Get("board"), Get("shoes"), Get("magnet"), Get("jetpack"), Get("xpoint"), Icons.Get("plane"),
    };

    /// <summary>Puts the icons into the game state unless something else has filled it already.</summary>
    public static void Install()
    {
        if (Modules.listIconItem.Count == 0)
        {
            Modules.listIconItem = All();
        }
    }

    /// <summary>One painted icon by name ("shoes", "magnet", "jetpack", "xpoint").</summary>
    public static Texture2D Get(string name)
    {
        if (_painted.TryGetValue(name, out var tex))
        {
            return tex;
        }
        tex = IconPainter.PaintAhead(Icons.Size, "icon_powerup_" + name, p => Paint(name, p));
        _painted[name] = tex;
        return tex;
    }

    internal static void Paint(string name, IconPainter p)
    {
        switch (name)
        {
            case "shoes":
                Shoes(p);
                break;
            case "magnet":
                Magnet(p);
                break;
            case "jetpack":
                Jetpack(p);
                break;
            default:
                XPoint(p);
                break;
        }
    }

    // A shape with a dark rim and a top-lit gradient, as the kit's icons are drawn.
    private static void Sticker(IconPainter p, Func<Vector2, float> shape, Color top, Color bottom)
    {
        p.Fill(q => shape(q - new Vector2(0, 4)) - 5f, Palette.PanelEdge.WithAlpha(0.55f));
        p.Fill(q => shape(q) - 5f, Palette.PanelEdge);
        p.FillGradient(shape, top, bottom, 8, 120);
    }

    private static void Shoes(IconPainter p)
    {
        var sole = RoundRect(16, 84, 96, 18, 9);
        var body = Union(RoundRect(22, 56, 70, 34, 14), RoundRect(22, 34, 34, 40, 12), Polygon(new(56, 58), new(110, 74), new(110, 92), new(56, 92)));
        Sticker(p, Union(sole, body), Palette.Blue, Palette.Darker(Palette.Blue, 0.6f));
        p.Fill(RoundRect(16, 88, 96, 12, 6), Color.white);
        // Laces and a wing: the shoes that jump higher.
        p.Fill(Line(54, 62, 70, 58, 4), Color.white.WithAlpha(0.85f));
        p.Fill(Line(58, 70, 76, 66, 4), Color.white.WithAlpha(0.85f));
        p.Fill(Union(Line(30, 40, 8, 26, 6), Line(30, 48, 6, 40, 6), Line(30, 56, 10, 54, 6)), Palette.Gold);
    }

    private static void Magnet(IconPainter p)
    {
        var arch = Subtract(Ring(64, 58, 34, 26), RoundRect(0, 58, 128, 70, 0));
        var legs = Union(RoundRect(17, 56, 26, 50, 4), RoundRect(85, 56, 26, 50, 4));
        Sticker(p, Union(arch, legs), Palette.Danger, Palette.Darker(Palette.Danger, 0.6f));
        p.Fill(Union(RoundRect(17, 86, 26, 20, 4), RoundRect(85, 86, 26, 20, 4)), Palette.Lighter(Palette.TextDim, 0.5f));
        p.Fill(Circle(44, 36, 7), Color.white.WithAlpha(0.5f));
    }

    private static void Jetpack(IconPainter p)
    {
        var tanks = Union(RoundRect(26, 18, 32, 72, 16), RoundRect(70, 18, 32, 72, 16), RoundRect(50, 34, 28, 36, 6));
        Sticker(p, tanks, Palette.Lighter(Palette.TextDim, 0.4f), Palette.Darker(Palette.TextDim, 0.55f));
        var flames = Union(Polygon(new(30, 90), new(54, 90), new(42, 120)), Polygon(new(74, 90), new(98, 90), new(86, 120)));
        p.Fill(flames, Palette.Primary);
        p.Fill(Union(Polygon(new(36, 90), new(48, 90), new(42, 108)), Polygon(new(80, 90), new(92, 90), new(86, 108))), Palette.Gold);
        p.Fill(Union(RoundRect(32, 26, 8, 40, 4), RoundRect(76, 26, 8, 40, 4)), Color.white.WithAlpha(0.55f));
    }

    private static void XPoint(IconPainter p)
    {
        Sticker(p, Star(64, 66, 58, 40, 8), Palette.Gold, Palette.GoldDark);
        var cross = Union(Line(30, 50, 54, 82, 9), Line(54, 50, 30, 82, 9));
        var two = Union(Line(66, 50, 90, 50, 9), Line(90, 50, 90, 64, 9), Line(90, 64, 66, 82, 9), Line(66, 82, 94, 82, 9));
        p.Fill(q => Union(cross, two)(q) - 3f, Palette.PanelEdge);
        p.Fill(Union(cross, two), Color.white);
    }
}
