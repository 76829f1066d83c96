using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

// The bonus road: a leap into a white flash, the bonus scene shown from above while it runs back to its start,
// the drop onto it, its boxes, and the way out through a second flash into a new scene, dropping from above.
public sealed partial class HeroController : IBonusRoadRunner
{
    /// <summary>The flash's animator state while it covers the whole screen.</summary>
    public const string FlashCoverState = Zorvalee.Game.Run.Page.BonusRoadFlash.CoverState;

    /// <summary>Seconds between two looks at the closing flash.</summary>
    private const float FlashPollTime = 0.1f;

    /// <summary>Where the camera looks at the bonus scene from while it runs back to its start.</summary>
    private static readonly Vector3 _bonusViewPoint = new(0f, 19.5f, -5.5f);

    private static readonly Vector3 _bonusViewAngle = new(25f, 0f, 0f);

    /// <summary>The runner's models are hidden while the bonus scene is shown from above.</summary>
    public bool hideMeshBonus;

    bool IBonusRoadRunner.hideMeshBonus => hideMeshBonus;

    // The runner's parts that were on when it was hidden; only they come back.
    [NonSerialized] private readonly List<GameObject> _hiddenForBonus = new();

    partial void ApplyBonusRoad(TypeItems codeItem, Vector3 pointXItems)
    {
        if (codeItem == TypeItems.roadBonus)
        {
            SetLaneFollowItem(pointXItems);
            Modules.distanceEnemy = 2;
            Modules.useBonus = true;
            Modules.SetAllowHoverbike(false);
            Modules.statusGame = StatusGame.bonusEffect;
            Modules.runAffterDownBonus = false;
            SetAniAddBonus();
            JumpHero();
            return;
        }
        // A box pays only on the bonus road.
        if (!Modules.useBonus)
        {
            return;
        }
        Modules.PlayAudioClipFree(Modules.audioEatBonusBox, false);
        if (UITweener.currentBonusRoadReward is BonusRoadRewardData reward)
        {
            Modules.BonusMissionsChallenge(reward.rewardtType, "", reward.rewardValue, Vector3.Zero);
        }
        SetDownBonusRoad(2);
    }

    partial void OnBonusLeapTop(ref bool held)
    {
        if (overBonusRoad)
        {
            return;
        }
        if (Modules.startBonusRoad)
        {
            // The bonus scene has run back to its start: the runner drops onto it.
            Modules.statusGame = StatusGame.play;
            Modules.startBonusRoad = false;
            mesStartMove = false;
            mesStartBack = false;
            doneMoveLeftRight = true;
            doneBackHero = true;
            ShowForBonus();
            SetAniFalling();
            CameraResetFollow();
            held = false;
            return;
        }
        if (!hideMeshBonus && FlashCovers())
        {
            HideForBonus();
            numberLaneOld = 0;
            numberLaneNew = 0;
            var p = transform.Position;
            transform.Position = new Vector3(0f, p.Y, p.Z);
            oldPointBefore = transform.Position;
            Modules.enemyController?.HideMesh();
            Terrain?.SetBonusScene();
            (CameraFollow as CameraController)?.SetPointAngle(_bonusViewPoint, _bonusViewAngle, Modules.timeShowChest, 1f);
            Modules.PlayAudioClipLoop(Modules.audioRoadBonus, MusicAnchor);
            FlashTrigger("TriClose");
        }
        var at = transform.Position;
        transform.Position = new Vector3(at.X, jumpBonusHeight, 0f);
    }

