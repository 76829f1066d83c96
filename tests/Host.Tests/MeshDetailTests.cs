/*
 * Compares two ways of drawing the same thing by reading the pixels back from a real window. One
 * test draws a single round mesh from raylib's generator and then the scene's own mesh of that
 * kind, with a shader that turns normals into colours. The other draws one world twice, with
 * levels of detail off and then on. Both go through a Grab overload, which draws a frame and has
 * Screen copy it as RGBA bytes, and then count differing pixels with Diff against a small
 * allowance.
 */
using System.Numerics;
using Raylib_cs;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game;
using RL = Raylib_cs.Raylib;
using EngineCamera = Zorvalee.Engine.Rendering.Camera;
using EngineColor = Zorvalee.Engine.Core.Color;

namespace Zorvalee.Host.Tests;

public class MeshDetailTests
{
    // Colours each pixel by the interpolated normal, so a wrong normal shows as well as a missing face.
    private const string NormalVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 normal;
        void main() { normal = vertexNormal; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Maps each part of the normal from -1..1 to 0..1. The darkest case, all three parts at
    /// -0.577, gives about 0.21, or 54 of 255, so a covered pixel stays well above the cut of 10 in
    /// Lit.
    /// </summary>
    private const string NormalFragment = """
        #version 330
        in vec3 normal;
        out vec4 finalColor;
        void main() { finalColor = vec4(normalize(normal) * 0.5 + 0.5, 1.0); }
        """;

    public MeshDetailTests() => GameStatics.ResetAll();

    public static TheoryData<PrimitiveKind> RoundKinds => new() { PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Cone };

    [DisplayTheory]
    [MemberData(nameof(RoundKinds))]
    public void The_shared_vertex_meshes_cover_the_pixels_of_raylibs_own_with_the_same_normals(PrimitiveKind kind)
    {
        using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false });
        Assert.True(host.Open());
        // The kinds in RoundKinds must match these arms: a kind added there without its own arm
        // would be compared with a cone.
        var raylibs = kind switch
        {
            PrimitiveKind.Sphere => RL.GenMeshSphere(0.5f, 14, 18),
            PrimitiveKind.Cylinder => RL.GenMeshCylinder(0.5f, 1f, 20),
            _ => RL.GenMeshCone(0.5f, 1f, 20),
        };
        // This mesh comes from the scene's own store, so the finally block unloads only the mesh
        // and the shader made here.
        var ours = host.Scene.Meshes.Get(kind);
        var shader = RL.LoadShaderFromMemory(NormalVertex, NormalFragment);
        var material = RL.LoadMaterialDefault();
        material.Shader = shader;
        try
        {
            int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
            // From above and to the side, so the sides, a cap and both ends of the side show.
            var camera = new Camera3D(new Vector3(1.4f, 1.5f, 1.8f), new Vector3(0, 0.4f, 0), Vector3.UnitY, 45f, CameraProjection.Perspective);
            var expected = Grab(raylibs, material, camera);
            var actual = Grab(ours, material, camera);
            int covered = 0, coverage = 0, normals = 0;
            // Four bytes a pixel. A pixel lit in one picture only counts towards coverage; normals
            // are compared only where both are lit, so an edge pixel is not counted twice. A
            // difference of 48 in a channel is about 0.38 in that part of the normal, as 255 steps
            // span -1 to 1.
            for (int i = 0; i < expected.Length; i += 4)
            {
                bool inExpected = Lit(expected, i), inActual = Lit(actual, i);
                covered += inExpected ? 1 : 0;
                if (inExpected != inActual)
                {
                    coverage++;
                }
                else if (inExpected && Diff(expected, actual, i) > 48)
                {
                    normals++;
                }
            }
            // The shape must fill more than a twentieth of the window, or the one percent
            // allowances below would rest on too few pixels.
            Assert.True(covered > w * h / 20, $"the {kind} covers only {covered} pixels");
            Assert.True(coverage < covered / 100, $"{coverage} of {covered} pixels covered by only one of the two {kind} meshes");
            Assert.True(normals < covered / 100, $"{normals} of {covered} pixels of the {kind} face another way");
            // Shape and shading match by now; this checks the gain, that sharing vertices leaves
            // fewer than a third of the generated mesh's count.
            Assert.True(ours.VertexCount * 3 < raylibs.VertexCount, $"{ours.VertexCount} vertices shaded against raylib's {raylibs.VertexCount}");
        }
        finally
        {
            RL.UnloadShader(shader);
            RL.UnloadMesh(raylibs);
        }
    }

    [DisplayFact]
    public void Small_round_copies_far_off_draw_coarser_and_look_the_same()
    {
        using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false });
        Assert.True(host.Open());
        var cam = new GameObject("cam").AddComponent<EngineCamera>();
        cam.transform.Position = new Vector3(0, 1.5f, -6f);
        cam.transform.LookAt(new Vector3(0, 0.5f, 10f));
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.transform.LocalEulerAngles = new Vector3(50, 30, 0);
        RenderSettings.bendEnabled = false;
        // One of each round shape near the camera, then rows of them ever further off.
        var kinds = new[] { PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Capsule, PrimitiveKind.Cone };
        // Four distances by four kinds give 16 objects. With the camera at z = -6 the nearest row
        // is 6 units ahead in z and the last 116.
        foreach (float z in new[] { 0f, 25f, 60f, 110f })
        {
            for (int k = 0; k < kinds.Length; k++)
            {
                var go = new GameObject($"{kinds[k]} at {z}");
                // Spreads the kinds evenly about the middle: x is -2.4, -0.8, 0.8 and 2.4.
                go.transform.Position = new Vector3((k - 1.5f) * 1.6f, 0.6f, z);
                go.transform.LocalEulerAngles = new Vector3(20, 35, 0);
                MeshRenderer.Add(go, kinds[k], new EngineColor(0.9f, 0.5f + 0.1f * k, 0.2f));
            }
        }
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        // The world steps once, before both pictures, so that the level of detail setting is what
        // differs between them.
        World.Step(1f / 60f);

        host.Scene.LevelsOfDetail = false;
        var full = Grab(host, w, h);
        host.Scene.LevelsOfDetail = true;
        var coarse = Grab(host, w, h);

        foreach (var kind in kinds)
        {
            // Read after the coarse draw: for each kind the copy at z = 0 keeps level 0, and the
            // three further off must be spread over the coarser levels, whichever those are.
            Assert.Equal(1, host.Scene.Copies(kind, 0));
            Assert.Equal(3, Enumerable.Range(1, PrimitiveMeshes.MaxLevels - 1).Sum(l => host.Scene.Copies(kind, l)));
        }
        int differing = 0;
        for (int i = 0; i < full.Length; i += 4)
        {
            differing += Diff(full, coarse, i) > 24 ? 1 : 0;
        }
        // Allows fewer than one pixel in 2000 to differ by more than 24; at 540 by 960 that is
        // fewer than 259 pixels.
        Assert.True(differing < w * h / 2000, $"{differing} of {w * h} pixels differ");
    }

    // The background is black; no normal comes out darker than a fifth of full.
    private static bool Lit(byte[] a, int i) => a[i] > 10 || a[i + 1] > 10 || a[i + 2] > 10;

    /// <summary>
    /// Takes the largest difference of the three colour channels and leaves alpha out: (10, 20, 30)
    /// against (12, 20, 90) gives 60.
    /// </summary>
    private static int Diff(byte[] a, byte[] b, int i) =>
        Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));

    private static byte[] Grab(Mesh mesh, Raylib_cs.Material material, Camera3D camera)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        RL.BeginMode3D(camera);
        RL.DrawMesh(mesh, material, Matrix4x4.Identity);
        RL.EndMode3D();
        // The pixels are read before EndDrawing, because that swaps the buffers and the back
        // buffer need not hold this frame afterwards.
        var bytes = Screen();
        RL.EndDrawing();
        return bytes;
    }

    private static byte[] Grab(RaylibHost host, int w, int h)
    {
        RL.BeginDrawing();
        // A fresh depth buffer: the coarser shapes lie a little inside the fine ones drawn before.
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        host.Scene.Draw(w, h);
        var bytes = Screen();
        RL.EndDrawing();
        return bytes;
    }

    private static unsafe byte[] Screen()
    {
        var image = RL.LoadImageFromScreen();
        // image.Data is native memory that UnloadImage frees, so the bytes are copied into a
        // managed array first.
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        RL.UnloadImage(image);
        return bytes;
    }
}
