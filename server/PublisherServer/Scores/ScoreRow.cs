namespace Zorvalee.PublisherServer.Scores;

/// <summary>A line of a country list: who, their picture link and their best score.</summary>
public sealed record ScoreRow(string name, string avatar, long score);
