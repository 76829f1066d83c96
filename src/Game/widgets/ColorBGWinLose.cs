/*
 * SetColor writes the win or loss colours into the two materials, skipping one that is not set.
 * The material objects themselves change, so anything else drawn with them takes the new colour as
 * well.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Widgets;

/// <summary>Colours the result backdrop and its glow for a win or a loss.</summary>
public sealed class ColorBGWinLose : Behaviour
{
    public Material? matBackground;
    public Material? matGlow;
    public Color winBackground = new(0.98f, 0.78f, 0.22f);
    public Color loseBackground = new(0.35f, 0.42f, 0.6f);
    public Color winGlow = new(1f, 0.95f, 0.6f);
    public Color loseGlow = new(0.6f, 0.7f, 0.9f);

    public void SetColor(bool winStatus)
    {
        if (matBackground != null)
        {
            matBackground.color = winStatus ? winBackground : loseBackground;
        }
        if (matGlow != null)
        {
            matGlow.color = winStatus ? winGlow : loseGlow;
        }
    }
}
