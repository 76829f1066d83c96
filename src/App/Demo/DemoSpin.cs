using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.App.Demo;

/// <summary>Spins a coin about the vertical axis.</summary>
public sealed class DemoSpin : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float degreesPerSecond = 180f;

    protected override void Update() =>
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.time * degreesPerSecond * MathUtil.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
}
