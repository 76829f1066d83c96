using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// The shared unit meshes of the primitives, generated once per window, indexed so that each vertex is shaded once
/// for the triangles around it. Round shapes come in a few levels of detail: level 0 for everything near, coarser
/// ones for copies so small on screen that the coarser outline stays within half a pixel of the fine one. Raylib
/// builds cylinders and cones from y = 0 up, so each kind carries a local offset that centres it like the engine's
/// primitives.
/// </summary>
public sealed unsafe class PrimitiveMeshes : IDisposable
{
    /// <summary>Most levels of detail a kind has.</summary>
    public const int MaxLevels = 3;

    // Outline error a coarser level may show, in pixels.
    private const float OutlineErrorPx = 0.5f;

    private static readonly int _kinds = Enum.GetValues<PrimitiveKind>().Length;
    private readonly Mesh[][] _levels = new Mesh[_kinds][];
    // Per kind and level: the largest on-screen radius, in pixels, the level is drawn at (level 0: any).
    private readonly float[][] _largestPx = new float[_kinds][];
    private readonly Matrix4x4[] _offsets = new Matrix4x4[_kinds];

    /// <summary>Generates the meshes (needs a GL context).</summary>
    public PrimitiveMeshes()
    {
        Set(PrimitiveKind.Cube, Matrix4x4.Identity, (RL.GenMeshCube(1, 1, 1), 0));
        Set(PrimitiveKind.Plane, Matrix4x4.Identity, (RL.GenMeshPlane(1, 1, 1, 1), 0));
        Set(PrimitiveKind.Sphere, Matrix4x4.Identity, Sphere(14, 18), Sphere(10, 12), Sphere(6, 8));
        Set(PrimitiveKind.Cylinder, Matrix4x4.CreateTranslation(0, -0.5f, 0), Cylinder(20), Cylinder(12), Cylinder(8));
        Set(PrimitiveKind.Capsule, Matrix4x4.Identity, (BuildCapsule(0.5f, 2f, 18, 6), 18), (BuildCapsule(0.5f, 2f, 12, 4), 12), (BuildCapsule(0.5f, 2f, 8, 3), 8));
        Set(PrimitiveKind.Cone, Matrix4x4.CreateTranslation(0, -0.5f, 0), Cone(20), Cone(12), Cone(8));
    }

    /// <summary>The full-detail mesh of a kind.</summary>
    public Mesh Get(PrimitiveKind kind) => _levels[(int)kind][0];

    /// <summary>The mesh of a kind at a level of detail (clamped to the levels the kind has).</summary>
    public Mesh Get(PrimitiveKind kind, int level)
    {
        var levels = _levels[(int)kind];
        return levels[Math.Min(level, levels.Length - 1)];
    }

    /// <summary>Levels of detail of a kind (1 for shapes with straight edges only).</summary>
    public int Levels(PrimitiveKind kind) => _levels[(int)kind].Length;

    /// <summary>
    /// The coarsest level whose outline stays within half a pixel of the full-detail one for a copy whose unit shape
    /// is <paramref name="radiusPx"/> pixels in radius on screen.
    /// </summary>
    public int LevelFor(PrimitiveKind kind, float radiusPx)
    {
        var largest = _largestPx[(int)kind];
        for (int level = largest.Length - 1; level > 0; level--)
        {
            if (radiusPx <= largest[level])
            {
                return level;
            }
        }
        return 0;
    }

    /// <summary>The engine-space matrix that centres the raylib mesh of a kind (applied before the object's).</summary>
    public ref readonly Matrix4x4 Offset(PrimitiveKind kind) => ref _offsets[(int)kind];

    /// <summary>True when the kind's mesh needs no offset.</summary>
    public bool IsCentred(PrimitiveKind kind) => kind is not (PrimitiveKind.Cylinder or PrimitiveKind.Cone);

    // Each level with the number of segments round its outline (0: no curved outline).
    private void Set(PrimitiveKind kind, Matrix4x4 offset, params (Mesh mesh, int segments)[] levels)
    {
        _levels[(int)kind] = levels.Select(l => l.mesh).ToArray();
        // An n-gon misses its circle by r (1 - cos(pi / n)).
        _largestPx[(int)kind] = levels.Select((l, i) => i == 0 || l.segments == 0 ? float.PositiveInfinity : OutlineErrorPx / (1f - MathF.Cos(MathF.PI / l.segments))).ToArray();
        _offsets[(int)kind] = offset;
    }

    private static (Mesh, int) Sphere(int rings, int slices) => (Welded(RL.GenMeshSphere(0.5f, rings, slices), oneBand: false), slices);

    private static (Mesh, int) Cylinder(int slices) => (Welded(RL.GenMeshCylinder(0.5f, 1f, slices), oneBand: true), slices);

    private static (Mesh, int) Cone(int slices) => (Welded(RL.GenMeshCone(0.5f, 1f, slices), oneBand: false), slices);

    private static Mesh Welded(Mesh generated, bool oneBand)
    {
        var welded = oneBand ? MeshWelder.WeldOneBand(generated) : MeshWelder.Weld(generated);
        RL.UnloadMesh(generated);
        return welded;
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
        foreach (var levels in _levels)
        {
            foreach (var m in levels)
            {
                RL.UnloadMesh(m);
            }
        }
    }
}
