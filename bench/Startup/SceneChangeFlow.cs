using System.Diagnostics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Startup;

namespace Zorvalee.Bench.Startup;

/// <summary>
/// A first launch from the splash to the game's menu, pressed through as a player would, headless at 60 Hz: the
/// longest frame of work around each scene change (the frame of the change and the five after it), and the game
/// seconds each scene stays on screen (its authored waits) apart.
/// </summary>
public static class SceneChangeFlow
{
    /// <summary>Plays the flow twice: the first pass pays the code's first-use costs, the second is what a warm process sees.</summary>
    public static void Run()
    {
        _meter.Install();
        Console.WriteLine("first pass (cold: every first use of the code is compiled on the way):");
        RunOnce();
        Console.WriteLine("second pass (warm):");
        RunOnce();
    }

    private static readonly LoadFrameMeter _meter = new();

    private static void RunOnce()
    {
        using var session = new HeadlessSession(1, skipGuide: true);
        // The session opens at the loading scene for replays; a first launch opens on the splash.
        SceneManager.LoadSceneNow(GameScenes.Start);
        ScriptedInput.Start(ScriptCommand.ParseAll(string.Join('\n', ScriptCommand.ThroughStartUp.Append("when dailybonus +30 key Escape"))));
        string scene = SceneManager.ActiveSceneName;
        int since = 0, frames = 0;
        double worst = 0, allWorst = 0;
        var seconds = new List<(string scene, float seconds)>();
        float inScene = 0f;
        string worstAt = "";
        int after = 7;
        SceneLoad? load = null;
        int loadFrames = 0;
        double loadWorst = 0, loadTotal = 0;
        var loadSteps = new List<double>();
        var stepLines = new List<string>();
        var switchLines = new List<string>();
        while (after > 0 && frames < 60 * 120)
        {
            // The background load of the game scene, from the frame after the loading scene asked for it to the switch.
            bool loading = load is { isDone: false };
            bool inGame = SceneManager.ActiveSceneName == GameScenes.MainGame;
            _meter.Measuring = inGame && since > 0;
            _meter.BeginFrame();
            LoadFrameMeter.Stamp(out long t0, out var jit0, out long methods0, out int gcs0);
            World.Step(1f / 60f);
            World.EndFrame();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            _meter.EndFrame();
            var (jitMs, methods, gcs) = LoadFrameMeter.Since(jit0, methods0, gcs0);
            frames++;
            string cost = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{ms:F1} ms (JIT {jitMs:F1} ms, {methods} methods{LoadFrameMeter.Collections(gcs)})");
            if (_meter.Measuring)
            {
                switchLines.Add($"    frame {7 - since}: {cost}: {_meter.Describe(ms)}");
            }
            if (loading)
            {
                loadFrames++;
                loadTotal += ms;
                loadWorst = Math.Max(loadWorst, ms);
                loadSteps.Add(ms);
                _ = load ?? throw new InvalidOperationException();
                stepLines.Add($"    {StepName(load)}: {cost}");
                if (load.isDone)
                {
                    Console.WriteLine($"  background load of {load.SceneName}: {load.stepsRun} steps over {loadFrames} frames, longest frame {loadWorst:F1} ms, {loadTotal:F0} ms of work in all");
                    Console.WriteLine("    frame by frame (ms): " + string.Join(", ", loadSteps.Select(f => f.ToString("F1", System.Globalization.CultureInfo.InvariantCulture))));
                    stepLines.ForEach(Console.WriteLine);
                }
            }
            else if (load == null && SceneManager.ActiveSceneName == GameScenes.LoadData)
            {
                load = GameObject.FindObjectOfType<Zorvalee.Game.Run.Track.LoadController>()?.sceneLoad;
                if (load != null)
                {
                    // Asked for and first stepped in the frame just run.
                    loadFrames++;
                    loadTotal += ms;
                    loadWorst = ms;
                    loadSteps.Add(ms);
                    stepLines.Add($"    {StepName(load)}: {cost}");
                }
            }
            inScene += 1f / 60f;
            if (ms > allWorst)
            {
                allWorst = ms;
                worstAt = $"{SceneManager.ActiveSceneName} frame {frames}";
            }
            if (SceneManager.ActiveSceneName == GameScenes.MainGame && HeadlessSession.MenuReady())
            {
                after--;
            }
            if (SceneManager.ActiveSceneName != scene)
            {
                if (since > 0)
                {
                    Console.WriteLine($"  into {scene}: longest frame {worst:F1} ms");
                }
                seconds.Add((scene, inScene));
                scene = SceneManager.ActiveSceneName;
                inScene = 0f;
                since = 6;
                worst = ms;
            }
            else if (since > 0)
            {
                worst = Math.Max(worst, ms);
                if (--since == 0)
                {
                    Console.WriteLine($"  into {scene}: longest frame {worst:F1} ms");
                    if (scene == GameScenes.MainGame)
                    {
                        switchLines.ForEach(Console.WriteLine);
                    }
                }
            }
        }
        seconds.Add((scene, inScene));
        Console.WriteLine($"longest frame of the whole flow: {allWorst:F1} ms ({worstAt}) over {frames} frames");
        Console.WriteLine("game seconds on screen (authored waits): " + string.Join(", ", seconds.Select(s => $"{s.scene} {s.seconds:F2} s")));
        Console.WriteLine($"menu reached: {HeadlessSession.MenuReady()}, exceptions {World.ExceptionCount}");
    }

    // A step names itself by what it yields; the frame whose step ended the build also switches the scene in.
    private static string StepName(SceneLoad load) =>
        load.isDone ? "last step and the switch (old scene out, held parts join)" : load.lastStepName ?? $"step {load.stepsRun}";
}
