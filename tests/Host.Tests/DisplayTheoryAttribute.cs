using Zorvalee.Engine.Raylib;

namespace Zorvalee.Host.Tests;

/// <summary>A theory that needs a display; skipped with the reason when there is none, as <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayCheck.HasDisplay)
        {
            Skip = "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under xvfb-run, as ./test does).";
        }
    }
}
