using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>Ground finders for <see cref="SceneRenderer.GroundProbe"/>.</summary>
public static class GroundProbes
{
    /// <summary>Layer the game's walkable ground is on.</summary>
    public const string TerrainLayer = "ZRB-Terrain";

    /// <summary>
    /// A downward ray against the colliders of <paramref name="layerMask"/>, from <paramref name="lift"/> above the
    /// caster (so a caster sunk a little into a slope still finds it) over <paramref name="reach"/> units; null when it hits nothing.
    /// </summary>
    public static Func<Vector3, float?> Raycast(int layerMask, float lift = 0.5f, float reach = 20f) =>
        p => Physics.Physics.Raycast(p + new Vector3(0, lift, 0), -Vector3.UnitY, out var hit, reach, layerMask, QueryTriggerInteraction.Ignore)
            ? hit.point.Y
            : null;

    /// <summary>The ray of <see cref="Raycast"/> on the terrain layer.</summary>
    public static Func<Vector3, float?> Terrain() => Raycast(Layers.GetMask(TerrainLayer));
}
