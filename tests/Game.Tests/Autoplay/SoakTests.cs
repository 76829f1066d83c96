using System.Numerics;
using Xunit.Abstractions;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Data;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Autoplay;

/// <summary>
/// Simulated play with the bot plus a seeded stream of a restless player's extra input: swipes and taps anywhere,
/// the back key (pause and resume), the pop-up key, language switches and focus loss. Nothing may throw or log an
/// error, no state may stick, and the managed heap must stay flat once warm.
/// </summary>
public sealed class SoakTests : IDisposable
{
    private const float Frame = 1f / 60f;

    // Two sessions of 12 simulated minutes each: about 10 s in Release on one core.
    private const int Sessions = 2;
    private const int MinutesPerSession = 12;

    private readonly ITestOutputHelper _out;

    private readonly List<string> _errors = new();

    public SoakTests(ITestOutputHelper output)
    {
        _out = output;
        Log.ToConsole = false;
        Log.Written += OnLog;
    }

    // An error line means the game reached a state its own code calls wrong, even when nothing threw.
    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            _errors.Add($"{message} @{Time.frameCount} ({Modules.statusGame}, page '{UITweener.Current?.currentPage}'): {Environment.StackTrace}");
        }
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        AutoplayBot.Instance.Enabled = false;
        Log.ToConsole = true;
        World.Reset();
    }

    [Fact]
    public void Autoplay_with_random_extra_input_never_throws_never_sticks_and_keeps_the_heap_flat()
    {
        long warmHeap = 0, endHeap = 0;
        int runs = 0;
        for (int s = 0; s < Sessions; s++)
        {
            using var session = new HeadlessSession(seed: 100 + s);
            var bot = AutoplayBot.Instance;
            bot.Start();
            var noise = new SoakNoise(seed: 900 + s);
            var watch = new StuckWatch();
            int frames = MinutesPerSession * 60 * 60;
            for (int f = 0; f < frames; f++)
            {
                noise.Step();
                World.Frame(Frame);
                string? stuck = watch.Step(Frame);
                Assert.True(stuck == null, $"{stuck} at frame {f} of session {s}: {RunEndState.Capture()}; {Describe()}; last noise: {string.Join(", ", noise.recent)}");
                if (s == 0 && f == 3 * 60 * 60)
                {
                    warmHeap = GC.GetTotalMemory(true);
                }
            }
            Assert.Equal(0, World.ExceptionCount);
            Assert.True(_errors.Count == 0, $"session {s} logged {_errors.Count} error line(s); the first: {_errors.FirstOrDefault()}");
            runs += bot.Stats.runsStarted;
            if (s == 0)
            {
                endHeap = GC.GetTotalMemory(true);
            }
            bot.Enabled = false;
        }
        long growth = endHeap - warmHeap;
        _out.WriteLine($"{Sessions} x {MinutesPerSession} simulated minutes, {runs} runs; heap after warm-up {warmHeap / 1024} KiB, at the end {endHeap / 1024} KiB, growth {growth / 1024} KiB");
        Assert.True(runs >= Sessions * 2, $"only {runs} runs were played");
        Assert.True(growth < 2 * 1024 * 1024, $"the heap grew by {growth / 1024} KiB over {MinutesPerSession - 3} warm minutes");
    }

    private static string Describe()
    {
        var r = UITweener.Current;
        bool saveMe = r?.saveMeClass is Zorvalee.Game.Menu.Pages.SaveMe sm && sm.gameObject.activeInHierarchy;
        return $"time scale {Time.timeScale}, save-me shown {saveMe}, menu shown {r?.menuPage?.activeInHierarchy}, pause page {r?.pausePage?.activeInHierarchy}, blocking {r?.flashTransition1?.activeInHierarchy}, crash {(Modules.heroController as Zorvalee.Game.Run.Runner.HeroController)?.isCrash}, offer held {Zorvalee.Game.Data.StaticData.isShowingPopUp}, under the tap to play {UnderTapToPlay()}";
    }

    // What a tap on the menu's play point would hit: a page left open over the menu shows here.
    private static string UnderTapToPlay()
    {
        var hit = Zorvalee.Engine.UI.UISystem.Instance.Raycast(Zorvalee.Game.Dev.ScriptedInput.ToScreen(AutoplayBot.TapToPlayPoint));
        return hit == null ? "nothing" : $"{hit.transform.Parent?.name}/{hit.name}";
    }

    /// <summary>The restless player: a few inputs a minute on top of the bot's.</summary>
    private sealed class SoakNoise
    {
        private readonly Random _random;
        private int _releaseIn = -1;
        private Vector2 _at;
        private bool _focusLost;
        private int _focusBackIn;

        public SoakNoise(int seed) => _random = new Random(seed);

        public readonly Queue<string> recent = new();

        private void Note(string what)
        {
            if (recent.Count == 6)
            {
                recent.Dequeue();
            }
            recent.Enqueue($"{what} @{Time.frameCount} ({Modules.statusGame})");
        }

        public void Step()
        {
            if (_releaseIn > 0 && --_releaseIn == 0)
            {
                Pointer.Set(_at, false);
            }
            if (_focusLost && --_focusBackIn <= 0)
            {
                _focusLost = false;
                World.SendApplicationFocus(true);
            }
            int roll = _random.Next(0, 600);
            switch (roll)
            {
                case 0 or 1 or 2:
                    // A swipe in a random direction from a random point.
                    _at = new Vector2(_random.Next(0, Screen.width), _random.Next(0, Screen.height));
                    Pointer.Set(_at, true);
                    _at += new Vector2(_random.Next(-200, 200), _random.Next(-200, 200));
                    _releaseIn = 2; Note("swipe");
                    break;
                case 3 or 4:
                    _at = new Vector2(_random.Next(0, Screen.width), _random.Next(0, Screen.height));
                    Pointer.Set(_at, true);
                    _releaseIn = 1; Note("tap");
                    break;
                case 5:
                    Keyboard.Tap(Key.Escape); Note("escape");
                    break;
                case 6:
                    StaticData.language = (eLanguage)_random.Next(0, Enum.GetValues<eLanguage>().Length);
                    break;
                case 7 when !_focusLost:
                    _focusLost = true;
                    _focusBackIn = _random.Next(1, 180);
                    Keyboard.Reset();
                    World.SendApplicationFocus(false); Note("focus lost");
                    break;
                case 8:
                    Keyboard.Tap((Key)_random.Next((int)Key.Left, (int)Key.Down + 1));
                    break;
                case 9:
                    // A hardware keyboard's P runs the pop-up schedule: pressed at any moment, mid-run included.
                    Keyboard.Tap(Key.P); Note("P");
                    break;
            }
        }
    }

    /// <summary>Flags a state that stays too long: a run that neither ends nor goes on, a page nobody leaves.</summary>
    private sealed class StuckWatch
    {
        private StatusGame _status = StatusGame.menu;
        private string _page = "";
        private float _since;
        private float _lastScore;
        private float _scoreStill;

        public string? Step(float dt)
        {
            var status = Modules.statusGame;
            var page = UITweener.Current?.currentPage ?? "";
            if (status != _status || page != _page)
            {
                _status = status;
                _page = page;
                _since = 0f;
            }
            _since += dt;
            if (status == StatusGame.play)
            {
                _scoreStill = Modules.scorePlayer != _lastScore || Time.timeScale == 0f ? 0f : _scoreStill + dt;
                _lastScore = Modules.scorePlayer;
                return _scoreStill > 20f ? "the run stands still" : null;
            }
            return _since > 60f ? $"stuck in {status} on page '{page}' for a minute" : null;
        }
    }
}
