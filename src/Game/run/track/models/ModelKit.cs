using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Track.Models;

/// <summary>
/// The one kit for every model put together from primitives: runner, pets, chaser, kicked figures, items,
/// power-ups and menu models. Props use materials shared per (colour, glow), so the hundreds of pooled coins draw
/// with a handful of materials; figure parts that a look or a skin tints get a material of their own.
/// </summary>
public static class ModelKit
{
    private static readonly Dictionary<(Color, Color, bool), Material> _materials = new();

    /// <summary>Forgets the shared materials (tests, a fresh session).</summary>
    public static void ResetMaterials() => _materials.Clear();

    /// <summary>The shared material of a colour, optional glow and unlit switch.</summary>
    public static Material MaterialFor(Color colour, Color? glow = null, bool unlit = false)
    {
        var key = (colour, glow ?? Color.black, unlit);
        if (!_materials.TryGetValue(key, out var m))
        {
            m = new Material(colour) { emission = key.Item2, unlit = unlit };
            _materials[key] = m;
        }
        return m;
    }

    /// <summary>An empty group under <paramref name="parent"/>.</summary>
    public static GameObject Group(string name, Transform? parent, Vector3 pos = default)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.transform.SetParent(parent, false);
        }
        go.transform.LocalPosition = pos;
        return go;
    }

    /// <summary>A primitive shape: local position, size (scale) and Euler degrees.</summary>
    public static GameObject Part(Transform parent, string name, PrimitiveKind kind, Color colour, Vector3 pos, Vector3 size,
        Vector3 euler = default, Color? glow = null)
    {
        var go = Group(name, parent, pos);
        go.transform.LocalScale = size;
        go.transform.LocalEulerAngles = euler;
        var r = go.AddComponent<MeshRenderer>();
        r.primitive = kind;
        r.material = MaterialFor(colour, glow);
        return go;
    }

    /// <summary>A joint or group inside a figure: it takes its parent's layer, so a whole figure moves layers together.</summary>
    public static GameObject Node(string name, GameObject parent, Vector3 localPosition)
    {
        var go = Group(name, parent.transform, localPosition);
        go.layer = parent.layer;
        return go;
    }

    /// <summary>A figure part with a material of its own (looks and skins tint it alone), on its parent's layer.</summary>
    public static GameObject TintablePart(string name, GameObject parent, PrimitiveKind kind, Color colour, Vector3 at, Vector3 scale,
        bool castShadows = false)
    {
        var go = Node(name, parent, at);
        go.transform.LocalScale = scale;
        MeshRenderer.Add(go, kind, colour).castShadows = castShadows;
        return go;
    }

    /// <summary>Parses "#RRGGBB" (authoring constants; a typo shows as magenta).</summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : new Color(1f, 0f, 1f);
}
