using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using EngineCamera = Zorvalee.Engine.Rendering.Camera;
using EngineColor = Zorvalee.Engine.Core.Color;
using Transform = Zorvalee.Engine.Core.Transform;
using EngineMaterial = Zorvalee.Engine.Rendering.Material;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// Draws the loaded scene through <see cref="EngineCamera.main"/>: sky gradient, opaque meshes, drop shadows,
/// particles, then blended meshes back to front. Needs an open window.
/// </summary>
public sealed unsafe partial class SceneRenderer : IDisposable
{
    private readonly PrimitiveMeshes _meshes;
    private readonly TextureCache _textures;
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly int _locEmission, _locUnlit, _locBend, _locBendOn, _locViewPos, _locLightDir, _locLightColor,
        _locAmbient, _locSky, _locGround, _locFog, _locFogColor;
    private readonly List<DrawItem> _opaque = new(512);
    private readonly List<DrawItem> _blended = new(64);
    private readonly List<(Vector3 pos, float size, bool bend)> _shadowCasters = new(32);
    private readonly EngineMaterial _shadowMaterial = new(new EngineColor(0, 0, 0, 0.28f)) { unlit = true };
    private readonly EngineMaterial _particleMaterial = new(EngineColor.white);
    private Light? _light;
    private int _cullMask;
    private Vector3 _camPos, _camFwd, _camRight, _camUp;
    private float _far, _tanHalfY, _tanHalfX;
    private int _currentCull = -1;
    private readonly MeshUniformCache _sent = new();
    private readonly Dictionary<(Vector3 emission, bool unlit, bool bendOn, bool reversed), int> _groups = new();
    // Built on the first frame with a camera: its programs compile then, not while the window opens.
    private InstanceBatcher? _batcher;
    private float _fogCut;
    private readonly int[] _copies = new int[Enum.GetValues<PrimitiveKind>().Length * PrimitiveMeshes.MaxLevels];
    // Screen pixels per unit of size at one unit of depth, for the level of detail.
    private float _pxPerUnit;
    private float _near;

    /// <summary>
    /// Draws every run of copies of a shape with one instanced call, colours per copy (on by default when the
    /// instanced shader built; off draws mesh by mesh with <see cref="DrawOne"/>, for comparisons).
    /// </summary>
    public bool Instanced { get; set; } = true;

    /// <summary>Leaves out lit meshes wholly beyond the fog's end, which would come out in the plain fog colour (on by default).</summary>
    public bool CullBeyondFog { get; set; } = true;

    /// <summary>Draw calls of the 3D pass in the last frame (instanced and single).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles of the 3D pass in the last frame.</summary>
    public long Triangles { get; private set; }

    /// <summary>
    /// Sends emission, unlit and bendOn only when they change, with the opaque meshes grouped by those values (on by
    /// default; off sends them with every mesh in walk order, for comparisons).
    /// </summary>
    public bool SkipRepeatedUniforms { get; set; } = true;

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Renderers skipped by the distance / behind-camera test in the last frame.</summary>
    public int CulledCount { get; private set; }

    /// <summary>Particles drawn in the last frame.</summary>
    public int ParticlesDrawn { get; private set; }

    /// <summary>Drop shadows drawn in the last frame.</summary>
    public int ShadowsDrawn { get; private set; }

    /// <summary>Copies of one shape at one level of detail drawn in the last frame (meshes, shadows and particles).</summary>
    public int Copies(PrimitiveKind kind, int level) => _copies[(int)kind * PrimitiveMeshes.MaxLevels + level];

    /// <summary>
    /// Draws round shapes that are small on screen with coarser meshes (on by default; off draws every copy at full
    /// detail, for comparisons).
    /// </summary>
    public bool LevelsOfDetail { get; set; } = true;

    /// <summary>Per-mesh uniform uploads made in the last frame.</summary>
    public int UniformsSent => _sent.Sent;

    /// <summary>Per-mesh uniform uploads skipped in the last frame because the shader already held the value.</summary>
    public int UniformsSkipped => _sent.Skipped;

    /// <summary>
    /// Finds the ground height under a shadow caster (a downward ray). Without a probe shadows lie on y = 0; when the
    /// probe finds nothing (over a gap) the caster has no shadow.
    /// </summary>
    public Func<Vector3, float?>? GroundProbe { get; set; }

    /// <summary>Extra drawing inside the 3D pass, after the opaque meshes, shadows and particles.</summary>
    public event Action<SceneRenderer>? DrawExtras;

