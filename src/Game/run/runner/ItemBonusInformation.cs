using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Runner;

/// <summary>On a prize model of the mystery-box page: what it grants and how much.</summary>
public sealed class ItemBonusInformation : Component
{
    public int codeItem;

    public int indexInfo;

    /// <summary>Lowest and highest amount.</summary>
    public Vector2 valueItem;

    /// <summary>A uniformly drawn amount between the bounds, rounded to the nearest whole number.</summary>
    public int DrawAmount(Random random)
    {
        double value = valueItem.X + (random.NextDouble() * (valueItem.Y - valueItem.X));
        return (int)Math.Round(value, MidpointRounding.AwayFromZero);
    }
}
