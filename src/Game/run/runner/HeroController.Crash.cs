using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;
using Physics = Zorvalee.Engine.Physics.Physics;

namespace Zorvalee.Game.Run.Runner;

// Crashes, the stumble that lets the chaser close in, the board that absorbs one crash, and what follows a crash.
public sealed partial class HeroController
{
    /// <summary>Seconds from a crash to the continue sound.</summary>
    private const float SaveMeClipDelay = 0.5f;

    /// <summary>
    /// A stumble with no lane change or back-step to end it would leave the track halted: it picks up again
    /// after this many seconds.
    /// </summary>
    private const float StumbleRecoverTime = 0.5f;

    private static readonly string[] _crashResetTriggers = { "Right", "Left", "LeftNormal", "RightNormal", "JumpNormal", "MoveDown", "MoveUp", "Hit" };

    /// <summary>Set by a kick; the chaser's hit animation reads and clears it.</summary>
    public static bool hitNow;

    /// <summary>Clears the runner's statics (a fresh session or test).</summary>
    public static void ResetStatics() => hitNow = false;

    /// <summary>Seconds from the crash to the continue offer, by crash kind (<see cref="TypeFalling"/> value).</summary>
    public static float ContinueOfferDelay(int typeDie) => typeDie switch
    {
        0 or 1 => 1f,
        2 => 2f,
        _ => 3f,
    };

    /// <summary>A fatal crash of kind <paramref name="typeDie"/>: front, back, into the scenery, or caught.</summary>
    public void ColliderWithBarrier(int typeDie)
    {
        if (Modules.statusGame == StatusGame.stop || Modules.missionCompleted)
        {
            return;
        }
        if (Modules.useBonus)
        {
            SetDownBonusRoad(1);
            return;
        }
        UIManager.instance?.LoadHitHeadEffect(false);
        mesStartJump = false;
        doneJumpHero = true;
        SetBackObjectFollow();
        if (!mesStartBack)
        {
            BackHero(1f);
            doneMoveLeftRight = true;
            stopMoveLeftRight = true;
        }

        CancelInvoke();
        isCrash = true;
        if (aniHero != null && !aniHero.IsDestroyed)
        {
            foreach (var trigger in _crashResetTriggers)
            {
                aniHero.ResetTrigger(trigger);
            }
        }

        switch (typeDie)
        {
            case 0:
                statusHero = StatusHero.fallA;
                CallAniNew("DieFront", TypeAniRun.dieFront);
                break;
            case 1:
                statusHero = StatusHero.fallA;
                CallAniNew("DieBack", TypeAniRun.dieBack);
                break;
            case 2:
                statusHero = StatusHero.fallB;
                CallAniNew("DieBackScene", TypeAniRun.dieBackScene);
                if (CameraFollow is { } cam)
                {
                    cam.timeFollow = 0.01f;
                }
                break;
            default:
                statusHero = StatusHero.fallC;
                CallAniNew("DieCatch", TypeAniRun.dieCatch);
                Modules.distanceEnemy = 0;
                Modules.enemyController?.SetNearFarPoint(false);
                break;
        }

        Modules.enemyController?.SetTrigger("Arrest");
        AudoHideChallenge();
        Modules.statusGame = StatusGame.over;

        if (Modules.useMagnet)
        {
            Modules.RemoveModelUseItem(transform, "Magnet");
            Modules.useMagnet = false;
            UnLoadItem("Magnet");
        }
        if (Modules.useSkis)
        {
            Modules.RemoveModelUseItem(transform, "Skis");
            Modules.useSkis = false;
            UnLoadItem("Skis");
            skisNow = null;
        }

        Modules.PlayAudioClipFree(Modules.audioOuch, false);
        Invoke(nameof(PlaySaveMeClip), SaveMeClipDelay);
        Invoke(nameof(ShowBoxSaveMe), ContinueOfferDelay(typeDie));
    }

