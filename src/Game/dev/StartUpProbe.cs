using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Dev;

/// <summary>
/// The start-up as a returning player meets it (privacy accepted, the sign-in page and the title page each pressed
/// through as a guest), for the start-up benchmarks: seeds such a save, presses the buttons through the pointer, and
/// sorts every frame into work (a scene built or switched, a pool block, a runner template, a step of the game
/// scene's background build) and waiting (a page on screen while its authored timer runs or the player's tap is due).
/// The caller times the frames; nothing here reads a clock.
/// </summary>
public sealed class StartUpProbe
{
    /// <summary>One scene's share of the start-up.</summary>
    public sealed class Phase
    {
        public string scene = "";
        public int workFrames;
        public double workMs;
        public int waitFrames;
        public double waitMs;
        public float waitSeconds;
        public double longestMs;

        /// <summary>The frames' times, for the median of a plain frame of the page.</summary>
        public readonly List<double> waitTimes = new();
        public readonly List<double> workTimes = new();

        /// <summary>The time of a frame that only shows the page (the median waiting frame; 0 when none).</summary>
        public double PlainFrameMs => Median(waitTimes);

        /// <summary>The work frames' time beyond drawing a plain frame of the page.</summary>
        public double WorkOverDrawingMs => Beyond(workTimes, PlainFrameMs);
    }

    private readonly List<Phase> _phases = new();
    private State _before;
    private int _sceneFrames;

    // The loading scene's background load of the game scene, kept once it was asked for.
    private SceneLoad? _load;

    /// <summary>Frames of the loading scene before the pool's first block (its screen, the runner templates).</summary>
    public int templateFrames;

    public double templateMs;

    /// <summary>The frame that made the pool's block prototypes (the loading scene's build, its screen included).</summary>
    public double prototypesMs;

    /// <summary>Frames in which the terrain pool built a block, and their work.</summary>
    public int poolFrames;

    public double poolMs;

    /// <summary>Frames of the game scene's background build (from the request to the switch).</summary>
    public int backgroundFrames;

    public double backgroundMs;

    public double backgroundLongestMs;

    /// <summary>Every frame timed so far.</summary>
    public int frames;

    /// <summary>The phases in the order the scenes came.</summary>
    public IReadOnlyList<Phase> Phases => _phases;

    /// <summary>
    /// The save of a player who accepted the privacy terms and signed in before (an adult, English menus). Call with
    /// the save store in place and before the first scene loads.
    /// </summary>
    public static void SeedReturningPlayer()
    {
        PlayerPrefs.SetInt(TitlePage.PrefIsAccepted, 1);
        StaticData.SetAge(30);
        StaticData.SetIsTrueTo(SignInPage.PrefIsPrivacyAccept, StaticData.TrueText);
    }

    /// <summary>
    /// After the boot (the first scene loaded): the guide counts as done and today's greetings as taken, as for a
    /// player who has played before, and the guest buttons of the sign-in and title pages are pressed a few frames
    /// after they show.
    /// </summary>
    public static void AfterBoot()
    {
        Modules.gameGuide = "NO";
        RewardPages.PutOffGreetings();
        ScriptedInput.Start(ScriptCommand.ParseAll("when signin +2 press ButtonGuest\nwhen title +2 press ButtonGuest"));
    }

    /// <summary>True once the menu waits for a tap to play.</summary>
    public static bool MenuReady() => HeadlessSession.MenuReady();

    /// <summary>
    /// The returning player's start: the save seeded, the scenes registered and the splash scene loaded (the boot),
    /// then <see cref="AfterBoot"/>. The save store and the data folder must be in place.
    /// </summary>
    public static void Boot(int seed)
    {
        SeedReturningPlayer();
        GameScenes.RegisterAll(seed);
        SceneManager.LoadSceneNow(GameScenes.Start);
        AfterBoot();
    }

    /// <summary>
    /// Runs <paramref name="frame"/> until the menu waits for a tap (or <paramref name="maxFrames"/>), timing each
    /// frame with the caller's clock (<paramref name="clockMs"/>, in milliseconds); <paramref name="firstFrame"/> hears
    /// when the first frame is done. True when the menu was reached.
    /// </summary>
    public bool RunUntilMenu(Action frame, Func<double> clockMs, Action<double>? firstFrame = null, int maxFrames = 60 * 120)
    {
        while (!MenuReady() && frames < maxFrames)
        {
            BeforeFrame();
            double start = clockMs();
            frame();
            double ms = clockMs() - start;
            AfterFrame(ms);
            if (frames == 1)
            {
                firstFrame?.Invoke(ms);
            }
        }
        return MenuReady();
    }

    /// <summary>Call just before a frame.</summary>
    public void BeforeFrame() => _before = Now();

