using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Rendering;

/// <summary>A directional light shining along its object's +z.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> _active = new();

    /// <summary>Light colour.</summary>
    public Color color = Color.white;

    /// <summary>Brightness multiplier.</summary>
    public float intensity = 1f;

    /// <summary>Whether it lights the scene.</summary>
    public bool enabled = true;

    [NonSerialized] private bool _listed;

    /// <summary>
    /// The lights whose objects are active in the hierarchy, in the order they were switched on (the renderer uses
    /// the first enabled one). Drawing still checks <see cref="enabled"/>.
    /// </summary>
    public static IReadOnlyList<Light> Active => _active;

    internal override void OnComponentActivated()
    {
        if (_listed || IsDestroyed || World.HoldActivation(this))
        {
            return;
        }
        _listed = true;
        _active.Add(this);
    }

    internal override void OnComponentDeactivated()
    {
        if (_listed)
        {
            _listed = false;
            _active.Remove(this);
        }
    }

    /// <summary>Empties the active list (the world was reset without deactivating its objects).</summary>
    internal static void ClearActive()
    {
        foreach (var l in _active)
        {
            l._listed = false;
        }
        _active.Clear();
    }
}
