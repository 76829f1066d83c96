using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Dev.Autoplay;

/// <summary>
/// Plays the game the way a person does, through the engine's pointer and keyboard only: swipes on the in-game
/// touch area to change lane, jump and roll past what <see cref="LaneScanner"/> sees ahead, a double tap for the
/// board when a crash cannot be dodged, steers towards coins and power-ups when the way is clear, and taps through
/// the menu, the save-me offer and the high-score page to play again. Input written in a frame's update reaches the
/// game at the next frame, as a person's would. It reads game state and never changes it, so a recorded log of its
/// input replays the same run without it.
/// </summary>
public sealed class AutoplayBot : IEngineSystem
{
    /// <summary>Reference canvas point of the menu's tap to play.</summary>
    public static readonly Vector2 TapToPlayPoint = new(240f, 420f);

    /// <summary>Where the bot taps the chest page on (its middle, clear of the claim panel's buttons).</summary>
    public static readonly Vector2 ChestTapPoint = new(240f, 400f);

    /// <summary>A swipe's travel on the reference canvas (the page wants more than 50).</summary>
    public const float SwipeReferencePixels = 90f;

    private const int MaxSteps = 8;

    private readonly LaneScanner _scanner = new();
    private readonly GestureStep[] _steps = new GestureStep[MaxSteps];
    private int _stepCount;
    private int _stepNext;
    private int _gestureIndex;
    private float _idle;
    private float _cooldown;
    private StatusGame _lastStatus = StatusGame.menu;
    private bool _crashedThisRun;
    private int _continuesThisRun;
    private PageInputArea? _inputArea;
    private int _inputAreaLookup;
    private float _groundY;
    private int _runFrames;
    private bool _missionSetDone;

    /// <summary>The registered bot (added to the world on first use, switched off).</summary>
    public static AutoplayBot Instance => World.GetSystem<AutoplayBot>() ?? World.AddSystem(new AutoplayBot());

    /// <summary>Plays while set.</summary>
    public bool Enabled { get; set; }

    /// <summary>Steer with the arrow keys instead of swipes.</summary>
    public bool UseKeyboard { get; set; }

    /// <summary>Continues bought per run with keys when the save-me page offers one (0 lets every countdown run out).</summary>
    public int ContinuesPerRun { get; set; } = 1;

    /// <summary>Runs, crashes and run lengths so far.</summary>
    public AutoplayStats Stats { get; } = new();

    /// <summary>The lane reading of the last frame.</summary>
    public LaneScanner Scanner => _scanner;

    /// <summary>After the behaviours' updates, so it sees the frame's outcome.</summary>
    public int Order => 10_000;

    /// <summary>Switches the bot on with fresh statistics.</summary>
    public void Start(bool useKeyboard = false)
    {
        Reset();
        Stats.Clear();
        UseKeyboard = useKeyboard;
        Enabled = true;
    }

    void IEngineSystem.FixedStep()
    {
    }

    void IEngineSystem.EarlyUpdate()
    {
    }

    void IEngineSystem.LateUpdate()
    {
    }

    /// <summary>A world reset: forget the scene's objects and any gesture under way.</summary>
    public void Reset()
    {
        _stepCount = _stepNext = 0;
        _idle = _cooldown = 0f;
        _inputArea = null;
        _lastStatus = StatusGame.menu;
        _crashedThisRun = false;
        _continuesThisRun = 0;
        _scanner.Forget();
    }

