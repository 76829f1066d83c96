namespace Zorvalee.Game.Dev.Autoplay;

/// <summary>What the bot went through: runs, crashes and how long each finished run lasted in game seconds.</summary>
public sealed class AutoplayStats
{
    /// <summary>Runs started with a tap to play.</summary>
    public int runsStarted;

    /// <summary>Crashes (every end of play, continued or not, but for a completed mission set).</summary>
    public int crashes;

    /// <summary>Runs that ended because the mission set was completed.</summary>
    public int missionEnds;

    /// <summary>Continues bought on the save-me page.</summary>
    public int continues;

    /// <summary>Boards taken with a double tap.</summary>
    public int boards;

    /// <summary>Swipes and key taps sent while running.</summary>
    public int moves;

    /// <summary>Seconds of play of every finished run (tap to play to the final game over).</summary>
    public readonly List<float> runSeconds = new();

    /// <summary>Seconds of play until the first crash of every run that crashed.</summary>
    public readonly List<float> firstCrashSeconds = new();

    /// <summary>Seconds of play of the run under way.</summary>
    public float currentRunSeconds;

    public void Clear()
    {
        runsStarted = crashes = missionEnds = continues = boards = moves = 0;
        runSeconds.Clear();
        firstCrashSeconds.Clear();
        currentRunSeconds = 0f;
    }
}
