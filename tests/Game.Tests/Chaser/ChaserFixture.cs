using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Chaser;

/// <summary>A fresh world in a run: a still runner at the origin (its own updates off) and a pool of two sound sources.</summary>
public abstract class ChaserFixture
{
    protected ChaserFixture()
    {
        GameStatics.ResetAll();
        Modules.ResetChaserState();
        Modules.gameGuide = "NO";
        Modules.statusGame = StatusGame.play;
        var runner = new GameObject("Runner");
        Hero = runner.AddComponent<HeroController>();
        // The test moves the runner by hand.
        Hero.enabled = false;
        Hero.statusHero = StatusHero.run;
        Modules.mainCharacter = runner;
        Sources = new List<AudioSource>();
        for (var i = 0; i < 2; i++)
        {
            Sources.Add(new GameObject("Sound" + i).AddComponent<AudioSource>());
        }
        Modules.audioSource = Sources;
    }

    protected HeroController Hero { get; }

    protected List<AudioSource> Sources { get; }

    protected bool Played(AudioClip? clip) => clip != null && Sources.Any(s => s.clip == clip);

    /// <summary>Runs short frames until exactly one more physics step has happened.</summary>
    protected static void StepPhysics()
    {
        var n = Time.fixedStepCount;
        while (Time.fixedStepCount == n)
        {
            World.Frame(0.005f);
        }
    }

    protected static void Frames(float seconds, float step = 1f / 60f)
    {
        for (var t = 0f; t < seconds; t += step)
        {
            World.Frame(step);
        }
    }

    /// <summary>A chaser made the way the in-game page makes it: a copy of the factory's template, shown.</summary>
    protected static EnemyController NewChaser()
    {
        var template = ChaserFactory.Create();
        var chaser = GameObject.Instantiate(template);
        chaser.SetActive(true);
        chaser.transform.Position = new Vector3(-1.2f, 0f, -6f);
        return chaser.GetComponent<EnemyController>()!;
    }
}
