namespace Zorvalee.PublisherServer.Scores;

/// <summary>One accepted score post, every field checked and cleaned.</summary>
public sealed record ScorePost(string table, string idUser, string name, string avatar, long score, string country, int win, int lose, int fail);
