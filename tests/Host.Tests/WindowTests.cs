using System.Diagnostics;
using Zorvalee.App;
using Zorvalee.App.Demo;

namespace Zorvalee.Host.Tests;

public class WindowTests
{
    [DisplayFact]
    public void DemoFrameShowsSkyTrackRunnerAndEveryTextLine()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zorvalee-window-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "frame.png");
        try
        {
            RunApp("--frames", "120", "--screenshot", shot, "--save-dir", Path.Combine(dir, "save"), "--seed", "3");
            Assert.True(File.Exists(shot), "the app wrote no screenshot");
            var img = PngImage.Load(shot);
            Assert.Equal((540, 960), (img.Width, img.Height));

            var colours = new HashSet<int>();
            for (int y = 0; y < img.Height; y += 2)
            {
                for (int x = 0; x < img.Width; x += 2)
                {
                    var (r, g, b) = img[x, y];
                    colours.Add(r << 16 | g << 8 | b);
                }
            }
            Assert.True(colours.Count > 500, $"only {colours.Count} distinct colours: the frame looks blank");

            // Sky above the text panel: blue.
            int sky = Count(img, 0, 0, 540, 10, p => p.b > p.r + 40 && p.b > 150);
            Assert.True(sky > 540 * 10 * 0.8, $"sky missing at the top ({sky} blue pixels)");

            // Track in the bottom middle: the purple-grey of the blocks (lit), not sky, not grass.
            int track = Count(img, 200, 880, 140, 60, p => p.b > p.g + 15 && p.r > p.g && p.r < 210);
            Assert.True(track > 140 * 60 * 0.5, $"track missing at the bottom ({track} pixels)");

            // The orange runner in the lower half.
            int runner = Count(img, 0, 480, 540, 480, p => p.r > 190 && p.g > 80 && p.g < 175 && p.b < 90);
            Assert.True(runner > 400, $"runner missing ({runner} orange pixels)");

            // Every greeting line puts white text pixels on the dark panel.
            var (px, py, pw, _) = DemoOverlay.Panel(540, 960);
            float line = DemoOverlay.LineHeight(960);
            for (int i = 0; i < DemoTexts.Lines.Length; i++)
            {
                int top = (int)(py + line * 0.3f + i * line);
                int white = Count(img, (int)px, top, (int)pw, (int)line, p => p.r > 225 && p.g > 225 && p.b > 225);
                Assert.True(white > 40, $"line {i} ({DemoTexts.Lines[i].language}) has {white} text pixels");
            }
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

    private static int Count(PngImage img, int x0, int y0, int w, int h, Func<(byte r, byte g, byte b), bool> match)
    {
        int n = 0;
        for (int y = y0; y < Math.Min(img.Height, y0 + h); y++)
        {
            for (int x = x0; x < Math.Min(img.Width, x0 + w); x++)
            {
                if (match(img[x, y]))
                {
                    n++;
                }
            }
        }
        return n;
    }

    private static void RunApp(params string[] args)
    {
        // A child process: raylib owns its process's window and GL state, and a crash must not take the test run along.
        string dll = typeof(GameApp).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            Assert.Fail("the app did not finish its frames");
        }
        Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}\n{stdout.Result}\n{stderr.Result}");
    }
}
