namespace Zorvalee.Engine.Platform.GameService;

/// <summary>An achievement as the game service reports it: its id and progress in percent.</summary>
public sealed record GameAchievement(string id, double percentCompleted)
{
    public bool completed => percentCompleted >= 100;
}
