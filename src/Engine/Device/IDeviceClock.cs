namespace Zorvalee.Engine.Device;

/// <summary>Where the engine and the game read the local date and time (daily rewards, streaks).</summary>
public interface IDeviceClock
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
}
