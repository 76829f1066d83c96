namespace Zorvalee.Engine.Input;

/// <summary>The drawing surface's size in pixels (set by the host; 540 x 960 headless).</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int width { get; private set; } = 540;

    /// <summary>Height in pixels.</summary>
    public static int height { get; private set; } = 960;

    /// <summary>Whether the window is fullscreen.</summary>
    public static bool fullScreen { get; set; }

    /// <summary>Sets the size (host).</summary>
    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }

    /// <summary>Restores the headless size.</summary>
    public static void Reset()
    {
        SetSize(540, 960);
        fullScreen = false;
    }
}
