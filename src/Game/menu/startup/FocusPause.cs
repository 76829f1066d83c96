using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The app going to the background in a run opens the pause page, as the pause button would, so the player
/// comes back to a frozen run and the resume countdown instead of a crash they never saw. The clock itself
/// follows the router's focus rule, which keeps a paused run still when focus comes back.
/// </summary>
public sealed class FocusPause : Behaviour
{
    public UITweener? router;

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && Modules.statusGame == StatusGame.play && router is { IsDestroyed: false } r
            && !r.HoldsTimeStill && Time.timeScale > 0f)
        {
            Modules.pageMainGame?.ButtonPauseGameClick();
        }
        UITweener.ApplyFocus(focused);
    }
}
