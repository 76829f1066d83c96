using System.Globalization;
using Raylib_cs;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Rendering;
using Transform = Zorvalee.Engine.Core.Transform;

namespace Zorvalee.Bench.Render;

/// <summary>
/// Where a frame's vertex work goes: copies, triangles and vertices by shape and level of detail, and by what they
/// belong to (the object's path from the scene root, a few levels deep), over the frames added. Vertices count what the rasteriser
/// shades: an indexed mesh's shared vertices once per copy, an unindexed one three per triangle.
/// </summary>
public sealed unsafe class Census
{
    private readonly RaylibHost _host;
    private readonly Dictionary<string, Row> _byOwner = new();
    private readonly Dictionary<string, Row> _byShape = new();
    private readonly List<DrawItem> _items = new();
    private int _frames;

    private sealed class Row
    {
        public long Copies, Triangles, Vertices;
    }

    public Census(RaylibHost host) => _host = host;

    /// <summary>Counts the engine's last frame.</summary>
    public void Add()
    {
        var scene = _host.Scene;
        var meshes = scene.Meshes;
        long listed = 0, listedTriangles = 0, listedVertices = 0;
        scene.CopyDrawList(_items);
        foreach (var it in _items)
        {
            var (tris, verts) = Work(meshes.Get(it.Kind, it.Level));
            Count(Get(_byOwner, Owner(it.Source)), 1, tris, verts);
            listed++;
            listedTriangles += tris;
            listedVertices += verts;
        }
        long all = 0, allTriangles = 0, allVertices = 0;
        foreach (var kind in Enum.GetValues<PrimitiveKind>())
        {
            for (int level = 0; level < meshes.Levels(kind); level++)
            {
                int copies = scene.Copies(kind, level);
                var (tris, verts) = Work(meshes.Get(kind, level));
                Count(Get(_byShape, $"{kind} level {level}"), copies, copies * tris, copies * verts);
                all += copies;
                allTriangles += copies * tris;
                allVertices += copies * verts;
            }
        }
        // What the renderer adds to the scene's own meshes.
        Count(Get(_byOwner, "(drop shadows and particles)"), all - listed, allTriangles - listedTriangles, allVertices - listedVertices);
        _frames++;
    }

    /// <summary>Prints the table, biggest first.</summary>
    public void Print(TextWriter output, int rows = 24)
    {
        double n = Math.Max(1, _frames);
        long tris = _byShape.Values.Sum(r => r.Triangles), verts = _byShape.Values.Sum(r => r.Vertices), copies = _byShape.Values.Sum(r => r.Copies);
        output.WriteLine(FormattableString.Invariant($"census over {_frames} frames (a frame: {copies / n:0} copies, {tris / n:0} triangles, {verts / n:0} vertices shaded):"));
        output.WriteLine("  by shape:");
        foreach (var (shape, r) in _byShape.Where(kv => kv.Value.Copies > 0).OrderByDescending(kv => kv.Value.Triangles))
        {
            output.WriteLine(Line(shape, r, n, tris));
        }
        output.WriteLine("  by owner:");
        foreach (var (owner, r) in _byOwner.OrderByDescending(kv => kv.Value.Triangles).Take(rows))
        {
            output.WriteLine(Line(owner, r, n, tris));
        }
    }

    /// <summary>The unit meshes: vertices and triangles of every level of detail.</summary>
    public static void PrintMeshes(PrimitiveMeshes meshes, TextWriter output)
    {
        output.WriteLine("  meshes (vertices / triangles, level 0 first):");
        foreach (var kind in Enum.GetValues<PrimitiveKind>())
        {
            var levels = Enumerable.Range(0, meshes.Levels(kind)).Select(l =>
            {
                var m = meshes.Get(kind, l);
                return FormattableString.Invariant($"{m.VertexCount} / {m.TriangleCount}");
            });
            output.WriteLine($"    {kind,-10} {string.Join(", ", levels)}");
        }
    }

    private static string Line(string name, Row r, double n, long total) =>
        FormattableString.Invariant($"    {name,-56} {r.Copies / n,7:0.0} copies {r.Triangles / n,8:0} triangles {r.Vertices / n,8:0} vertices  {100.0 * r.Triangles / Math.Max(1, total),5:0.0} %");

    // An indexed mesh shades each of its vertices once a copy; an unindexed one three a triangle.
    private static (long triangles, long vertices) Work(Mesh mesh) =>
        (mesh.TriangleCount, mesh.Indices != null ? mesh.VertexCount : mesh.TriangleCount * 3L);

    private static void Count(Row row, long copies, long triangles, long vertices)
    {
        row.Copies += copies;
        row.Triangles += triangles;
        row.Vertices += vertices;
    }

    private static Row Get<TKey>(Dictionary<TKey, Row> rows, TKey key) where TKey : notnull
    {
        if (!rows.TryGetValue(key, out var row))
        {
            row = new Row();
            rows[key] = row;
        }
        return row;
    }

    // The first three names from the root down; pooled clones drop their "(Clone)" and number suffixes so the copies
    // of one prefab count together.
    private static string Owner(Transform? t)
    {
        if (t == null)
        {
            return "(unknown)";
        }
        var path = new List<string>();
        for (var p = t; p != null; p = p.Parent)
        {
            path.Add(Clean(p.gameObject.name));
        }
        path.Reverse();
        return string.Join('/', path.Take(3));
    }

    private static string Clean(string name)
    {
        int at = name.IndexOf("(Clone)", StringComparison.Ordinal);
        if (at >= 0)
        {
            name = name[..at];
        }
        return name.TrimEnd(' ', '_', '0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
    }
}
