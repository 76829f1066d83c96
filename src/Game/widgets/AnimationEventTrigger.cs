using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Run.Camera;

namespace Zorvalee.Game.Widgets;

/// <summary>Relays events of an authored animation (called by name) to code.</summary>
public sealed class AnimationEventTrigger : Behaviour
{
    public CameraShake? cameraShake;
    public ILoadingScreen? loadingScreen;

    /// <summary>Name of the message <see cref="SendMessageTo"/> sends.</summary>
    public string msg = "";

    /// <summary>Shakes the camera when there is one; the device vibrates in every case.</summary>
    public void ShakeCamera()
    {
        if (!EngineObject.IsNull(cameraShake))
        {
            cameraShake.ShakeCamera();
        }
        DeviceInfo.Vibrate();
    }

    public void CheckAndLoadPrivacy() => GameObject.FindObjectOfType<IPrivacyCheck>()?.CheckAndLoadPrivacy();

    public void StartLoadingBar() => loadingScreen?.LoadGame();

    /// <summary>Every behaviour on <paramref name="obj"/> with an operation named <see cref="msg"/> runs it.</summary>
    public void SendMessageTo(GameObject? obj)
    {
        if (!EngineObject.IsNull(obj) && msg.Length > 0)
        {
            obj.SendMessage(msg);
        }
    }
}
