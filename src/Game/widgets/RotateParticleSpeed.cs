using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;

namespace Zorvalee.Game.Widgets;

/// <summary>Turns the speed-lines effect so it fans out across the screen whatever its shape (portrait or landscape).</summary>
public sealed class RotateParticleSpeed : Behaviour
{
    public float numChange = 15f;

    protected override void Update() => transform.LocalEulerAngles = new Vector3(0f, Yaw(Screen.width, Screen.height, numChange), 0f);

    /// <summary>The effect's yaw for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static float Yaw(int width, int height, float numChange)
    {
        // Whole-number aspect: 0 in portrait, 1 for 1:1 up to 2:1, 2 for wider.
        int q = height > 0 ? width / height : 0;
        float a = -120f - numChange + numChange * q * 1.6666666f;
        return Math.Clamp(a, -135f, -110f);
    }
}