    partial void SetDownBonusRoad(int typeAni)
    {
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            return;
        }
        overBonusRoad = true;
        Modules.statusGame = StatusGame.bonusEffect;
        switch (typeAni)
        {
            case 1:
                CallAniNew("DieBack", TypeAniRun.dieBack, false);
                break;
            case 0:
                SetAniFalling();
                break;
            default:
                CallAniNew("IdleMenu", TypeAniRun.idleMenu, false);
                break;
        }
        ShowFlash();
        CancelInvoke(nameof(CheckEffectBonusDone));
        Invoke(nameof(CheckEffectBonusDone), FlashPollTime);
    }

    /// <summary>Waits for the closing flash to cover the screen, then drops the runner into a new scene.</summary>
    public void CheckEffectBonusDone()
    {
        if (!FlashCovers())
        {
            Invoke(nameof(CheckEffectBonusDone), FlashPollTime);
            return;
        }
        RemoveSpeedSlow();
        Modules.useBonus = false;
        Modules.SetAllowHoverbike(true);
        numberLaneOld = 0;
        numberLaneNew = 0;
        transform.Position = new Vector3(0f, jumpCableHeight, 0f);
        oldPointBefore = transform.Position;
        mesStartMove = false;
        doneMoveLeftRight = true;
        mesStartJump = false;
        mesStartBack = false;
        doneBackHero = true;
        doneJumpHero = false;
        checkFalling = true;
        ShowForBonus();
        SetAniFalling();
        SetRigibodyNormal();
        AddForceHero(7f);
        if (Modules.distanceEnemy < 2)
        {
            Modules.enemyController?.ShowMesh();
            CancelInvoke(nameof(UpdateFarEnemy));
            Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        }
        CameraResetFollow();
        Terrain?.SetNewScene(-1);
        // The track may run while the flash is still fading.
        Modules.runAffterDownBonus = true;
        Modules.PlayAudioClipLoop(Modules.audioBackgrond, MusicAnchor);
        FlashTrigger("TriClose");
        Modules.statusGame = StatusGame.play;
        overBonusRoad = false;
    }

    // A sinking tile in its final drop is no ground: the runner falls with it.
    partial void CheckBonusRoadTrap(RaycastHit hit, ref bool? result)
    {
        var tile = hit.gameObject?.GetComponentInParent<BonusRoadDown>();
        if (tile != null && tile.GetStatusTrap())
        {
            result = false;
        }
    }

    // Without a flash panel nothing can cover the screen, and the road must still end: it counts as covering.
    private static bool FlashCovers()
    {
        var panel = Modules.panelBGEffectBonus;
        if (EngineObject.IsNull(panel))
        {
            return true;
        }
        var animator = panel.GetComponent<Animator>();
        return animator == null || animator.IsInState(FlashCoverState);
    }

    private static void ShowFlash()
    {
        if (!EngineObject.IsNull(Modules.panelBGEffectBonus))
        {
            Modules.panelBGEffectBonus.SetActive(true);
        }
        FlashTrigger("TriOpen");
    }

    private static void FlashTrigger(string trigger)
    {
        if (!EngineObject.IsNull(Modules.panelBGEffectBonus))
        {
            Modules.panelBGEffectBonus.GetComponent<Animator>()?.SetTrigger(trigger);
        }
    }

    private static Transform? MusicAnchor
    {
        get
        {
            var cam = Zorvalee.Engine.Rendering.Camera.main;
            return cam == null || cam.IsDestroyed ? null : cam.transform;
        }
    }

    private void HideForBonus()
    {
        hideMeshBonus = true;
        GetComponent<ShadowFixed>()?.SetActiveShadow(false);
        _hiddenForBonus.Clear();
        foreach (var child in transform.Children)
        {
            if (child.gameObject.activeSelf)
            {
                _hiddenForBonus.Add(child.gameObject);
                child.gameObject.SetActive(false);
            }
        }
    }

    private void ShowForBonus()
    {
        if (!hideMeshBonus)
        {
            return;
        }
        hideMeshBonus = false;
        GetComponent<ShadowFixed>()?.SetActiveShadow(true);
        foreach (var go in _hiddenForBonus)
        {
            if (!EngineObject.IsNull(go))
            {
                go.SetActive(true);
            }
        }
        _hiddenForBonus.Clear();
    }
}
