/*
 * Replays a snapshot of one engine frame through a plain raylib loop and times its parts. Capture
 * copies the draw list and works out the camera, shadows and particles, so it needs a frame the
 * engine has already drawn and a main camera. UseShader then picks the shader and resets the
 * timers, Frame draws the snapshot and adds to the timers, and Steps turns them into means. The
 * snapshot does not follow the world afterwards, but meshes and the lit shader are still looked up
 * in the host's scene.
 */
using System.Numerics;
using Raylib_cs;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using EngineCamera = Zorvalee.Engine.Rendering.Camera;
using EngineColor = Zorvalee.Engine.Core.Color;
using Transform = Zorvalee.Engine.Core.Transform;

namespace Zorvalee.Bench.Render;

/// <summary>
/// A hand-written raylib loop over one engine frame: the meshes with the matrices the engine computed, the drop
/// shadows, the particles as they stood, and optionally the UI, drawn without the scene walk, culling or per-draw
/// uniforms. The meshes are the engine's own, so only the loop around them differs.
/// </summary>
public sealed unsafe class BareScene
{
    private readonly RaylibHost _host;
    private readonly List<DrawItem> _items = new();
    private readonly List<(Matrix4x4 model, PrimitiveKind kind, Raylib_cs.Color color)> _shadows = new();
    private readonly List<(Matrix4x4 model, PrimitiveKind kind, Raylib_cs.Color color)> _particles = new();
    private readonly BareUI _ui;
    /// <summary>
    /// Shared by all meshes: the albedo colour is overwritten before each draw, and UseShader swaps
    /// the shader.
    /// </summary>
    private Raylib_cs.Material _material;
    /// <summary>
    /// Kept so that UseShader can go back to it after the lit shader.
    /// </summary>
    private readonly Shader _defaultShader;
    private Camera3D _camera;
    private Matrix4x4 _projection;
    /// <summary>
    /// Index in _items where the see-through items start; Frame draws the items before it first and
    /// the rest after shadows and particles.
    /// </summary>
    private int _opaqueCount;
    private bool _withUI;
    private int _width, _height;
    private bool _perDrawUniforms;
    /// <summary>
    /// -1 is also what raylib returns for a uniform the shader does not have.
    /// </summary>
    private int _locEmission = -1, _locUnlit = -1, _locBendOn = -1;
    private long _ticks3D, _ticksUI, _ticksSwap;
    private int _frames;

    public BareScene(RaylibHost host)
    {
        _host = host;
        _ui = new BareUI(host);
        _material = RL.LoadMaterialDefault();
        _defaultShader = _material.Shader;
    }

    /// <summary>Meshes, shadows and particles in the snapshot.</summary>
    public (int meshes, int shadows, int particles) Counts => (_items.Count, _shadows.Count, _particles.Count);

    /// <summary>Triangles the bare loop draws a frame: every copy with the full-detail mesh of its shape.</summary>
    public long Triangles
    {
        get
        {
            var meshes = _host.Scene.Meshes;
            long n = 0;
            foreach (var it in _items)
            {
                n += meshes.Get(it.Kind).TriangleCount;
            }
            foreach (var (_, kind, _) in _shadows)
            {
                n += meshes.Get(kind).TriangleCount;
            }
            foreach (var (_, kind, _) in _particles)
            {
                n += meshes.Get(kind).TriangleCount;
            }
            return n;
        }
    }

    /// <summary>Raylib calls of the UI in the snapshot (and how many of them are text runs).</summary>
    public (int calls, int textRuns) UICounts => (_ui.Count, _ui.TextRuns);