    /// <summary>The unit meshes.</summary>
    public PrimitiveMeshes Meshes => _meshes;

    /// <summary>The lit shader.</summary>
    public Shader Shader => _shader;

    /// <summary>Loads the shader and meshes (needs a GL context).</summary>
    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _meshes = new PrimitiveMeshes();
        _shader = RL.LoadShaderFromMemory(LitShaderSource.Vertex330, LitShaderSource.Fragment330);
        if (!RL.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            Logging.Log.Warning("The scene shader did not compile; drawing with raylib's default shader (no light, fog or bend).");
        }
        _locEmission = RL.GetShaderLocation(_shader, "emission");
        _locUnlit = RL.GetShaderLocation(_shader, "unlit");
        _locBend = RL.GetShaderLocation(_shader, "bend");
        _locBendOn = RL.GetShaderLocation(_shader, "bendOn");
        _locViewPos = RL.GetShaderLocation(_shader, "viewPos");
        _locLightDir = RL.GetShaderLocation(_shader, "lightDir");
        _locLightColor = RL.GetShaderLocation(_shader, "lightColor");
        _locAmbient = RL.GetShaderLocation(_shader, "ambient");
        _locSky = RL.GetShaderLocation(_shader, "skyColor");
        _locGround = RL.GetShaderLocation(_shader, "groundColor");
        _locFog = RL.GetShaderLocation(_shader, "fog");
        _locFogColor = RL.GetShaderLocation(_shader, "fogColor");
        // raylib fills matModel / matNormal only when it knows where they are.
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(_shader, "matModel");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(_shader, "matNormal");
        _shader.Locs[(int)ShaderLocationIndex.MatrixView] = RL.GetShaderLocation(_shader, "matView");
        _shader.Locs[(int)ShaderLocationIndex.MatrixProjection] = RL.GetShaderLocation(_shader, "matProjection");
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    private InstanceBatcher? Batcher()
    {
        if (_batcher == null)
        {
            _batcher = new InstanceBatcher(_meshes);
            if (!_batcher.Ready)
            {
                Logging.Log.Warning("The instanced scene shader did not compile; drawing mesh by mesh.");
            }
        }
        return _batcher.Ready ? _batcher : null;
    }

    /// <summary>Draws the sky gradient over the whole screen.</summary>
    public static void DrawSky(int width, int height) =>
        RL.DrawRectangleGradientV(0, 0, width, height, Handedness.ToRaylib(RenderSettings.skyTop), Handedness.ToRaylib(RenderSettings.skyBottom));

    /// <summary>Draws the sky and the scene as seen by the main camera; nothing but the sky when there is none.</summary>
    public void Draw(int width, int height)
    {
        // The sky covers the whole screen and is opaque: written without blending, it is not read back first.
        Rlgl.DisableColorBlend();
        DrawSky(width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        var cam = EngineCamera.main;
        DrawnCount = 0;
        CulledCount = 0;
        ParticlesDrawn = 0;
        ShadowsDrawn = 0;
        Array.Clear(_copies);
        DrawCalls = 0;
        Triangles = 0;
        _sent.Reset();
        _sent.ResetCounts();
        if (cam == null)
        {
            return;
        }
        float aspect = width / (float)Math.Max(1, height);
        Collect(cam, aspect, height);
        if (Instanced && Batcher() is { } batcher)
        {
            DrawBatched(batcher, cam, aspect);
            return;
        }
        if (SkipRepeatedUniforms)
        {
            GroupOpaque();
        }
        Begin3D(cam, aspect);
        SetFrameUniforms();
        _currentCull = -1;
        foreach (var item in _opaque)
        {
            DrawOne(item);
        }
        Rlgl.DisableDepthMask();
        DrawShadows();
        DrawParticles();
        Rlgl.EnableDepthMask();
        if (DrawExtras != null)
        {
            DrawExtras(this);
            // Extras may set values on the shader themselves.
            _sent.Reset();
            _currentCull = -1;
        }
        Rlgl.DisableDepthMask();
        _blended.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var item in _blended)
        {
            DrawOne(item);
        }
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
    }

    /// <summary>
    /// Works out what the main camera would draw this frame (meshes kept and culled, shadows, the light) without
    /// drawing it: the CPU part of <see cref="Draw"/>, for timing it apart and for looking at the list through
    /// <see cref="CopyDrawList"/>. Returns the meshes kept.
    /// </summary>
    public int CollectFrame(int width, int height)
    {
        CulledCount = 0;
        if (EngineCamera.main is not { } cam)
        {
            _opaque.Clear();
            _blended.Clear();
            return 0;
        }
        Collect(cam, width / (float)Math.Max(1, height), height);
        return _opaque.Count + _blended.Count;
    }