    public void Update()
    {
        if (!Enabled)
        {
            return;
        }
        float dt = Time.unscaledDeltaTime;
        TrackRuns(dt);
        if (_stepNext < _stepCount)
        {
            Apply(_steps[_stepNext++]);
            return;
        }
        _stepCount = _stepNext = 0;
        _cooldown -= dt;
        var status = Modules.statusGame;
        if (status == StatusGame.play && UITweener.Current is { HoldsTimeStill: true } router)
        {
            // The run stands on the pause page. A pause the window's focus made is resumed as the player would,
            // once the window is back; a pause a person asked for is theirs to end.
            _idle += dt;
            if (FocusPause.pausedByFocus && FocusPause.focused && router.currentPage == UITweener.PagePaused && _idle > 1.5f)
            {
                Key(Engine.Input.Key.Escape);
                _idle = 0f;
            }
            return;
        }
        if (status == StatusGame.play)
        {
            _idle = 0f;
            Drive();
            return;
        }
        _idle += dt;
        Navigate(status);
    }

    // ---- run bookkeeping ----

    private void TrackRuns(float dt)
    {
        var status = Modules.statusGame;
        if (status == StatusGame.play)
        {
            if (_lastStatus is StatusGame.menu or StatusGame.start)
            {
                Stats.runsStarted++;
                Stats.currentRunSeconds = 0f;
                _runFrames = 0;
                _missionSetDone = false;
                _crashedThisRun = false;
                _continuesThisRun = 0;
            }
            Stats.currentRunSeconds += Time.deltaTime;
            _runFrames++;
            _missionSetDone |= Modules.missionCompleted;
        }
        if (status == StatusGame.over && _lastStatus != StatusGame.over && _missionSetDone)
        {
            // The mission set was completed: the run ends by design, not by a crash.
            _missionSetDone = false;
            _crashedThisRun = true;
            Stats.missionEnds++;
            Log.Info(FormattableString.Invariant($"Autoplay: run {Stats.runsStarted} ended with the mission set done after {Stats.currentRunSeconds:F1} s of play."));
        }
        else if (status == StatusGame.over && _lastStatus != StatusGame.over)
        {
            Stats.crashes++;
            if (!_crashedThisRun)
            {
                _crashedThisRun = true;
                Stats.firstCrashSeconds.Add(Stats.currentRunSeconds);
                // Survival in the window is read from the log: how long, and at what frame time.
                float t = Stats.currentRunSeconds;
                Log.Info(FormattableString.Invariant(
                    $"Autoplay: run {Stats.runsStarted} crashed first after {t:F1} s of play ({_runFrames} frames, {1000f * t / Math.Max(1, _runFrames):F1} ms a frame), score {Modules.scorePlayer:F0}."));
            }
        }
        if (status == StatusGame.menu && _lastStatus is not (StatusGame.menu or StatusGame.start) && Stats.runsStarted > Stats.runSeconds.Count)
        {
            Stats.runSeconds.Add(Stats.currentRunSeconds);
        }
        _lastStatus = status;
        _ = dt;
    }

    // ---- menus and run-end pages ----

    private void Navigate(StatusGame status)
    {
        var router = UITweener.Current;
        if (router == null || _idle < 0.8f)
        {
            return;
        }
        if (router.saveMeClass is SaveMe saveMe && Shown(saveMe.gameObject))
        {
            if (_continuesThisRun < ContinuesPerRun && Modules.totalKey >= Modules.ContinuePrice() && _idle > 1.2f
                && TapButton(saveMe.transform, "PayEnergy"))
            {
                _continuesThisRun++;
                Stats.continues++;
                _idle = 0f;
            }
            // Otherwise the countdown runs out.
            return;
        }
        switch (router.currentPage)
        {
            case UITweener.PageHighScore:
            case UITweener.PagePaused:
                if (_idle > 1.5f)
                {
                    Key(Engine.Input.Key.Escape);
                    _idle = 0f;
                }
                return;
            case UITweener.PageMain:
                // An offer over the menu (the rating keeps the menu current): back closes it.
                if (status == StatusGame.menu && Shown(router.popUpPage))
                {
                    if (_idle > 1.5f)
                    {
                        Key(Engine.Input.Key.Escape);
                        _idle = 0f;
                    }
                    return;
                }
                // The side menu also slides across the menu as the menu comes back: a tap then would land on an entry.
                if (status == StatusGame.menu && Shown(router.menuPage) && !Shown(router.sideView) && _idle > 1f)
                {
                    Tap(ToScreen(TapToPlayPoint));
                    _idle = 0f;
                }
                // Open, or stuck half-way out: back opens a closed side menu and closes an open one.
                else if (Shown(router.sideView) && _idle > 2f)
                {
                    Key(Engine.Input.Key.Escape);
                    _idle = 0f;
                }
                return;
            case UITweener.PageMysteryBox:
                // The chest goes on by taps: the stars, the opening, each card; then its claim.
                if (_idle > 1f)
                {
                    if (router.mysteryBoxPage is { } chest && !TapButton(chest.transform, "Claim"))
                    {
                        Tap(ToScreen(ChestTapPoint));
                    }
                    _idle = 0f;
                }
                return;
            default:
                // Any other page (a pop-up, the side menu): back out of it.
                if (_idle > 2f)
                {
                    Key(Engine.Input.Key.Escape);
                    _idle = 0f;
                }
                return;
        }
    }

