using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Runner;

// Power-up bookkeeping: the runner's sub-models per item, ending each power-up, and the run animation that
// taking or losing one selects.
public sealed partial class HeroController
{
    /// <summary>The runner's sub-models switched on per item code.</summary>
    public List<ItemContentPickup> itemContent = new();

    /// <summary>Names of every model a power-up may attach; a continue takes them all off.</summary>
    private static readonly string[] _itemModelNames = { "Skis", "ShoeLeft", "ShoeRight", "Magnet", "Rocket", "Parasol", "Cable" };

    /// <summary>An item model was attached under <paramref name="id"/>: the sub-models and zones that go with it.</summary>
    public void LoadItem(string id)
    {
        switch (id)
        {
            case "Balloon":
                LoadItem(TypeItems.balloon);
                break;
            case "ShoeLeft" or "ShoeRight":
                LoadItem(TypeItems.sneaker);
                SetMagnetZone(TypeMagnet.sneaker, true);
                break;
            case "Skis":
                isSkisEnabled = true;
                LoadItem(TypeItems.hoverboard);
                SetMagnetZone(TypeMagnet.hoverboard, true);
                break;
            case "Cable":
                if (!EngineObject.IsNull(skisNow))
                {
                    UnLoadItem("Skis");
                }
                LoadItem(TypeItems.hoverbike);
                break;
            case "Magnet":
                UIManager.instance?.LoadMagnetEffect(true);
                SetMagnetZone(TypeMagnet.magnet, true);
                break;
        }
    }

    /// <summary>An item model was taken off: the reverse of <see cref="LoadItem(string)"/>.</summary>
    public void UnLoadItem(string id)
    {
        switch (id)
        {
            case "Balloon":
                UnLoadItem(TypeItems.balloon);
                break;
            case "ShoeLeft" or "ShoeRight":
                UnLoadItem(TypeItems.sneaker);
                SetMagnetZone(TypeMagnet.sneaker, false);
                break;
            case "Skis":
                isSkisEnabled = false;
                UnLoadItem(TypeItems.hoverboard);
                SetMagnetZone(TypeMagnet.hoverboard, false);
                break;
            case "Cable":
                if (!EngineObject.IsNull(skisNow))
                {
                    LoadItem("Skis");
                }
                UnLoadItem(TypeItems.hoverbike);
                break;
            case "Magnet":
                UIManager.instance?.LoadMagnetEffect(false);
                SetMagnetZone(TypeMagnet.magnet, false);
                break;
        }
    }

    /// <summary>Shows the sub-models of the first <see cref="itemContent"/> entry of <paramref name="type"/>.</summary>
    public void LoadItem(TypeItems type) => ShowContent(type, true);

    /// <summary>Hides the sub-models of the first <see cref="itemContent"/> entry of <paramref name="type"/>.</summary>
    public void UnLoadItem(TypeItems type) => ShowContent(type, false);

    private void ShowContent(TypeItems type, bool show)
    {
        var entry = itemContent.FirstOrDefault(e => e.type == type);
        if (entry == null)
        {
            return;
        }
        foreach (var go in entry.objToEnable)
        {
            if (EngineObject.IsNull(go))
            {
                if (show)
                {
                    Log.Error("Its Null");
                }
                continue;
            }
            go.SetActive(show);
        }
    }

    public void RemoveSkisItem(bool setAni)
    {
        Modules.useSkis = false;
        UnLoadItem("Skis");
        Modules.RemoveModelUseItem(RunnerRoot, "Skis");
        skisNow = null;
        if (setAni)
        {
            SetAniRemoveSkis();
        }
    }

    public void RemovePowerItem()
    {
        Modules.usePower = false;
        Modules.RemoveModelUseItem(RunnerRoot, "ShoeLeft");
        Modules.RemoveModelUseItem(RunnerRoot, "ShoeRight");
    }

    public void RemoveMagnetItem(bool setAni)
    {
        Modules.useMagnet = false;
        Modules.RemoveModelUseItem(RunnerRoot, "Magnet");
        if (setAni)
        {
            SetAniRemoveMagnet();
        }
    }

