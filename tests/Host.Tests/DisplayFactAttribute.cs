using Zorvalee.Engine.Raylib;

namespace Zorvalee.Host.Tests;

/// <summary>A fact that needs a display (./test provides one with xvfb-run); skipped with the reason when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.HasDisplay)
        {
            Skip = "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under xvfb-run, as ./test does).";
        }
    }
}