    private bool TapButton(Transform page, string name)
    {
        var t = page.FindDeep(name);
        var rt = t?.gameObject.GetComponent<RectTransform>();
        if (t == null || rt == null || !t.gameObject.activeInHierarchy)
        {
            return false;
        }
        Tap(rt.screenRect.center);
        return true;
    }

    // ---- running ----

    private void Drive()
    {
        if (Modules.heroController is not HeroController hero || hero.IsDestroyed || !hero.isActiveAndEnabled)
        {
            return;
        }
        var p = hero.transform.Position;
        bool grounded = hero.doneJumpHero && !hero.mesStartJump && !hero.checkFalling;
        if (grounded)
        {
            _groundY = p.Y;
        }
        else if (p.Y < _groundY)
        {
            _groundY = p.Y;
        }
        float laneWidth = hero.moveLeftRight > 0f ? hero.moveLeftRight : 2.5f;
        float laneChange = laneWidth / MathF.Max(1f, hero.speedMoveLeftRight * hero.numSpeedAct) + 0.12f;
        _scanner.JumpHeight = Modules.usePower ? hero.jumpPowerHeight : hero.jumpNormalHeight;
        _scanner.Scan(p, _groundY, laneWidth, laneChange);

        if (Modules.gameGuide == "YES")
        {
            FollowGuide();
            return;
        }
        if (_cooldown > 0f)
        {
            return;
        }
        bool flying = Modules.useRocket || Modules.useCable || Modules.useJumper || Modules.useBonus;
        int lane = hero.mesStartMove ? hero.numberLaneNew : hero.numberLaneOld;
        lane = Math.Clamp(lane, -1, 1);
        ref readonly var here = ref _scanner.Lane(lane);

        if (_scanner.LandingHazard && !grounded && !Modules.useSkis && Modules.totalSkis > 0 && !flying)
        {
            // Coming down onto a barrier (a flight that ended over a tunnel): the board takes the hit.
            DoubleTap();
            Stats.boards++;
            _cooldown = 0.5f;
            return;
        }
        if (!flying)
        {
            switch (here.nextKind)
            {
                case ObstacleKind.Full when here.nextIn < 1.1f:
                    if (Dodge(hero, lane, here.nextIn))
                    {
                        return;
                    }
                    break;
                case ObstacleKind.Low when here.nextIn < 0.7f && !grounded && !hero.mesStartJump:
                    // Still coming down: a jump would only start on landing, maybe too late; go round if possible.
                    if (Dodge(hero, lane, here.nextIn))
                    {
                        return;
                    }
                    if (here.nextIn < 0.3f)
                    {
                        Move(Engine.Input.Key.Up, 0.35f);
                        return;
                    }
                    break;
                case ObstacleKind.Low when here.nextIn < 1.1f && here.ceilingIn < here.nextIn + 1.2f:
                    // A jump here would meet the roof: go round the barrier instead.
                    if (Dodge(hero, lane, here.nextIn))
                    {
                        return;
                    }
                    if (here.nextIn < 0.3f && !hero.mesStartJump && !hero.mesStartBack)
                    {
                        Move(Engine.Input.Key.Up, 0.35f);
                        return;
                    }
                    break;
                case ObstacleKind.Low when here.nextIn < 0.3f && here.nextIn > -0.1f:
                    // In the air the swipe is kept for the landing.
                    if (!hero.mesStartJump && !hero.mesStartBack)
                    {
                        Move(Engine.Input.Key.Up, 0.35f);
                        return;
                    }
                    break;
                case ObstacleKind.High when here.nextIn < 0.28f && here.nextIn > -0.2f:
                    if (!hero.isDown && !hero.mesStartBack)
                    {
                        Move(Engine.Input.Key.Down, 0.3f);
                        return;
                    }
                    break;
            }
            if (here.wallIn < 1.1f && Dodge(hero, lane, here.wallIn))
            {
                return;
            }
        }
        if (hero.mesStartMove || hero.mesStartBack)
        {
            return;
        }
        SeekPickups(lane, here);
    }

