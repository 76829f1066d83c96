using System.Numerics;
using Zorvalee.Engine.Rendering;
using Transform = Zorvalee.Engine.Core.Transform;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>One mesh to draw this frame: raylib-space model matrix, shape, surface and view depth.</summary>
public struct DrawItem
{
    /// <summary>Model matrix in raylib's convention (column vectors, right-handed).</summary>
    public Matrix4x4 Model;

    /// <summary>The shape.</summary>
    public PrimitiveKind Kind;

    /// <summary>Level of detail of the shape's mesh (0: full; see <see cref="PrimitiveMeshes.LevelFor"/>).</summary>
    public byte Level;

    /// <summary>The surface.</summary>
    public Material Material;

    /// <summary>Distance along the camera's view.</summary>
    public float Depth;

    /// <summary>Whether the world bend applies.</summary>
    public bool Bend;

    /// <summary>True when the engine matrix keeps its handedness (so the mirror into raylib reverses the winding).</summary>
    public bool Reversed;

    /// <summary>The object drawn; null for drop shadows and particles.</summary>
    public Transform? Source;

    // Sort key of the opaque pass: material group, then walk order.
    internal ulong Order;
}
