using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Device;

/// <summary>
/// The player's request to close the window (its close button, the window manager's close). The game may hold the
/// window open once to ask first, as a phone's back key on the last page shows a leaving page; the host asks here
/// before it ends the loop.
/// </summary>
public static class WindowClose
{
    /// <summary>
    /// Asked on every close request; true keeps the window open (the game shows its own question and quits later
    /// through <see cref="DeviceInfo.Quit"/>). Null, false or a throwing handler close the window.
    /// </summary>
    public static Func<bool>? keepOpen;

    /// <summary>True when the game holds the window open for this request.</summary>
    public static bool GameKeepsOpen()
    {
        var handler = keepOpen;
        if (handler == null)
        {
            return false;
        }
        bool keep = false;
        // A fault in the game's question must never stop the player from closing the window.
        World.Guard(() => keep = handler(), null, "window close");
        return keep;
    }

    /// <summary>Forgets the handler (tests, a fresh world).</summary>
    public static void Reset() => keepOpen = null;
}
