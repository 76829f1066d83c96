using System.Numerics;

namespace Zorvalee.Game.Run.Track.Library;

/// <summary>One authored piece of a block or prefab: a shape, an empty group, a prefab use or a coin row.</summary>
public sealed class PieceDef
{
    /// <summary>Where it was written, for messages: file and entry path.</summary>
    public string file = "";
    public string entry = "";

    public string name = "";
    /// <summary>cube, sphere, cylinder, capsule, cone, plane, empty, coinLine, coinArc; "prefab" when <see cref="prefab"/> is set.</summary>
    public string kind = "cube";
    public string? prefab;
    public string role = "static";
    public Vector3 pos;
    public Vector3 size = Vector3.One;
    public Vector3 rot;
    public float? lane;
    public string? color;
    public string? emission;
    public bool unlit;
    public string? layer;
    /// <summary>none, box, trigger.</summary>
    public string collider = "none";
    /// <summary>Collider size for an empty group (shapes use their own unit box).</summary>
    public Vector3? colliderSize;
    public Vector3 colliderCenter;
    public BarrierDef? barrier;
    public PartDef? part;
    public ItemDef? item;

    /// <summary>A sinking bonus-road tile: the chance in percent that a step makes it sink.</summary>
    public int? sink;
    public List<PieceDef> children = new();

    // Coin rows.
    public int count;
    public float from;
    public float to;
    public float height;
}
