using System.Globalization;

namespace Zorvalee.Host.Tests;

/// <summary>
/// The menu, the side menu, pause and the continue offer in windows of every shape: portrait phones, landscape,
/// fullscreen desktops. Each button a player can press lies wholly inside the window and on no other button.
/// </summary>
public sealed class WindowShapeTests
{
    private static readonly (int w, int h)[] _shapes = [(400, 700), (540, 960), (900, 700), (1280, 720), (1920, 1080)];

    // What each screen must offer, whatever the shape: a button pushed off the window would be missing here.
    private static readonly (string state, string condition, string[] buttons)[] _states =
    [
        ("menu", "menu", ["MenuButton", "ButtonPets", "ButtonMissions", "ButtonFree", "ButtonSpin", "ButtonSettings"]),
        ("side", "always", ["SideMenu/Panel/Close", "EntryHighScore", "EntryMissions", "EntryCostumes", "EntryDailyBonus", "EntrySpin",
            "EntryLeaderboard", "EntryAchievements", "EntryMessages", "EntrySeasonEvent", "EntrySettings"]),
        ("pause", "paused", ["PausePage/Card/Resume", "PausePage/Card/Quit"]),
        ("saveme", "saveme", ["SaveMePage/Card/PayEnergy", "SaveMePage/Card/WatchVideo", "SaveMePage/NoThanks"]),
    ];

    [DisplayFact]
    public void Every_button_is_inside_the_window_and_on_no_other_button_at_every_shape()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zorvalee-shapes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string script = Path.Combine(dir, "script.txt");
            File.WriteAllText(script, Script(dir));
            var (code, stdout, stderr) = AppProcess.Run(new Dictionary<string, string> { ["ZORVALEE_SCRIPT"] = script },
                "--save-dir", Path.Combine(dir, "save"), "--seed", "5", "--frames", "6000", "--frame-seconds", FrameSeconds);
            Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");

            var faults = new List<string>();
            foreach (var (state, _, expected) in _states)
            {
                foreach (var (w, h) in _shapes)
                {
                    string file = LayoutFile(dir, state, w, h);
                    Assert.True(File.Exists(file), $"no layout written for {state} at {w} x {h}\n{stdout}");
                    faults.AddRange(Check(File.ReadAllLines(file), state, w, h, expected));
                }
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            try
            {
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static string LayoutFile(string dir, string state, int w, int h) => Path.Combine(dir, $"{state}-{w}x{h}.txt");

    // A frame is a sixtieth of a second of the game however long the loaded machine takes to draw it, so the continue
    // offer's countdown always leaves the same number of frames to visit every shape.
    private const string FrameSeconds = "0.0166667";

    // Every shape is visited while the screen is up: the layout is written once the window has the asked size (the
    // window server takes its own time) and the UI has laid out for it.
    private static string Script(string dir)
    {
        var lines = new List<string>();
        void Shapes(string state)
        {
            foreach (var (w, h) in _shapes)
            {
                lines.Add($"when always +2 window {w} {h}");
                lines.Add($"when shaped +3 layout {LayoutFile(dir, state, w, h)}");
            }
        }
        lines.AddRange(Zorvalee.Game.Dev.ScriptCommand.ThroughStartUp);
        // A fresh save greets with the daily reward first.
        lines.Add("when dailybonus +60 key Escape");
        lines.Add("when menu +30 layout " + Path.Combine(dir, "warmup.txt"));
        Shapes("menu");
        lines.Add("when always +2 window 540 960");
        lines.Add("when menu +10 page side");
        lines.Add("when side +10 layout " + Path.Combine(dir, "warmup.txt"));
        Shapes("side");
        lines.Add("when always +2 key Escape");
        lines.Add("when menu +60 key Enter");
        lines.Add("when play +60 key Escape");
        lines.Add("when paused +40 layout " + Path.Combine(dir, "warmup.txt"));
        Shapes("pause");
        lines.Add("when always +2 key Escape");
        lines.Add("when play +30 crash");
        lines.Add("when saveme +40 layout " + Path.Combine(dir, "warmup.txt"));
        Shapes("saveme");
        lines.Add("when always +2 quit");
        return string.Join('\n', lines);
    }

    private static IEnumerable<string> Check(string[] lines, string state, int w, int h, string[] expected)
    {
        string where = $"{state} at {w} x {h}";
        if (lines.Length == 0 || lines[0] != $"window {w} {h}")
        {
            yield return $"{where}: the window was {(lines.Length > 0 ? lines[0] : "?")}";
            yield break;
        }
        var buttons = lines.Skip(1).Select(Parse).ToList();
        foreach (var name in expected)
        {
            if (!buttons.Any(b => b.name.EndsWith(name, StringComparison.Ordinal)))
            {
                yield return $"{where}: {name} is not on screen";
            }
        }
        foreach (var b in buttons)
        {
            if (b.x < -0.5f || b.y < -0.5f || b.x + b.width > w + 0.5f || b.y + b.height > h + 0.5f)
            {
                yield return $"{where}: {b.name} ({b.x:F0}, {b.y:F0}, {b.width:F0} x {b.height:F0}) is cut by the window";
            }
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                // A button inside another (the key counter's "+") is part of it.
                if (a.name.StartsWith(b.name + "/", StringComparison.Ordinal) || b.name.StartsWith(a.name + "/", StringComparison.Ordinal))
                {
                    continue;
                }
                float ox = MathF.Min(a.x + a.width, b.x + b.width) - MathF.Max(a.x, b.x);
                float oy = MathF.Min(a.y + a.height, b.y + b.height) - MathF.Max(a.y, b.y);
                if (ox > 0.5f && oy > 0.5f)
                {
                    yield return $"{where}: {a.name} and {b.name} overlap by {ox:F0} x {oy:F0}";
                }
            }
        }
    }

    private static (string name, float x, float y, float width, float height) Parse(string line)
    {
        var p = line.Split(' ', 6);
        float F(int i) => float.Parse(p[i], CultureInfo.InvariantCulture);
        return (p[5], F(1), F(2), F(3), F(4));
    }
}
