using System.Diagnostics;
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Dev;

namespace Zorvalee.Bench.Startup;

/// <summary>
/// Process start to the menu waiting for a tap, headless at 60 Hz, for a returning player through the real flow:
/// the splash, the sign-in page and the title page (each pressed through as a guest), the loading scene (runner
/// templates, the terrain pool one block per physics step, the game scene built in the background) and the menu.
/// Work (scene builds and switches, blocks, templates, background steps) is counted apart from the frames that only
/// wait on an authored timer or a tap.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Contains("--scene-changes"))
        {
            Log.ToConsole = false;
            SceneChangeFlow.Run();
            return 0;
        }
        var startedAt = Process.GetCurrentProcess().StartTime;
        var mainAt = DateTime.Now;
        double runtimeMs = (mainAt - startedAt).TotalMilliseconds;
        Log.ToConsole = false;
        string data = Path.Combine(Path.GetTempPath(), "zorvalee-startup-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        try
        {
            return Run(data, runtimeMs);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double ClockMs() => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    private static int Run(string data, double runtimeMs)
    {
        PlayerPrefs.UseMemoryStore();
        DeviceInfo.UseDataFolder(data);
        DeviceInfo.SetClock(new ManualClock(HeadlessSession.ClockStart));
        DeviceInfo.SystemLanguage = "English";
        long t0 = Stopwatch.GetTimestamp();
        StartUpProbe.Boot(1);
        double bootMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        var probe = new StartUpProbe();
        double firstFrameMs = 0;
        probe.RunUntilMenu(() => World.Frame(1f / 60f), ClockMs, ms => firstFrameMs = ms);
        double interactive = runtimeMs + bootMs + probe.WorkMs;
        Console.WriteLine($"process start to Main (runtime start-up, JIT of Main): {runtimeMs:F0} ms");
        Console.WriteLine($"boot (text tables, save store, services, the splash scene built): {bootMs:F0} ms; the splash's first frame {firstFrameMs:F0} ms, on screen at {runtimeMs + bootMs + firstFrameMs:F0} ms from process start");
        Console.WriteLine("by scene (work: frames that build, switch or load; waiting: frames that only show a page while its timer runs or a tap is due):");
        foreach (var line in probe.Lines())
        {
            Console.WriteLine(line);
        }
        Console.WriteLine($"terrain pool build: {probe.prototypesMs + probe.poolMs:F0} ms of work ({probe.prototypesMs:F0} ms for the block prototypes with the loading screen, {probe.poolMs:F0} ms for the copies in {probe.poolFrames} frames, paced one block per physics step)");
        Console.WriteLine($"menu interactive: {interactive:F0} ms from process start counting work only (Main, boot, work frames; {runtimeMs + bootMs + probe.WorkOverDrawingMs:F0} ms counting only their work over a plain frame); the authored waits and the taps add {probe.WaitSeconds:F2} s of game time ({probe.WaitFrames} frames, {probe.WaitMs:F0} ms of work drawing them)");
        Console.WriteLine($"interactive: {StartUpProbe.MenuReady()} after {probe.frames} frames, exceptions {World.ExceptionCount}");
        return StartUpProbe.MenuReady() && World.ExceptionCount == 0 ? 0 : 1;
    }
}
