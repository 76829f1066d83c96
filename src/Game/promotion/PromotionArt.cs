using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using static Zorvalee.Game.Menu.Kit.IconPainter;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// The promotion views' own art, painted once: what a picture frame shows until (or unless) a promotion picture
/// arrived, so a failed download never leaves an empty box.
/// </summary>
public static class PromotionArt
{
    private const int Size = 128;
    private static Sprite? _gameTile;
    private static Sprite? _poster;
    private static Sprite? _noNews;

    /// <summary>A game tile: a controller on our colours (icons, the second exit page, the banner).</summary>
    public static Sprite GameTile => _gameTile ??= Paint("promo_tile", p =>
    {
        p.FillGradient(RoundRect(4, 4, 120, 120, 26), Palette.Lighter(Palette.SkyBottom, 0.25f), Palette.SkyTop, 4, 124);
        p.Fill(Stroke(RoundRect(4, 4, 120, 120, 26), 4f), Palette.PanelEdge);
        Controller(p, 64, 70, 1f);
        p.Fill(Star(98, 30, 12, 5, 5), Palette.Gold);
    });

    /// <summary>A poster for the tall frames (the feature, exit and big-ad pictures).</summary>
    public static Sprite Poster => _poster ??= Paint("promo_poster", p =>
    {
        p.FillGradient(RoundRect(0, 0, 128, 128, 18), Palette.Lighter(Palette.Blue, 0.2f), Palette.SkyBottom, 0, 128);
        for (int i = 0; i < 6; i++)
        {
            p.Fill(Circle(14 + i * 22, 112 - (i % 2) * 10, 14), Color.white.WithAlpha(0.12f));
        }
        Controller(p, 64, 60, 1.1f);
        p.Fill(Star(26, 26, 10, 4, 5), Palette.Gold);
        p.Fill(Star(104, 34, 8, 3, 5), Palette.Gold);
    });

    /// <summary>The empty news panel: a folded newspaper under a sleepy moon.</summary>
    public static Sprite NoNews => _noNews ??= Paint("promo_nonews", p =>
    {
        p.Fill(Subtract(Circle(92, 30, 20), Circle(102, 24, 17)), Palette.Gold);
        var paper = Polygon(new(18, 52), new(96, 44), new(110, 108), new(30, 116));
        p.Fill(Stroke(paper, 8f), Palette.PanelEdge);
        p.FillGradient(paper, Palette.PanelLight, Palette.Darker(Palette.PanelLight, 0.85f), 44, 116);
        p.Fill(Line(32, 66, 88, 60, 6), Palette.Darker(Palette.TextDim, 0.7f));
        for (int i = 0; i < 3; i++)
        {
            p.Fill(Line(36, 80 + i * 10, 90, 74 + i * 10, 3), Palette.TextDim);
        }
    });

    private static void Controller(IconPainter p, float cx, float cy, float s)
    {
        var body = Union(
            RoundRect(cx - 40 * s, cy - 18 * s, 80 * s, 36 * s, 18 * s),
            Circle(cx - 30 * s, cy + 12 * s, 16 * s),
            Circle(cx + 30 * s, cy + 12 * s, 16 * s));
        p.Fill(Stroke(body, 6f), Palette.PanelEdge);
        p.FillGradient(body, Color.white, Palette.TextDim, cy - 18 * s, cy + 28 * s);
        p.Fill(Union(RoundRect(cx - 34 * s, cy - 3 * s, 22 * s, 7 * s, 3), RoundRect(cx - 26 * s, cy - 11 * s, 7 * s, 22 * s, 3)), Palette.PanelEdge);
        p.Fill(Circle(cx + 20 * s, cy - 4 * s, 5 * s), Palette.Danger);
        p.Fill(Circle(cx + 31 * s, cy + 5 * s, 5 * s), Palette.Play);
    }

    private static Sprite Paint(string name, Action<IconPainter> draw)
    {
        // Painted on a worker thread: the overlays are built at boot and shown, if ever, much later.
        var texture = Texture2D.Painted(Size, Size, () =>
        {
            var painter = new IconPainter(Size);
            draw(painter);
            return painter.ToTexture(name).Pixels!;
        });
        texture.name = name;
        return new Sprite(texture) { name = name };
    }
}
