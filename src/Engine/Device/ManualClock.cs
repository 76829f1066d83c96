namespace Zorvalee.Engine.Device;

/// <summary>A clock that only moves when told to (tests, demos that fake the calendar).</summary>
public sealed class ManualClock : IDeviceClock
{
    /// <summary>Starts at the given local time, or 1 January 2024 noon.</summary>
    public ManualClock(DateTime? start = null) => Now = start ?? new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <inheritdoc />
    public DateTime Now { get; set; }

    /// <summary>Moves the clock forward (or back, with a negative span).</summary>
    public void Advance(TimeSpan span) => Now += span;
}
