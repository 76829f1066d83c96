using System.Diagnostics;
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Autoplay;
using Zorvalee.Game.Menu.Startup;

namespace Zorvalee.Bench.Render;

/// <summary>
/// Start-up in the window, from process start: the window open, the first frame on screen, the menu waiting for a
/// tap. The loading scene builds the pool one block per physics step, an authored pace, so the time the menu takes
/// is also shown with that pace taken out (the frames' own work only).
/// </summary>
public static class GameStart
{
    public static int Run()
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - processStart).TotalMilliseconds;
        Log.ToConsole = false;
        World.Reset();
        PlayerPrefs.UseMemoryStore();
        string data = Path.Combine(Path.GetTempPath(), "zorvalee-bench-start-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        DeviceInfo.UseDataFolder(data);
        try
        {
            double main = Since();
            using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false, CacheDir = Path.Combine(data, "cache") });
            if (!host.Open())
            {
                return 3;
            }
            double opened = Since();
            host.Scene.GroundProbe = GroundProbes.Terrain();
            GameScenes.RegisterAll(1);
            SceneManager.LoadSceneNow(GameScenes.Start);
            host.RunFrame();
            double first = Since();
            double work = 0;
            long frames = 1;
            while (!HeadlessSession.MenuReady() && frames < 60 * 60)
            {
                long t0 = Stopwatch.GetTimestamp();
                host.RunFrame();
                work += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                frames++;
            }
            double menu = Since();
            Console.WriteLine(FormattableString.Invariant(
                $"from process start: Main {main:0} ms, window open {opened:0} ms, first frame {first:0} ms, menu interactive {menu:0} ms after {frames} frames"));
            Console.WriteLine(FormattableString.Invariant(
                $"  the frames' own work from the first frame to the menu: {work:0} ms (first frame + that: {first + work:0} ms); the rest is the authored one-block-per-step pace"));
            return HeadlessSession.MenuReady() ? 0 : 1;
        }
        finally
        {
            PlayerPrefs.UseMemoryStore();
            Directory.Delete(data, recursive: true);
        }
    }
}
