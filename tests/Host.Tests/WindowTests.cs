using Zorvalee.App;
using Zorvalee.App.Demo;

namespace Zorvalee.Host.Tests;

public class WindowTests
{
    [DisplayFact]
    public void Demo_frame_shows_sky_track_runner_and_the_UI_overlay()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zorvalee-window-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "frame.png");
        try
        {
            // Frame 120 is two seconds into the demo however slowly the machine draws: the timer is three quarters full.
            RunApp("--scene", "Demo", "--frames", "120", "--frame-seconds", "0.0166667", "--screenshot", shot, "--save-dir", Path.Combine(dir, "save"), "--seed", "3");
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

            // The UI panel: dark where no text is, a gold outline along its top edge.
            var (px, py, pw, ph) = DemoOverlay.Panel(540, 960);
            int dark = Count(img, (int)px + 6, (int)py + 12, 20, (int)ph - 24, p => p.r < 100 && p.g < 100 && p.b > p.r);
            Assert.True(dark > 20 * (ph - 24) * 0.9, $"panel missing ({dark} dark pixels)");
            int rim = Count(img, (int)px + 30, (int)py, (int)pw - 60, 2, p => p.r > 180 && p.g > 120 && p.b < 120);
            Assert.True(rim > (pw - 60) * 0.8, $"panel outline missing ({rim} gold pixels)");

            // Every greeting line puts white text pixels on the panel.
            float line = DemoOverlay.LineHeight(540, 960);
            float first = DemoOverlay.FirstLineTop(540, 960);
            for (int i = 0; i < DemoTexts.Lines.Length; i++)
            {
                int top = (int)(first + i * line);
                int white = Count(img, (int)px, top, (int)pw, (int)line, IsWhite);
                Assert.True(white > 40, $"line {i} ({DemoTexts.Lines[i].language}) has {white} text pixels");
            }

            var (button, timer, coins) = DemoOverlay.Row(540, 960);
            int blue = Count(img, (int)button.x, (int)button.y, (int)button.w, (int)button.h, p => p.b > 180 && p.r < 100 && p.g < 140);
            Assert.True(blue > button.w * button.h * 0.6, $"button missing ({blue} blue pixels)");
            int label = Count(img, (int)button.x, (int)button.y, (int)button.w, (int)button.h, IsWhite);
            Assert.True(label > 40, $"button label missing ({label} white pixels)");
            int pie = Count(img, (int)timer.x, (int)timer.y, (int)timer.w, (int)timer.h, p => p.g > 150 && p.r < 120 && p.b < 140);
            Assert.True(pie > 30, $"timer fill missing ({pie} green pixels)");
            // The fill runs clockwise from the top, so it always reaches the top-right: the corner of its box stays clear
            // because the disc picture cuts it, not a square wedge.
            int corner = Count(img, (int)(timer.x + timer.w) - 10, (int)timer.y + 4, 6, 6, p => p.g > 150 && p.r < 120 && p.b < 140);
            Assert.Equal(0, corner);
            // "Coins" in the text colour, the number in the tag's gold.
            int coinWhite = Count(img, (int)coins.x + 40, (int)coins.y, (int)coins.w - 40, (int)coins.h, IsWhite);
            int coinGold = Count(img, (int)coins.x + 40, (int)coins.y, (int)coins.w - 40, (int)coins.h, p => p.r > 200 && p.g > 160 && p.g < 230 && p.b < 90);
            Assert.True(coinWhite > 40 && coinGold > 40, $"coin counter: {coinWhite} white and {coinGold} gold pixels");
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

    private static bool IsWhite((byte r, byte g, byte b) p) => p.r > 225 && p.g > 225 && p.b > 225;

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
        var (code, stdout, stderr) = AppProcess.Run(args);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
    }
}
