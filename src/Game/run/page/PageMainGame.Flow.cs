using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

public sealed partial class PageMainGame
{
    /// <summary>Animator trigger back to the menu pose.</summary>
    public const string TriggerReset = "TriReset";

    /// <summary>Animator trigger of the intro camera move, which ends in <see cref="StartMainGame"/>.</summary>
    public const string TriggerPlay = "TriPlay";

    /// <summary>
    /// Back to the menu: the run state, terrain and camera start over, a fresh runner and chaser stand in the
    /// menu, and unless <paramref name="wasMenuOnly"/> the menu page (or a pending auto-play) follows.
    /// </summary>
    public void ResetGame(bool wasMenuOnly)
    {
        requestInterstitial?.Invoke();
        if (Alive(parSpeedFly))
        {
            parSpeedFly!.SendMessage("Stop");
        }
        ButtonStopRecord();
        SetShown(rateBox, false);
        SetShown(containUIMenu, true);
        SetShown(containUIPlay, false);
        SetText(textCoinPlay, "0");

        Modules.musicVolume = 1f;
        Modules.PlayAudioClipLoop(Modules.audioBackgrond, transform);

        if (aniPage != null)
        {
            aniPage.enabled = true;
            aniPage.SetTrigger(TriggerReset);
        }

        SetShown(containMainGame, true);
        SetShown(containHeroConstruct, false);
        SetShown(containAchievement, false);
        SetShown(containShopItem, false);
        SetShown(containHighScore, false);
        SetShown(containOpenBox, false);

        missionPage?.SetMission();
        missionPage?.SetChallenge();
        Modules.ResetGame();
        mesAniStart = false;
        // The next run's track seed (the ghost's, for a race) before its first blocks are laid.
        GhostRace.PrepareRun();
        terrainController?.ResetTerrain();
        GhostRace.TrackLaid(terrainController);
        cameraFollow?.StartOver();

        CreateCharacters();
        if (!wasMenuOnly)
        {
            CheckTapNow();
        }
        lastResetTime = Time.time;
    }

    /// <summary>A run asked for from another page starts at once; otherwise the menu page comes up.</summary>
    public void CheckTapNow()
    {
        if (Modules.autoTapPlay)
        {
            Modules.autoTapPlay = false;
            ClickPlayGame(false);
            return;
        }
        if (Modules.totalUseGame > 2 && Modules.clickRate == 0)
        {
            Invoke(nameof(ShowRateBox), 1f);
        }
        bridge?.AtMenuPage();
    }

    /// <summary>The old rate prompt; the menu's pop-up schedule took its place.</summary>
    public void ShowRateBox()
    {
    }

    /// <summary>The tap-to-play area; ignored for half a second after a reset.</summary>
    public void TapToPlay(bool playAudio)
    {
        if (Time.time - lastResetTime < TapGuardSeconds)
        {
            return;
        }
        ClickPlayGame(playAudio);
    }

    public void TryPlayingAgain() => ClickPlayGame(true);

    /// <summary>Starts a run from the main menu: the intro camera move, and the router's hand-over.</summary>
    public void ClickPlayGame(bool playAudio)
    {
        if (router != null && (router.IsBlockingShown || router.CurrentPage != ""))
        {
            return;
        }
        if (playAudio)
        {
            Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        }
        Modules.PlayAudioClipFree(Modules.audioPoStart, false);
        if (aniPage != null)
        {
            if (!aniPage.enabled)
            {
                aniPage.enabled = true;
                aniPage.SetTrigger(TriggerReset);
            }
            aniPage.SetTrigger(TriggerPlay);
        }
        else
        {
            // Without the authored camera move the run still has to begin.
            StartMainGame();
        }
        SetShown(rateBox, false);
        // The tap-to-play layer goes with the tap; the run's HUD follows when the runner is placed.
        SetShown(containUIMenu, false);
        bridge?.GamePlayStartCalled();
    }

    /// <summary>Run end with stars to open: the mystery box page.</summary>
    public void OpenMysteryBox(int possibleStars)
    {
        router?.LoadAudioMenu();
        bridge?.ShowMysteryBox(possibleStars);
        StaticData.misionAttemptCount = 0;
    }

    /// <summary>Run end with a new best: the high-score page.</summary>
    public void ShowHighScorePage() => router?.ShowHighScorePage();

    /// <summary>Run end without a page to show: back to the menu.</summary>
    public void PageLoadFromGame() => ResetGame(false);
}