    /// <summary>
    /// Forgets which per-mesh values the lit shader holds, so the next <see cref="DrawOne"/> sends them all again.
    /// Call after setting emission, unlit or bendOn on <see cref="Shader"/> by hand.
    /// </summary>
    public void ResetUniformCache() => _sent.Reset();

    /// <summary>The meshes collected for the last frame (opaque then blended), for replaying them elsewhere.</summary>
    public void CopyDrawList(List<DrawItem> into)
    {
        into.Clear();
        into.AddRange(_opaque);
        into.AddRange(_blended);
    }

    /// <summary>Sets the camera matrices for a 3D pass (call <c>EndMode3D</c> after).</summary>
    public void Begin3D(EngineCamera cam, float aspect)
    {
        var t = cam.transform;
        var rc = new Camera3D
        {
            Position = Handedness.Point(t.Position),
            Target = Handedness.Point(t.Position + t.Forward),
            Up = Handedness.Direction(t.Up),
            FovY = cam.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        RL.BeginMode3D(rc);
        // BeginMode3D uses fixed clip planes; the camera's own matter for depth precision and the far cut.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(cam.fieldOfView * MathF.PI / 180f, aspect, cam.nearClipPlane, cam.farClipPlane));
    }

    /// <summary>Uploads light, ambient, fog and bend for this frame, and starts the per-mesh uniform cache afresh.</summary>
    public void SetFrameUniforms()
    {
        _sent.Reset();
        var f = FrameValues();
        SetVec3(_locLightDir, f.lightDir);
        SetVec3(_locLightColor, f.lightColor);
        SetVec3(_locAmbient, f.ambient);
        SetVec3(_locSky, f.sky);
        SetVec3(_locGround, f.ground);
        SetVec3(_locViewPos, f.viewPos);
        SetVec4(_locFog, f.fog);
        SetVec3(_locFogColor, f.fogColor);
        SetVec4(_locBend, f.bend);
    }

    private FrameUniforms FrameValues()
    {
        var lightDir = _light != null ? Handedness.Direction(-_light.transform.Forward) : Vector3.Normalize(new Vector3(0.3f, 1f, 0.4f));
        var lc = _light != null ? _light.color : EngineColor.black;
        float li = _light?.intensity ?? 0f;
        var amb = RenderSettings.ambientLight;
        var sky = RenderSettings.skyTop;
        var fc = RenderSettings.fogColor;
        return new FrameUniforms
        {
            lightDir = Vector3.Normalize(lightDir),
            lightColor = new Vector3(lc.r, lc.g, lc.b) * li,
            ambient = new Vector3(amb.r, amb.g, amb.b) * 1.6f,
            sky = Vector3.Lerp(new Vector3(sky.r, sky.g, sky.b), Vector3.One, 0.5f),
            ground = new Vector3(0.55f, 0.5f, 0.45f),
            viewPos = Handedness.Point(_camPos),
            fog = new Vector4(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fog ? 1 : 0, 0),
            fogColor = new Vector3(fc.r, fc.g, fc.b),
            bend = new Vector4(RenderSettings.bendX, RenderSettings.bendY, RenderSettings.bendOffset, RenderSettings.bendDistance),
        };
    }

    /// <summary>
    /// Draws one mesh with a surface. Emission, unlit and bendOn are sent only when they differ from what this pass
    /// last sent; outside <see cref="Draw"/>, call <see cref="SetFrameUniforms"/> or <see cref="ResetUniformCache"/>
    /// first.
    /// </summary>
    public void DrawOne(in DrawItem item)
    {
        int cull = item.Reversed ? 0 : 1;
        if (cull != _currentCull)
        {
            Rlgl.SetCullFace(cull);
            _currentCull = cull;
        }
        var m = item.Material;
        var c = m.color;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Handedness.ToRaylib(c);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(m.texture);
        // The shader keeps a uniform's value between draws; most meshes share these, so only changes are sent.
        var emission = new Vector3(m.emission.r, m.emission.g, m.emission.b);
        if (!SkipRepeatedUniforms)
        {
            _sent.Reset();
        }
        if (_sent.Emission(emission))
        {
            SetVec3(_locEmission, emission);
        }
        float unlit = m.unlit ? 1f : 0f;
        if (_sent.Unlit(unlit))
        {
            SetFloat(_locUnlit, unlit);
        }
        float bendOn = item.Bend && RenderSettings.bendEnabled ? 1f : 0f;
        if (_sent.BendOn(bendOn))
        {
            SetFloat(_locBendOn, bendOn);
        }
        var mesh = _meshes.Get(item.Kind, item.Level);
        RL.DrawMesh(mesh, _material, item.Model);
        _copies[(int)item.Kind * PrimitiveMeshes.MaxLevels + item.Level]++;
        DrawnCount++;
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    // Opaque meshes with the same per-mesh values drawn together, so the cache above skips most uploads. Depth
    // testing makes their order invisible; groups keep the order they first appear in and the walk order inside,
    // so the frame is drawn the same way every time.
    private void GroupOpaque()
    {
        _groups.Clear();
        bool bendEnabled = RenderSettings.bendEnabled;
        var items = CollectionsMarshal.AsSpan(_opaque);
        for (int i = 0; i < items.Length; i++)
        {
            ref var it = ref items[i];
            var e = it.Material.emission;
            var key = (new Vector3(e.r, e.g, e.b), it.Material.unlit, it.Bend && bendEnabled, it.Reversed);
            if (!_groups.TryGetValue(key, out int group))
            {
                group = _groups.Count;
                _groups.Add(key, group);
            }
            it.Order = ((ulong)(uint)group << 32) | (uint)i;
        }
        if (_groups.Count > 1)
        {
            items.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        }
    }

    private void Collect(EngineCamera cam, float aspect, int height)
    {
        _opaque.Clear();
        _blended.Clear();
        _shadowCasters.Clear();
        _light = null;
        _cullMask = cam.cullingMask;
        var t = cam.transform;
        _camPos = t.Position;
        _camFwd = Vector3.Normalize(t.Forward);
        _camRight = Vector3.Normalize(t.Right);
        _camUp = Vector3.Normalize(t.Up);
        _far = cam.farClipPlane;
        _fogCut = CullBeyondFog && RenderSettings.fog ? RenderSettings.fogEndDistance : float.PositiveInfinity;
        _tanHalfY = MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
        _tanHalfX = _tanHalfY * aspect;
        _pxPerUnit = height * 0.5f / _tanHalfY;
        _near = MathF.Max(cam.nearClipPlane, 0.01f);
        // The engine keeps the renderers and lights of active objects listed, so the pooled, inactive trees cost
        // nothing here. Pooled pieces switched on by a scene still built in the background show with that scene.
        bool staged = World.HasStagedObjects;
        var lights = Light.Active;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.enabled && !(staged && l.gameObject.isStagedInHierarchy))
            {
                _light = l;
                break;
            }
        }
        var renderers = MeshRenderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.enabled)
            {
                continue;
            }
            var go = r.gameObject;
            if ((_cullMask & (1 << go.layer)) == 0 || (staged && go.isStagedInHierarchy))
            {
                continue;
            }
            Add(r, go.transform);
        }
    }

    private void Add(MeshRenderer r, Transform t)
    {
        var m = t.LocalToWorld;
        var pos = m.Translation;
        var rel = pos - _camPos;
        float depth = Vector3.Dot(rel, _camFwd);
        // Bounding radius from the matrix's longest axis (the capsule is two units tall).
        float size = MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
        float radius = size * (r.primitive == PrimitiveKind.Capsule ? 1.2f : 0.9f);
        if (depth < -radius || depth > _far + radius || (depth - radius > _fogCut && !r.material.unlit))
        {
            CulledCount++;
            return;
        }
        float d = MathF.Max(depth, 0f);
        var (bx, by) = r.bendWithWorld ? RenderSettings.BendAt(d) : (0f, 0f);
        float side = MathF.Abs(Vector3.Dot(rel, _camRight) + bx);
        float up = MathF.Abs(Vector3.Dot(rel, _camUp) + by);
        if (side > d * _tanHalfX * 1.1f + radius || up > d * _tanHalfY * 1.1f + radius)
        {
            CulledCount++;
            return;
        }
        var model = _meshes.IsCentred(r.primitive) ? m : _meshes.Offset(r.primitive) * m;
        var item = new DrawItem
        {
            Model = Handedness.Model(model),
            Kind = r.primitive,
            Level = Level(r.primitive, size, depth - radius),
            Material = r.material,
            Depth = depth,
            Bend = r.bendWithWorld,
            Reversed = Handedness.FlipsWinding(m),
            Source = t,
        };
        if (r.material.color.a < 0.999f)
        {
            _blended.Add(item);
        }
        else
        {
            _opaque.Add(item);
        }
        if (r.castShadows)
        {
            var s = t.LossyScale;
            _shadowCasters.Add((pos, MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)), r.bendWithWorld));
        }
    }

    // The level of detail of a copy whose unit shape is scaled to <paramref name="size"/> at least
    // <paramref name="depth"/> ahead: by the radius of its round outline on screen.
    private byte Level(PrimitiveKind kind, float size, float depth)
    {
        if (!LevelsOfDetail || _meshes.Levels(kind) == 1)
        {
            return 0;
        }
        return (byte)_meshes.LevelFor(kind, 0.5f * size * _pxPerUnit / MathF.Max(depth, _near));
    }

    private void DrawShadows()
    {
        foreach (var (pos, size, bend) in _shadowCasters)
        {
            float ground = 0f;
            if (GroundProbe != null)
            {
                if (GroundProbe(pos) is not { } found)
                {
                    continue;
                }
                ground = found;
            }
            float height = MathF.Max(0, pos.Y - ground);
            float fade = Math.Clamp(1f - height / 4f, 0.25f, 1f);
            float scale = size * (1.1f - 0.15f * (1 - fade));
            var m = Matrix4x4.CreateScale(scale, 0.01f, scale) * Matrix4x4.CreateTranslation(pos.X, ground + 0.02f, pos.Z);
            _shadowMaterial.color = new EngineColor(0, 0, 0, 0.3f * fade);
            ShadowsDrawn++;
            var model = _meshes.Offset(PrimitiveKind.Cylinder) * m;
            float depth = Vector3.Dot(pos - _camPos, _camFwd);
            Emit(new DrawItem
            {
                Model = Handedness.Model(model),
                Kind = PrimitiveKind.Cylinder,
                Level = Level(PrimitiveKind.Cylinder, scale, depth - scale),
                Material = _shadowMaterial,
                Depth = depth,
                Bend = bend,
                Reversed = Handedness.FlipsWinding(m),
            });
        }
    }

    // Blended, without writing depth, grouped by shape so the mesh stays bound between draws.
    private void DrawParticles()
    {
        var emitters = ParticleSystem.Emitters;
        if (emitters.Count == 0)
        {
            return;
        }
        ulong kinds = 0;
        for (int i = 0; i < emitters.Count; i++)
        {
            kinds |= 1UL << (int)emitters[i].primitive;
        }
        for (int k = 0; k < 64 && kinds >> k != 0; k++)
        {
            if ((kinds & (1UL << k)) == 0)
            {
                continue;
            }
            var kind = (PrimitiveKind)k;
            for (int i = 0; i < emitters.Count; i++)
            {
                var e = emitters[i];
                if (e.primitive == kind && !e.IsDestroyed && (_cullMask & (1 << e.gameObject.layer)) != 0)
                {
                    DrawEmitter(e.Particles, kind);
                }
            }
        }
    }

    private void DrawEmitter(ReadOnlySpan<Particle> particles, PrimitiveKind kind)
    {
        bool centred = _meshes.IsCentred(kind);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.size <= 0 || p.color.a <= 0.004f)
            {
                continue;
            }
            float depth = Vector3.Dot(p.position - _camPos, _camFwd);
            if (depth < -p.size || depth > _far)
            {
                continue;
            }
            var m = Matrix4x4.CreateScale(p.size) * Matrix4x4.CreateTranslation(p.position);
            if (!centred)
            {
                m = _meshes.Offset(kind) * m;
            }
            _particleMaterial.color = p.color;
            // A little glow of their own keeps sparks readable on the shaded side.
            _particleMaterial.emission = new EngineColor(p.color.r * 0.35f, p.color.g * 0.35f, p.color.b * 0.35f);
            Emit(new DrawItem
            {
                Model = Handedness.Model(m),
                Kind = kind,
                Level = Level(kind, p.size, depth - p.size),
                Material = _particleMaterial,
                Depth = depth,
                Bend = true,
                Reversed = true,
            });
            ParticlesDrawn++;
        }
    }

    private void SetVec3(int loc, Vector3 v)
    {
        if (loc >= 0)
        {
            RL.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);
        }
    }

    private void SetVec4(int loc, Vector4 v)
    {
        if (loc >= 0)
        {
            RL.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec4);
        }
    }

    private void SetFloat(int loc, float v)
    {
        if (loc >= 0)
        {
            RL.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Frees the shader and meshes.</summary>
    public void Dispose()
    {
        _batcher?.Dispose();
        _meshes.Dispose();
        RL.UnloadShader(_shader);
    }
}
