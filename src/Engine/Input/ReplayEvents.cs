namespace Zorvalee.Engine.Input;

/// <summary>Application events a frame of a replay carries; focus and pause each have a "sent" and a value bit.</summary>
[Flags]
public enum ReplayEvents : byte
{
    None = 0,
    FocusSent = 1,
    Focused = 2,
    PauseSent = 4,
    Paused = 8,
}
