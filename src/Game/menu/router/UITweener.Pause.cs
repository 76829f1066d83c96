using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    /// <summary>True while the pause page is up or the resume countdown runs: the game's clock must stay still.</summary>
    public bool HoldsTimeStill =>
        (currentPage == PagePaused && IsActive(pausePage)) || (messageTimeCountClass?.isCounting ?? false);

    public void PauseGame() => TweenPausePage();

    public void TweenPausePage()
    {
        currentPage = PagePaused;
        _pausedAtFrame = Time.frameCount;
        ShowAdAt("paused");
        Place(pausePage, 0f);
        SetActive(pausePage, true);
        pauseClass?.PauseTween();
        Place(currencyPanel, 0f);
        SetActive(currencyPanel, true);
        MenuServicesBridgeHideMission();
    }

    /// <summary>Back to the run through the 3-2-1 countdown, which restores the time scale when it ends.</summary>
    public void ResumeGame()
    {
        DeTweenPausePage();
        SetActive(currencyPanel, false);
        SetActive(messageTimeCount, true);
        if (messageTimeCountClass != null)
        {
            messageTimeCountClass.SetEffect(effectCount);
            messageTimeCountClass.StartCount();
        }
        else
        {
            // Nothing would count down and restart the clock.
            Time.timeScale = 1f;
        }
        PlayButtonSound();
    }

    public void DeTweenPausePage() => SetActive(pausePage, false);

    /// <summary>Leaves the paused run for the menu: the run's coins are banked, a better score becomes the best.</summary>
    public void QuitGameAtPause()
    {
        Modules.BankRun();
        Time.timeScale = 1f;
        Modules.autoTapPlay = false;
        currentPage = PageMain;
        ResetRun();
        SetActive(pausePage, false);
        SetActive(currencyPanel, false);
    }

    /// <summary>
    /// The time scale for a change of application focus: losing focus stops the clock; regaining it runs the
    /// clock again unless the pause page or the resume countdown (or an ad break) is holding it still.
    /// Focus handlers of other components call this instead of setting the time scale themselves.
    /// </summary>
    public static void ApplyFocus(bool focus)
    {
        if (!focus)
        {
            Time.timeScale = 0f;
            return;
        }
        var router = Current;
        bool held = router != null && (router.HoldsTimeStill || AdOnScreen());
        Time.timeScale = held ? 0f : 1f;
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (focus)
        {
            _focusRegained = true;
        }
    }

    protected override void LateUpdate()
    {
        // Another focus handler may already have restarted the clock this frame; a paused game stays paused.
        if (_focusRegained)
        {
            _focusRegained = false;
            if (HoldsTimeStill || AdOnScreen())
            {
                Time.timeScale = 0f;
            }
        }
    }

    [NonSerialized] private bool _focusRegained;
    [NonSerialized] private int _pausedAtFrame = -1;

    private static void MenuServicesBridgeHideMission() => Seams.MenuServices.bridge?.HideMissionDetail();
}
