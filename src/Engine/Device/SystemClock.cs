namespace Zorvalee.Engine.Device;

/// <summary>The operating system's local clock. The only place in the engine that reads the wall clock.</summary>
public sealed class SystemClock : IDeviceClock
{
    /// <summary>The shared instance.</summary>
    public static readonly SystemClock Instance = new();

    /// <inheritdoc />
    public DateTime Now
    {
        get
        {
            // Everything else reads the calendar through DeviceInfo.Clock, so tests can swap in a ManualClock.
#pragma warning disable RS0030
            return DateTime.Now;
#pragma warning restore RS0030
        }
    }
}
