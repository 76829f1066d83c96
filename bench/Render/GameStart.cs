using System.Diagnostics;
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Startup;

namespace Zorvalee.Bench.Render;

/// <summary>
/// Start-up in the window, from process start: the window open, the first frame on screen, the menu waiting for a
/// tap. The menu's time includes the loading scene's authored pace (one block of the pool per physics step).
/// </summary>
public static class GameStart
{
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
        GameScenes.RegisterAll(1);
        SceneManager.LoadSceneNow(GameScenes.Start);
        host.RunFrame();
        double first = Since();
        long frames = 1;
        while (!HeadlessSession.MenuReady() && frames < 60 * 60)
        {
            host.RunFrame();
            frames++;
        }
        double menu = Since();
        Console.WriteLine(FormattableString.Invariant(
            $"from process start: Main {main:0} ms, window open {opened:0} ms, first frame {first:0} ms, menu interactive {menu:0} ms after {frames} frames"));
        return HeadlessSession.MenuReady() ? 0 : 1;
    }
}
