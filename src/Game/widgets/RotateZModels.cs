using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Widgets;

/// <summary>Spins about its own z axis while started; stopping puts it back at its resting angles.</summary>
public sealed class RotateZModels : Behaviour
{
    public float speedRotate = 100f;
    public bool startStatus;
    public Vector3 originAngle;

    protected override void FixedUpdate()
    {
        if (startStatus)
        {
            transform.Rotate(new Vector3(0f, 0f, speedRotate * Time.deltaTime));
        }
    }

    public void StartRotate() => startStatus = true;

    public void StopRotate()
    {
        startStatus = false;
        transform.LocalEulerAngles = originAngle;
    }
}
