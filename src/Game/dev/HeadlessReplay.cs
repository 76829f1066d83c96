using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Dev.Autoplay;

namespace Zorvalee.Game.Dev;

/// <summary>Plays an input log without a window and prints where the run ended (the app's --replay).</summary>
public static class HeadlessReplay
{
    /// <summary>0 after a clean replay, 1 when the game logged exceptions, 2 when the log cannot be read.</summary>
    public static int Run(string path, TextWriter output)
    {
        if (!TryLoad(path, output, out var log, out int seed))
        {
            return 2;
        }
        using var session = StartSession(log, seed);
        int frames = HeadlessSession.Replay(log);
        output.WriteLine(Summary(frames, log, seed));
        return World.ExceptionCount == 0 ? 0 : 1;
    }

    /// <summary>Reads the log and its seed; false (with the reason written to <paramref name="output"/>) when it cannot.</summary>
    public static bool TryLoad(string path, TextWriter output, out ReplayLog log, out int seed)
    {
        seed = 0;
        try
        {
            log = ReplayLog.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            output.WriteLine($"Cannot read the input log {path}: {e.Message}");
            log = new ReplayLog();
            return false;
        }
        if (!int.TryParse(log.Get("seed"), NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
        {
            output.WriteLine($"The input log {path} names no seed.");
            return false;
        }
        return true;
    }

    /// <summary>The game as the recording started it: the log's seed, and the guide only when the log played it.</summary>
    public static HeadlessSession StartSession(ReplayLog log, int seed) => new(seed, skipGuide: log.Get("guide") != "YES");

    /// <summary>The line a replay ends with: frames, time, seed, where the run stands and the exceptions logged.</summary>
    public static string Summary(int frames, ReplayLog log, int seed) =>
        string.Create(CultureInfo.InvariantCulture, $"replayed {frames} frames ({log.Seconds:F1} s) of seed {seed}: {RunEndState.Capture()}; exceptions {World.ExceptionCount}");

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
