using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Widgets;

/// <summary>Spins about its own z axis at <see cref="speedRotate"/> degrees per second, on the physics step.</summary>
public sealed class RotateQuads : Behaviour
{
    public float speedRotate = 100f;

    protected override void FixedUpdate() => transform.Rotate(new Vector3(0f, 0f, speedRotate * Time.deltaTime));
}
