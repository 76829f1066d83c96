using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Widgets;

namespace Zorvalee.Game.Run.Camera;

/// <summary>Puts the run's camera follow, shake and world-bend drift on the scene's main camera.</summary>
public static class CameraRig
{
    /// <summary>
    /// Adds to <paramref name="mainCamera"/> the follow (<see cref="CameraController"/>), the shake and the
    /// animation-event relay, and puts the camera under a shake holder resting at the origin (inside the camera's
    /// old parent, if any). Adds the bend object with its drift beside it. With a <paramref name="runner"/> the
    /// camera starts following it and it gets its drop shadow. The camera is placed at the run's start view.
    /// </summary>
    public static CameraRigParts Attach(GameObject mainCamera, GameObject? runner = null)
    {
        var cameraTransform = mainCamera.transform;
        var holder = new GameObject("CameraShakeHolder");
        holder.transform.SetParent(cameraTransform.Parent, false);
        holder.transform.LocalPosition = Vector3.Zero;
        holder.transform.LocalRotation = Quaternion.Identity;
        cameraTransform.SetParent(holder.transform, false);

        var controller = mainCamera.GetComponent<CameraController>() ?? mainCamera.AddComponent<CameraController>();
        controller.originPoint = CameraTuning.OriginPoint;
        controller.originAngle = CameraTuning.OriginAngle;
        controller.offsetFinish = CameraTuning.OffsetFinish;
        controller.ResetPointAngle();

        var shake = mainCamera.GetComponent<CameraShake>() ?? mainCamera.AddComponent<CameraShake>();
        shake.shakeTo = holder;
        shake.defaultShakeTime = CameraTuning.ShakeLegTime;
        shake.pageDefaultEaseType = CameraTuning.ShakeEase;

        var events = mainCamera.GetComponent<AnimationEventTrigger>() ?? mainCamera.AddComponent<AnimationEventTrigger>();
        events.cameraShake = shake;

        var (curved, world) = CreateCurvedWorld();

        if (runner != null)
        {
            controller.SetObjectFollow(runner);
            ShadowFixed.AddTo(runner);
        }
        return new CameraRigParts(controller, shake, events, holder, curved, world);
    }

    /// <summary>The bend object: the curved world at the middle of its bounds and the drift that moves it while running.</summary>
    public static (CurvedController curved, CurvedWorld world) CreateCurvedWorld()
    {
        var go = new GameObject("CurvedWorld");
        var world = go.AddComponent<CurvedWorld>();
        world.bendX = 0f;
        world.bendY = (CameraTuning.MinYBend + CameraTuning.MaxYBend) / 2f;
        world.bendOffset = (CameraTuning.MinXBias + CameraTuning.MaxXBias) / 2f;
        world.bendDistance = (CameraTuning.MinYBias + CameraTuning.MaxYBias) / 2f;
        world.Apply();
        var curved = go.AddComponent<CurvedController>();
        curved.myCurved = world;
        curved.speedXBend = CameraTuning.SpeedXBend;
        curved.speedYBend = CameraTuning.SpeedYBend;
        curved.speedXBias = CameraTuning.SpeedXBias;
        curved.speedYBias = CameraTuning.SpeedYBias;
        return (curved, world);
    }
}
