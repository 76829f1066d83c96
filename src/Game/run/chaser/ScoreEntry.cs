namespace Zorvalee.Game.Run.Chaser;

/// <summary>One opponent of a score list: name, picture link ("" when none may be fetched) and best score.</summary>
public readonly record struct ScoreEntry(string name, string avatar, float score);
