/*
 * Plays the autoplay bot over seeds 1 to the given count and prints how and when each run ended,
 * then the median, shortest and longest. Run gives each seed its own HeadlessSession, starts the
 * bot and steps frames until a crash, a finished mission set or the time cap. The results are read
 * from the bot's Stats and from Modules before the session is disposed at the end of the loop
 * body. The BOT_DEBUG variable adds detail: "1" calls Describe after a crash, "2" prints from a
 * per-frame handler while the run goes on.
 */
using System.Diagnostics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.Logic;

/// <summary>How long the bot survives: one run per seed, from the tap to play to the first crash, capped, at a given frame time.</summary>
public static class Survival
{
    /// <summary>
    /// Reads the live hero, scanner and physics world, so it has to run inside the session, with a
    /// HeroController in Modules.
    /// </summary>
    private static void Describe()
    {
        var hero = (Zorvalee.Game.Run.Runner.HeroController)Modules.heroController!;
        var p = hero.transform.Position;
        Console.WriteLine($"  runner {p} lane {hero.numberLaneOld}->{hero.numberLaneNew} move {hero.mesStartMove} jump {hero.mesStartJump} down {hero.isDown} back {hero.mesStartBack} fall {hero.checkFalling} speed {AutoplayBot.Instance.Scanner.TrackSpeed:F1} skis {Modules.useSkis} mission set done {Modules.missionCompleted} guide {Modules.gameGuide}");
        var v = AutoplayBot.Instance.Scanner.View;
        for (int i = 0; i < 3; i++)
        {
            Console.WriteLine($"  lane {i - 1}: next {v[i].nextKind} in {v[i].nextIn:F2}, wall in {v[i].wallIn:F2}, blocked {v[i].blockedNow}");
        }
        foreach (var c in Zorvalee.Engine.Physics.PhysicsWorld.Instance.Colliders)
        {
            var b = c.bounds;
            // Keeps solid boxes that reach into the stretch from 3 behind the runner to 8 ahead:
            // at Z 100, anything touching 97 to 108. The && binds tighter than the ||, so the
            // height test drops only layer 9 boxes whose top is less than 0.2 above the runner's
            // position.
            if (c.isTrigger || b.max.Z < p.Z - 3 || b.min.Z > p.Z + 8 || b.max.Y < p.Y + 0.2f && c.gameObject.layer == 9)
            {
                continue;
            }
            if (c.gameObject.layer is 8 or 9)
            {
                Console.WriteLine($"    {c.gameObject.layer} {c.transform.Parent?.gameObject.name}/{c.gameObject.name} min {b.min} max {b.max}");
            }
        }
    }

    /// <summary>
    /// Needs at least one seed, since the summary indexes the sorted times.
    /// </summary>
    public static int Run(int seeds, float maxSeconds, float frameSeconds = HeadlessSession.DefaultFrameSeconds)
    {
        Log.ToConsole = false;
        var firstCrash = new List<float>();
        var sw = Stopwatch.StartNew();
        for (int seed = 1; seed <= seeds; seed++)
        {
            using var session = new HeadlessSession(seed);
            var bot = AutoplayBot.Instance;
            bot.Start();
            bot.ContinuesPerRun = 0;
            // The frame limit leaves 20 s beyond the cap, for frames that pass while the run clock
            // is not advancing. A 60 s cap at 0.02 s frames gives about 4000 frames.
            int maxFrames = (int)((maxSeconds + 20f) / frameSeconds);
            bool wasJump = false;
            if (Environment.GetEnvironmentVariable("BOT_DEBUG") == "2")
            {
                World.FrameUpdated += () =>
                {
                    if (Modules.heroController is Zorvalee.Game.Run.Runner.HeroController h)
                    {
                        // Compares with the previous frame's flag, so a jump is printed once, on
                        // the frame it starts.
                        if (h.mesStartJump && !wasJump)
                        {
                            var v = bot.Scanner.View.ToArray();
                            Console.WriteLine($"t {bot.Stats.currentRunSeconds:F2} jump power {Modules.usePower} y {h.transform.Position.Y:F2} lane {h.numberLaneOld}: " + string.Join(" | ", Enumerable.Range(0, 3).Select(i => $"{v[i].nextKind} {v[i].nextIn:F2} wall {v[i].wallIn:F2} ceil {v[i].ceilingIn:F2} blk {v[i].blockedNow}")));
                        }
                        wasJump = h.mesStartJump;
                        if (bot.Stats.currentRunSeconds > 26.3f && bot.Stats.crashes == 0)
                        {
                            var p = h.transform.Position;
                            Console.WriteLine($"  {bot.Stats.currentRunSeconds:F2} y {p.Y:F2} x {p.X:F2} jump {h.mesStartJump} done {h.doneJumpHero} fall {h.checkFalling} ani {h.typeAniRun} status {h.statusHero} power {Modules.usePower} jumper {Modules.useJumper} rocket {Modules.useRocket} skis {Modules.useSkis}");
                        }
                    }
                };
            }
            HeadlessSession.RunUntil(() => bot.Stats.crashes > 0 || bot.Stats.missionEnds > 0 || bot.Stats.currentRunSeconds >= maxSeconds, maxFrames, frameSeconds);
            if (Environment.GetEnvironmentVariable("BOT_DEBUG") == "1" && bot.Stats.crashes > 0)
            {
                Describe();
            }
            // A run without a crash enters the list with its end time, so capped runs count as the
            // cap. Crashes at 12 and 40 s and one run capped at 60 s give a median of 40 s.
            float t = bot.Stats.firstCrashSeconds.Count > 0 ? bot.Stats.firstCrashSeconds[0] : bot.Stats.currentRunSeconds;
            firstCrash.Add(t);
            string how = bot.Stats.crashes > 0 ? "crash after" : bot.Stats.missionEnds > 0 ? "mission set done at" : "still running at";
            Console.WriteLine($"seed {seed,3}: {how} {t,7:F1} s, score {Modules.scorePlayer,8:F0}, coins {Modules.coinPlayer,4}, moves {bot.Stats.moves}, boards {bot.Stats.boards}, exceptions {World.ExceptionCount}");
            bot.Enabled = false;
        }
        firstCrash.Sort();
        // An even count averages the two middle times: 10, 20, 40 and 60 give 30.
        float median = firstCrash.Count % 2 == 1 ? firstCrash[firstCrash.Count / 2] : (firstCrash[firstCrash.Count / 2 - 1] + firstCrash[firstCrash.Count / 2]) / 2f;
        Console.WriteLine($"median run until the first crash (a completed mission set or the cap ends a run without one) over {seeds} seeds at {frameSeconds * 1000f:F1} ms frames: {median:F1} s (min {firstCrash[0]:F1}, max {firstCrash[^1]:F1}; capped at {maxSeconds:F0} s); wall {sw.Elapsed.TotalSeconds:F0} s");
        return 0;
    }
}