    /// <summary>Takes the engine's last frame; particles and UI only when asked for.</summary>
    public void Capture(bool particles, bool ui)
    {
        _width = RL.GetScreenWidth();
        _height = RL.GetScreenHeight();
        var scene = _host.Scene;
        scene.CopyDrawList(_items);
        // Used as a split index and not just a count, so it relies on the draw list holding its
        // opaque items first.
        _opaqueCount = _items.Count(i => i.Material.color.a >= 0.999f);
        var cam = EngineCamera.main!;
        var t = cam.transform;
        _camera = new Camera3D
        {
            Position = Handedness.Point(t.Position),
            Target = Handedness.Point(t.Position + t.Forward),
            Up = Handedness.Direction(t.Up),
            FovY = cam.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        // Built here so that the near and far planes are the engine camera's. The field of view
        // goes from degrees to radians (60 becomes about 1.05), and a window of height 0 does not
        // divide by zero.
        _projection = Raymath.MatrixPerspective(cam.fieldOfView * MathF.PI / 180f, _width / (float)Math.Max(1, _height), cam.nearClipPlane, cam.farClipPlane);
        CaptureShadows();
        // Cleared even when particles are not wanted, so those of an earlier capture are not drawn
        // again.
        _particles.Clear();
        if (particles)
        {
            CaptureParticles(cam);
        }
        _withUI = ui;
        if (ui)
        {
            _ui.Record(_host.UIDrawList, _width, _height);
        }
    }

    /// <summary>Draws with raylib's default shader, or with the engine's lit shader and this frame's uniforms.</summary>
    public void UseShader(bool lit, bool perDrawUniforms = false)
    {
        _material.Shader = lit ? _host.Scene.Shader : _defaultShader;
        // These uniforms belong to the lit shader, so the flag has no effect with the default one.
        _perDrawUniforms = lit && perDrawUniforms;
        var shader = _host.Scene.Shader;
        _locEmission = RL.GetShaderLocation(shader, "emission");
        _locUnlit = RL.GetShaderLocation(shader, "unlit");
        _locBendOn = RL.GetShaderLocation(shader, "bendOn");
        // Starting from zero keeps the means of one shader mode apart from those of the next.
        _ticks3D = _ticksUI = _ticksSwap = 0;
        _frames = 0;
        if (lit)
        {
            // Sent once here and not in Frame; the shader keeps the values until they are set
            // again.
            _host.Scene.SetFrameUniforms();
        }
    }

    /// <summary>One frame.</summary>
    public void Frame()
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        RL.ClearBackground(Handedness.ToRaylib(RenderSettings.skyBottom));
        SceneRenderer.DrawSky(_width, _height);
        RL.BeginMode3D(_camera);
        // BeginMode3D loads a projection with raylib's own clip distances, so the captured one has
        // to be set after it.
        Rlgl.SetMatrixProjection(_projection);
        // Matches neither face, so the first mesh always sets the culling state, whatever was left
        // from before.
        int cull = -1;
        for (int i = 0; i < _opaqueCount; i++)
        {
            Mesh(_items[i], ref cull);
        }
        // From here on meshes are still tested against the depth buffer but do not write to it, so
        // blended surfaces do not cut holes in each other.
        Rlgl.DisableDepthMask();
        foreach (var (model, kind, color) in _shadows)
        {
            Mesh(model, kind, color, 1, ref cull);
        }
        foreach (var (model, kind, color) in _particles)
        {
            Mesh(model, kind, color, 0, ref cull);
        }
        for (int i = _opaqueCount; i < _items.Count; i++)
        {
            Mesh(_items[i], ref cull);
        }
        // Depth writes must be on again before the next frame, because clearing the depth buffer
        // also obeys this mask.
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_withUI)
        {
            _ui.Draw();
        }
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        // Also flushes what raylib still holds in its batch, so part of the UI's cost can land in
        // the swap time. All three times are CPU time.
        RL.EndDrawing();
        long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        _ticks3D += t1 - t0;
        _ticksUI += t2 - t1;
        _ticksSwap += t3 - t2;
        _frames++;
    }

    /// <summary>Mean µs per frame of the clear + 3D pass, the UI pass and the swap since <see cref="UseShader"/>.</summary>
    public string Steps()
    {
        // Dividing by at least 1 gives zeros when no frame has been drawn yet.
        double k = 1e6 / System.Diagnostics.Stopwatch.Frequency / Math.Max(1, _frames);
        return FormattableString.Invariant($"clear + 3D {_ticks3D * k:0} µs, UI {_ticksUI * k:0} µs, swap {_ticksSwap * k:0} µs");
    }

    /// <summary>
    /// Reversed items cull front faces (0) instead of back faces (1), as a mirrored matrix turns
    /// the winding of the triangles around.
    /// </summary>
    private void Mesh(in DrawItem it, ref int cull) => Mesh(it.Model, it.Kind, Handedness.ToRaylib(it.Material.color), it.Reversed ? 0 : 1, ref cull);

    private void Mesh(in Matrix4x4 model, PrimitiveKind kind, Raylib_cs.Color color, int face, ref int cull)
    {
        // The caller carries the last face from mesh to mesh, so the state changes only when it
        // differs.
        if (face != cull)
        {
            Rlgl.SetCullFace(face);
            cull = face;
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        // The values are the same for every mesh, so this adds the cost of the calls and not an
        // item's own glow or unlit state.
        if (_perDrawUniforms)
        {
            // What the engine's renderer sends with every mesh: glow, unlit flag and bend switch.
            var shader = _host.Scene.Shader;
            RL.SetShaderValue(shader, _locEmission, Vector3.Zero, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(shader, _locUnlit, 0f, ShaderUniformDataType.Float);
            RL.SetShaderValue(shader, _locBendOn, 1f, ShaderUniformDataType.Float);
        }
        RL.DrawMesh(_host.Scene.Meshes.Get(kind), _material, model);
    }

    // The same shadows the renderer puts under its casters this frame (the probe finds the same ground).
    private void CaptureShadows()
    {
        _shadows.Clear();
        var cam = EngineCamera.main!;
        var meshes = _host.Scene.Meshes;
        foreach (var root in World.Roots)
        {
            if (root.IsDestroyed || !root.activeInHierarchy)
            {
                continue;
            }
            foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            {
                // Each layer is one bit of the mask: layer 9 is tested with 512. Casters outside
                // the view are not filtered out.
                if (!r.enabled || !r.castShadows || (cam.cullingMask & (1 << r.gameObject.layer)) == 0)
                {
                    continue;
                }
                Transform t = r.transform;
                var pos = t.Position;
                float ground = 0f;
                // Without a probe the ground is taken as height 0. A probe that finds nothing
                // means no shadow for this caster.
                if (_host.Scene.GroundProbe is { } probe)
                {
                    if (probe(pos) is not { } found)
                    {
                        continue;
                    }
                    ground = found;
                }
                var s = t.LossyScale;
                // The larger horizontal scale is used both ways, so the shadow is round even under
                // a long object.
                float size = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
                // Falls by a quarter per unit of height and stays at 0.25 from 3 units up. At 2
                // units the fade is 0.5, which gives an alpha of 0.15 and a scale of 1.025 times
                // the size.
                float fade = Math.Clamp(1f - MathF.Max(0, pos.Y - ground) / 4f, 0.25f, 1f);
                float scale = size * (1.1f - 0.15f * (1 - fade));
                // A cylinder flattened to a disc and lifted 0.02 so that it does not flicker
                // against the ground. The mesh offset, multiplied in front below, is applied
                // before this scale and move.
                var m = Matrix4x4.CreateScale(scale, 0.01f, scale) * Matrix4x4.CreateTranslation(pos.X, ground + 0.02f, pos.Z);
                _shadows.Add((Handedness.Model(meshes.Offset(PrimitiveKind.Cylinder) * m), PrimitiveKind.Cylinder, Handedness.ToRaylib(new EngineColor(0, 0, 0, 0.3f * fade))));
            }
        }
    }

    private void CaptureParticles(EngineCamera cam)
    {
        var meshes = _host.Scene.Meshes;
        var t = cam.transform;
        var camPos = t.Position;
        var fwd = Vector3.Normalize(t.Forward);
        foreach (var e in ParticleSystem.Emitters)
        {
            if (e.IsDestroyed || (cam.cullingMask & (1 << e.gameObject.layer)) == 0)
            {
                continue;
            }
            foreach (ref readonly var p in e.Particles)
            {
                // Distance along the view direction, negative behind the camera.
                float depth = Vector3.Dot(p.position - camPos, fwd);
                // The size serves as a margin behind the camera: a particle of size 0.5 is kept at
                // depth -0.3 and dropped at -0.6. There is no test against the sides of the view.
                if (p.size <= 0 || p.color.a <= 0.004f || depth < -p.size || depth > cam.farClipPlane)
                {
                    continue;
                }
                var m = Matrix4x4.CreateScale(p.size) * Matrix4x4.CreateTranslation(p.position);
                // Meshes not centred on their origin are shifted first, before scale and position,
                // so that the particle sits around its point.
                if (!meshes.IsCentred(e.primitive))
                {
                    m = meshes.Offset(e.primitive) * m;
                }
                _particles.Add((Handedness.Model(m), e.primitive, Handedness.ToRaylib(p.color)));
            }
        }
    }
}
