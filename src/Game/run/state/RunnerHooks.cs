namespace Zorvalee.Game.Run.State;

/// <summary>Calls the runner makes into behaviours that register themselves when their scene starts; each is optional.</summary>
public sealed class RunnerHooks
{
    // Display bridge: the double-tap hint of the swipe guide.
    public Action? showDoubleTapHint;

    // In-game page: the run's missions and challenge once the guide is over.
    public Action? showMissionsChallenge;

    // Page router: the continue offer after a crash; without it the run ends at once.
    public Action? showSaveMe;
}