    // A wall ahead: move to the neighbouring lane that stays open longest; the board when no lane is open.
    private bool Dodge(HeroController hero, int lane, float wallIn)
    {
        if (hero.mesStartMove || hero.mesStartBack)
        {
            return false;
        }
        int best = 0;
        float bestScore = float.NegativeInfinity;
        for (int d = -1; d <= 1; d += 2)
        {
            int l = lane + d;
            if (l < -1 || l > 1)
            {
                continue;
            }
            ref readonly var v = ref _scanner.Lane(l);
            if (v.blockedNow)
            {
                continue;
            }
            float score = v.wallIn + v.pickups * 0.02f;
            if (score > bestScore)
            {
                bestScore = score;
                best = d;
            }
        }
        if (best != 0 && bestScore > wallIn + 0.05f)
        {
            Move(best < 0 ? Engine.Input.Key.Left : Engine.Input.Key.Right, 0.05f);
            return true;
        }
        if (wallIn < 0.45f && !Modules.useSkis && Modules.totalSkis > 0)
        {
            DoubleTap();
            Stats.boards++;
            _cooldown = 0.5f;
            return true;
        }
        return false;
    }

    private void SeekPickups(int lane, in LaneView here)
    {
        int best = 0;
        int bestValue = here.pickups;
        for (int d = -1; d <= 1; d += 2)
        {
            int l = lane + d;
            if (l < -1 || l > 1)
            {
                continue;
            }
            ref readonly var v = ref _scanner.Lane(l);
            if (v.blockedNow || v.wallIn < 1.6f || v.nextIn < 0.6f || v.pickupIn > 1.2f)
            {
                continue;
            }
            if (v.pickups > bestValue + 2)
            {
                bestValue = v.pickups;
                best = d;
            }
        }
        if (best != 0 && here.nextIn > 0.6f)
        {
            Move(best < 0 ? Engine.Input.Key.Left : Engine.Input.Key.Right, 0.25f);
        }
    }

    // The first-run guide asks for left, right, up, down, a double tap and, with a head start held, its button.
    private void FollowGuide()
    {
        if (_cooldown > 0f)
        {
            return;
        }
        switch (Modules.stepGuide)
        {
            case 0: Move(Engine.Input.Key.Left, 1f); break;
            case 1: Move(Engine.Input.Key.Right, 1f); break;
            case 2: Move(Engine.Input.Key.Up, 1f); break;
            case 3: Move(Engine.Input.Key.Down, 1f); break;
            case 5:
                // The button stays locked until the roof check lets the runner take off; wait for it then.
                if (TapHeadStartButton())
                {
                    _cooldown = 1f;
                }
                break;
            default:
                DoubleTap();
                _cooldown = 1f;
                break;
        }
    }

