using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;

namespace Zorvalee.Engine.Rendering;

/// <summary>A perspective camera looking along its object's +z. The enabled camera tagged "MainCamera" (or the first enabled one) is <see cref="main"/>.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>Near clip distance.</summary>
    public float nearClipPlane = 0.3f;

    /// <summary>Far clip distance.</summary>
    public float farClipPlane = 300f;

    /// <summary>Layers this camera draws.</summary>
    public int cullingMask = Layers.All;

    /// <summary>Higher depth draws later (on top).</summary>
    public float depth;

    private static readonly List<Camera> _all = new();

    /// <summary>Every enabled camera.</summary>
    public static IReadOnlyList<Camera> All => _all;

    /// <summary>The main camera, or null.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in _all)
            {
                if (c.gameObject.tag == "MainCamera")
                {
                    return c;
                }
                first ??= c;
            }
            return first;
        }
    }

    protected internal override void OnEnable()
    {
        // The camera of a scene still built in the background takes over once it switches in.
        if (!held)
        {
            _all.Add(this);
        }
    }

    internal override void OnSceneJoined() => _all.Add(this);

    protected internal override void OnDisable() => _all.Remove(this);

    /// <summary>The view-projection matrix (row vectors) for a screen aspect.</summary>
    public Matrix4x4 ViewProjection(float aspect)
    {
        var pos = transform.Position;
        var fwd = transform.Forward;
        var up = transform.Up;
        // Left-handed look-at and projection: +z into the screen.
        var zaxis = Vector3.Normalize(fwd);
        var xaxis = Vector3.Normalize(Vector3.Cross(up, zaxis));
        var yaxis = Vector3.Cross(zaxis, xaxis);
        var view = new Matrix4x4(
            xaxis.X, yaxis.X, zaxis.X, 0,
            xaxis.Y, yaxis.Y, zaxis.Y, 0,
            xaxis.Z, yaxis.Z, zaxis.Z, 0,
            -Vector3.Dot(xaxis, pos), -Vector3.Dot(yaxis, pos), -Vector3.Dot(zaxis, pos), 1);
        float yScale = 1f / MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2f);
        float xScale = yScale / aspect;
        float f = farClipPlane, n = nearClipPlane;
        var proj = new Matrix4x4(
            xScale, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, f / (f - n), 1,
            0, 0, -n * f / (f - n), 0);
        return view * proj;
    }

    /// <summary>World point to screen pixels (x right, y down); z is the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = ViewProjection(Screen.width / (float)Screen.height);
        var clip = Vector4.Transform(new Vector4(world, 1), vp);
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(-1, -1, 0);
        }
        float x = (clip.X / clip.W * 0.5f + 0.5f) * Screen.width;
        float y = (1f - (clip.Y / clip.W * 0.5f + 0.5f)) * Screen.height;
        return new Vector3(x, y, clip.W);
    }

    internal static void ResetAll() => _all.Clear();
}
