using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// The chaser behind the runner. It records the runner's position and state on every physics step and replays
/// them <see cref="timeDelayFollow"/> steps late, so it copies lane changes and jumps a moment after the runner.
/// It runs close behind (distance 1) or falls back out of sight (distance 2), closing in after every stumble;
/// at the end of a run it arrests a caught runner or stands beside a crashed one.
/// </summary>
public sealed class EnemyController : Behaviour, IPageChaser
{
    /// <summary>Delay of the approach sound after an approach starts, seconds.</summary>
    public const float NearClipDelay = 0.25f;

    /// <summary>Sharpness of the sideways follow (per second).</summary>
    public const float FollowSharpness = 20f;

    /// <summary>The chaser's animation controller.</summary>
    public Animator? anim;

    /// <summary>An optional one-shot player; while it plays, the chaser does not fall back into its run.</summary>
    public Animator? aniEnemy;

    public StatusHero mesRunAniNow = StatusHero.run;
    public StatusHero mesRunAniOld = StatusHero.run;

    /// <summary>Runner − chaser, taken at the restart.</summary>
    public Vector3 detalPoint;

    /// <summary>Delay behind the runner, in physics steps.</summary>
    public int timeDelayFollow = 10;

    /// <summary>The near and far sounds play.</summary>
    public bool playAudio = true;

    public List<Vector3> stepHero = new();
    public List<StatusHero> aniHero = new();

    /// <summary>Speed factor of the approach and retreat (times the game speed).</summary>
    public int speedMoveNearFar = 15;

    /// <summary>z of the place close behind the runner.</summary>
    public float pointZNear = -2.6f;

    /// <summary>z of the place far behind, out of sight.</summary>
    public float pointZFar = -16f;

    /// <summary>The chaser's x at the start of a run (a little to the side, so it does not hide the runner).</summary>
    public float pointX = -0.9f;

    /// <summary>Last distance acted on.</summary>
    public int oldDistanceEnemy = 1;

    /// <summary>An approach or retreat is under way.</summary>
    public bool mesMoveNearFar;

    /// <summary>The end-of-run animation has been chosen.</summary>
    public bool overGame;

    public HeroController? myHero;

    /// <summary>Where the chaser steers to.</summary>
    public Vector3 pointNewEnemy;

    public float speedMove = 1f;
    public float pointFinalMove = 1f;

    /// <summary>1 towards the near place, −1 towards the far one.</summary>
    public int sightCheckMove = 1;

    public string lastTrigger = "";

    /// <summary>Outfit 0 to 3, mirrored into the animator's integer "Id".</summary>
    public int lookId;

    [NonSerialized] private int _appliedLook = int.MinValue;

    /// <summary>Where the chaser runs in a run: its start x and the place for the current distance.</summary>
    public Vector3 RunPosition => new(pointX, 0f, Modules.distanceEnemy > 1 ? pointZFar : pointZNear);

    protected override void Awake()
    {
        if (EngineObject.IsNull(anim))
        {
            anim = gameObject.GetComponent<Animator>() ?? gameObject.GetComponentInChildren<Animator>(true);
        }
        Modules.enemyController = this;
        Modules.hooks.restartEnemy = ReStart;
        PoolHitEffects.EnsureOnPool();
        ChaserSounds.Register();
        SetTrigger("Idle");
    }

