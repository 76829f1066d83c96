namespace Zorvalee.Engine.Ads;

/// <summary>How a full-screen ad left the screen.</summary>
public enum AdEnd
{
    /// <summary>Closed after it had run to its end.</summary>
    Completed = 0,

    /// <summary>Closed or skipped before its end.</summary>
    Skipped = 1,
}
