using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>A panel switched on or off for a range of aspect ratios (width over height, both ends included).</summary>
public sealed class ResolutionContentED
{
    public GameObject? rect;
    public Vector2 resolutionRange;
    public bool enableOrDisable;
}
