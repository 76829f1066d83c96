using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using static Zorvalee.Game.Menu.Kit.IconPainter;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The studio's mark on the splash: a round night-blue badge with a gold rim, the pet's head mid-dash with speed
/// lines behind it and a star over its ear, and the studio's name set under it. Painted once, in code.
/// </summary>
public static class StudioMark
{
    /// <summary>Pixels of the painted badge (square).</summary>
    public const int Size = 256;

    private static readonly Color _night = new(0.16f, 0.11f, 0.38f, 1f);
    private static readonly Color _deep = new(0.07f, 0.05f, 0.2f, 1f);
    private static readonly Color _fur = new(0.96f, 0.6f, 0.17f, 1f);
    private static readonly Color _furDark = new(0.72f, 0.36f, 0.08f, 1f);
    private static readonly Color _cream = new(1f, 0.95f, 0.86f, 1f);
    private static readonly Color _ink = new(0.16f, 0.1f, 0.24f, 1f);
    private static readonly Color _blush = new(1f, 0.62f, 0.66f, 1f);
    private static readonly Color _dash = new(0.55f, 0.86f, 1f, 0.85f);

    private static Sprite? _sprite;

    /// <summary>The painted badge as a sprite (painted on first use).</summary>
    public static Sprite Badge() => _sprite ??= new Sprite(Paint(new IconPainter(Size)).ToTexture("studio_mark")) { name = "studio_mark" };

    /// <summary>Paints the badge into <paramref name="p"/> (a <see cref="Size"/> painter; tests read its coverage).</summary>
    public static IconPainter Paint(IconPainter p)
    {
        // Badge: a disc lit from above, a gold rim and a fainter inner line.
        p.FillGradient(Circle(128, 128, 122), _night, _deep, 8, 248);
        p.Fill(Ring(128, 128, 116, 9), Palette.Gold);
        p.Fill(Ring(128, 128, 103, 2.5f), Palette.Gold.WithAlpha(0.45f));

        // Speed lines: the pet is running to the right.
        p.Fill(Line(34, 128, 74, 128, 9), _dash);
        p.Fill(Line(26, 152, 78, 152, 11), _dash);
        p.Fill(Line(40, 176, 82, 176, 9), _dash);

        // Ears, then the head over them, each with a darker rim.
        var leftEar = Polygon(new(92, 116), new(98, 50), new(140, 94));
        var rightEar = Polygon(new(190, 116), new(184, 50), new(142, 94));
        p.Fill(Stroke(Union(leftEar, rightEar), 8), _furDark);
        p.Fill(Union(leftEar, rightEar), _fur);
        p.Fill(Polygon(new(104, 100), new(106, 68), new(126, 90)), _blush);
        p.Fill(Polygon(new(178, 100), new(176, 68), new(156, 90)), _blush);
        var head = Circle(141, 146, 56);
        p.Fill(Circle(141, 146, 60), _furDark);
        p.FillGradient(head, Palette.Lighter(_fur, 0.25f), _fur, 90, 200);

        // Face: muzzle, nose, eyes with a glint, cheeks.
        p.Fill(Union(Circle(127, 170, 20), Circle(155, 170, 20)), _cream);
        p.Fill(Circle(141, 158, 8), _ink);
        p.Fill(Circle(119, 136, 8), _ink);
        p.Fill(Circle(163, 136, 8), _ink);
        p.Fill(Circle(121.5f, 133, 2.8f), Color.white);
        p.Fill(Circle(165.5f, 133, 2.8f), Color.white);
        p.Fill(Circle(104, 160, 7), _blush.WithAlpha(0.6f));
        p.Fill(Circle(178, 160, 7), _blush.WithAlpha(0.6f));

        // A star over the right ear.
        p.Fill(Star(204, 66, 22, 9, 5), Palette.GoldDark);
        p.Fill(Star(204, 64, 19, 8, 5), Palette.Gold);
        return p;
    }

    /// <summary>The mark under <paramref name="parent"/>: the badge with the studio's name set under it.</summary>
    public static RectTransform Build(Transform parent, Box box)
    {
        var mark = UiKit.Rect(parent, "StudioMark", box);
        var badge = UiKit.Rect(mark.transform, "Badge", Box.At(0.5f, 1f, 0, -66, 132, 132)).gameObject.AddComponent<Image>();
        badge.sprite = Badge();
        badge.raycastTarget = false;
        UiKit.Label(mark.transform, "Name", Box.At(0.5f, 0f, 0, 40, 300, 40), "ZORVALEE", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        // The studio's name is a name: the same in every language.
        UiKit.Label(mark.transform, "Studio", Box.At(0.5f, 0f, 0, 12, 300, 24), "S T U D I O", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleCenter, bold: true);
        return mark;
    }
}
