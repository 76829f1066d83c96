namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>Calls from the runner into the page, the display bridge and the mission model; null hooks are skipped.</summary>
    public static RunnerHooks runnerHooks = new();

    /// <summary>Clears the runner's hooks (tests, a fresh session).</summary>
    public static void ResetRunnerHooks() => runnerHooks = new RunnerHooks();
}
