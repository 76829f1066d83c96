namespace Zorvalee.Engine.Platform.Analytics;

/// <summary>The outcome of the analytics service's dependency check.</summary>
public enum DependencyStatus
{
    Available,

    /// <summary>The data folder cannot be written: events have nowhere to go.</summary>
    UnavailableOther,
}
