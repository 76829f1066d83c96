/*
 * Feeds argument arrays to the command-line parser and checks the options it returns or the
 * exception it throws. No window or child process is involved.
 */
using Zorvalee.App;

namespace Zorvalee.Host.Tests;

public class AppOptionsTests
{
    [Fact]
    public void Parses_every_option()
    {
        var o = AppOptions.Parse(new[] { "--seed", "7", "--frames", "300", "--screenshot", "a.png", "--save-dir", "d", "--fullscreen", "--autoplay",
            "--publisher", "http://127.0.0.1:8787", "--frame-seconds", "0.02" });
        Assert.Equal(7, o.Seed);
        Assert.Equal(300, o.Frames);
        Assert.Equal("a.png", o.ScreenshotPath);
        Assert.Equal("d", o.SaveDir);
        Assert.True(o.Fullscreen);
        Assert.True(o.Autoplay);
        Assert.Equal("http://127.0.0.1:8787", o.Publisher);
        // Exact equality holds because the text and the literal both round to the same nearest
        // float.
        Assert.Equal(0.02f, o.FrameSeconds);
    }

    [Theory]
    [InlineData(new[] { "--replay", "r.log" }, false)]
    [InlineData(new[] { "--window", "--replay", "r.log" }, true)]
    public void Replay_runs_headless_unless_a_window_is_asked(string[] args, bool window)
    {
        var o = AppOptions.Parse(args);
        Assert.Equal("r.log", o.ReplayPath);
        Assert.Equal(window, o.Window);
    }

    /// <summary>
    /// The cases cover an unknown name, a missing value, a malformed number, a value out of range,
    /// and a window asked for without a replay. For the frame time, 0 and 2 are refused while 0.02
    /// passes above.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "-3")]
    [InlineData("--window")]
    [InlineData("--publisher", "127.0.0.1:8787")]
    [InlineData("--publisher", "file:///etc")]
    [InlineData("--frame-seconds", "0")]
    [InlineData("--frame-seconds", "2")]
    [InlineData("--frame-seconds", "NaN")]
    public void Bad_input_is_a_readable_error(params string[] args)
    {
        // Assert.Throws wants exactly FormatException; a derived type would fail too.
        var e = Assert.Throws<FormatException>(() => AppOptions.Parse(args));
        Assert.Contains("--", e.Message);
    }
}
