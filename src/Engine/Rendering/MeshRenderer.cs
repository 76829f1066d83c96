using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Rendering;

/// <summary>Draws a primitive shape with the object's transform. Composite models are trees of these.</summary>
public sealed class MeshRenderer : Component
{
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

    /// <summary>Adds a renderer of a shape and colour to an object.</summary>
    public static MeshRenderer Add(GameObject go, PrimitiveKind kind, Color color)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.primitive = kind;
        r.material = new Material(color);
        return r;
    }
}
