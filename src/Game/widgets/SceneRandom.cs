using System.Numerics;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Widgets;

/// <summary>Draws of the scene decorations, from the game state's seeded random.</summary>
public static class SceneRandom
{
    /// <summary>A uniformly random real between <paramref name="range"/>.X and .Y.</summary>
    public static float Range(Vector2 range) => range.X + (float)Modules.random.NextDouble() * (range.Y - range.X);

    /// <summary>A random whole number in [<paramref name="min"/>, <paramref name="maxExclusive"/>).</summary>
    public static int Range(int min, int maxExclusive) => Modules.random.Next(min, maxExclusive);
}
