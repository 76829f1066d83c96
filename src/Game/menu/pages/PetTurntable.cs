using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>Turns a shown pet slowly to and fro so the page does not look frozen.</summary>
public sealed class PetTurntable : Behaviour
{
    public float amplitude = 25f;
    public float period = 4f;

    protected override void Update()
    {
        float angle = amplitude * MathF.Sin(Time.unscaledTime * MathF.Tau / period);
        transform.LocalRotation = MathUtil.FromEuler(new Vector3(0f, angle, 0f));
    }
}
