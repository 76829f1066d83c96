using System.Numerics;
using Raylib_cs;
using Zorvalee.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Engine.Raylib.Input;

/// <summary>
/// Copies the window's keyboard, mouse (as the touch pointer), wheel and first gamepad into the engine's input.
/// A key or click pressed and released between two frames still reaches the game as a tap; a key combination
/// the host takes for itself (F11, Alt+Enter) never reaches it.
/// </summary>
public sealed class RaylibInput
{
    private static readonly (Key key, KeyboardKey rl)[] _map = BuildMap();
    private readonly StickTaps _stick = new();
    private readonly System.Text.StringBuilder _typed = new();
    private readonly HashSet<KeyboardKey> _pressedThisFrame = new();
    private readonly HashSet<KeyboardKey> _heldForHost = new();
    private bool _altWasDown;
    private bool _mouseWasDown;
    private Vector2 _mouseWasAt = new(float.NaN, float.NaN);

    /// <summary>Reads this frame's input; returns true when the fullscreen toggle (F11 or Alt+Enter) was pressed.</summary>
    public bool Feed()
    {
        // The press queue keeps keys that went down and up again within the frame, which the key states lose.
        _pressedThisFrame.Clear();
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            _pressedThisFrame.Add((KeyboardKey)k);
        }
        // Alt counts when it was held at any moment since the last frame: a quick Alt+Enter may be down and up
        // again before the frame reads it, or Alt let go in the very poll that brought the Enter.
        bool altNow = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        bool alt = altNow || _altWasDown || Pressed(KeyboardKey.LeftAlt) || Pressed(KeyboardKey.RightAlt);
        _altWasDown = altNow;
        bool toggle = false;
        if (Pressed(KeyboardKey.F11))
        {
            _heldForHost.Add(KeyboardKey.F11);
            toggle = true;
        }
        if (alt && Pressed(KeyboardKey.Enter))
        {
            _heldForHost.Add(KeyboardKey.Enter);
            toggle = true;
        }
        foreach (var (key, rl) in _map)
        {
            bool down = RL.IsKeyDown(rl);
            if (_heldForHost.Contains(rl))
            {
                // The host's combination: the game sees the key up until it is let go and pressed anew.
                Keyboard.SetKey(key, false);
                if (!down && !Pressed(rl))
                {
                    _heldForHost.Remove(rl);
                }
                continue;
            }
            if (!down && Pressed(rl))
            {
                Keyboard.Tap(key);
            }
            else
            {
                Keyboard.SetKey(key, down);
            }
        }
        _typed.Clear();
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (c >= 32 && c <= 0x10FFFF && c != 127)
            {
                _typed.Append(char.ConvertFromUtf32(c));
            }
        }
        if (_typed.Length > 0 && !toggle)
        {
            Keyboard.Type(_typed.ToString());
        }
        FeedPointer();
        FeedGamepad();
        return toggle;
    }

    private bool Pressed(KeyboardKey key) => RL.IsKeyPressed(key) || _pressedThisFrame.Contains(key);

    // The real mouse reaches the engine's pointer only when it does something (moves, presses, lets go): a mouse
    // resting on the window leaves the pointer to whoever else drives it, the attract-mode bot or a script.
    private void FeedPointer()
    {
        Vector2 mouse = RL.GetMousePosition();
        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        bool pressed = RL.IsMouseButtonPressed(MouseButton.Left) | ButtonPressLatch.TakeLeftPresses() > 0;
        bool changed = pressed || down != _mouseWasDown || mouse != _mouseWasAt;
        _mouseWasDown = down;
        _mouseWasAt = mouse;
        if (changed && pressed && !down)
        {
            // Pressed and released since the last frame: a tap, down this frame and up the next.
            Pointer.Set(mouse, true);
            Pointer.Set(mouse, false);
        }
        else if (changed)
        {
            Pointer.Set(mouse, down || pressed);
        }
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0)
        {
            Pointer.AddScroll(wheel);
        }
    }

    private void FeedGamepad()
    {
        const int pad = 0;
        if (!RL.IsGamepadAvailable(pad))
        {
            return;
        }
        var (l, r, u, d) = _stick.Update(
            RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
            RL.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft),
            RL.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight),
            RL.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp),
            RL.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown));
        if (l) Keyboard.Tap(Key.Left);
        if (r) Keyboard.Tap(Key.Right);
        if (u) Keyboard.Tap(Key.Up);
        if (d) Keyboard.Tap(Key.Down);
        if (RL.IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown))
        {
            Keyboard.Tap(Key.Enter);
        }
        if (RL.IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight))
        {
            Keyboard.Tap(Key.Escape);
        }
    }

    private static (Key, KeyboardKey)[] BuildMap()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        };
        for (int i = 0; i < 26; i++)
        {
            list.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (int i = 0; i < 10; i++)
        {
            list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }
        for (int i = 0; i < 12; i++)
        {
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        return list.ToArray();
    }
}
