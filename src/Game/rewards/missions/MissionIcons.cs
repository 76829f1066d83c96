/*
 * Supplies the picture for each mission type, plus a padlock, painting on first request and
 * keeping the result. For looks in the cache, then takes a menu icon for the types that have one,
 * and otherwise has IconPainter run Paint for the type. Paint builds each picture from simple
 * shapes, giving the main body its shadow, rim and gradient through Sticker and laying plain fills
 * before or after it. Later fills cover earlier ones, so the order of calls inside a case is part
 * of the picture. In these coordinates y grows downwards.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using static Zorvalee.Game.Menu.Kit.IconPainter;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>The painted icon of every mission type (the menu's sticker style), and the challenge's padlock.</summary>
public static class MissionIcons
{
    /// <summary>
    /// Holds menu icons as well as painted ones, so callers share the textures and should not alter
    /// or destroy them.
    /// </summary>
    private static readonly Dictionary<eMissionType, Texture2D> _cache = new();
    private static Texture2D? _padlock;
    private static readonly Color _edge = Palette.PanelEdge;
    private static readonly Color _white = Color.white;

    public static Texture2D For(eMissionType type)
    {
        if (_cache.TryGetValue(type, out var tex))
        {
            return tex;
        }
        // Kinds the menu already draws keep its icon, so the mission reads as the pickup it counts.
        string? shared = type switch
        {
            eMissionType.coins => "coin",
            eMissionType.key => "key",
            eMissionType.running => "trophy",
            _ => null,
        };
        if (shared != null)
        {
            tex = Icons.Get(shared);
        }
        else
        {
            // The type's name becomes part of the picture's name, so hat is painted as
            // "mission_hat"; the prefix keeps it apart from a menu icon of the same name.
            tex = IconPainter.PaintAhead(Icons.Size, "mission_" + type, p => Paint(type, p));
        }
        _cache[type] = tex;
        return tex;
    }

    public static Texture2D Padlock()
    {
        if (_padlock != null)
        {
            return _padlock;
        }
        // Unlike the mission icons, the padlock is painted and turned into a texture within this
        // call.
        var p = new IconPainter(Icons.Size);
        // The shackle is a rounded block with a narrower one cut out. The cut runs from y 28 to
        // 98, past the block's end at 84, so the bottom stays open and leaves two legs. This pass
        // lays the dark outline; the grey pass after it is 2 units smaller on the outside.
        p.Fill(Stroke(Subtract(RoundRect(36, 14, 56, 70, 28), RoundRect(50, 28, 28, 70, 14)), 2f), _edge);
        p.Fill(Subtract(RoundRect(38, 16, 52, 66, 26), RoundRect(50, 28, 28, 66, 14)), Palette.TextDim);
        // The body starts at y 54 and is painted after the shackle, so it hides the ends of the
        // legs.
        Sticker(p, RoundRect(22, 54, 84, 62, 14), Palette.Gold, Palette.GoldDark);
        // The keyhole's round part reaches y 87 and the slot starts at 80, so the two join without
        // a gap.
        p.Fill(Circle(64, 78, 9), Palette.TextDark);
        p.Fill(RoundRect(60, 80, 8, 22, 4), Palette.TextDark);
        return _padlock = p.ToTexture("padlock");
    }

    internal static void Paint(eMissionType type, IconPainter p)
    {
        switch (type)
        {
            case eMissionType.none: // a paw token
                Sticker(p, Circle(64, 64, 54), Palette.Hex(0xFF9A3C), Palette.Hex(0xD8631A));
                p.Fill(Circle(64, 78, 20), _white);
                p.Fill(Circle(40, 52, 9), _white);
                p.Fill(Circle(56, 38, 9), _white);
                p.Fill(Circle(72, 38, 9), _white);
                p.Fill(Circle(88, 52, 9), _white);
                break;
            case eMissionType.hyderation: // a water bottle
                // Body and neck are united before the sticker is made, so the rim follows their
                // joint outline and does not cross where they meet.
                Sticker(p, Union(RoundRect(40, 34, 48, 84, 14), RoundRect(52, 14, 24, 26, 6)), Palette.Hex(0x6FD4FF), Palette.Hex(0x2F8CFF));
                p.Fill(RoundRect(50, 12, 28, 12, 4), Palette.Hex(0x1E5FC0));
                p.Fill(RoundRect(44, 60, 40, 24, 6), _white.WithAlpha(0.85f));
                break;
            case eMissionType.hat: // a straw hat
                Sticker(p, Union(RoundRect(8, 70, 112, 26, 13), RoundRect(34, 34, 60, 50, 22)), Palette.Hex(0xFFE08A), Palette.Hex(0xD9A93A));
                p.Fill(RoundRect(34, 62, 60, 12, 4), Palette.Danger);
                break;
            case eMissionType.drink: // a juice cup with a straw
                // The straw goes first: it ends at y 40, below the cup's top edge at 34, and the
                // cup painted over it makes it look dipped in.
                p.Fill(Line(70, 10, 82, 40, 8), Palette.Danger);
                Sticker(p, Polygon(new(30, 34), new(98, 34), new(88, 116), new(40, 116)), Palette.Hex(0xFFB347), Palette.Hex(0xFF7A1F));
                p.Fill(RoundRect(26, 28, 76, 12, 6), _white);
                break;
            case eMissionType.glasses: // sunglasses
                Sticker(p, Union(RoundRect(10, 44, 48, 38, 16), RoundRect(70, 44, 48, 38, 16), RoundRect(50, 50, 28, 10, 5)), Palette.Hex(0x3A3F58), Palette.Hex(0x161827));
                p.Fill(RoundRect(18, 50, 16, 10, 5), _white.WithAlpha(0.5f));
                p.Fill(RoundRect(78, 50, 16, 10, 5), _white.WithAlpha(0.5f));
                break;
            case eMissionType.life: // a heart
                // The lobes span x 16 to 112 and the triangle's top edge 18 to 110, so the sides
                // run on almost without a step down to the tip at y 112.
                Sticker(p, Union(Circle(44, 50, 28), Circle(84, 50, 28), Polygon(new(18, 62), new(110, 62), new(64, 112))), Palette.Hex(0xFF5A7A), Palette.Hex(0xD8233F));
                p.Fill(Circle(40, 42, 8), _white.WithAlpha(0.6f));
                break;
            case eMissionType.runsForXsecs: // a stopwatch
                Sticker(p, Union(Circle(64, 70, 46), RoundRect(54, 10, 20, 18, 5)), Palette.Hex(0xE4E8EE), Palette.Hex(0xA8B0C0));
                p.Fill(Circle(64, 70, 36), _white);
                p.Fill(Line(64, 70, 64, 44, 7), Palette.Danger);
                p.Fill(Line(64, 70, 84, 80, 6), Palette.TextDark);
                break;
            case eMissionType.obstacleJump: // an arrow over a fence
                Sticker(p, Union(RoundRect(12, 96, 104, 16, 6), RoundRect(20, 84, 12, 30, 4), RoundRect(96, 84, 12, 30, 4)), Palette.Primary, Palette.Darker(Palette.Primary));
                p.Fill(Union(Line(18, 74, 42, 34, 10), Line(42, 34, 84, 34, 10), Line(84, 34, 100, 60, 10)), _white);
                p.Fill(Polygon(new(86, 62), new(114, 54), new(106, 82)), _white);
                break;
            case eMissionType.obstacleSlide: // an arrow under a gate
                Sticker(p, Union(RoundRect(12, 14, 104, 20, 6), RoundRect(16, 14, 12, 60, 4), RoundRect(100, 14, 12, 60, 4)), Palette.Blue, Palette.Darker(Palette.Blue));
                p.Fill(Union(Line(18, 96, 96, 96, 12), Polygon(new(92, 80), new(116, 96), new(92, 112))), _white);
                break;
            case eMissionType.magnet: // a horseshoe magnet
                // A disc and a block form the outer shape; a smaller disc and a slot are cut from
                // it. The slot reaches y 116, past the block's end at 110, which opens the bottom
                // and leaves two arms 24 wide, the width of the pale tips below.
                Sticker(p, Subtract(Union(Circle(64, 56, 44), RoundRect(20, 56, 88, 54, 0)), Union(Circle(64, 56, 20), RoundRect(44, 56, 40, 60, 0))), Palette.Danger, Palette.Darker(Palette.Danger));
                p.Fill(RoundRect(20, 92, 24, 18, 3), Palette.Hex(0xE4E8EE));
                p.Fill(RoundRect(84, 92, 24, 18, 3), Palette.Hex(0xE4E8EE));
                break;
            case eMissionType.hitEnemy: // a bell
                Sticker(p, Union(Polygon(new(30, 92), new(40, 44), new(88, 44), new(98, 92)), Circle(64, 46, 26), RoundRect(18, 88, 92, 14, 7)), Palette.Gold, Palette.GoldDark);
                p.Fill(Circle(64, 110, 10), Palette.GoldDark);
                p.Fill(Circle(52, 44, 6), _white.WithAlpha(0.6f));
                break;
            case eMissionType.carrot:
                Sticker(p, Polygon(new(40, 40), new(88, 40), new(64, 120)), Palette.Hex(0xFF8A1F), Palette.Hex(0xD8631A));
                p.Fill(Union(Line(64, 40, 50, 12, 8), Line(64, 40, 64, 8, 8), Line(64, 40, 78, 12, 8)), Palette.Play);
                p.Fill(Line(52, 64, 66, 60, 4), Palette.Hex(0xB8500F));
                break;
            case eMissionType.nut: // an acorn
                Sticker(p, Union(Circle(64, 80, 34), RoundRect(24, 36, 80, 34, 16)), Palette.Hex(0xC98A4A), Palette.Hex(0x8A5424));
                // The cap is part of the body's outline above and is recoloured here, 4 units
                // shorter, so a strip of the body colour shows under it.
                p.Fill(RoundRect(24, 36, 80, 30, 14), Palette.Hex(0x6B3E1A));
                p.Fill(RoundRect(60, 18, 8, 20, 4), Palette.Hex(0x6B3E1A));
                break;
            case eMissionType.plane: // a paper plane
                Sticker(p, Polygon(new(10, 60), new(118, 16), new(78, 112), new(58, 78)), _white, Palette.TextDim);
                p.Fill(Line(58, 78, 118, 16, 4), Palette.Blue);
                break;
            case eMissionType.carts: // a toy cart
                Sticker(p, Polygon(new(14, 38), new(114, 38), new(100, 90), new(28, 90)), Palette.Play, Palette.Darker(Palette.Play));
                p.Fill(Circle(40, 104, 13), Palette.TextDark);
                p.Fill(Circle(88, 104, 13), Palette.TextDark);
                p.Fill(RoundRect(24, 48, 80, 10, 5), _white.WithAlpha(0.6f));
                break;
            // Types without a case get a gold star. Coins, key and running have none either, but
            // For gives them menu icons, so they come here only through a direct call to Paint.
            default:
                Sticker(p, Star(64, 68, 56, 24, 5), Palette.Gold, Palette.GoldDark);
                break;
        }
    }

    /// <summary>
    /// A shape is a function giving the distance from a point to the outline, negative inside, so
    /// taking 5 away widens it by 5: a point 3 units outside yields -2 and falls in the rim.
    /// </summary>
    private static void Sticker(IconPainter p, Func<Vector2, float> shape, Color top, Color bottom)
    {
        // Sampling 4 units higher moves the shape 4 units down, which makes the soft shadow. It
        // has to come first, since the rim and face then cover all but its lower edge.
        p.Fill(q => shape(q - new Vector2(0, 4)) - 5f, _edge.WithAlpha(0.55f));
        p.Fill(q => shape(q) - 5f, _edge);
        // The gradient bounds are the same for each icon and not fitted to the shape, so a low or
        // short shape shows only part of the colour range.
        p.FillGradient(shape, top, bottom, 8, 120);
    }
}