    /// <summary>A stumble: the chaser closes in, and catches the runner when it was already close.</summary>
    public void ColliderObjectSlowSpeed()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }
        if (!GuideActive)
        {
            Modules.distanceEnemy -= 1;
            if (Modules.distanceEnemy <= 0)
            {
                if (Modules.useSkis)
                {
                    // The board is given up instead of the run.
                    EndBoard();
                    Modules.distanceEnemy = 2;
                    statusHero = StatusHero.run;
                }
                else
                {
                    ColliderWithBarrier(3);
                }
            }
            else if (!FlightActive)
            {
                Modules.PlayAudioClipFree(Modules.audioOuch, false);
                UIManager.instance?.LoadHitHeadEffect(true);
                Modules.speedAddMoreUse = Modules.speedSlowCollider;
                Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
                if (!mesStartMove && !mesStartBack)
                {
                    CancelInvoke(nameof(RemoveSpeedSlow));
                    Invoke(nameof(RemoveSpeedSlow), StumbleRecoverTime);
                }
            }
        }
        Modules.PlayAudioClipFree(Modules.audioCollider, false);
    }

    /// <summary>The board absorbs a crash: it is lost, the obstacles ahead are cleared and the run goes on.</summary>
    public void RebornSkis()
    {
        UnLoadItem(TypeItems.hoverboard);
        isCrash = false;
        PlayEffect(Modules.parSkisCollider, true);
        Modules.PlayAudioClipFree(Modules.audioParColSkis, false);
        ClearObstaclesAround();
        EndBoard();
        Modules.distanceEnemy = 2;
        statusHero = StatusHero.run;
    }

    /// <summary>The continue sound, unless the mission set was completed.</summary>
    public void PlaySaveMeClip()
    {
        if (!Modules.missionCompleted)
        {
            Modules.PlayAudioClipFree(Modules.audioSaveMe, false);
        }
    }

    /// <summary>After a crash: the continue offer, while the run is still over.</summary>
    public void ShowBoxSaveMe()
    {
        if (Modules.statusGame == StatusGame.stop || Modules.missionCompleted)
        {
            return;
        }
        Modules.pageMainGame?.ButtonStopRecord();
        if (Modules.statusGame != StatusGame.over)
        {
            return;
        }
        if (Modules.runnerHooks.showSaveMe is { } offer)
        {
            offer();
        }
        else if (UITweener.Current is { } router)
        {
            router.ShowSaveMe();
        }
        else
        {
            // No continue page in this scene: the run ends here.
            Modules.HandleGameOver();
        }
    }

    /// <summary>Freezes the run (the online view's end).</summary>
    public void SetStopGame()
    {
        SetRigibodyNormal();
        CallAniNew("IdleMenu", TypeAniRun.idleMenu);
        statusHero = StatusHero.fallB;
        Modules.statusGame = StatusGame.stop;
        Modules.pageMainGame?.ButtonStopRecord();
        CancelInvoke();
    }

    /// <summary>A figure was kicked: the chaser's hit animation picks it up.</summary>
    public void HitEnemy() => hitNow = true;

    /// <summary>The cracked screen after the crash into the scenery.</summary>
    partial void ShowPanelCrack()
    {
        var panel = Modules.panelCrackGlass;
        if (EngineObject.IsNull(panel) || panel.activeSelf)
        {
            return;
        }
        panel.SetActive(true);
        panel.GetComponent<CrackedScreenOverlay>()?.Shatter();
        Modules.PlayAudioClipFree(Modules.audioBrokenGlass, false);
        CameraResetFollow();
    }

    // Every board timer closes and ends the board on its next step; without a timer on screen it ends now.
    private void EndBoard()
    {
        bool timed = false;
        foreach (var panel in PanelShowUseItem.OpenPanels())
        {
            if (panel.codeItemNow == TypeItems.hoverboard)
            {
                panel.RemovePanel(true);
                timed = true;
            }
        }
        if (!timed && Modules.useSkis)
        {
            RemoveSkisItem(true);
        }
    }

    // The board rescue clears what lies around the runner, as a continue does.
    private void ClearObstaclesAround()
    {
        var runner = EngineObject.IsNull(Modules.mainCharacter) ? gameObject : Modules.mainCharacter;
        var centre = runner.transform.Position;
        float radius = Modules.rangeReborn * Modules.speedGame;
        IEnumerable<GameObject> hits = Modules.hooks.overlapSphere != null
            ? Modules.hooks.overlapSphere(centre, radius)
            : Physics.OverlapSphere(centre, radius, queryTriggerInteraction: QueryTriggerInteraction.Collide).Select(c => c.gameObject);
        foreach (var hit in hits.ToList())
        {
            if (EngineObject.IsNull(hit))
            {
                continue;
            }
            if (hit.GetComponent<BarrierInformation>() is { } part)
            {
                var barrier = part.ParentBarrier;
                if (!part.neverDestroy && !barrier.IsDestroyed)
                {
                    part.ResetParentBarrier();
                    barrier.SetActive(false);
                }
            }
            else if (hit.GetComponent<ItemInformation>() is { } item
                && item.typeItem is not (TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner))
            {
                item.ResetItem();
                hit.SetActive(false);
            }
        }
    }
}
