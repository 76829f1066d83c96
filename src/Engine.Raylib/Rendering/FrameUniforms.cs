using System.Numerics;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>The scene shader's values that hold for a whole frame, in raylib's space.</summary>
internal struct FrameUniforms
{
    public Vector3 lightDir;
    public Vector3 lightColor;
    public Vector3 ambient;
    public Vector3 sky;
    public Vector3 ground;
    public Vector3 viewPos;
    public Vector4 fog;
    public Vector3 fogColor;
    public Vector4 bend;
}
