using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;

namespace Zorvalee.Game.Autoplay;

/// <summary>Plays an input log without a window and prints where the run ended (the app's --replay).</summary>
public static class HeadlessReplay
{
    /// <summary>0 after a clean replay, 1 when the game logged exceptions, 2 when the log cannot be read.</summary>
    public static int Run(string path, TextWriter output)
    {
        ReplayLog log;
        try
        {
            log = ReplayLog.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            output.WriteLine($"Cannot read the input log {path}: {e.Message}");
            return 2;
        }
        if (!int.TryParse(log.Get("seed"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
        {
            output.WriteLine($"The input log {path} names no seed.");
            return 2;
        }
        using var session = new HeadlessSession(seed, skipGuide: log.Get("guide") != "YES");
        int frames = HeadlessSession.Replay(log);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"replayed {frames} frames ({log.Seconds:F1} s) of seed {seed}: {RunEndState.Capture()}; exceptions {World.ExceptionCount}"));
        return World.ExceptionCount == 0 ? 0 : 1;
    }

    /// <summary>Records a headless autoplay run of <paramref name="frames"/> frames at 60 Hz into <paramref name="path"/>.</summary>
    public static RunEndState Record(int seed, int frames, string path)
    {
        using var session = new HeadlessSession(seed);
        var log = new ReplayLog();
        log.Set("seed", seed.ToString(CultureInfo.InvariantCulture));
        ReplayRecorder.Instance.Start(log);
        AutoplayBot.Instance.Start();
        for (int i = 0; i < frames; i++)
        {
            World.Frame(HeadlessSession.DefaultFrameSeconds);
        }
        AutoplayBot.Instance.Enabled = false;
        ReplayRecorder.Instance.Stop();
        log.Save(path);
        return RunEndState.Capture();
    }
}
