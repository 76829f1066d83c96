/*
 * Runs the app as a child process, steered by a script file whose path goes in through
 * ZORVALEE_SCRIPT, and then judges the screenshots it left. Each scene must have a picture with
 * enough colours not to be blank, and the pictures must all give different sums, so one scene
 * saved under two names fails. Script, save folder and pictures share one temporary folder,
 * deleted at the end.
 */
namespace Zorvalee.Host.Tests;

/// <summary>A first launch in the window, clicked through from the splash to the game's menu, one picture per scene.</summary>
public sealed class StartUpWindowTests
{
    /// <summary>
    /// Each name here needs a screenshot line in the script below. The daily bonus is only
    /// dismissed, so it is not listed.
    /// </summary>
    private static readonly string[] _scenes = ["splash", "privacy", "consent", "signin", "title", "loading", "menu"];

    [DisplayFact]
    public void A_first_launch_clicked_through_shows_every_scene()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zorvalee-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // Used both to write the script and to find the pictures, so the paths agree.
            string Shot(string scene) => Path.Combine(dir, scene + ".png");
            string script = Path.Combine(dir, "script.txt");
            File.WriteAllLines(script,
            [
                $"when splash +10 screenshot {Shot("splash")}",
                $"when privacy +10 screenshot {Shot("privacy")}",
                "when privacy +2 press ButtonNextAge",
                "when privacy +10 press ButtonContinue",
                $"when consent +20 screenshot {Shot("consent")}",
                "when consent +2 press ButtonContinue",
                $"when signin +20 screenshot {Shot("signin")}",
                "when signin +2 press ButtonGuest",
                $"when title +20 screenshot {Shot("title")}",
                "when title +2 press ButtonGuest",
                $"when loading +20 screenshot {Shot("loading")}",
                // A fresh save greets with the daily reward first.
                "when dailybonus +60 key Escape",
                $"when menu +30 screenshot {Shot("menu")}",
                "when always +5 quit",
            ]);
            // The save folder lies inside the new temporary folder, so no earlier save is found
            // and the run counts as a first launch.
            var (code, stdout, stderr) = AppProcess.Run(new Dictionary<string, string> { ["ZORVALEE_SCRIPT"] = script },
                "--save-dir", Path.Combine(dir, "save"), "--seed", "5", "--frames", "4000");
            Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");

            var looks = new Dictionary<string, int>();
            foreach (var scene in _scenes)
            {
                Assert.True(File.Exists(Shot(scene)), $"no picture of {scene}: the click path stopped before it\n{stdout}");
                var img = PngImage.Load(Shot(scene));
                var colours = new HashSet<int>();
                long sum = 0;
                // Looks at every third pixel each way, about one in nine.
                for (int y = 0; y < img.Height; y += 3)
                {
                    for (int x = 0; x < img.Width; x += 3)
                    {
                        var (r, g, b) = img[x, y];
                        colours.Add(r << 16 | g << 8 | b);
                        // The weights tell the channels apart: full red adds 255 and full blue
                        // 1785, so the same shape in another colour changes the sum.
                        sum += r + 3 * g + 7 * b;
                    }
                }
                Assert.True(colours.Count > 40, $"{scene}: only {colours.Count} colours, the frame looks blank");
                // The remainder keeps the long sum within an int.
                looks[scene] = (int)(sum % 1_000_003);
            }
            Assert.Equal(_scenes.Length, looks.Values.Distinct().Count());
        }
        finally
        {
            try
            {
                // A file still held open raises IOException here; it is swallowed so that it does
                // not hide the test's own result.
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
