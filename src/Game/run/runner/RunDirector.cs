using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Runner;

/// <summary>Runs one run after another in the playable scene: start, and after a crash a fresh start.</summary>
public sealed class RunDirector : Behaviour
{
    public HeroController? hero;
    public TerrainController? terrain;

    /// <summary>Resets the run state and the track and puts the runner into its lane.</summary>
    public void StartRun()
    {
        Modules.ResetGame();
        terrain?.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        if (hero != null && !hero.IsDestroyed)
        {
            hero.ClearCrash();
            var p = hero.transform.Position;
            hero.transform.Position = new System.Numerics.Vector3(0f, Modules.pointHeroTerrain + 0.3f, p.Z);
            hero.ReStart();
        }
    }

    /// <summary>The run is over: the next one starts after a short pause.</summary>
    public void EndRunLater()
    {
        Modules.HandleGameOver();
        Invoke(nameof(StartRun), MainGameSceneBuilder.RestartDelay);
    }

    protected override void Update()
    {
        // A fall off the track ends the run without a crash; start over the same way.
        if (Modules.statusGame == StatusGame.over && !IsInvoking(nameof(StartRun)) && hero != null && !hero.isCrash)
        {
            Invoke(nameof(StartRun), MainGameSceneBuilder.RestartDelay);
        }
    }
}
