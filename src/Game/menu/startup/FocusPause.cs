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

    /// <summary>
    /// True from the pause this opened until that pause ends: the pause is the window's doing, not the player's,
    /// so the bot may resume it once focus is back.
    /// </summary>
    public static bool pausedByFocus { get; private set; }

    /// <summary>False while the app is in the background.</summary>
    public static bool focused { get; private set; } = true;

    /// <summary>Back to a fresh process's state (tests).</summary>
    public static void ResetStatics()
    {
        pausedByFocus = false;
        focused = true;
    }

    protected override void OnApplicationFocus(bool focus)
    {
        focused = focus;
        // An ad the game put up itself takes the focus too; the run stands still under it and goes on after it.
        if (!focus && !UITweener.AdOnScreen() && Modules.statusGame == StatusGame.play && router is { IsDestroyed: false } r
            && !r.HoldsTimeStill && Time.timeScale > 0f)
        {
            Modules.pageMainGame?.ButtonPauseGameClick();
            pausedByFocus = r.HoldsTimeStill;
        }
        UITweener.ApplyFocus(focus);
    }

    protected override void Update()
    {
        // Once the run goes on (or ends), whatever pause comes next is someone else's.
        if (pausedByFocus && (router is not { IsDestroyed: false } r || !r.HoldsTimeStill))
        {
            pausedByFocus = false;
        }
    }
}
