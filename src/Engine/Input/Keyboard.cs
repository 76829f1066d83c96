namespace Zorvalee.Engine.Input;

/// <summary>
/// Keyboard state. The host (window or test script) sets keys with <see cref="SetKey"/> before a frame;
/// the world turns the changes into pressed / released edges for that frame.
/// Escape doubles as the device's back key.
/// </summary>
public static class Keyboard
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] _held = new bool[_keyCount];
    private static readonly bool[] _heldLast = new bool[_keyCount];
    private static readonly bool[] _wanted = new bool[_keyCount];
    private static readonly bool[] _pressedQueued = new bool[_keyCount];
    private static readonly System.Text.StringBuilder _typedNext = new();

    /// <summary>Characters typed during this frame (for text fields).</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Sets a key's state as the host sees it. A press and release within one frame still counts as a press.</summary>
    public static void SetKey(Key key, bool down)
    {
        _wanted[(int)key] = down;
        if (down)
        {
            _pressedQueued[(int)key] = true;
        }
    }

    /// <summary>Presses and releases a key within the next frame (scripted input).</summary>
    public static void Tap(Key key)
    {
        _pressedQueued[(int)key] = true;
        _wanted[(int)key] = false;
    }

    /// <summary>Adds typed characters for the next frame.</summary>
    public static void Type(string text) => _typedNext.Append(text);

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => _held[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => _held[(int)key] && !_heldLast[(int)key];

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(Key key) => !_held[(int)key] && _heldLast[(int)key];

    /// <summary>True in the frame the back key (Escape) went down, unless a platform sheet is open or closed with it.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape) && !Platform.Sheets.PlatformSheets.TookBackKey;

    /// <summary>True in the frame any key went down.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < _keyCount; i++)
            {
                if (_held[i] && !_heldLast[i])
                {
                    return true;
                }
            }
            return false;
        }
    }

    internal static void BeginFrame()
    {
        Array.Copy(_held, _heldLast, _keyCount);
        for (int i = 0; i < _keyCount; i++)
        {
            // A tap that went down and up between frames is seen as down for one frame.
            if (_pressedQueued[i] && !_heldLast[i])
            {
                _held[i] = true;
            }
            else
            {
                _held[i] = _wanted[i];
            }
            if (_pressedQueued[i] && _heldLast[i] && !_wanted[i])
            {
                _held[i] = false;
            }
            _pressedQueued[i] = false;
        }
        TypedText = _typedNext.Length == 0 ? "" : _typedNext.ToString();
        _typedNext.Clear();
    }

    /// <summary>Hides this frame's key edges and typing from everything that reads them later in the frame (a full-screen ad owns the keys).</summary>
    internal static void Swallow()
    {
        Array.Copy(_held, _heldLast, _keyCount);
        TypedText = "";
    }

    /// <summary>Releases every key (tests, focus loss).</summary>
    public static void Reset()
    {
        Array.Clear(_held);
        Array.Clear(_heldLast);
        Array.Clear(_wanted);
        Array.Clear(_pressedQueued);
        _typedNext.Clear();
        TypedText = "";
    }
}
