using System.Numerics;
using Raylib_cs;
using Zorvalee.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Engine.Raylib.Input;

/// <summary>Copies the window's keyboard, mouse (as the touch pointer), wheel and first gamepad into the engine's input.</summary>
public sealed class RaylibInput
{
    private static readonly (Key key, KeyboardKey rl)[] Map = BuildMap();
    private readonly StickTaps _stick = new();
    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Reads this frame's input; returns true when the fullscreen toggle (F11 or Alt+Enter) was pressed.</summary>
    public bool Feed()
    {
        foreach (var (key, rl) in Map)
        {
            bool down = RL.IsKeyDown(rl);
            if (!down && RL.IsKeyPressed(rl))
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
        if (_typed.Length > 0)
        {
            Keyboard.Type(_typed.ToString());
        }
        Vector2 mouse = RL.GetMousePosition();
        Pointer.Set(mouse, RL.IsMouseButtonDown(MouseButton.Left) || RL.IsMouseButtonPressed(MouseButton.Left));
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0)
        {
            Pointer.AddScroll(wheel);
        }
        FeedGamepad();
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        return RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter));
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
