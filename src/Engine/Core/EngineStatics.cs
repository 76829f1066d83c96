using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Core;

/// <summary>
/// The one place that puts every static of the engine back to its start-of-process value: the world and its
/// systems, time, input, the screen, the device, render settings, layers, text measuring and the preference store
/// (in memory, empty). Test fixtures and headless sessions call this (through the game's reset) instead of picking
/// resets by hand, so a static added later cannot leak from one test or session into the next.
/// Engine systems stay registered (they are made once per process); each one's own state is reset.
/// </summary>
public static class EngineStatics
{
    /// <summary>Resets every engine static. The log file and console settings are the host's and stay.</summary>
    public static void ResetAll()
    {
        World.Reset();
        // The systems reset these too, but only once they are registered.
        Physics.Physics.ResetSettings();
        Physics.PhysicsWorld.gravity = Physics.PhysicsWorld.DefaultGravity;
        Audio.AudioListener.ResetState();
        Audio.AudioPool.ResetState();
        Web.WebRequest.CancelAll();
        Ads.AdSimulation.ResetAll();
        Camera.ResetAll();
        Scenes.SceneManager.ClearRegistrations();
        DeviceInfo.Reset();
        WindowClose.Reset();
        AppFocus.Reset();
        Clipboard.Reset();
        Platform.PlatformServices.Reset();
        Screen.Reset();
        Layers.Reset();
        RenderSettings.Reset();
        TextMetrics.Reset();
        UI.Text.defaultLanguage = null;
        PlayerPrefs.UseMemoryStore();
        AtomicFile.ResetHooks();
        PrefsFile.ResetHooks();
    }
}
