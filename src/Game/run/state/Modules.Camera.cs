namespace Zorvalee.Game.Run.State;

/// <summary>Camera and scene-effect settings of the game state.</summary>
public static partial class Modules
{
    /// <summary>
    /// Developer keys of the run view: "m" toggles the finish view, "c" shakes the camera, "f" the runner's fire
    /// mode. Off in every build
    /// unless a developer switches it on (a debug start option or a test).
    /// </summary>
    public static bool debugKeys;

    /// <summary>Text the debug overlay starts with.</summary>
    public static string textDebug = "";

    /// <summary>Back to the defaults of the camera settings.</summary>
    public static void ResetCameraState()
    {
        debugKeys = false;
        textDebug = "";
    }
}
