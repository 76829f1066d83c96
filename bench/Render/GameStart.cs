using System.Diagnostics;
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Dev;

namespace Zorvalee.Bench.Render;

/// <summary>
/// Start-up in the window, from process start, for a returning player through the real flow (the splash, the
/// sign-in and title pages pressed through as a guest, the loading scene, the menu): the window open, the first
/// frame on screen, and the menu waiting for a tap, counting work only (the window, the boot, the frames that
/// build, switch or load), with the frames that only wait on an authored timer or a tap reported apart.
/// </summary>
public static class GameStart
{
    // The window runs uncapped: the idle pages of the flow go by at hundreds of frames a second, so the headless
    // two minutes at 60 Hz would stop the run before the game scene is built.
    private const int UncappedFrameLimit = 200_000;

    public static int Run()
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - processStart).TotalMilliseconds;
        double main = Since();
        using var window = BenchWindow.Open("start");
        if (window == null)
        {
            return 3;
        }
        var host = window.Host;
        double opened = Since();
        long t0 = Stopwatch.GetTimestamp();
        StartUpProbe.Boot(1);
        double bootMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        var probe = new StartUpProbe();
        double first = 0;
        probe.RunUntilMenu(() => host.RunFrame(), () => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency, _ => first = Since(), maxFrames: UncappedFrameLimit);
        double wall = Since();
        double interactive = opened + bootMs + probe.WorkMs;
        Console.WriteLine(FormattableString.Invariant(
            $"from process start: Main {main:0} ms, window open {opened:0} ms, boot {bootMs:0} ms, first frame {first:0} ms"));
        Console.WriteLine("by scene (work: frames that build, switch or load; waiting: frames that only show a page while its timer runs or a tap is due):");
        foreach (var line in probe.Lines())
        {
            Console.WriteLine(line);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"terrain pool build: {probe.prototypesMs + probe.PoolOverDrawingMs:0} ms of work ({probe.prototypesMs:0} ms for the block prototypes with the loading screen, then the copies: {probe.poolMs:0} ms in {probe.poolFrames} frames, {probe.PoolOverDrawingMs:0} ms of it over drawing the loading screen)"));
        Console.WriteLine(FormattableString.Invariant(
            $"menu interactive: {interactive:0} ms from process start counting work only (window, boot, work frames), {opened + bootMs + probe.WorkOverDrawingMs:0} ms counting only the work frames' time over a plain frame of their page; the authored waits and the taps add {probe.WaitSeconds:F2} s of game time ({probe.WaitFrames} frames drawn in {probe.WaitMs:0} ms); wall clock {wall:0} ms after {probe.frames} frames"));
        if (!StartUpProbe.MenuReady())
        {
            Console.WriteLine("the menu was not reached: the figures above stop short of it");
            return 1;
        }
        return 0;
    }
}
