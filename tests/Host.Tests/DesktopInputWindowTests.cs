using System.Diagnostics;
using System.Globalization;
using Zorvalee.App;

namespace Zorvalee.Host.Tests;

/// <summary>
/// The window as a desktop player meets it, with real X events from xdotool: a click whose press and release land
/// in one frame is a click, and Alt+Enter switches to fullscreen without starting a run.
/// </summary>
public sealed class DesktopInputWindowTests
{
    [DisplayFact]
    public void A_click_within_one_frame_is_a_click_and_alt_enter_only_toggles_fullscreen()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zorvalee-input-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string before = Path.Combine(dir, "before.txt"), mid = Path.Combine(dir, "mid.txt"), after = Path.Combine(dir, "after.txt");
        string script = Path.Combine(dir, "script.txt");
        // The game writes what is on screen; between the writes this test gives the real input.
        File.WriteAllText(script, string.Join('\n', Zorvalee.Game.Dev.ScriptCommand.ThroughStartUp.Concat(new[]
        {
            // A fresh save greets with the daily reward first.
            "when dailybonus +60 key Escape",
            "when menu +30 layout " + before,
            // Written once the window has gone fullscreen and once the side menu is open, however long the loaded
            // machine takes between them; a key or click that does nothing leaves the file unwritten.
            "when fullscreen +30 layout " + mid,
            "when side +10 layout " + after,
            "when always +5 quit",
        })));
        using var app = Start(script, dir);
        try
        {
            WaitFor(before, app);
            string window = Xdotool($"search --sync --pid {app.Id}").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            var (_, startSize) = Read(before);

            // Keyboard focus follows the pointer on a bare X server.
            Xdotool($"mousemove --window {window} 20 {startSize.h / 2}");
            Xdotool("key alt+Return");
            WaitFor(mid, app);
            var (buttons, size) = Read(mid);
            Assert.True(size.w > startSize.w && size.h > startSize.h, $"still {size.w} x {size.h} after Alt+Enter");
            Assert.True(buttons.ContainsKey("ButtonPets"), "Alt+Enter left the menu: " + string.Join(", ", buttons.Keys));

            // Press and release with nothing between them: one frame sees both.
            var menu = buttons["MenuButton"];
            Xdotool($"mousemove --window {window} {menu.x + menu.w / 2:F0} {menu.y + menu.h / 2:F0} mousedown 1 mouseup 1");
            WaitFor(after, app);
            var (opened, _) = Read(after);
            Assert.True(opened.ContainsKey("EntryHighScore"), "the quick click did not open the side menu: " + string.Join(", ", opened.Keys));
        }
        finally
        {
            if (!app.WaitForExit(30_000))
            {
                app.Kill(true);
            }
            try
            {
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static Process Start(string script, string dir)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "exec", typeof(GameApp).Assembly.Location, "--save-dir", Path.Combine(dir, "save"), "--seed", "4", "--frames", "6000", "--frame-seconds", "0.0166667" })
        {
            psi.ArgumentList.Add(a);
        }
        psi.Environment["ZORVALEE_SCRIPT"] = script;
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    private static void WaitFor(string file, Process app)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(file))
        {
            Assert.False(app.HasExited, $"the game ended before writing {Path.GetFileName(file)}");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(90), $"no {Path.GetFileName(file)} within 90 s");
            Thread.Sleep(50);
        }
        Thread.Sleep(100);
    }

    // The buttons on screen by the last part of their name, and the window's size.
    private static (Dictionary<string, (float x, float y, float w, float h)> buttons, (int w, int h) size) Read(string file)
    {
        var lines = File.ReadAllLines(file);
        var head = lines[0].Split(' ');
        var size = (int.Parse(head[1], CultureInfo.InvariantCulture), int.Parse(head[2], CultureInfo.InvariantCulture));
        var buttons = new Dictionary<string, (float, float, float, float)>();
        foreach (var line in lines.Skip(1))
        {
            var p = line.Split(' ', 6);
            float F(int i) => float.Parse(p[i], CultureInfo.InvariantCulture);
            buttons[p[5][(p[5].LastIndexOf('/') + 1)..]] = (F(1), F(2), F(3), F(4));
        }
        return (buttons, size);
    }

    private static string Xdotool(string args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool did not start");
        string output = p.StandardOutput.ReadToEnd();
        string error = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(20_000), "xdotool hung: " + args);
        Assert.True(p.ExitCode == 0, $"xdotool {args} failed: {error}");
        return output;
    }
}
