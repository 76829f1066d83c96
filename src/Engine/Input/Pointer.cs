using System.Numerics;

namespace Zorvalee.Engine.Input;

/// <summary>
/// The touch pointer (the mouse in the window). Positions are in screen pixels with (0,0) at the top left.
/// The host sets the state before a frame; the world derives down and up edges for that frame.
/// </summary>
public static class Pointer
{
    private static bool _wantDown;
    private static bool _queuedPress;
    private static bool _queuedRelease;
    private static Vector2 _wantPosition;
    private static bool _driven;

    /// <summary>Pointer position this frame.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Pointer position last frame.</summary>
    public static Vector2 LastPosition { get; private set; }

    /// <summary>True while the pointer is pressed.</summary>
    public static bool Held { get; private set; }

    /// <summary>True in the frame the pointer went down.</summary>
    public static bool Down { get; private set; }

    /// <summary>True in the frame the pointer went up.</summary>
    public static bool Up { get; private set; }

    /// <summary>Scroll wheel movement this frame.</summary>
    public static float Scroll { get; private set; }

    private static float _scrollNext;

    /// <summary>Sets the pointer as the host sees it (ignored while a script drives it, see <see cref="Drive"/>).</summary>
    public static void Set(Vector2 position, bool down)
    {
        if (!_driven)
        {
            Apply(position, down);
        }
    }

    /// <summary>
    /// Sets the pointer for a script and keeps the host's mouse out until <see cref="EndDrive"/>, so a scripted tap
    /// lands where the script put it in a window too.
    /// </summary>
    public static void Drive(Vector2 position, bool down)
    {
        _driven = true;
        Apply(position, down);
    }

    /// <summary>Gives the pointer back to the host.</summary>
    public static void EndDrive() => _driven = false;

    private static void Apply(Vector2 position, bool down)
    {
        _wantPosition = position;
        if (down && !_wantDown)
        {
            _queuedPress = true;
        }
        if (!down && _wantDown)
        {
            _queuedRelease = true;
        }
        _wantDown = down;
    }

    /// <summary>Moves the pointer without changing the button.</summary>
    public static void Move(Vector2 position) => _wantPosition = position;

    /// <summary>Adds scroll wheel movement for the next frame.</summary>
    public static void AddScroll(float amount) => _scrollNext += amount;

    internal static void BeginFrame()
    {
        LastPosition = Position;
        Position = _wantPosition;
        bool was = Held;
        if (_queuedPress && !was)
        {
            Held = true;
            _queuedPress = false;
            // A release that came in the same frame as the press is kept for the next frame.
        }
        else if (_queuedRelease && was)
        {
            Held = false;
            _queuedRelease = false;
            _queuedPress = _queuedPress && _wantDown;
        }
        else
        {
            Held = _wantDown;
            _queuedPress = false;
            _queuedRelease = false;
        }
        Down = Held && !was;
        Up = !Held && was;
        Scroll = _scrollNext;
        _scrollNext = 0;
    }

    /// <summary>Hides this frame's presses, releases and scrolling from everything that reads them later in the frame (a full-screen ad owns the pointer).</summary>
    internal static void Swallow()
    {
        Down = Up = false;
        Scroll = 0;
    }

    /// <summary>Releases the pointer (tests, focus loss).</summary>
    public static void Reset()
    {
        _wantDown = _queuedPress = _queuedRelease = _driven = false;
        Held = Down = Up = false;
        Scroll = _scrollNext = 0;
        Position = LastPosition = _wantPosition = Vector2.Zero;
    }
}
