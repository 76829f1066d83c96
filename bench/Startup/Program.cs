using System.Diagnostics;
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Dev;

namespace Zorvalee.Bench.Startup;

/// <summary>
/// Process start to the first interactive frame (the menu waiting for a tap), headless. The loading scene builds the
/// terrain pool one block per physics step, an authored pace: its game seconds are reported apart from the work,
/// and the work of the frames it spans is the pool build time.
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
        Log.ToConsole = false;
        var sw = Stopwatch.StartNew();
        using var session = new HeadlessSession(1);
        double bootMs = sw.Elapsed.TotalMilliseconds;
        double loadDataMs = 0, otherFramesMs = 0;
        int loadDataFrames = 0, frames = 0;
        float gameSecondsInLoadData = 0f;
        while (!HeadlessSession.MenuReady() && frames < 60 * 120)
        {
            bool inLoad = SceneManager.ActiveSceneName == "LoadData";
            long t0 = Stopwatch.GetTimestamp();
            World.Frame(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            frames++;
            if (inLoad)
            {
                loadDataMs += ms;
                loadDataFrames++;
                gameSecondsInLoadData += 1f / 60f;
            }
            else
            {
                otherFramesMs += ms;
            }
        }
        double workMs = sw.Elapsed.TotalMilliseconds;
        double runtimeMs = (mainAt - startedAt).TotalMilliseconds;
        Console.WriteLine($"process start to Main (runtime start-up, JIT of Main): {runtimeMs:F0} ms");
        Console.WriteLine($"boot (text tables, save store, runner templates, Start scene): {bootMs:F0} ms");
        Console.WriteLine($"terrain pool build (LoadData scene, {loadDataFrames} frames): {loadDataMs:F0} ms of work, paced over {gameSecondsInLoadData:F2} s of game time (authored: one block per physics step)");
        Console.WriteLine($"other frames until the menu is interactive ({frames - loadDataFrames} frames): {otherFramesMs:F0} ms of work, {(frames - loadDataFrames) / 60f:F2} s of game time (page waits)");
        Console.WriteLine($"first interactive frame after {frames} frames: {runtimeMs + workMs:F0} ms from process start counting work only; at 60 Hz the authored waits add {frames / 60f:F2} s of wall time");
        Console.WriteLine($"interactive: {HeadlessSession.MenuReady()}, exceptions {World.ExceptionCount}");
        return 0;
    }
}