    protected override void OnEnable() => ApplyLookIfChanged();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Modules.enemyController, this))
        {
            Modules.enemyController = null;
            Modules.hooks.restartEnemy = null;
        }
    }

    /// <summary>Puts on another outfit (0 to 3).</summary>
    public void SetLook(int id)
    {
        lookId = id;
        ApplyLookIfChanged();
    }

    // ----- start and placing -----

    void IPageChaser.ReStart() => ReStart(true);

    public void PlayIdle() => CallAnim("Idle");

    public void PlayRun() => CallAnim("Run");

    /// <summary>Into the run behind the runner: at the start of a run (<paramref name="firstStart"/>) or after a continue.</summary>
    public void ReStart(bool firstStart)
    {
        overGame = false;
        mesMoveNearFar = false;
        stepHero.Clear();
        aniHero.Clear();
        myHero = FindRunner();
        SetNearFarPoint(true);
        if (myHero != null)
        {
            detalPoint = myHero.transform.Position - transform.Position;
        }
        if (!firstStart)
        {
            SetTrigger("Run");
        }
    }

    /// <summary>
    /// Places the chaser at the place for the current distance (far when above 1), at its start x or where it is
    /// sideways now, level with the runner; shown when close, hidden when far.
    /// </summary>
    public void SetNearFarPoint(bool newPointX)
    {
        myHero ??= FindRunner();
        var here = transform.Position;
        var x = newPointX ? pointX : here.X;
        var y = myHero != null ? myHero.transform.Position.Y : here.Y;
        var z = Modules.distanceEnemy > 1 ? pointZFar : pointZNear;
        // A move still under way would drag the chaser off the place it was just put on.
        mesMoveNearFar = false;
        transform.Position = new Vector3(x, y, z);
        pointNewEnemy = transform.Position;
        if (Modules.distanceEnemy < 2)
        {
            ShowMesh();
        }
        else
        {
            HideMesh();
        }
    }

    public void ShowMesh()
    {
        if (Modules.useBonus)
        {
            return;
        }
        foreach (var child in transform.Children)
        {
            child.gameObject.SetActive(true);
        }
    }

    public void HideMesh()
    {
        foreach (var child in transform.Children)
        {
            child.gameObject.SetActive(false);
        }
    }

    // ----- animation -----

    /// <summary>Sets an animation trigger, never the same one twice in a row.</summary>
    public void SetTrigger(string triggerName)
    {
        if (triggerName == lastTrigger)
        {
            return;
        }
        lastTrigger = triggerName;
        if (anim == null || anim.IsDestroyed)
        {
            return;
        }
        // A locomotion trigger the controller could not take (already in that state) would otherwise fire
        // later at the wrong moment, e.g. snap a jump straight back into the run.
        // By index: a foreach over the read-only list would box its enumerator on every trigger.
        var triggers = ChaserAnimation.LocomotionTriggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            if (triggers[i] != triggerName)
            {
                anim.ResetTrigger(triggers[i]);
            }
        }
        anim.SetTrigger(triggerName);
    }

    public void CallAnim(string animName) => SetTrigger(animName);

    /// <summary>Shows the replayed runner state: a fall, a jump or the run.</summary>
    public void PlayAnimation()
    {
        switch (mesRunAniNow)
        {
            case StatusHero.fall:
                SetTrigger("Fall");
                break;
            case StatusHero.jump:
                SetTrigger("Jump");
                break;
            case StatusHero.run:
                SetTrigger("Run");
                break;
        }
    }

    /// <summary>Back into the replayed state once no one-shot plays (never during the end of a run, nor over a fall).</summary>
    public void ReturnRunBasic()
    {
        if (Modules.statusGame != StatusGame.over && !OneShotPlaying() && mesRunAniNow != StatusHero.fall)
        {
            PlayAnimation();
        }
    }

    // ----- approach and retreat -----

    /// <summary>Starts the approach (distance 1) or the retreat (distance 2) at the game speed × <see cref="speedMoveNearFar"/>.</summary>
    public void MoveNearFarFollow()
    {
        speedMove = Modules.speedGame * speedMoveNearFar;
        if (oldDistanceEnemy == 2)
        {
            if (playAudio)
            {
                Modules.PlayAudioClipFree(Modules.audioPoFar, false);
            }
            pointFinalMove = pointZFar;
            sightCheckMove = -1;
        }
        else if (oldDistanceEnemy == 1)
        {
            Invoke(nameof(PlayNearClip), NearClipDelay);
            pointFinalMove = pointZNear;
            sightCheckMove = 1;
            ShowMesh();
        }
        mesMoveNearFar = true;
    }

    /// <summary>One frame of the approach or retreat; a finished retreat hides the chaser.</summary>
    public void RunMoveNearFarFollow()
    {
        if (!mesMoveNearFar)
        {
            return;
        }
        var p = transform.Position;
        transform.Position = MathUtil.MoveTowards(p, new Vector3(p.X, p.Y, pointFinalMove), speedMove * Time.deltaTime);
        if ((pointFinalMove - transform.Position.Z) * sightCheckMove <= 0f)
        {
            mesMoveNearFar = false;
            if (oldDistanceEnemy == 2)
            {
                HideMesh();
            }
        }
    }

    public void PlayNearClip()
    {
        if (playAudio)
        {
            Modules.PlayAudioClipFree(Modules.audioPoNear, false);
        }
    }

    // ----- per step and per frame -----

    protected override void FixedUpdate()
    {
        if (!Following() || myHero == null || myHero.IsDestroyed)
        {
            return;
        }
        stepHero.Add(myHero.transform.Position);
        aniHero.Add(myHero.statusHero);
        if (stepHero.Count < Math.Max(1, timeDelayFollow))
        {
            return;
        }
        var p = stepHero[0];
        var x = Modules.statusGame == StatusGame.over ? myHero.oldPointBefore.X : p.X - detalPoint.X;
        pointNewEnemy = new Vector3(x, p.Y - detalPoint.Y, transform.Position.Z);
        mesRunAniNow = aniHero[0];
        stepHero.RemoveAt(0);
        aniHero.RemoveAt(0);
    }

    protected override void Update()
    {
        ApplyLookIfChanged();
        if (!Following())
        {
            return;
        }
        var over = Modules.statusGame is StatusGame.over or StatusGame.stop;
        if (over && !overGame)
        {
            var status = myHero?.statusHero;
            if (status == StatusHero.fallC)
            {
                SetTrigger("Attack");
            }
            else if (status is StatusHero.fallB or StatusHero.fallA)
            {
                SetTrigger("Stan");
            }
            overGame = true;
        }
        if (Modules.distanceEnemy != oldDistanceEnemy && Modules.distanceEnemy != 0)
        {
            oldDistanceEnemy = Modules.distanceEnemy;
            MoveNearFarFollow();
        }
        RunMoveNearFarFollow();

        var here = transform.Position;
        var heroY = myHero != null && !myHero.IsDestroyed ? myHero.transform.Position.Y : here.Y;
        var k = MathF.Min(1f, Time.deltaTime * FollowSharpness);
        transform.Position = Vector3.Lerp(here, new Vector3(pointNewEnemy.X, heroY, here.Z), k);

        if (mesRunAniNow != mesRunAniOld && Modules.statusGame == StatusGame.play)
        {
            PlayAnimation();
            mesRunAniOld = mesRunAniNow;
        }
        ReturnRunBasic();
    }

    // Not in the menu, before the run, while paused, nor while time stands still.
    private static bool Following() =>
        Time.timeScale != 0f && Modules.statusGame is not (StatusGame.menu or StatusGame.start or StatusGame.pause);

    private bool OneShotPlaying()
    {
        if (aniEnemy == null || aniEnemy.IsDestroyed || !aniEnemy.isActiveAndEnabled)
        {
            return false;
        }
        var info = aniEnemy.GetCurrentAnimatorStateInfo();
        return info.name != null && !info.loop && info.normalizedTime < 1f;
    }

    private static HeroController? FindRunner()
    {
        var hero = Modules.mainCharacter;
        return EngineObject.IsNull(hero) ? null : hero.GetComponent<HeroController>();
    }

    // The outfit follows lookId; the animator's "Id" mirrors it (an enabled animator starts over at 0).
    private void ApplyLookIfChanged()
    {
        if (anim != null && !anim.IsDestroyed && anim.isActiveAndEnabled && anim.GetInteger("Id") != lookId)
        {
            anim.SetInteger("Id", lookId);
        }
        if (lookId == _appliedLook)
        {
            return;
        }
        _appliedLook = lookId;
        ChaserModel.ApplyLook(gameObject, lookId);
    }
}
