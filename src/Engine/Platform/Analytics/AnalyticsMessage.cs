namespace Zorvalee.Engine.Platform.Analytics;

/// <summary>A cloud message as it arrived: who sent it, its title and body, and its data entries.</summary>
public sealed record AnalyticsMessage(string from, string title, string body, IReadOnlyDictionary<string, string> data);
