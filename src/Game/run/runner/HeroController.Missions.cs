using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Score progress of a running mission.</summary>
    public void RunningMission(int val) => Modules.runnerHooks.runningMission?.Invoke(val);

    /// <summary>Seconds progress of a runs-for-x-seconds mission.</summary>
    public void RunsForXSecMission() => Modules.runnerHooks.runsForXSecMission?.Invoke();
}
