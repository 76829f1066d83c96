namespace Zorvalee.Engine.Raylib;

/// <summary>Whether a window can be opened at all (raylib ends the process when it cannot).</summary>
public static class DisplayCheck
{
    /// <summary>True when DISPLAY or WAYLAND_DISPLAY is set (or on a desktop OS without them).</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The message shown when there is no display.</summary>
    public const string NoDisplayMessage =
        "Zorvalee needs a display to open its window (neither DISPLAY nor WAYLAND_DISPLAY is set). Run it with ./play, which uses xvfb-run when there is none.";
}
