namespace Zorvalee.Game.Run.Chaser;

/// <summary>One entry of the social network's score answer.</summary>
public readonly record struct FriendScore(string name, string id, int score);
