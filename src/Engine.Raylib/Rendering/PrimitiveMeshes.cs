using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// The shared unit meshes of the primitives, generated once per window. Raylib builds cylinders and cones
/// from y = 0 up, so each kind carries a local offset that centres it like the engine's primitives.
/// </summary>
public sealed unsafe class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] _meshes = new Mesh[6];
    private readonly Matrix4x4[] _offsets = new Matrix4x4[6];

    /// <summary>Generates the meshes (needs a GL context).</summary>
    public PrimitiveMeshes()
    {
        Set(PrimitiveKind.Cube, RL.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        Set(PrimitiveKind.Sphere, RL.GenMeshSphere(0.5f, 14, 18), Matrix4x4.Identity);
        Set(PrimitiveKind.Cylinder, RL.GenMeshCylinder(0.5f, 1f, 20), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        Set(PrimitiveKind.Plane, RL.GenMeshPlane(1, 1, 1, 1), Matrix4x4.Identity);
        Set(PrimitiveKind.Capsule, BuildCapsule(0.5f, 2f, 18, 6), Matrix4x4.Identity);
        Set(PrimitiveKind.Cone, RL.GenMeshCone(0.5f, 1f, 20), Matrix4x4.CreateTranslation(0, -0.5f, 0));
    }

    /// <summary>The mesh of a kind.</summary>
    public Mesh Get(PrimitiveKind kind) => _meshes[(int)kind];

    /// <summary>The engine-space matrix that centres the raylib mesh of a kind (applied before the object's).</summary>
    public ref readonly Matrix4x4 Offset(PrimitiveKind kind) => ref _offsets[(int)kind];

    /// <summary>True when the kind's mesh needs no offset.</summary>
    public bool IsCentred(PrimitiveKind kind) => kind is not (PrimitiveKind.Cylinder or PrimitiveKind.Cone);

    private void Set(PrimitiveKind kind, Mesh mesh, Matrix4x4 offset)
    {
        _meshes[(int)kind] = mesh;
        _offsets[(int)kind] = offset;
    }

    /// <summary>A capsule along y: a cylinder of the given radius with hemispherical caps, total height <paramref name="height"/>.</summary>
    private static Mesh BuildCapsule(float radius, float height, int slices, int capRings)
    {
        float half = MathF.Max(0, height / 2f - radius);
        // Rings from the bottom pole to the top pole; the two middle rings are the cylinder's ends.
        var rings = new List<(float y, float r, float ny, float nr)>();
        for (int i = 0; i <= capRings; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            rings.Add((-half + MathF.Sin(a) * radius, MathF.Cos(a) * radius, MathF.Sin(a), MathF.Cos(a)));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI / 2 * i / capRings;
            rings.Add((half + MathF.Sin(a) * radius, MathF.Cos(a) * radius, MathF.Sin(a), MathF.Cos(a)));
        }
        int cols = slices + 1;
        int vertexCount = rings.Count * cols;
        int triangleCount = (rings.Count - 1) * slices * 2;
        var mesh = new Mesh { VertexCount = vertexCount, TriangleCount = triangleCount };
        mesh.Vertices = (float*)RL.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)RL.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)RL.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        mesh.Indices = (ushort*)RL.MemAlloc((uint)(triangleCount * 3 * sizeof(ushort)));
        int v = 0;
        for (int ri = 0; ri < rings.Count; ri++)
        {
            var (y, r, ny, nr) = rings[ri];
            for (int s = 0; s <= slices; s++)
            {
                float t = 2 * MathF.PI * s / slices;
                float cx = MathF.Cos(t), cz = MathF.Sin(t);
                mesh.Vertices[v * 3] = cx * r;
                mesh.Vertices[v * 3 + 1] = y;
                mesh.Vertices[v * 3 + 2] = cz * r;
                mesh.Normals[v * 3] = cx * nr;
                mesh.Normals[v * 3 + 1] = ny;
                mesh.Normals[v * 3 + 2] = cz * nr;
                mesh.TexCoords[v * 2] = s / (float)slices;
                mesh.TexCoords[v * 2 + 1] = 1f - ri / (float)(rings.Count - 1);
                v++;
            }
        }
        int k = 0;
        for (int ri = 0; ri < rings.Count - 1; ri++)
        {
            for (int s = 0; s < slices; s++)
            {
                int a = ri * cols + s, b = a + 1, c = a + cols, d = c + 1;
                // Counter-clockwise seen from outside, like raylib's own meshes.
                mesh.Indices[k++] = (ushort)a;
                mesh.Indices[k++] = (ushort)c;
                mesh.Indices[k++] = (ushort)b;
                mesh.Indices[k++] = (ushort)b;
                mesh.Indices[k++] = (ushort)c;
                mesh.Indices[k++] = (ushort)d;
            }
        }
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Frees the meshes.</summary>
    public void Dispose()
    {
        foreach (var m in _meshes)
        {
            RL.UnloadMesh(m);
        }
    }
}
