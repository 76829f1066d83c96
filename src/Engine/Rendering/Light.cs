using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Rendering;

/// <summary>A directional light shining along its object's +z.</summary>
public sealed class Light : Component
{
    /// <summary>Light colour.</summary>
    public Color color = Color.white;

    /// <summary>Brightness multiplier.</summary>
    public float intensity = 1f;

    /// <summary>Whether it lights the scene.</summary>
    public bool enabled = true;
}
