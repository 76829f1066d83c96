using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Leaving this band (sideways) or falling below <see cref="LowestY"/> ends the run.</summary>
    private const float OutOfBoundsX = 10f;

    private const float LowestY = -50f;

    /// <summary>Below this height on the bonus road the runner has fallen off it.</summary>
    private const float BonusRoadLowestY = -5f;

    private const float CeilingCheckRate = 0.5f;

    protected override void Awake()
    {
        aniHero ??= GetComponent<Animator>();
        rigidbodyHero ??= GetComponent<Rigidbody>();
        EnsureMasks();
    }

    protected override void Start()
    {
        if (myCollider != null && !myCollider.IsDestroyed)
        {
            originScaleX = myCollider.LocalScale.X;
            originScaleY = myCollider.LocalScale.Y;
            originPointY = myCollider.LocalPosition.Y;
        }
    }

    protected override void Update()
    {
        if (onlyShowMenu >= 1 || Modules.statusGame == StatusGame.stop)
        {
            return;
        }
        HandleFireKey();

        ReturnRunBasic();
        RunMoveHero();
        RunJumpHero();
        RunBackHero();
        RunFlyBalloon();
        var body = rigidbodyHero;
        if (body != null && !body.IsDestroyed && body.IsSleeping())
        {
            body.WakeUp();
        }

        if (Modules.statusGame == StatusGame.play)
        {
            var p = transform.Position;
            if (Modules.useBonus && p.Y < BonusRoadLowestY)
            {
                SetDownBonusRoad(0);
            }
            else if (p.Y < LowestY || MathF.Abs(p.X) > OutOfBoundsX)
            {
                Modules.startViewOnline = false;
                Modules.statusGame = StatusGame.over;
                Modules.HandleGameOver();
            }
        }
        HandleKeyBoardMove();
    }

    /// <summary>Run start and revival: every movement back to idle, the run animation, and the timed checks.</summary>
    public void ReStart()
    {
        if (onlyShowMenu > 0)
        {
            return;
        }
        // The power-ups' models, magnet zones and timer panels are made now, before the run, not at the first pick-up.
        PowerUpModels.Prefit(this);
        TimerPanelTemplates.EnsureRegistered();
        Modules.PrepareTimerPanels();
        cameraFollow = null;
        CameraResetFollow();
        mesStartMove = false;
        mesStartJump = false;
        mesStartBack = false;
        doneMoveLeftRight = true;
        doneJumpHero = true;
        doneBackHero = true;
        stopMoveLeftRight = false;
        ResetDown(false, false);
        numberLaneOld = 0;
        numberLaneNew = 0;
        handleJumpSkisWall = 0;
        addMoreMove = 0;
        var p = transform.Position;
        transform.Position = new Vector3(0f, p.Y, p.Z);
        oldPointBefore = transform.Position;
        overBonusRoad = false;
        checkFalling = false;
        SetRigibodyNormal();
        AddForceHero(7f);
        statusHero = StatusHero.run;
        typeAniRun = TypeAniRun.runNormal;
        CallAniNew("RunNormal", TypeAniRun.runNormal);
        CancelInvoke();
        Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        InvokeRepeating(nameof(CheckCeintBlock), CeilingCheckRate, CeilingCheckRate);
    }

    /// <summary>Above 0 the runner only displays (menu, store): its physics body is removed and it does not run.</summary>
    public void SetupShowMenu(int indexValue)
    {
        onlyShowMenu = indexValue;
        if (indexValue <= 0)
        {
            return;
        }
        CancelInvoke();
        if (rigidbodyHero != null && !rigidbodyHero.IsDestroyed)
        {
            GameObject.DestroyImmediate(rigidbodyHero);
        }
        rigidbodyHero = null;
        foreach (var c in gameObject.GetComponentsInChildren<Collider>(true))
        {
            // A display copy must not become ground for anything else.
            GameObject.DestroyImmediate(c);
        }
    }

    /// <summary>Once, a while after the start: the chaser falls back.</summary>
    public void UpdateFarEnemy() => Modules.distanceEnemy = Math.Min(Modules.distanceEnemy + 1, 2);

    /// <summary>Registers this runner as the run's runner in the game state.</summary>
    public void RegisterInModules()
    {
        Modules.mainCharacter = gameObject;
        Modules.heroController = this;
    }

    // IHeroController.

    public void ClearCrash() => isCrash = false;

    public void SetStatusRun() => statusHero = StatusHero.run;

    private IRunnerCamera? CameraFollow
    {
        get
        {
            if (cameraFollow == null)
            {
                var cam = Zorvalee.Engine.Rendering.Camera.main;
                cameraFollow = cam == null ? null : cam.gameObject.GetComponent<IRunnerCamera>();
            }
            return cameraFollow;
        }
    }

    private void CameraResetFollow() => CameraFollow?.ResetTimeFollow();

    /// <summary>The balloon flight's frame step.</summary>
    partial void RunFlyBalloon();

    /// <summary>The bonus road ends: a fall off it (0), a crash on it (1) or a box (any other).</summary>
    partial void SetDownBonusRoad(int typeAni);
}
