using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.State;

/// <summary>Terrain-streaming state and the calls the track makes into behaviours that may not be in the scene.</summary>
public static partial class Modules
{
    /// <summary>Hooks of the track into later systems; each is skipped when null.</summary>
    public static TrackHooks trackHooks = new();

    /// <summary>Opponent names of the score to beat, one entry per opponent, in the order received.</summary>
    public static List<string> fbNameEnemy = new();

    /// <summary>Opponent avatar links, parallel to <see cref="fbNameEnemy"/>.</summary>
    public static List<string> fbAvatarEnemy = new();

    /// <summary>Opponent scores, parallel to <see cref="fbNameEnemy"/>.</summary>
    public static List<float> fbHighScore = new();

    /// <summary>
    /// The track's own draws: which blocks, variants, barriers and items are laid. Nothing the player does draws
    /// from it, so one seed lays one track however the run is played.
    /// </summary>
    public static Random trackRandom = new(RandomSeed);

    /// <summary>Reseeds the game's random draws, the track's own stream and the runs' track seeds from one seed.</summary>
    public static void SetSeed(int seed)
    {
        random = new Random(seed);
        trackRandom = new Random(seed);
        runSeeds = new Random(seed);
    }

    /// <summary>Clears the track's hooks and opponent lists (tests, a fresh session).</summary>
    public static void ResetTrack()
    {
        trackHooks = new TrackHooks();
        trackRandom = new Random(RandomSeed);
        fbNameEnemy = new List<string>();
        fbAvatarEnemy = new List<string>();
        fbHighScore = new List<float>();
    }
}
