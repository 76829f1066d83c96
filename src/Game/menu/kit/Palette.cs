/*
 * Supplies the menu's shared colours, which UiKit uses as defaults and for fixed parts such as
 * rims, outlines and shadows. The fields are filled once, mostly through Hex, which reads no other
 * field, so their order does not matter. Darker and Lighter derive shades from a given colour and
 * keep its alpha.
 */
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Kit;

/// <summary>The menu's colours.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Hex(0x3A1F7A);
    public static readonly Color SkyBottom = Hex(0x7B3FD1);
    public static readonly Color PanelDark = Hex(0x24154F, 0.94f);
    public static readonly Color PanelLight = Hex(0xFFF8EC);
    public static readonly Color PanelEdge = Hex(0x140A33);
    public static readonly Color Shadow = new(0.04f, 0.01f, 0.12f, 0.45f);
    public static readonly Color Primary = Hex(0xFF8A1F);
    public static readonly Color Play = Hex(0x2FC86A);
    public static readonly Color Blue = Hex(0x2F8CFF);
    public static readonly Color Danger = Hex(0xF0445A);
    public static readonly Color Gold = Hex(0xFFC93C);
    public static readonly Color GoldDark = Hex(0xC8860F);
    public static readonly Color Gem = Hex(0x3EE0D0);
    public static readonly Color Key = Hex(0xFFD75A);
    public static readonly Color TextLight = Hex(0xFFFFFF);
    public static readonly Color TextDim = Hex(0xC9BDF0);
    public static readonly Color TextDark = Hex(0x2A2140);
    public static readonly Color Chip = Hex(0x140A33, 0.88f);
    public static readonly Color Flash = Hex(0xFFFFFF);

    /// <summary>A colour darkened (pressed buttons, outlines).</summary>
    public static Color Darker(Color c, float f = 0.75f) => new(c.r * f, c.g * f, c.b * f, c.a);

    /// <summary>A colour lightened towards white.</summary>
    public static Color Lighter(Color c, float f = 0.3f) => Color.Lerp(c, Color.white.WithAlpha(c.a), f);

    /// <summary>
    /// Takes red, green and blue from bits 16-23, 8-15 and 0-7, so 0xFF8A1F gives 255, 138 and 31,
    /// or about 1, 0.54 and 0.12. Higher bits are masked off; opacity comes from alpha alone.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1f) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, alpha);
}
