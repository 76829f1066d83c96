using System.Numerics;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// Moves between the engine's left-handed world (+z forward) and raylib's right-handed one by mirroring z.
/// The engine's matrices are row-vector (p * M); raylib's are column-vector, so they are transposed too.
/// </summary>
public static class Handedness
{
    private static readonly Matrix4x4 _mirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>An engine point in raylib's space.</summary>
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>An engine direction in raylib's space.</summary>
    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>
    /// A local-to-world matrix for raylib's DrawMesh: local vertices are read as engine coordinates,
    /// placed by the engine matrix, then mirrored into raylib's world. The mirror reverses triangle winding.
    /// </summary>
    public static Matrix4x4 Model(in Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(engineLocalToWorld * _mirrorZ);

    /// <summary>True when a model matrix (after the mirror) shows the mesh's back faces as front faces.</summary>
    public static bool FlipsWinding(in Matrix4x4 engineLocalToWorld) => engineLocalToWorld.GetDeterminant() > 0;

    /// <summary>Converts an engine colour to raylib bytes.</summary>
    public static Raylib_cs.Color ToRaylib(Core.Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
