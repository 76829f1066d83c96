/*
 * Paints the strip of three stars for a given number won and keeps the texture under that number,
 * so a repeated request returns the same object.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Menu.Kit;
using static Zorvalee.Game.Menu.Kit.IconPainter;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>Painted pictures of the run's mission panel: a row of three stars with some of them won.</summary>
public static class MissionHudArt
{
    private static readonly Dictionary<int, Texture2D> _stars = new();

    public static Texture2D Stars(int won)
    {
        if (_stars.TryGetValue(won, out var tex))
        {
            return tex;
        }
        tex = IconPainter.PaintAhead(96, "stars" + won, p =>
        {
            for (int i = 0; i < 3; i++)
            {
                // Centres fall at 16, 48 and 80. With won = 2 the first two stars are gold and the
                // third dimmed, each over an edge-coloured star set two units lower.
                float cx = 16 + i * 32;
                p.Fill(Star(cx, 50, 15, 7, 5), Palette.PanelEdge);
                p.Fill(Star(cx, 48, 13, 6, 5), i < won ? Palette.Gold : Palette.TextDim.WithAlpha(0.45f));
            }
        });
        _stars[won] = tex;
        return tex;
    }
}
