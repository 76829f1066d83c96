namespace Zorvalee.Engine.Device;

/// <summary>Another clock moved by a fixed span (development: see tomorrow's reward or the next free spin now).</summary>
public sealed class ShiftedClock : IDeviceClock
{
    private readonly IDeviceClock _clock;

    public ShiftedClock(IDeviceClock clock, TimeSpan shift)
    {
        _clock = clock;
        Shift = shift;
    }

    /// <summary>How far this clock is ahead of the one it follows.</summary>
    public TimeSpan Shift { get; }

    /// <inheritdoc />
    public DateTime Now => _clock.Now + Shift;
}
