using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Tweening;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Camera;

/// <summary>
/// A short sideways shake in three tweened legs: left, right, back to rest. It moves <see cref="shakeTo"/> in
/// local coordinates, normally the holder of the camera, which rests at its local origin.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public GameObject? shakeTo;

    /// <summary>Sideways amplitude in local units.</summary>
    public float shakeByValue = 0.34f;

    /// <summary>Duration of each leg in seconds.</summary>
    public float defaultShakeTime = CameraTuning.ShakeLegTime;

    public Ease pageDefaultEaseType = CameraTuning.ShakeEase;

    protected override void Update()
    {
        if (Modules.debugKeys && Keyboard.GetKeyDown(Key.C))
        {
            ShakeCamera();
        }
    }

    public void ShakeCamera() => Leg(-shakeByValue, nameof(LeftMoveComplete));

    public void LeftMoveComplete() => Leg(shakeByValue, nameof(RightMoveComplete));

    public void RightMoveComplete() => Leg(0f, nameof(ResetCompleted));

    public void ResetCompleted()
    {
    }

    private void Leg(float x, string next)
    {
        if (EngineObject.IsNull(shakeTo))
        {
            return;
        }
        Tweens.MoveLocal(shakeTo, new Vector3(x, 0f, 0f), defaultShakeTime)
            .SetEase(pageDefaultEaseType)
            .SetDelay(0f)
            .OnComplete(next, gameObject);
    }
}
