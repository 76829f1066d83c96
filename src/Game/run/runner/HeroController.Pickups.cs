using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Rewards.Achievements;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Runner;

// Pickups: what touching an item trigger does, and the effect of every item code.
public sealed partial class HeroController : ITriggerEnterHandler
{
    /// <summary>Seconds the camera looks at a gate before it comes back to the runner.</summary>
    private const float GateLookTime = 2f;

    /// <summary>Camera smoothing while it turns to a gate.</summary>
    private const float GateFollowTime = 0.5f;

    /// <summary>Lifetime of the floating "+N" and the delay of the multiplier display after it.</summary>
    private const float AddPointTime = 0.3f;

    /// <summary>The gate the camera is looking at.</summary>
    public GameObject? itemCamera;

    /// <summary>Pending video offer: "Balloon" or "BonusRoad".</summary>
    public string rewardType = "";

    /// <summary>Trigger of the pending offer.</summary>
    public Collider? colliderLastTrigger;

    public ItemInformation? itemInfoLastTrigger;

    /// <summary>The runner's collider enters a trigger: an item is taken.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (Modules.statusGame != StatusGame.play || EngineObject.IsNull(other))
        {
            return;
        }
        var target = other.gameObject;
        var item = target.GetComponent<ItemInformation>();
        if (item == null)
        {
            return;
        }
        var at = other.transform.Position;
        switch (item.typeItem)
        {
            case TypeItems.trampoline:
                transform.Position = at;
                break;
            case TypeItems.roadBonus:
                transform.Position = at;
                BonusRoadTrigger(other, item);
                return;
            case TypeItems.balloon:
                BalloonTrigger(other, item);
                return;
            case TypeItems.challenge:
                valueChallenge = item.valueText;
                indexChallenge = item.indexText;
                break;
            case TypeItems.nextGate:
                if (!EngineObject.IsNull(item.pointFllow))
                {
                    LookAtGate(target, item.pointFllow);
                }
                else
                {
                    RunFunctionItem(TypeItems.nextGate, at, false);
                }
                return;
            case TypeItems.startTunner:
                Modules.SetAllowHoverbike(false);
                return;
            case TypeItems.endTunner:
                Modules.SetAllowHoverbike(true);
                return;
            case TypeItems.jumpTrigger or TypeItems.slideTrigger:
                item.ResetItem();
                target.SetActive(false);
                RunFunctionItem(item.typeItem, at, false);
                return;
            case TypeItems.enemy:
                item.ResetItem();
                target.SetActive(false);
                UIManager.instance?.EnemyHit(target, numberLaneNew);
                HighItemsController.instance?.PlayEffectEnemyKick(at);
                if (!isSkisEnabled && aniHero != null && !aniHero.IsDestroyed)
                {
                    aniHero.SetTrigger("Hit");
                }
                RunFunctionItem(TypeItems.enemy, at, false);
                return;
            case TypeItems.coin:
                if (target.GetComponent<MoveToMagnet>() is { IsPulling: true } || !CoinMeshShown(target))
                {
                    return;
                }
                HighItemsController.instance?.PlayEffectEatCoins(at);
                break;
            default:
                // The sparkle takes the item's colour and sound when the effects pool is there.
                HighItemsController.instance?.PlayEffect(item.typeItem, at);
                break;
        }
        item.ResetItem();
        if (item.typeItem != TypeItems.trampoline)
        {
            // The trampoline stays where it stands; every other pickup is gone once taken.
            target.SetActive(false);
        }
        RunFunctionItem(item.typeItem, at, false);
    }

    /// <summary>The item effects, from the track, the in-run buy buttons and the video offers.</summary>
    partial void ApplyItem(TypeItems codeItem, Vector3 pointXItems, bool useBuy)
    {
        if (codeItem is TypeItems.sneaker or TypeItems.magnet or TypeItems.jetpack or TypeItems.xpoint or TypeItems.hoverbike)
        {
            PrepareTimedPowerUp();
        }
        switch (codeItem)
        {
            case TypeItems.coin:
                Modules.coinPlayer += 1;
                if (!EngineObject.IsNull(Modules.textCoinPlay))
                {
                    Modules.widgets?.SetNumber(Modules.textCoinPlay, Modules.coinPlayer);
                }
                MissionPickUpFor(eMissionType.coins);
                break;
            case TypeItems.key:
                Modules.totalKey += 1;
                // Stored at once: a run quit before its end must not lose the key.
                Modules.SaveKey();
                MissionPickUpFor(eMissionType.key);
                break;
            case TypeItems.sneaker:
                if (!Modules.usePower)
                {
                    AttachModel(Modules.itemShoeLeft, "ShoeLeft");
                    AttachModel(Modules.itemShoeRight, "ShoeRight");
                }
                Modules.usePower = true;
                Modules.SetPanelShowItem(TypeItems.sneaker, Modules.IconItem(Modules.IconShoes));
                break;
            case TypeItems.magnet:
                if (!Modules.useMagnet)
                {
                    AttachModel(Modules.itemMagnet, "Magnet");
                }
                MissionPickUpFor(eMissionType.magnet);
                Modules.useMagnet = true;
                Modules.SetPanelShowItem(TypeItems.magnet, Modules.IconItem(Modules.IconMagnet));
                SetAniAddMagnet();
                break;
            case TypeItems.jetpack:
                Log.Info("Rocket called");
                if (!Modules.useRocket)
                {
                    AttachModel(Modules.itemRocket, "Rocket");
                }
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                Modules.useRocket = true;
                Modules.SetPanelShowItem(TypeItems.jetpack, Modules.IconItem(Modules.IconJetpack));
                CreateEffectItemFly(1f);
                SetAniAddRocket();
                JumpHero();
                StartSkyTrail(TypeItems.jetpack);
                break;
            case TypeItems.trampoline:
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                Modules.useJumper = true;
                // The trampoline ends a running jetpack or hoverbike, and ending those drops the flight
                // effect: it is put on after them so the leap keeps its speed and wide collider.
                SetAniAddJumper();
                CreateEffectItemFly(0.75f);
                JumpHero();
                StartSkyTrail(TypeItems.trampoline);
                break;
            case TypeItems.xpoint:
                Modules.numberXpoint = Modules.xPointPlayer;
                Modules.xPointPlayer += Modules.numberXpoint;
                ShowAddPoint(Modules.numberXpoint);
                Modules.useXPoint = true;
                Modules.SetPanelShowItem(TypeItems.xpoint, Modules.IconItem(Modules.IconXPoint));
                break;
            case TypeItems.hoverboard:
                Modules.totalSkis = Math.Min(Modules.totalSkis + 1, Modules.maxHoverboard);
                Modules.SaveSkis();
                break;
            case TypeItems.scoreBooster:
                if (useBuy)
                {
                    Modules.xPointPlayer += 1;
                    ShowAddPoint(1);
                }
                else
                {
                    Modules.totalScoreBooster = Math.Min(Modules.totalScoreBooster + 1, Modules.maxScorebooster);
                    Modules.SaveScoreBooster();
                }
                break;
            case TypeItems.headStart:
                Log.Info("At this Point");
                Modules.totalHeadStart = Math.Min(Modules.totalHeadStart + 1, Modules.maxHeadstart);
                Modules.SaveHeadStart();
                break;
            case TypeItems.mysteryBox:
                Modules.totalMysteryBox += 1;
                break;
            case TypeItems.hoverbike:
                if (!Modules.useCable)
                {
                    AttachModel(Modules.itemCable, "Cable");
                }
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                Modules.useCable = true;
                Modules.SetPanelShowItem(TypeItems.hoverbike, Modules.IconItem(Modules.IconHoverbike));
                CreateEffectItemFly(1f);
                SetAniAddCable();
                JumpHero();
                StartSkyTrail(TypeItems.hoverbike);
                break;
            case TypeItems.balloon:
                ApplyBalloon(pointXItems);
                break;
            case TypeItems.missions:
                AchievementCounters.Add(Modules.missionType);
                MissionItemPickUp();
                break;
            case TypeItems.challenge:
                ChallengeLetterPickUp();
                break;
            case TypeItems.roadBonus or TypeItems.boxBonus:
                ApplyBonusRoad(codeItem, pointXItems);
                break;
            case TypeItems.jumpTrigger:
                MissionPickUpFor(eMissionType.obstacleJump);
                break;
            case TypeItems.slideTrigger:
                MissionPickUpFor(eMissionType.obstacleSlide);
                break;
        }
    }

    /// <summary>Flights start in the lane of the item taken.</summary>
    public void SetLaneFollowItem(Vector3 pointItems)
    {
        int r = (int)MathF.Round(pointItems.X);
        int lane = r < -1 ? -1 : r > 1 ? 1 : 0;
        numberLaneOld = lane;
        numberLaneNew = lane;
        transform.Position = new Vector3(moveLeftRight * lane, transform.Position.Y, 0f);
        oldPointBefore = transform.Position;
    }

    /// <summary>The camera comes back from a gate to the runner, and the gate goes.</summary>
    public void SetBackObjectFollow()
    {
        CameraResetFollow();
        (CameraFollow as CameraController)?.SetObjectFollow(Modules.mainCharacter);
        if (!EngineObject.IsNull(itemCamera))
        {
            GameObject.Destroy(itemCamera);
        }
        itemCamera = null;
    }

    /// <summary>A flight's speed and reach: the track speeds up and the collider doubles in width to catch items between lanes.</summary>
    public void CreateEffectItemFly(float speedMore)
    {
        Modules.speedAddMoreUse = Modules.speedAddUseRocket * speedMore;
        PlayEffect(Modules.parSpeedFly, true);
        SetColliderWidth(2f * originScaleX);
    }

    public void RemoveEffectItemFly()
    {
        Modules.speedAddMoreUse = 1f;
        PlayEffect(Modules.parSpeedFly, false);
        SetColliderWidth(originScaleX);
    }

    /// <summary>The display bridge shows the multiplier.</summary>
    public void UpdateXPoint()
    {
        if (Modules.hooks.updateXpPoint != null)
        {
            Modules.hooks.updateXpPoint();
        }
        else
        {
            UIManager.instance?.UpdateXpPoint();
        }
    }

    /// <summary>Hides the letter panel of the daily challenge.</summary>
    public void AudoHideChallenge()
    {
        if (!EngineObject.IsNull(Modules.panelChallenge))
        {
            Modules.panelChallenge.SetActive(false);
        }
    }

    private void LookAtGate(GameObject gate, GameObject point)
    {
        itemCamera = gate;
        // The gate stays where it is instead of travelling on with its block.
        gate.transform.SetParent(null, true);
        if (CameraFollow is { } cam)
        {
            (cam as CameraController)?.SetObjectFollow(point);
            cam.timeFollow = GateFollowTime;
        }
        CancelInvoke(nameof(SetBackObjectFollow));
        Invoke(nameof(SetBackObjectFollow), GateLookTime);
    }

    // A scene without its own timer templates or power-up models gets the generated ones.
    private void PrepareTimedPowerUp()
    {
        TimerPanelTemplates.EnsureRegistered();
        PowerUpModels.EnsureInstalled(codeBody);
    }

    private void AttachModel(GameObject? template, string name)
    {
        if (EngineObject.IsNull(template))
        {
            return;
        }
        // Templates are kept hidden: the copy on the runner shows.
        Modules.SetModelUseItem(transform, codeBody, template, name, true)?.SetActive(true);
    }

    private void MissionPickUpFor(eMissionType missionType)
    {
        AchievementCounters.Add(missionType);
        if (Modules.missionType == missionType)
        {
            MissionItemPickUp();
        }
    }

    private void ShowAddPoint(int value)
    {
        var container = Modules.containEffectAddPoint;
        var parent = EngineObject.IsNull(container) ? null : container.transform;
        Modules.ShowPanelEffectAddPoint(value, parent?.Position ?? Vector3.Zero, parent, AddPointTime);
        CancelInvoke(nameof(UpdateXPoint));
        Invoke(nameof(UpdateXPoint), AddPointTime);
    }

    private static bool CoinMeshShown(GameObject coin) => coin.transform.ChildCount == 0 || coin.transform.GetChild(0).gameObject.activeSelf;

    private static void StartSkyTrail(TypeItems flight) => HighItemsController.instance?.StartTrail(flight);

    private void SetColliderWidth(float width)
    {
        if (myCollider == null || myCollider.IsDestroyed)
        {
            return;
        }
        var s = myCollider.LocalScale;
        myCollider.LocalScale = new Vector3(width, s.Y, s.Z);
    }

    // Effects are plain objects with emitters below them: showing one restarts it, hiding it stops it.
    private static void PlayEffect(GameObject? effect, bool on)
    {
        if (EngineObject.IsNull(effect))
        {
            return;
        }
        if (!on)
        {
            effect.SetActive(false);
            return;
        }
        effect.SetActive(false);
        effect.SetActive(true);
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>(true))
        {
            emitter.Play();
        }
    }

    /// <summary>The bonus road's trigger (its video offer or its start).</summary>
    partial void BonusRoadTrigger(Collider trigger, ItemInformation item);

    /// <summary>The balloon's trigger (its video offer).</summary>
    partial void BalloonTrigger(Collider trigger, ItemInformation item);

    /// <summary>The balloon flight, once granted.</summary>
    partial void ApplyBalloon(Vector3 pointXItems);

    /// <summary>The bonus road, once granted.</summary>
    partial void ApplyBonusRoad(TypeItems codeItem, Vector3 pointXItems);
}
