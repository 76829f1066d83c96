using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Bench.EngineFrame;

/// <summary>Moves its object towards the camera and wraps it around, like a track block.</summary>
internal sealed class Mover : Behaviour
{
    public float speed = 12f;

    protected override void Update()
    {
        var p = transform.LocalPosition;
        p.Z -= speed * Time.deltaTime;
        if (p.Z < -20f)
        {
            p.Z += 200f;
        }
        transform.LocalPosition = p;
    }
}
