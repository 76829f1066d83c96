using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards.Missions;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Dev;

/// <summary>
/// Development aid: plays an input script (see <see cref="ScriptCommand"/>) named by the environment variable
/// <see cref="Variable"/>, frame by frame from the boot, through the engine's pointer and keyboard. Screenshots are
/// queued for the host, which writes them while the frame is on screen (<see cref="TakePendingScreenshot"/>).
/// </summary>
public sealed class ScriptedInput : Behaviour
{
    public const string Variable = "ZORVALEE_SCRIPT";

    /// <summary>Names a file the script's pointer gestures are also written to, in window pixels, for an outside driver.</summary>
    public const string ClickFileVariable = "ZORVALEE_CLICK_FILE";

    /// <summary>Frames a swipe takes from press to release.</summary>
    public const int SwipeFrames = 4;

    private static readonly Queue<string> _screenshots = new();

    // The last size the script's "window" asked for: "shaped" holds once the window has it.
    private static (int width, int height)? _askedWindow;

    public List<ScriptCommand> commands = new();

    /// <summary>Frames played since the script started.</summary>
    public int frame;

    private int _next;
    private int _since = -1;

    // With a driver outside the game the real mouse makes the gestures; feeding the engine pointer as well would
    // give each gesture twice.
    private readonly bool _announceOnly = !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(ClickFileVariable));
    private readonly List<(int frame, Vector2 at, bool down)> _pointer = new();
    private int _endDriveAt = -1;

    /// <summary>The next screenshot the script asked for, or null; the host calls this while drawing each frame.</summary>
    public static string? TakePendingScreenshot() => _screenshots.Count > 0 ? _screenshots.Dequeue() : null;

    /// <summary>Forgets queued screenshots (tests, a fresh process).</summary>
    public static void ResetStatics()
    {
        _screenshots.Clear();
        _askedWindow = null;
    }

    /// <summary>Starts the script named by <see cref="Variable"/>, if it is set; a bad script is logged and skipped.</summary>
    public static ScriptedInput? StartFromEnvironment()
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }
        try
        {
            return Start(ScriptCommand.ParseAll(File.ReadAllText(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error($"Input script {path} not played: {e.Message}");
            return null;
        }
    }

    /// <summary>Plays <paramref name="script"/> from the next frame on; the player survives scene loads.</summary>
    public static ScriptedInput Start(List<ScriptCommand> script)
    {
        var go = new GameObject("ScriptedInput");
        GameObject.DontDestroyOnLoad(go);
        var input = go.AddComponent<ScriptedInput>();
        input.commands = script;
        Log.Info($"Input script: {script.Count} commands.");
        return input;
    }

    /// <summary>A reference-canvas point in screen pixels.</summary>
    public static Vector2 ToScreen(Vector2 reference) =>
        new(reference.X * Screen.width / Modules.refScreenSize.X, reference.Y * Screen.height / Modules.refScreenSize.Y);

    protected override void Update()
    {
        frame++;
        // The mouse is the host's again a frame after the script let go.
        if (_endDriveAt >= 0 && frame >= _endDriveAt)
        {
            Pointer.EndDrive();
            _endDriveAt = -1;
        }
        // Pointer steps of swipes and taps already under way come first, one per frame.
        for (int i = _pointer.Count - 1; i >= 0; i--)
        {
            if (_pointer[i].frame <= frame)
            {
                Drive(_pointer[i].at, _pointer[i].down);
                _pointer.RemoveAt(i);
            }
        }
        while (_next < commands.Count && Ready(commands[_next]))
        {
            _since = -1;
            Run(commands[_next++]);
        }
    }

    private bool Ready(ScriptCommand c)
    {
        if (c.condition.Length == 0)
        {
            return frame >= c.frame;
        }
        if (!Holds(c.condition))
        {
            _since = -1;
            return false;
        }
        if (_since < 0)
        {
            _since = frame;
        }
        return frame - _since >= c.frame;
    }

    /// <summary>Whether a script condition holds now.</summary>
    public static bool Holds(string condition)
    {
        var router = UITweener.Current;
        return condition switch
        {
            "splash" => SceneManager.ActiveSceneName == GameScenes.Start,
            "privacy" => SceneManager.ActiveSceneName == GameScenes.PrivacyPolicy,
            "consent" => SignInPage.instance is { } consent && Shown(consent.privacyPage),
            "signin" => SignInPage.instance is { isLeaving: false } signIn && Shown(signIn.signInPage),
            "title" => GameObject.FindObjectOfType<TitlePage>() is { } title && (Shown(title.buttonsGrp) && title.objToDisable.Any(Shown) || Shown(title.pagePrivacy)),
            "loading" => SceneManager.ActiveSceneName == GameScenes.LoadData,
            "menu" => Modules.statusGame == StatusGame.menu && router != null && router.currentPage == UITweener.PageMain
                && Shown(router.menuPage) && !Shown(router.flashTransition1),
            "play" => Modules.statusGame == StatusGame.play && Time.timeScale > 0f,
            "over" => Modules.statusGame == StatusGame.over,
            "paused" => router?.currentPage == UITweener.PagePaused,
            "saveme" => router?.saveMeClass is Component page && Shown(page.gameObject),
            "highscore" => router?.currentPage == UITweener.PageHighScore,
            "video" => UITweener.AdOnScreen(),
            "countdown" => router?.messageTimeCountClass is { isCounting: true },
            "dailybonus" => router?.currentPage == UITweener.PageDailyBonus && Shown(router.dailyBonusPage),
            "spin" => router?.currentPage == UITweener.PageSpin && Shown(router.spinPage),
            "mysterybox" => router?.currentPage == UITweener.PageMysteryBox && Shown(router.mysteryBoxPage),
            "shaped" => _askedWindow is { } asked && Screen.width == asked.width && Screen.height == asked.height,
            "fullscreen" => Screen.fullScreen,
            "side" => router?.sideView is { } side && Shown(side) && !Tweens.IsMoving(side),
            "always" => true,
            _ => false,
        };
    }

    private static bool Shown(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;

    // In a window the host copies the real mouse over the engine pointer every frame; a driver outside the game
    // reads this file and moves and clicks the real mouse instead.
    private static void Announce(string line)
    {
        var path = Environment.GetEnvironmentVariable(ClickFileVariable);
        if (!string.IsNullOrWhiteSpace(path))
        {
            File.AppendAllText(path, line + "\n");
        }
    }

    private void Run(ScriptCommand c)
    {
        var a = ToScreen(c.a);
        if (c.verb is "tap" or "swipe" or "down" or "move" or "up" && _announceOnly)
        {
            Announce(c.verb == "swipe" ? Invariant($"swipe {a.X:F0} {a.Y:F0} {ToScreen(c.b).X:F0} {ToScreen(c.b).Y:F0}") : Invariant($"{c.verb} {a.X:F0} {a.Y:F0}"));
            return;
        }
        switch (c.verb)
        {
            case "tap":
                Drive(a, true);
                _pointer.Add((frame + 2, a, false));
                break;
            case "down":
                Drive(a, true);
                break;
            case "move":
                Pointer.Move(a);
                break;
            case "up":
                Drive(a, false);
                break;
            case "swipe":
                var b = ToScreen(c.b);
                Drive(a, true);
                for (int i = 1; i < SwipeFrames; i++)
                {
                    _pointer.Add((frame + i, Vector2.Lerp(a, b, i / (float)(SwipeFrames - 1)), true));
                }
                _pointer.Add((frame + SwipeFrames, b, false));
                break;
            case "key":
                Keyboard.Tap(c.key);
                break;
            case "screenshot":
                _screenshots.Enqueue(c.text);
                break;
            case "dump":
                Log.Info(Describe());
                break;
            case "power":
                StartPower(ScriptCommand.Powers[c.text]);
                break;
            case "lang":
                SwitchLanguage(c.text);
                break;
            case "give":
                Give(c.text, (int)c.a.X);
                break;
            case "page":
                OpenPage(c.text);
                break;
            case "press":
                Press(c.text);
                break;
            case "button":
                PressBuyButton(c.text == "headstart" ? ButtonItemBuy.HeadStart : ButtonItemBuy.ScoreBooster);
                break;
            case "crash":
                Crash();
                break;
            case "look":
                Modules.enemyController?.SetLook((int)c.a.X);
                break;
            case "window":
                _askedWindow = ((int)c.a.X, (int)c.a.Y);
                Screen.SetResolution((int)c.a.X, (int)c.a.Y);
                break;
            case "layout":
                WriteLayout(c.text);
                break;
            case "quit":
                DeviceInfo.Quit();
                break;
        }
    }

    // The script's pointer wins over the window's mouse until a frame after its release.
    private void Drive(Vector2 at, bool down)
    {
        Pointer.Drive(at, down);
        _endDriveAt = down ? -1 : frame + 1;
    }

    // A tap where the player would tap: the middle of the named button as the last layout pass put it on screen.
    private void Press(string name)
    {
        var button = GameObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.name == name && b.IsInteractable());
        if (button == null)
        {
            Log.Warning($"Script: no shown button named {name}.");
            return;
        }
        var at = RectTransform.Of(button.gameObject).screenRect.center;
        if (_announceOnly)
        {
            Announce(Invariant($"tap {at.X:F0} {at.Y:F0}"));
            return;
        }
        Drive(at, true);
        _pointer.Add((frame + 2, at, false));
    }

    // The same entry point as a pickup on the track, so the item runs its whole effect (model, panel, flight).
    private static void StartPower(TypeItems item)
    {
        var hero = EngineObject.IsNull(Modules.mainCharacter) ? null : Modules.mainCharacter.GetComponent<HeroController>();
        if (hero == null)
        {
            Log.Warning($"Script: no runner for power {item}.");
            return;
        }
        hero.RunFunctionItem(item, hero.transform.Position, false);
    }

    private static void Crash()
    {
        if (Modules.heroController is HeroController hero && !hero.IsDestroyed)
        {
            hero.ColliderWithBarrier(0);
        }
        else
        {
            Log.Warning("Script: no runner to crash.");
        }
    }

    private static void WriteLayout(string path)
    {
        var lines = new List<string> { Invariant($"window {Screen.width} {Screen.height}") };
        foreach (var (name, r) in ScreenButtons.Reachable())
        {
            lines.Add(Invariant($"button {r.x:F1} {r.y:F1} {r.width:F1} {r.height:F1} {name}"));
        }
        try
        {
            File.WriteAllLines(path, lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Script: layout not written to {path}: {e.Message}");
        }
    }

    // The click handler the button's own tap calls, so the guide and the stock counts move as they do for a tap.
    private static void PressBuyButton(string code)
    {
        var button = GameObject.FindObjectsOfType<ButtonItemBuy>().FirstOrDefault(b => b.codeItem == code);
        if (button == null)
        {
            Log.Warning($"Script: no {code} button shown.");
            return;
        }
        button.ClickButton();
    }

    private static void SwitchLanguage(string arg)
    {
        var (menu, template) = ScriptCommand.Language(arg)!.Value;
        if (menu is { } language)
        {
            StaticData.language = language;
            StaticData.SetLanguageNo((int)language);
            UITweener.Current?.RefreshLanguage();
        }
        if (template >= 0)
        {
            // As the template's language box does: store, then let the in-game page re-text itself and its boxes.
            Modules.indexLanguage = template;
            Modules.SaveSettingValue();
            if (!EngineObject.IsNull(Modules.containMainGame))
            {
                Modules.containMainGame.transform.Find("CamContent")?.gameObject.SendMessage("ChangeAllLanguage");
            }
            Modules.UpdateLanguageForGuide();
        }
        Log.Info($"Script: menu language {StaticData.language}, template language {Modules.indexLanguage}.");
    }

    private static void Give(string what, int amount)
    {
        if (what == "stars")
        {
            // Stars this run has won so far: a crash then ends at the chest.
            Modules.indexMissionEach = Math.Clamp(amount, 0, 3);
            return;
        }
        if (what == "challenge")
        {
            // As the unlock clip leaves it: the challenge open with its countdown; the next run arms its word.
            StaticData.SetIsTrueTo(MissionPage.PrefIsChallengeUnLock, StaticData.TrueText);
            StaticData.SetIsAvailalbeTo(MissionPage.PrefChallengeAvailable, StaticData.TrueText);
            return;
        }
        if (what == "keys")
        {
            Modules.totalKey += amount;
            Modules.SaveKey();
        }
        else
        {
            Modules.totalCoin += amount;
            Modules.SaveCoin();
        }
        UITweener.Current?.UpdateAllCurrency();
    }

    private static void OpenPage(string id)
    {
        var router = UITweener.Current;
        if (router == null)
        {
            Log.Warning($"Script: no router for page {id}.");
            return;
        }
        switch (id)
        {
            case "main": router.TweenMenu(); break;
            case "side": router.ShowSideMenu(); break;
            case "settings": router.TweenSettings(); break;
            case "players": router.TweenPlayerSelection(); break;
            case "dailybonus": router.TweenDailyBonus(); break;
            case "spin": router.TweenSpin(); break;
            case "missions": router.TweenMissionPage(); break;
            case "leaderboard": router.TweenLeaderboard(); break;
            case "achievements": router.TweenAchievements(); break;
            case "seasonevent": router.TweenSeasonEvent(); break;
            case "messages": router.TweenMessagesPage(); break;
            case "highscore": router.TweenHighScorePage(); break;
            case "mysterybox": router.TweenMysteryBoxPage(); break;
            case "paused": router.PauseGame(); break;
            case "freestuff": router.ButtonFreeStuff(); break;
        }
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>One line of the run's state for the log.</summary>
    public static string Describe()
    {
        var router = UITweener.Current;
        var runner = EngineObject.IsNull(Modules.mainCharacter) ? "none" : Modules.mainCharacter.transform.Position.ToString("F2", CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture,
            $"frame {Time.frameCount} at {Time.unscaledTime:F1} s: state {Modules.statusGame}, page '{router?.currentPage}', time scale {Time.timeScale}, score {Modules.scorePlayer:F0}, coins {Modules.coinPlayer}, total coins {Modules.totalCoin}, keys {Modules.totalKey}, best {Modules.totalScore:F0}, runner {runner}");
    }
}
