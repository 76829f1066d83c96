/*
 * Checks that the conversion from engine coordinates to raylib's keeps the picture unmirrored. The
 * theory projects one point through both matrix chains and compares the screen positions. That
 * alone would pass if both were mirrored alike, so the fact below pins down the actual signs of
 * right and forward.
 */
using System.Numerics;
using Raylib_cs;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Raylib.Rendering;
using EngineCamera = Zorvalee.Engine.Rendering.Camera;
using Zorvalee.Game;

namespace Zorvalee.Host.Tests;

public class HandednessTests
{
    public HandednessTests() => GameStatics.ResetAll();

    [Theory]
    [InlineData(1f, 0f, 5f)]
    [InlineData(-2f, 1f, 8f)]
    [InlineData(0.5f, -1f, 3f)]
    public void Raylib_sees_a_point_where_the_engine_camera_does(float x, float y, float z)
    {
        var go = new GameObject("cam");
        var cam = go.AddComponent<EngineCamera>();
        go.transform.Position = new Vector3(0.3f, 2f, -4f);
        go.transform.LookAt(new Vector3(0, 0.5f, 6f));
        var t = go.transform;
        // The same matrices the renderer hands raylib, multiplied out as column vectors.
        var view = Raymath.MatrixLookAt(Handedness.Point(t.Position), Handedness.Point(t.Position + t.Forward), Handedness.Direction(t.Up));
        var proj = Raymath.MatrixPerspective(cam.fieldOfView * MathF.PI / 180f, 540f / 960f, cam.nearClipPlane, cam.farClipPlane);
        var model = Handedness.Model(Matrix4x4.CreateTranslation(x, y, z));
        // Vector4.Transform multiplies a row vector, so each column-vector matrix is transposed
        // and the order runs model, view, projection. The model matrix carries the position, so
        // the point itself is the origin.
        var clip = Vector4.Transform(new Vector4(0, 0, 0, 1), Matrix4x4.Transpose(model) * Matrix4x4.Transpose(view) * Matrix4x4.Transpose(proj));
        // Dividing by W gives screen coordinates from -1 to 1. The test points lie ahead of the
        // camera, which keeps W away from zero.
        var rl = new Vector2(clip.X / clip.W, clip.Y / clip.W);

        var engine = Vector4.Transform(new Vector4(x, y, z, 1), cam.ViewProjection(540f / 960f));
        var expected = new Vector2(engine.X / engine.W, engine.Y / engine.W);
        // Across a width of 540 pixels, 0.001 is about a quarter of a pixel. Depth is not
        // compared.
        Assert.True(Vector2.Distance(rl, expected) < 1e-3f, $"raylib {rl}, engine {expected}");
    }

    [Fact]
    public void A_point_to_the_right_is_on_the_right_of_the_screen()
    {
        var go = new GameObject("cam");
        go.AddComponent<EngineCamera>();
        var view = Raymath.MatrixLookAt(Handedness.Point(Vector3.Zero), Handedness.Point(Vector3.UnitZ), Vector3.UnitY);
        var p = Vector4.Transform(new Vector4(Handedness.Point(new Vector3(1, 0, 5)), 1), Matrix4x4.Transpose(view));
        Assert.True(p.X > 0, "x = +1 must be right of the view axis");
        Assert.True(p.Z < 0, "in front of a right-handed camera is -z");
    }
}
