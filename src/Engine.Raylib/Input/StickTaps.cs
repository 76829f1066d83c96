namespace Zorvalee.Engine.Raylib.Input;

/// <summary>
/// Turns a gamepad's stick and d-pad into one tap per push: a direction fires when it crosses the dead zone
/// and again only after it came back inside the release zone (hysteresis keeps a wobbling stick from repeating).
/// </summary>
public sealed class StickTaps
{
    /// <summary>Stick travel past which a direction counts as pushed.</summary>
    public float PressThreshold { get; init; } = 0.55f;

    /// <summary>Stick travel below which a pushed direction counts as released.</summary>
    public float ReleaseThreshold { get; init; } = 0.3f;

    private readonly bool[] _held = new bool[4];

    /// <summary>Feeds one frame; returns the directions that fired (left, right, up, down). Stick y is positive down.</summary>
    public (bool left, bool right, bool up, bool down) Update(float stickX, float stickY, bool padLeft, bool padRight, bool padUp, bool padDown)
    {
        bool l = Step(0, -stickX, padLeft);
        bool r = Step(1, stickX, padRight);
        bool u = Step(2, -stickY, padUp);
        bool d = Step(3, stickY, padDown);
        return (l, r, u, d);
    }

    private bool Step(int i, float travel, bool pad)
    {
        bool pushed = pad || travel > (_held[i] ? ReleaseThreshold : PressThreshold);
        bool fired = pushed && !_held[i];
        _held[i] = pushed;
        return fired;
    }
}
