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

    /// <summary>A window size the game asked for and the host has not applied yet, or null.</summary>
    public static (int width, int height)? requestedSize { get; private set; }

    /// <summary>True while a host owns a real window and applies <see cref="requestedSize"/> itself.</summary>
    public static bool hostResizes { get; set; }

    /// <summary>Sets the size (host).</summary>
    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }

    /// <summary>Asks for a window size: a host applies it at the start of its next frame; headless it holds at once.</summary>
    public static void SetResolution(int w, int h)
    {
        if (hostResizes)
        {
            requestedSize = (Math.Max(1, w), Math.Max(1, h));
        }
        else
        {
            SetSize(w, h);
        }
    }

    /// <summary>Hands the pending size request to the host and clears it.</summary>
    public static (int width, int height)? TakeRequestedSize()
    {
        var r = requestedSize;
        requestedSize = null;
        return r;
    }

    /// <summary>Restores the headless size and forgets any request.</summary>
    public static void Reset()
    {
        SetSize(540, 960);
        fullScreen = false;
        requestedSize = null;
        hostResizes = false;
    }
}
