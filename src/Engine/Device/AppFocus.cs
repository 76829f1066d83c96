using Zorvalee.Engine.Core;
using Zorvalee.Engine.Platform.Sheets;

namespace Zorvalee.Engine.Device;

/// <summary>
/// Whether the game has the player's attention: its window has the focus and no platform sheet is open over
/// it. Each change sends one focus event to the behaviours (the host reports the window; sheets report
/// themselves), so leaving for a share sheet or a browser looks the same to the game.
/// </summary>
public static class AppFocus
{
    private static bool _window = true;
    private static bool _focused = true;

    /// <summary>True while the game has the focus.</summary>
    public static bool HasFocus => _focused;

    /// <summary>True while the window has the focus, whatever is open over the game.</summary>
    public static bool WindowFocused => _window;

    /// <summary>The host reports the window's focus.</summary>
    public static void SetWindowFocused(bool focused)
    {
        _window = focused;
        Refresh();
    }

    /// <summary>Sends the focus event when the game's focus changed.</summary>
    public static void Refresh()
    {
        bool now = _window && PlatformSheets.Open.Count == 0;
        if (now == _focused)
        {
            return;
        }
        _focused = now;
        World.SendApplicationFocus(now);
    }

    /// <summary>Focused, no window news (tests).</summary>
    public static void Reset()
    {
        _window = true;
        _focused = true;
    }
}
