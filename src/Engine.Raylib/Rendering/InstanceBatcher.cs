using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvalee.Engine.Rendering;
using Texture2D = Raylib_cs.Texture2D;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// Draws many copies of the unit meshes in few calls: every copy's model matrix, colour, emission and flags go into
/// one vertex buffer per frame, and each run of copies that share a shape, a texture and a winding is one instanced
/// draw. The colour travels with the copy, so a hundred differently coloured cubes are still one call.
/// </summary>
internal sealed unsafe class InstanceBatcher : IDisposable
{
    /// <summary>Floats per copy: a 4 x 4 matrix, a colour, emission and flags.</summary>
    public const int Stride = 24;

    private const int GlFloat = 0x1406;
    private const int Buffers = 3;

    private readonly PrimitiveMeshes _meshes;
    private readonly Program[] _programs;
    private readonly uint[] _vbo = new uint[Buffers];
    private readonly int[] _vboCapacity = new int[Buffers];
    private int _frame;
    private float[] _data = new float[Stride * 1024];
    private int _count;
    private readonly List<Batch> _batches = new(64);

    /// <summary>A run of copies drawn by one call.</summary>
    public struct Batch
    {
        public PrimitiveKind Kind;
        public int Level;
        public Texture2D Texture;
        public bool Textured;
        public bool Reversed;
        public int First;
        public int Count;
    }

    private sealed class Program
    {
        public Shader Shader;
        public int View, Projection, Bend, ViewPos, LightDir, LightColor, Ambient, Sky, Ground, Fog, FogColor;
    }

    public InstanceBatcher(PrimitiveMeshes meshes)
    {
        _meshes = meshes;
        _programs = new[]
        {
            Load(LitShaderSource.VertexInstancedUntextured330, LitShaderSource.FragmentUntextured330),
            Load(LitShaderSource.VertexInstanced330, LitShaderSource.Fragment330),
        };
    }

    /// <summary>False when the instanced programs did not build (the renderer then draws mesh by mesh).</summary>
    public bool Ready => _programs[0].Shader.Id != Rlgl.GetShaderIdDefault() && _programs[1].Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Draw calls made since <see cref="Begin"/>.</summary>
    public int Calls { get; private set; }

    /// <summary>Triangles sent since <see cref="Begin"/>.</summary>
    public long Triangles { get; private set; }

    /// <summary>Copies drawn since <see cref="Begin"/>.</summary>
    public int Drawn { get; private set; }

    /// <summary>The batches collected for this frame, in drawing order.</summary>
    public IReadOnlyList<Batch> Batches => _batches;

    /// <summary>Starts a frame: no copies, no batches.</summary>
    public void Begin()
    {
        _count = 0;
        _batches.Clear();
        Calls = 0;
        Triangles = 0;
        Drawn = 0;
    }

    /// <summary>Opens a new batch; <see cref="Add"/> puts copies into it until the next one.</summary>
    public int Open(PrimitiveKind kind, int level, Texture2D texture, bool textured, bool reversed)
    {
        _batches.Add(new Batch { Kind = kind, Level = level, Texture = texture, Textured = textured, Reversed = reversed, First = _count });
        return _batches.Count - 1;
    }

    /// <summary>True when the last batch holds copies of this shape, level, texture and winding (so a copy can join it).</summary>
    public bool LastIs(PrimitiveKind kind, int level, Texture2D texture, bool reversed)
    {
        if (_batches.Count == 0)
        {
            return false;
        }
        var b = _batches[^1];
        return b.Kind == kind && b.Level == level && b.Texture.Id == texture.Id && b.Reversed == reversed;
    }

    /// <summary>Adds a copy to the last batch. <paramref name="model"/> is the raylib-space column-vector model matrix.</summary>
    public void Add(in Matrix4x4 model, Core.Color color, Core.Color emission, bool bend, bool unlit)
    {
        if ((_count + 1) * Stride > _data.Length)
        {
            Array.Resize(ref _data, _data.Length * 2);
        }
        var span = _data.AsSpan(_count * Stride, Stride);
        // Column-major for the shader's mat4: the raylib matrix's rows in memory are its columns.
        var t = Matrix4x4.Transpose(model);
        MemoryMarshal.Write(MemoryMarshal.AsBytes(span), in t);
        span[16] = color.r;
        span[17] = color.g;
        span[18] = color.b;
        span[19] = color.a;
        span[20] = emission.r;
        span[21] = emission.g;
        span[22] = emission.b;
        span[23] = (bend ? LitShaderSource.FlagBend : 0f) + (unlit ? LitShaderSource.FlagUnlit : 0f);
        _count++;
        var b = _batches[^1];
        b.Count++;
        _batches[^1] = b;
    }

    /// <summary>Uploads this frame's copies (call once, after the last <see cref="Add"/>, before drawing).</summary>
    public void Upload()
    {
        if (_count == 0)
        {
            return;
        }
        // Three buffers in turn, so the rasteriser can still read last frame's while this one is written.
        _frame = (_frame + 1) % Buffers;
        int bytes = _count * Stride * sizeof(float);
        fixed (float* p = _data)
        {
            if (_vboCapacity[_frame] < bytes)
            {
                if (_vbo[_frame] != 0)
                {
                    Rlgl.UnloadVertexBuffer(_vbo[_frame]);
                }
                int capacity = Math.Max(bytes, _data.Length * sizeof(float));
                _vbo[_frame] = Rlgl.LoadVertexBuffer(null, capacity, true);
                _vboCapacity[_frame] = capacity;
            }
            Rlgl.UpdateVertexBuffer(_vbo[_frame], p, bytes, 0);
        }
    }