    public void RemoveRocketItem(bool setAni)
    {
        Modules.useRocket = false;
        Log.Info("Removing Rocket");
        Modules.RemoveModelUseItem(RunnerRoot, "Rocket");
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }
        RemoveEffectItemFly();
    }

    public void RemoveJumperItem(bool setAni)
    {
        Modules.useJumper = false;
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }
        RemoveEffectItemFly();
    }

    public void RemoveCableItem(bool setAni)
    {
        Modules.useCable = false;
        Modules.RemoveModelUseItem(RunnerRoot, "Cable");
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }
        RemoveEffectItemFly();
    }

    /// <summary>The multiplier falls back to 1 (boosters bought in the run go with it).</summary>
    public void RemoveXPointItem()
    {
        if (Modules.useXPoint)
        {
            Modules.xPointPlayer = 1;
            UpdateXPoint();
        }
        Modules.useXPoint = false;
    }

    /// <summary>Every timer panel of <paramref name="codeItem"/> expires on the next step and ends its power-up.</summary>
    public void RemoveProgress(TypeItems codeItem) => PanelShowUseItem.RemoveAll(codeItem, true);

    /// <summary>Before a continue: every power-up model comes off and the multiplier falls back to 1.</summary>
    public void ResetItemUse()
    {
        foreach (var name in _itemModelNames)
        {
            Modules.RemoveModelUseItem(RunnerRoot, name);
        }
        skisNow = null;
        skisHide = null;
        // A crash in flight leaves the flight's wide collider and speed effect behind.
        PlayEffect(Modules.parSpeedFly, false);
        SetColliderWidth(originScaleX);
        if (Modules.useXPoint)
        {
            Modules.xPointPlayer = 1;
            UpdateXPoint();
        }
    }

    public void SetAniAddMagnet()
    {
        SwitchRunMode(RunModes.Of(typeAniRun)?.WithMagnet);
        ResetDown(false, false);
    }

    public void SetAniRemoveMagnet()
    {
        SwitchRunMode(RunModes.Of(typeAniRun)?.WithoutMagnet);
        ResetDown(false, false);
    }

    public void SetAniRemoveSkis()
    {
        SwitchRunMode(RunModes.Of(typeAniRun)?.WithoutBoard);
        ResetDown(false, false);
    }

    /// <summary>The jetpack takes over: a hoverbike ends, the trampoline is forgotten and the board waits hidden.</summary>
    public void SetAniAddRocket()
    {
        RemoveProgress(TypeItems.hoverbike);
        HideSkisForFlight();
        if (Modules.useCable)
        {
            Modules.useCable = false;
            Modules.RemoveModelUseItem(RunnerRoot, "Cable");
        }
        Modules.useJumper = false;
        if (Modules.useMagnet)
        {
            SetRunMode(TypeAniRun.runRocketMagnet, "RunRocketMagnet");
        }
        else
        {
            SetRunMode(Modules.useFire ? TypeAniRun.runFire : TypeAniRun.runRocket, "RunRocket");
        }
    }

    /// <summary>The hoverbike takes over: a jetpack ends, the trampoline is forgotten and the board waits hidden.</summary>
    public void SetAniAddCable()
    {
        RemoveProgress(TypeItems.jetpack);
        HideSkisForFlight();
        if (Modules.useRocket)
        {
            Log.Info("REset ");
            Modules.useRocket = false;
            Modules.RemoveModelUseItem(RunnerRoot, "Rocket");
        }
        Modules.useJumper = false;
        if (Modules.useMagnet)
        {
            SetRunMode(TypeAniRun.runCableMagnet, "RunCableMagnet");
        }
        else
        {
            SetRunMode(TypeAniRun.runCable, "RunCable");
        }
    }

    /// <summary>The trampoline takes over: a running jetpack or hoverbike ends with its timer.</summary>
    public void SetAniAddJumper()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideSkisForFlight();
        if (Modules.useCable)
        {
            RemoveCableItem(false);
        }
        if (Modules.useRocket)
        {
            RemoveRocketItem(false);
        }
        SetRunMode(TypeAniRun.runJumper, "RunJumper");
        ResetDown(false, false);
    }

    /// <summary>The bonus road: every power-up and its timer end.</summary>
    public void SetAniAddBonus()
    {
        foreach (var code in new[] { TypeItems.hoverboard, TypeItems.sneaker, TypeItems.magnet, TypeItems.xpoint, TypeItems.jetpack, TypeItems.hoverbike })
        {
            RemoveProgress(code);
        }
        if (Modules.useSkis)
        {
            RemoveSkisItem(false);
        }
        if (Modules.usePower)
        {
            RemovePowerItem();
        }
        if (Modules.useMagnet)
        {
            RemoveMagnetItem(false);
        }
        RemoveXPointItem();
        if (Modules.useCable)
        {
            RemoveCableItem(false);
        }
        if (Modules.useRocket)
        {
            RemoveRocketItem(false);
        }
        SetRunMode(TypeAniRun.runBonus, "RunBonus");
    }

    private void SetRunMode(TypeAniRun mode, string clip)
    {
        typeAniRun = mode;
        CallAniNew(clip, mode);
    }

    // A power-up coming or going turns the run mode into its counterpart (none: the mode stays as it is).
    private void SwitchRunMode(TypeAniRun? to)
    {
        if (to is { } mode && RunModes.Of(mode) is { } row)
        {
            SetRunMode(mode, row.Enter.Clip);
        }
    }

    // A flight carries no board: its model is hidden and comes back with the run animation after the landing.
    private void HideSkisForFlight()
    {
        var board = RunnerRoot.Find("Skis") is { } t ? t.gameObject : Modules.GetChildByName(gameObject, "Skis");
        if (board == null)
        {
            return;
        }
        Modules.HideModelUseItem(RunnerRoot, "Skis");
        skisHide = board;
    }

    private Transform RunnerRoot => transform;

    private static void SetMagnetZone(TypeMagnet kind, bool on) => MagnetZones.SetZone(kind, on);
}
