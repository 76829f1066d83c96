using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

// The power-up and crash steps the movement relies on, in their plain form: flags, animations and the
// camera. The item models, timer panels, effects and the continue offer build on these.
public sealed partial class HeroController
{
    /// <summary>Ends the slow-down after a side hit.</summary>
    public void RemoveSpeedSlow()
    {
        if (Modules.speedAddMoreUse < 1f)
        {
            Modules.speedAddMoreUse = 1f;
        }
    }

    public void RemoveJumperItem(bool setAni)
    {
        Modules.useJumper = false;
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }
    }

    public void RemoveRocketItem(bool setAni)
    {
        Modules.useRocket = false;
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }
    }

    public void RemoveCableItem(bool setAni)
    {
        Modules.useCable = false;
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }
    }

    /// <summary>The flight's fall clip, then the running mode the runner lands in.</summary>
    public void SetAniRemoveJumperRocketCable()
    {
        switch (typeAniRun)
        {
            case TypeAniRun.runRocket or TypeAniRun.runRocketMagnet when aniFallRocket != null:
                CallAniNew("FallRocket", TypeAniRun.fallRocket);
                break;
            case TypeAniRun.runJumper when aniFallJumper != null:
                CallAniNew("FallJumper", TypeAniRun.fallJumper);
                break;
            case TypeAniRun.runCable or TypeAniRun.runCableMagnet when aniFallCable != null:
                CallAniNew("FallCable", TypeAniRun.fallCable);
                break;
        }
        SetAniAfterFall();
    }

    /// <summary>The running mode after a flight, from the board and the magnet in use.</summary>
    public void SetAniAfterFall()
    {
        typeAniRun = (Modules.useSkis, Modules.useMagnet) switch
        {
            (true, true) => TypeAniRun.runSkisMagnet,
            (true, false) => TypeAniRun.runSkis,
            (false, true) => TypeAniRun.runMagnet,
            _ => TypeAniRun.runNormal,
        };
    }

    /// <summary>Keyboard fire mode on: the track stops and the runner blazes.</summary>
    public void FireHero()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }
        Modules.useFire = true;
        typeAniRun = TypeAniRun.runFire;
        CallAniNew("Fire", TypeAniRun.runFire);
        Modules.speedAddMoreUse = 0f;
    }

    /// <summary>Fire mode off: back to the normal run, pushed down onto the ground.</summary>
    public void RemoveFire(bool reborn)
    {
        Modules.useFire = false;
        Modules.speedAddMoreUse = 1f;
        typeAniRun = TypeAniRun.runNormal;
        CallAniNew("RunNormal", TypeAniRun.runNormal);
        AddForceHero(7f);
        CameraResetFollow();
    }

    /// <summary>The board absorbs a crash.</summary>
    public void RebornSkis()
    {
        Modules.useSkis = false;
        UnLoadItem("Skis");
        SetAniAfterFall();
        SetReturnRunBasic(true);
    }

    /// <summary>A fatal crash of kind <paramref name="typeDie"/> (front, back, into the scenery, caught).</summary>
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
        mesStartJump = false;
        doneJumpHero = true;
        if (!mesStartBack)
        {
            BackHero(1f);
            doneMoveLeftRight = true;
            stopMoveLeftRight = true;
        }
        CancelInvoke();
        isCrash = true;
        float offerDelay;
        switch (typeDie)
        {
            case 0:
                statusHero = StatusHero.fallA;
                CallAniNew("DieFront", TypeAniRun.dieFront);
                offerDelay = 1f;
                break;
            case 1:
                statusHero = StatusHero.fallA;
                CallAniNew("DieBack", TypeAniRun.dieBack);
                offerDelay = 1f;
                break;
            case 2:
                statusHero = StatusHero.fallB;
                CallAniNew("DieBackScene", TypeAniRun.dieBackScene);
                if (CameraFollow is { } cam)
                {
                    cam.timeFollow = 0.01f;
                }
                offerDelay = 2f;
                break;
            default:
                statusHero = StatusHero.fallC;
                CallAniNew("DieCatch", TypeAniRun.dieCatch);
                Modules.distanceEnemy = 0;
                offerDelay = 3f;
                break;
        }
        Modules.statusGame = StatusGame.over;
        Modules.PlayAudioClipFree(Modules.audioOuch, false);
        Invoke(nameof(ShowBoxSaveMe), offerDelay);
    }

    /// <summary>After a crash: the continue offer, while the run is still over.</summary>
    public void ShowBoxSaveMe()
    {
        if (Modules.statusGame == StatusGame.stop || Modules.missionCompleted || Modules.statusGame != StatusGame.over)
        {
            return;
        }
        var offer = Modules.runnerHooks.showSaveMe;
        if (offer != null)
        {
            offer();
        }
        else
        {
            Modules.HandleGameOver();
        }
    }

    /// <summary>Drops every power-up model before a continue.</summary>
    public void ResetItemUse()
    {
        if (Modules.useXPoint)
        {
            Modules.xPointPlayer = 1;
            Modules.hooks.updateXpPoint?.Invoke();
        }
    }

    public void LoadItem(string id)
    {
        if (id == "Skis")
        {
            isSkisEnabled = true;
        }
    }

    public void UnLoadItem(string id)
    {
        if (id == "Skis")
        {
            isSkisEnabled = false;
        }
    }

    /// <summary>Double tap: ride the board. The board's model and timer come with the power-ups.</summary>
    public void UseSkis()
    {
        if (Modules.statusGame != StatusGame.play || Modules.useBonus || !CheckAniAllowSkis() || Modules.totalSkis < 1)
        {
            return;
        }
        if (!AdvanceGuideOnBoard())
        {
            return;
        }
        Modules.PlayAudioClipFree(Modules.audioUpSkis, false);
        Modules.useSkis = true;
        Modules.totalSkis -= 1;
        Modules.SaveSkis();
        if (!EngineObject.IsNull(mySkis))
        {
            skisNow = Modules.SetModelUseItem(transform, codeBody, mySkis!, "Skis", true);
        }
        if (aniCallSkis != null)
        {
            typeAniRun = typeAniRun == TypeAniRun.runMagnet ? TypeAniRun.runSkisMagnet : TypeAniRun.runSkis;
            CallAniNew(typeAniRun == TypeAniRun.runSkisMagnet ? "RunSkisMagnet" : "RunSkis", typeAniRun);
        }
        else
        {
            Engine.Logging.Log.Error("Its null");
            RemoveSpeedSlow();
            if (typeAniRun == TypeAniRun.runNormal)
            {
                typeAniRun = TypeAniRun.runSkis;
                CallAniNew("RunSkis", TypeAniRun.runSkis);
            }
            else if (typeAniRun == TypeAniRun.runMagnet)
            {
                typeAniRun = TypeAniRun.runSkisMagnet;
                CallAniNew("RunSkisMagnet", TypeAniRun.runSkisMagnet);
            }
        }
        ResetDown(false, false);
    }
}
