using Zorvalee.Engine.Raylib;

namespace Zorvalee.Host.Tests;

/// <summary>A fact that needs a display (./test provides one with xvfb-run); skipped with the reason when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>Why a window test is skipped here, or null when there is a display.</summary>
    internal static string? NoDisplay =>
        DisplayCheck.HasDisplay ? null : "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under xvfb-run, as ./test does).";

    public DisplayFactAttribute() => Skip = NoDisplay;
}