    /// <summary>Sets the per-frame values on both programs. Needs the 3D mode's view and projection in place.</summary>
    public void SetFrameUniforms(in FrameUniforms f)
    {
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        foreach (var p in _programs)
        {
            Rlgl.EnableShader(p.Shader.Id);
            Rlgl.SetUniformMatrix(p.View, view);
            Rlgl.SetUniformMatrix(p.Projection, projection);
            Vec3(p.LightDir, f.lightDir);
            Vec3(p.LightColor, f.lightColor);
            Vec3(p.Ambient, f.ambient);
            Vec3(p.Sky, f.sky);
            Vec3(p.Ground, f.ground);
            Vec3(p.ViewPos, f.viewPos);
            Vec4(p.Fog, f.fog);
            Vec3(p.FogColor, f.fogColor);
            Vec4(p.Bend, f.bend);
        }
        Rlgl.DisableShader();
    }

    /// <summary>
    /// Draws batches <paramref name="from"/> up to (not including) <paramref name="to"/>. Opaque untextured copies
    /// write their colour without blending (an opaque colour blends to itself, at the cost of reading every pixel
    /// back); a texture may still hold see-through texels, so textured copies blend.
    /// </summary>
    public void Draw(int from, int to, ref int currentCull, bool opaque = false)
    {
        if (from >= to)
        {
            return;
        }
        uint vbo = _vbo[_frame];
        Program? bound = null;
        uint boundTexture = uint.MaxValue;
        bool blending = true;
        for (int i = from; i < to; i++)
        {
            var b = _batches[i];
            if (b.Count == 0)
            {
                continue;
            }
            bool blend = !opaque || b.Textured;
            if (blend != blending)
            {
                if (blend)
                {
                    Rlgl.EnableColorBlend();
                }
                else
                {
                    Rlgl.DisableColorBlend();
                }
                blending = blend;
            }
            var program = _programs[b.Textured ? 1 : 0];
            if (program != bound)
            {
                Rlgl.EnableShader(program.Shader.Id);
                bound = program;
                boundTexture = uint.MaxValue;
            }
            if (b.Texture.Id != boundTexture)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(b.Texture.Id);
                boundTexture = b.Texture.Id;
            }
            int cull = b.Reversed ? 0 : 1;
            if (cull != currentCull)
            {
                Rlgl.SetCullFace(cull);
                currentCull = cull;
            }
            var mesh = _meshes.Get(b.Kind, b.Level);
            Rlgl.EnableVertexArray(mesh.VaoId);
            Rlgl.EnableVertexBuffer(vbo);
            int offset = b.First * Stride * sizeof(float);
            for (uint c = 0; c < 6; c++)
            {
                uint loc = (uint)LitShaderSource.InstanceLocation + c;
                Rlgl.EnableVertexAttribute(loc);
                Rlgl.SetVertexAttribute(loc, 4, GlFloat, false, Stride * sizeof(float), offset + (int)c * 4 * sizeof(float));
                Rlgl.SetVertexAttributeDivisor(loc, 1);
            }
            if (mesh.Indices != null)
            {
                Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, b.Count);
            }
            else
            {
                Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, b.Count);
            }
            // The mesh's vertex array is shared with single draws: leave it as raylib set it up.
            for (uint c = 0; c < 6; c++)
            {
                Rlgl.DisableVertexAttribute((uint)LitShaderSource.InstanceLocation + c);
            }
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
            Calls++;
            Drawn += b.Count;
            Triangles += (long)mesh.TriangleCount * b.Count;
        }
        if (!blending)
        {
            Rlgl.EnableColorBlend();
        }
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private static Program Load(string vertex, string fragment)
    {
        var shader = RL.LoadShaderFromMemory(vertex, fragment);
        return new Program
        {
            Shader = shader,
            View = RL.GetShaderLocation(shader, "matView"),
            Projection = RL.GetShaderLocation(shader, "matProjection"),
            Bend = RL.GetShaderLocation(shader, "bend"),
            ViewPos = RL.GetShaderLocation(shader, "viewPos"),
            LightDir = RL.GetShaderLocation(shader, "lightDir"),
            LightColor = RL.GetShaderLocation(shader, "lightColor"),
            Ambient = RL.GetShaderLocation(shader, "ambient"),
            Sky = RL.GetShaderLocation(shader, "skyColor"),
            Ground = RL.GetShaderLocation(shader, "groundColor"),
            Fog = RL.GetShaderLocation(shader, "fog"),
            FogColor = RL.GetShaderLocation(shader, "fogColor"),
        };
    }

    private static void Vec3(int loc, Vector3 v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
        }
    }

    private static void Vec4(int loc, Vector4 v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    public void Dispose()
    {
        foreach (var p in _programs)
        {
            RL.UnloadShader(p.Shader);
        }
        for (int i = 0; i < Buffers; i++)
        {
            if (_vbo[i] != 0)
            {
                Rlgl.UnloadVertexBuffer(_vbo[i]);
                _vbo[i] = 0;
            }
        }
    }
}
