using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// Turns raylib's generated meshes into indexed ones with shared vertices. Raylib writes three vertices for every
/// triangle of its round shapes; a vertex with the same position, normal and texture coordinate as another is the
/// same vertex, and with an index buffer the rasteriser shades it once for all the triangles around it. Triangles
/// of no area (the poles' fans) are dropped, as they never cover a pixel.
/// </summary>
internal static unsafe class MeshWelder
{
    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 TexCoord);

    /// <summary>An indexed copy of <paramref name="source"/> (which is left as it is), uploaded.</summary>
    public static Mesh Weld(Mesh source) => Upload(Read(source));

    /// <summary>
    /// An indexed cylinder with its side in one band from the base ring to the top: raylib stacks eight rings up the
    /// side, and along a straight side line the position moves linearly and the normal stays the same, so one band
    /// draws the same surface. Raylib's end rings lean their normals a little round the axis; the band takes the
    /// straight outward normal of the rings between them. The caps stay as raylib builds them.
    /// </summary>
    public static Mesh WeldOneBand(Mesh source)
    {
        var triangles = Read(source);
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var (a, b, c) in triangles)
        {
            bottom = MathF.Min(bottom, MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y)));
            top = MathF.Max(top, MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y)));
        }
        // Raylib's side runs its texture's v round the axis: one column of side vertices per v.
        var bottomRing = new SortedDictionary<float, Vertex>();
        var topRing = new SortedDictionary<float, Vertex>();
        var inner = new Dictionary<float, Vector3>();
        var result = new List<(Vertex, Vertex, Vertex)>();
        foreach (var tri in triangles)
        {
            var (a, b, c) = tri;
            if (MathF.Abs(a.Normal.Y) > 0.999f && MathF.Abs(b.Normal.Y) > 0.999f && MathF.Abs(c.Normal.Y) > 0.999f)
            {
                result.Add(tri);
                continue;
            }
            foreach (var v in new[] { a, b, c })
            {
                if (v.Position.Y - bottom < 1e-4f)
                {
                    bottomRing[v.TexCoord.Y] = v;
                }
                else if (top - v.Position.Y < 1e-4f)
                {
                    topRing[v.TexCoord.Y] = v;
                }
                else
                {
                    inner[v.TexCoord.Y] = v.Normal;
                }
            }
        }
        var columns = bottomRing.Keys.Where(k => topRing.ContainsKey(k) && inner.ContainsKey(k)).ToList();
        for (int i = 0; i + 1 < columns.Count; i++)
        {
            var b0 = bottomRing[columns[i]] with { Normal = inner[columns[i]] };
            var b1 = bottomRing[columns[i + 1]] with { Normal = inner[columns[i + 1]] };
            var t0 = topRing[columns[i]] with { Normal = inner[columns[i]] };
            var t1 = topRing[columns[i + 1]] with { Normal = inner[columns[i + 1]] };
            result.Add(Outward(b0, b1, t1));
            result.Add(Outward(b0, t1, t0));
        }
        return Upload(result);
    }

    // Counter-clockwise seen from outside, where the vertex normals point.
    private static (Vertex, Vertex, Vertex) Outward(Vertex a, Vertex b, Vertex c)
    {
        var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        return Vector3.Dot(face, a.Normal + b.Normal + c.Normal) >= 0 ? (a, b, c) : (a, c, b);
    }

    private static List<(Vertex, Vertex, Vertex)> Read(Mesh mesh)
    {
        var list = new List<(Vertex, Vertex, Vertex)>(mesh.TriangleCount);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int i0 = mesh.Indices != null ? mesh.Indices[t * 3] : t * 3;
            int i1 = mesh.Indices != null ? mesh.Indices[t * 3 + 1] : t * 3 + 1;
            int i2 = mesh.Indices != null ? mesh.Indices[t * 3 + 2] : t * 3 + 2;
            var a = At(mesh, i0);
            var b = At(mesh, i1);
            var c = At(mesh, i2);
            if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).LengthSquared() > 1e-14f)
            {
                list.Add((a, b, c));
            }
        }
        return list;
    }

    private static Vertex At(Mesh mesh, int i) => new(
        new Vector3(mesh.Vertices[i * 3], mesh.Vertices[i * 3 + 1], mesh.Vertices[i * 3 + 2]),
        mesh.Normals != null ? new Vector3(mesh.Normals[i * 3], mesh.Normals[i * 3 + 1], mesh.Normals[i * 3 + 2]) : Vector3.Zero,
        mesh.TexCoords != null ? new Vector2(mesh.TexCoords[i * 2], mesh.TexCoords[i * 2 + 1]) : Vector2.Zero);

    private static Mesh Upload(List<(Vertex, Vertex, Vertex)> triangles)
    {
        var index = new Dictionary<Vertex, int>();
        var vertices = new List<Vertex>();
        var indices = new List<int>(triangles.Count * 3);
        foreach (var (a, b, c) in triangles)
        {
            foreach (var v in new[] { a, b, c })
            {
                if (!index.TryGetValue(v, out int i))
                {
                    i = vertices.Count;
                    index.Add(v, i);
                    vertices.Add(v);
                }
                indices.Add(i);
            }
        }
        var mesh = new Mesh { VertexCount = vertices.Count, TriangleCount = triangles.Count };
        mesh.Vertices = (float*)RL.MemAlloc((uint)(vertices.Count * 3 * sizeof(float)));
        mesh.Normals = (float*)RL.MemAlloc((uint)(vertices.Count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)RL.MemAlloc((uint)(vertices.Count * 2 * sizeof(float)));
        mesh.Indices = (ushort*)RL.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            mesh.Vertices[i * 3] = v.Position.X;
            mesh.Vertices[i * 3 + 1] = v.Position.Y;
            mesh.Vertices[i * 3 + 2] = v.Position.Z;
            mesh.Normals[i * 3] = v.Normal.X;
            mesh.Normals[i * 3 + 1] = v.Normal.Y;
            mesh.Normals[i * 3 + 2] = v.Normal.Z;
            mesh.TexCoords[i * 2] = v.TexCoord.X;
            mesh.TexCoords[i * 2 + 1] = v.TexCoord.Y;
        }
        for (int i = 0; i < indices.Count; i++)
        {
            mesh.Indices[i] = (ushort)indices[i];
        }
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }
}