    /// <summary>Call just after the frame, with its time.</summary>
    public void AfterFrame(double ms)
    {
        var after = Now();
        frames++;
        var phase = PhaseOf(_before.scene);
        phase.longestMs = Math.Max(phase.longestMs, ms);
        // From the frame that asked for the game scene to the frame that switched to it.
        bool background = (_before.load != null && !_before.loaded) || (_before.load == null && after.load != null);
        bool work = after.scene != _before.scene || _before.sceneFrames == 0 || after.blocks != _before.blocks
            || after.templates != _before.templates || background;
        if (background)
        {
            _backgroundTimes.Add(ms);
            backgroundFrames++;
            backgroundMs += ms;
            backgroundLongestMs = Math.Max(backgroundLongestMs, ms);
        }
        if (!_before.pool && after.pool)
        {
            prototypesMs += ms;
        }
        else if (after.blocks != _before.blocks)
        {
            _poolTimes.Add(ms);
            poolFrames++;
            poolMs += ms;
        }
        else if (after.templates != _before.templates)
        {
            _templateTimes.Add(ms);
            templateFrames++;
            templateMs += ms;
        }
        if (work)
        {
            phase.workTimes.Add(ms);
            phase.workFrames++;
            phase.workMs += ms;
        }
        else
        {
            phase.waitTimes.Add(ms);
            phase.waitFrames++;
            phase.waitMs += ms;
            phase.waitSeconds += Time.unscaledDeltaTime;
        }
        _sceneFrames = after.scene == _before.scene ? _sceneFrames + 1 : 0;
    }

    /// <summary>The work of every frame timed.</summary>
    public double WorkMs => _phases.Sum(p => p.workMs);

    /// <summary>The work frames' time beyond drawing a plain frame of their page (in a window a frame that builds a block still draws the loading screen).</summary>
    public double WorkOverDrawingMs => _phases.Sum(p => p.WorkOverDrawingMs);

    /// <summary>The game seconds spent waiting on pages (authored timers, the player's taps).</summary>
    public float WaitSeconds => _phases.Sum(p => p.waitSeconds);

    /// <summary>The frames drawn while waiting and their time.</summary>
    public int WaitFrames => _phases.Sum(p => p.waitFrames);

    public double WaitMs => _phases.Sum(p => p.waitMs);

    /// <summary>The lines of the report, one per scene and one for the loading scene's parts.</summary>
    public IEnumerable<string> Lines()
    {
        foreach (var p in _phases)
        {
            yield return string.Create(CultureInfo.InvariantCulture,
                $"  {p.scene}: work {p.workMs:F0} ms in {p.workFrames} frames ({p.WorkOverDrawingMs:F0} ms over drawing the page; longest frame {p.longestMs:F1} ms); waiting {p.waitSeconds:F2} s of game time in {p.waitFrames} frames ({p.waitMs:F0} ms drawing them, {p.PlainFrameMs:F2} ms a frame)");
        }
        double plain = _phases.LastOrDefault(p => p.scene == GameScenes.LoadData)?.PlainFrameMs ?? 0;
        yield return string.Create(CultureInfo.InvariantCulture,
            $"  loading scene's work (whole frames / over drawing the page): runner templates {templateMs:F0} / {Beyond(_templateTimes, plain):F0} ms in {templateFrames} frames, terrain pool: block prototypes with the loading screen's build {prototypesMs:F0} ms in 1 frame, copies {poolMs:F0} / {PoolOverDrawingMs:F0} ms in {poolFrames} frames (one block per physics step), game scene in the background {backgroundMs:F0} / {Beyond(_backgroundTimes, plain):F0} ms in {backgroundFrames} frames (longest {backgroundLongestMs:F1} ms)");
    }

    /// <summary>The pool build's frames' time beyond drawing a plain frame of the loading screen.</summary>
    public double PoolOverDrawingMs => Beyond(_poolTimes, _phases.LastOrDefault(p => p.scene == GameScenes.LoadData)?.PlainFrameMs ?? 0);

    private readonly List<double> _templateTimes = new();
    private readonly List<double> _poolTimes = new();
    private readonly List<double> _backgroundTimes = new();

    private static double Median(List<double> times)
    {
        if (times.Count == 0)
        {
            return 0;
        }
        var sorted = times.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static double Beyond(List<double> times, double plain) => times.Sum(t => Math.Max(0, t - plain));

    private Phase PhaseOf(string scene)
    {
        if (_phases.Count == 0 || _phases[^1].scene != scene)
        {
            _phases.Add(new Phase { scene = scene });
        }
        return _phases[^1];
    }

    private State Now()
    {
        var pool = EngineObject.IsNull(Modules.poolTerrains) ? null : Modules.poolTerrains.GetComponent<CreatePoolTerrains>();
        if (_load == null && SceneManager.ActiveSceneName == GameScenes.LoadData)
        {
            _load = GameObject.FindObjectOfType<LoadController>()?.sceneLoad;
        }
        return new State(SceneManager.ActiveSceneName, _sceneFrames, pool != null, pool?.runTime ?? 0, RunnerTemplates.StepsMade, _load, _load?.isDone ?? false);
    }

    private readonly record struct State(string scene, int sceneFrames, bool pool, int blocks, int templates, SceneLoad? load, bool loaded);
}
