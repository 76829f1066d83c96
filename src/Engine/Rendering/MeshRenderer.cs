using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Rendering;

/// <summary>Draws a primitive shape with the object's transform. Composite models are trees of these.</summary>
public sealed class MeshRenderer : Component
{
    // Every renderer on an object active in the hierarchy, so drawing never walks the pooled, inactive trees.
    private static readonly List<MeshRenderer> _active = new(1024);

    /// <summary>The shape.</summary>
    public PrimitiveKind primitive = PrimitiveKind.Cube;

    /// <summary>The surface; shared between renderers unless cloned.</summary>
    public Material material = new();

    /// <summary>Whether it is drawn.</summary>
    public bool enabled = true;

    /// <summary>Whether it casts the simple drop shadow on the ground.</summary>
    public bool castShadows;

    /// <summary>When false the world bend of the curved-world shader is not applied (sky, UI-like props).</summary>
    public bool bendWithWorld = true;

    // Place in the active list, -1 when not in it. A copy starts outside it and joins when it is switched on.
    [NonSerialized] private int _activeIndex = -1;

    /// <summary>
    /// The renderers whose objects are active in the hierarchy, in no set order; a renderer joins when its object
    /// becomes active (or, for a scene built in the background, when that scene switches in) and leaves when it is
    /// deactivated or destroyed. Drawing still checks <see cref="enabled"/> and the layer.
    /// </summary>
    public static IReadOnlyList<MeshRenderer> Active => _active;

    /// <summary>Adds a renderer of a shape and colour to an object.</summary>
    public static MeshRenderer Add(GameObject go, PrimitiveKind kind, Color color)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.primitive = kind;
        r.material = new Material(color);
        return r;
    }

    internal override void OnComponentActivated()
    {
        if (_activeIndex >= 0 || IsDestroyed || World.HoldActivation(this))
        {
            return;
        }
        _activeIndex = _active.Count;
        _active.Add(this);
    }

    internal override void OnComponentDeactivated()
    {
        int i = _activeIndex;
        if (i < 0)
        {
            return;
        }
        int last = _active.Count - 1;
        if (i != last)
        {
            var moved = _active[last];
            _active[i] = moved;
            moved._activeIndex = i;
        }
        _active.RemoveAt(last);
        _activeIndex = -1;
    }

    /// <summary>Empties the active list (the world was reset without deactivating its objects).</summary>
    internal static void ClearActive()
    {
        foreach (var r in _active)
        {
            r._activeIndex = -1;
        }
        _active.Clear();
    }
}
