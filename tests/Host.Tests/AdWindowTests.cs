/*
 * Drives the app in a child process against a local HTTP server and judges the result from
 * screenshots. The server must be up before the app starts, because its address is passed on the
 * command line. The app follows a script file named by an environment variable and saves three
 * pictures: the menu, the ad and the screen after closing it. Once the app has exited, the test
 * checks that the files exist, then reduces the pictures to a colour count and a weighted sum to
 * compare them.
 */
using System.Net;
using System.Text;
using Zorvalee.TestSupport;

namespace Zorvalee.Host.Tests;

/// <summary>
/// An interstitial in the window: a served settings document puts an uncapped interstitial on the settings page,
/// the simulated network fills it at once, and its close button takes it away again.
/// </summary>
public sealed class AdWindowTests
{
    // Every placement off but the settings page, which shows an interstitial without cap.
    private const string Document =
        "0#c#zorvalee#u#p:menu:0|settings:Admob|levelSel:0|upgrade:0|store:0|loading:off|modeSel:0|levelCom:0|levelFail:0|gameWin:0|paused:0|other:0"
        + "#caps:i:120|v:45#e#f#b#m#Yes#Yes#Yes#Yes#Yes#Yes#v#x#ver:#Google;VideoNet;VideoNet";

    private const string SettingsPath = "/mobilegames/datagames/selectgamecontrollerv2.php";

    [DisplayFact]
    public void An_interstitial_fills_the_window_and_its_close_button_takes_it_away()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zorvalee-ad-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        using var server = new LoopbackServer(async (context, stop) =>
        {
            // A request without a URL compares as null and gets the 404 branch, like any path but
            // the settings one.
            bool settings = context.Request.Url?.AbsolutePath == SettingsPath;
            context.Response.StatusCode = settings ? (int)HttpStatusCode.OK : (int)HttpStatusCode.NotFound;
            byte[] body = Encoding.UTF8.GetBytes(settings ? Document : "");
            await context.Response.OutputStream.WriteAsync(body, stop);
        });
        try
        {
            string menu = Path.Combine(dir, "menu.png"), ad = Path.Combine(dir, "ad.png"), closed = Path.Combine(dir, "closed.png");
            string script = Path.Combine(dir, "script.txt");
            // The start-up commands come first so that the later ones meet a running menu. At
            // 0.0166667 seconds a frame, the 220 frames before the ad picture are about 3.7
            // seconds, past the three the close button needs.
            File.WriteAllLines(script, Zorvalee.Game.Dev.ScriptCommand.ThroughStartUp.Concat(
            [
                "when dailybonus +60 key Escape",
                $"when menu +30 screenshot {menu}",
                "when menu +2 press ButtonSettings",
                // The close button comes after three seconds.
                $"when video +220 screenshot {ad}",
                "when video +2 press AdClose",
                $"when always +40 screenshot {closed}",
                "when always +5 quit",
            ]));
            var (code, stdout, stderr) = AppProcess.Run(new Dictionary<string, string> { ["ZORVALEE_SCRIPT"] = script },
                "--save-dir", Path.Combine(dir, "save"), "--seed", "5", "--frames", "5000", "--frame-seconds", "0.0166667",
                "--publisher", server.Url("/").TrimEnd('/'), "--ad-latency", "0", "--ad-fill", "1");
            // The exit code is checked first, so a crash is reported with its output and not as a
            // missing picture.
            Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
            Assert.True(File.Exists(ad), $"no interstitial came up\n{stdout}");
            Assert.True(File.Exists(closed), $"the close button did not take the ad away\n{stdout}");

            var (adColours, adLook) = Look(ad);
            Assert.True(adColours > 40, $"only {adColours} colours: the ad looks blank");
            Assert.NotEqual(Look(menu).look, adLook);
            Assert.NotEqual(Look(closed).look, adLook);
        }
        finally
        {
            try
            {
                // Only an IOException is swallowed here: thrown from the finally block, it would
                // hide the assertion that failed.
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Samples each third pixel both ways, about a ninth of the picture. The sum ignores position,
    /// so equal sums do not prove equal pictures, but different sums prove different ones.
    /// </summary>
    private static (int colours, long look) Look(string file)
    {
        var img = PngImage.Load(file);
        var colours = new HashSet<int>();
        long sum = 0;
        for (int y = 0; y < img.Height; y += 3)
        {
            for (int x = 0; x < img.Width; x += 3)
            {
                var (r, g, b) = img[x, y];
                colours.Add(r << 16 | g << 8 | b);
                // Unequal weights keep channels apart: red 10 adds 10, blue 10 adds 70.
                sum += r + 3 * g + 7 * b;
            }
        }
        return (colours.Count, sum);
    }
}
