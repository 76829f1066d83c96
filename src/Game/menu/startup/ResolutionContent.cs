using System.Numerics;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>A panel's anchored position and scale for a range of aspect ratios (width over height, both ends included).</summary>
public sealed class ResolutionContent
{
    public RectTransform? rect;
    public Vector2 anchorPos;
    public Vector3 scale = Vector3.One;
    public Vector2 resolutionRange;
}
