using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Bench.EngineFrame;

/// <summary>A typical light behaviour: spins and bobs its object every frame.</summary>
internal sealed class Spinner : Behaviour
{
    public float phase;

    protected override void Update()
    {
        phase += Time.deltaTime;
        transform.LocalEulerAngles = new Vector3(0, phase * 90f, 0);
    }
}
