using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    private static readonly Dictionary<string, int> _runIds = new(StringComparer.Ordinal)
    {
        ["RunNormal"] = 0, ["RunMagnet"] = 1, ["RunSkis"] = 2, ["CallSkis"] = 2, ["RunSkisMagnet"] = 3, ["RunRocket"] = 4,
        ["RunRocketMagnet"] = 5, ["RunJumper"] = 6, ["RunCable"] = 7, ["RunCableMagnet"] = 8, ["RunBonus"] = 9,
    };

    private static readonly Dictionary<string, int> _fallIds = new(StringComparer.Ordinal)
    {
        ["FallNormal"] = 0, ["FallMagnet"] = 1, ["FallSkis"] = 2, ["FallSkisMagnet"] = 3, ["FallRocket"] = 4,
        ["FallRocketMagnet"] = 5, ["FallJumper"] = 6, ["FallCable"] = 7, ["FallCableMagnet"] = 8, ["FallBonus"] = 9,
    };

    private static readonly Dictionary<string, int> _leftIds = SideIds("Left");

    private static readonly Dictionary<string, int> _rightIds = SideIds("Right");

    private static readonly Dictionary<string, int> _downIds = new(StringComparer.Ordinal)
    {
        ["DownNormal"] = 0, ["DownMagnet"] = 1, ["DownSkis"] = 2, ["DownSkisMagnet"] = 3,
    };

    private static readonly Dictionary<string, int> _jumpIds = new(StringComparer.Ordinal)
    {
        ["JumpNormal"] = 0, ["JumpMagnet"] = 1, ["JumpPower"] = 2, ["JumpSkis"] = 2, ["JumpMagnetPower"] = 2,
        ["JumpSkisPower"] = 2, ["JumpSkisMagnetPower"] = 2, ["JumpSkisMagnet"] = 3,
    };

    private static readonly Dictionary<string, int> _dieIds = new(StringComparer.Ordinal)
    {
        ["DieFront"] = 0, ["DieBack"] = 1, ["DieBackScene"] = 2, ["DieCatch"] = 3,
    };

    /// <summary>
    /// The animator trigger for a clip name, with the integer parameters that select the variant set on the
    /// runner's animator. A name no group knows is its own trigger ("Fire", "Driver", "MoveDown", the menu clips).
    /// </summary>
    public string GetExpectedClip(string clipName)
    {
        if (clipName.Contains("Run", StringComparison.Ordinal) || clipName == "CallSkis")
        {
            return Select(clipName, _runIds, "Run", "RunId", out _);
        }
        if (clipName.Contains("Fall", StringComparison.Ordinal))
        {
            return Select(clipName, _fallIds, "Fall", "FallId", out _);
        }
        if (clipName.Contains("Left", StringComparison.Ordinal))
        {
            return Select(clipName, _leftIds, "Left", "LeftId", out _);
        }
        if (clipName.Contains("Right", StringComparison.Ordinal))
        {
            return Select(clipName, _rightIds, "Right", "RightId", out _);
        }
        if (clipName.Contains("Down", StringComparison.Ordinal))
        {
            string trigger = Select(clipName, _downIds, "Down", "DownId", out bool matched);
            if (matched)
            {
                aniHero?.SetInteger("DownRandomId", _random.Next(2));
            }
            return trigger;
        }
        if (clipName.Contains("Jump", StringComparison.Ordinal))
        {
            string trigger = Select(clipName, _jumpIds, "Jump", "JumpId", out bool matched);
            if (matched)
            {
                aniHero?.SetInteger("JumpRandomId", _random.Next(2));
                if (clipName == "JumpNormal" && aniJumpNormal.Count > 0)
                {
                    aniHero?.SetInteger("JumpId", _random.Next(aniJumpNormal.Count));
                }
            }
            return trigger;
        }
        if (_dieIds.TryGetValue(clipName, out int die))
        {
            aniHero?.SetInteger("DieId", die);
            return "Die";
        }
        return clipName;
    }

    private string Select(string clipName, Dictionary<string, int> ids, string trigger, string parameter, out bool matched)
    {
        matched = ids.TryGetValue(clipName, out int id);
        if (!matched)
        {
            return clipName;
        }
        aniHero?.SetInteger(parameter, id);
        return trigger;
    }

    private static Dictionary<string, int> SideIds(string side) => new(StringComparer.Ordinal)
    {
        [side + "Normal"] = 0, [side + "Magnet"] = 1, [side + "Skis"] = 2, [side + "SkisMagnet"] = 3, [side + "Rocket"] = 4,
        [side + "RocketMagnet"] = 5, [side + "Jumper"] = 6, [side + "Cable"] = 7, [side + "CableMagnet"] = 8, [side + "Bonus"] = 9,
        [side + "SkisWall"] = 10, [side + "SkisWallMagnet"] = 11, ["Side" + side] = 12,
    };

    /// <summary>Starts an animation of the run and remembers it as <see cref="mesAniRunNow"/>. The loop and speed arguments are not used.</summary>
    public void CallAniNew(string clipName, TypeAniRun typeAni, bool loop = true, float speed = 1f)
    {
        if (!CanAnimate(clipName))
        {
            return;
        }
        mesAniRunNow = typeAni;
        string trigger = GetExpectedClip(clipName);
        var data = heroData ?? Modules.heroData;
        aniHero!.speed = Modules.speedGame * (data?.percentageForAnimSpeed ?? _defaultAnimSpeedFactor);
        aniHero.SetTrigger(trigger);
    }

    /// <summary>Plays a run mode's clip (see <see cref="RunModes"/>).</summary>
    private void CallAniNew(ModeClip clip) => CallAniNew(clip.Clip, clip.State);

    /// <summary>Starts a menu animation ("IdleMenu", "ActionMenu", "OhNoMenu", "MissionCom") without changing the run's animation state.</summary>
    public void CallAniMenu(string clipName, float speed = 1f, int loop = 1)
    {
        if (!CanAnimate(clipName))
        {
            return;
        }
        aniHero!.SetTrigger(GetExpectedClip(clipName));
    }

    private static readonly float _defaultAnimSpeedFactor = new HeroDataScriptable().percentageForAnimSpeed;

    private bool CanAnimate(string clipName)
    {
        if (aniHero == null || aniHero.IsDestroyed || string.IsNullOrEmpty(clipName))
        {
            return false;
        }
        if (Modules.missionCompleted || Modules.statusGame == StatusGame.over)
        {
            return false;
        }
        return !isCrash || clipName.Contains("Die", StringComparison.Ordinal);
    }

    /// <summary>The fall animation of the running mode, when the runner has that clip.</summary>
    public void SetAniFalling()
    {
        if (RunModes.Of(typeAniRun) is { Fall: { } fall, FallClip: { } clip } && clip(this) != null)
        {
            CallAniNew(fall);
        }
        statusHero = StatusHero.fall;
    }

    /// <summary>Back to the run animation of the running mode (ending a roll first), then the queued input.</summary>
    public void SetReturnRunBasic(bool autoReturn)
    {
        if (ResetDown(true, true) || overBonusRoad || !CheckAniAllowReturnRun())
        {
            return;
        }
        var mode = RunModes.Of(typeAniRun);
        if (mesAniRunNow == TypeAniRun.callSkis)
        {
            // Taking the board: only a mode that rides one has a run clip to go back to.
            if (mode is { ShowsBoard: true, Return: { } ride })
            {
                CallAniNew(ride);
            }
            RemoveSpeedSlow();
            statusHero = StatusHero.run;
            return;
        }
        if (mode is { Return: { } run })
        {
            if (mode.ShowsBoard)
            {
                ShowHiddenSkis();
            }
            CallAniNew(run);
        }
        statusHero = StatusHero.run;
        AutoControlLast();
    }

    /// <summary>Every frame: acts on the animation events received since the last frame.</summary>
    public void ReturnRunBasic()
    {
        var status = Modules.statusGame;
        if (status == StatusGame.flyScene && _eventBalloonUpFinished)
        {
            if (mesAniRunNow == TypeAniRun.balloonDown)
            {
                SetReturnRunBasic(true);
                Modules.statusGame = StatusGame.play;
            }
            else if (mesAniRunNow == TypeAniRun.balloonUp)
            {
                CallAniNew("Driver", TypeAniRun.balloonDriver);
                FlyBalloon();
            }
        }
        else if (status == StatusGame.over && statusHero == StatusHero.fallB && _eventCrashFinished)
        {
            ShowPanelCrack();
        }
        else if (status == StatusGame.play && !CheckAniRunBasic() && _eventWaitingForReset)
        {
            SetReturnRunBasic(true);
        }
        _eventBalloonUpFinished = false;
        _eventWaitingForReset = false;
        _eventCrashFinished = false;
    }

    /// <summary>A run animation is playing.</summary>
    public bool CheckAniRunBasic() => mesAniRunNow is >= TypeAniRun.runNormal and <= TypeAniRun.runJumper;

    /// <summary>False while a jump or fall animation plays: the landing brings the run back.</summary>
    public bool CheckAniAllowReturnRun() => mesAniRunNow is < TypeAniRun.jumpNormal or > TypeAniRun.fallJumper;

    public bool CheckAniAllowJump() =>
        (mesAniRunNow is < TypeAniRun.jumpNormal or > TypeAniRun.jumpSkisMagnetPower) && !FlightActive;

    public bool CheckAniAllowDown() => !FlightActive && !Modules.useFire;

    public bool CheckAniAllowSkis() => !Modules.useSkis && !FlightActive && !Modules.useFire;

    // Animation events, called by name from the clips.

    /// <summary>End of the balloon's climb or landing clip.</summary>
    public void FinishBallonUpAnim() => _eventBalloonUpFinished = true;

    /// <summary>End of a one-shot clip after which the run animation should come back.</summary>
    public void OnIsWaitingForOtherResetTo() => _eventWaitingForReset = true;

    /// <summary>End of the crash clip into the scenery.</summary>
    public void OnCrashFinish() => _eventCrashFinished = true;

    private void ShowHiddenSkis()
    {
        if (!EngineObject.IsNull(skisHide))
        {
            skisHide.SetActive(true);
        }
    }

    /// <summary>The balloon flight after its climb clip.</summary>
    partial void FlyBalloon();

    /// <summary>The cracked-screen panel after a crash into the scenery.</summary>
    partial void ShowPanelCrack();
}