    private bool TapHeadStartButton()
    {
        if (!Modules.allowUseHoverbike || EngineObject.IsNull(Modules.containButtonBuy))
        {
            return false;
        }
        foreach (var buy in Modules.containButtonBuy.GetComponentsInChildren<ButtonItemBuy>())
        {
            if (buy.codeItem != ButtonItemBuy.HeadStart || buy.gameObject.GetComponent<RectTransform>() is not { } rt)
            {
                continue;
            }
            if (buy.gameObject.GetComponent<Button>() is { } button && !button.IsInteractable())
            {
                continue;
            }
            Tap(rt.screenRect.center);
            return true;
        }
        return false;
    }

    // ---- gestures ----

    private void Move(Key direction, float cooldown)
    {
        Stats.moves++;
        _cooldown = cooldown;
        if (UseKeyboard || !InputAreaShown())
        {
            Key(direction);
            return;
        }
        var start = NextStartPoint();
        var delta = direction switch
        {
            Engine.Input.Key.Left => new Vector2(-SwipeReferencePixels, 0f),
            Engine.Input.Key.Right => new Vector2(SwipeReferencePixels, 0f),
            Engine.Input.Key.Up => new Vector2(0f, -SwipeReferencePixels),
            _ => new Vector2(0f, SwipeReferencePixels),
        };
        var a = ToScreen(start);
        var b = ToScreen(start + delta);
        Begin(new GestureStep(a, true), new GestureStep(b, true), new GestureStep(b, false));
    }

    private void DoubleTap()
    {
        var a = ToScreen(NextStartPoint());
        Begin(new GestureStep(a, true), new GestureStep(a, false), new GestureStep(a, true), new GestureStep(a, false));
    }

    private void Tap(Vector2 screen) => Begin(new GestureStep(screen, true), new GestureStep(screen, false));

    private void Key(Key key) => Begin(new GestureStep(Pointer.Position, false, key));

    // Touches start at points far enough apart that two quick swipes never read as a double tap.
    private Vector2 NextStartPoint()
    {
        int i = _gestureIndex++;
        return new Vector2(150f + (i % 4) * 60f, 430f + ((i / 4) % 3) * 70f);
    }

    private void Begin(GestureStep a, GestureStep b = default, GestureStep c = default, GestureStep d = default)
    {
        _stepCount = 0;
        _steps[_stepCount++] = a;
        if (b != default)
        {
            _steps[_stepCount++] = b;
        }
        if (c != default)
        {
            _steps[_stepCount++] = c;
        }
        if (d != default)
        {
            _steps[_stepCount++] = d;
        }
        _stepNext = 0;
        Apply(_steps[_stepNext++]);
    }

    private static void Apply(in GestureStep s)
    {
        if (s.key != Engine.Input.Key.None)
        {
            Keyboard.Tap(s.key);
            return;
        }
        Pointer.Set(s.at, s.down);
    }

    private bool InputAreaShown()
    {
        if (EngineObject.IsNull(_inputArea) && --_inputAreaLookup <= 0)
        {
            // The page builds its touch area once per scene; look again now and then until it is there.
            _inputAreaLookup = 60;
            _inputArea = GameObject.FindObjectOfType<PageInputArea>();
        }
        return !EngineObject.IsNull(_inputArea) && _inputArea.isActiveAndEnabled;
    }

    private static bool Shown(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;

    /// <summary>A reference-canvas point (480 x 800) in screen pixels.</summary>
    public static Vector2 ToScreen(Vector2 reference)
    {
        var refSize = Modules.refScreenSize.X > 0f ? Modules.refScreenSize : new Vector2(480f, 800f);
        return new Vector2(reference.X * Screen.width / refSize.X, reference.Y * Screen.height / refSize.Y);
    }
}
