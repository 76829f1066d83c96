using System.Diagnostics.CodeAnalysis;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>Distance the track has carried the runner this run, in track units (a unit is a metre).</summary>
    public static float runDistance;

    /// <summary>The seed the track of the run in preparation (or under way) was laid from.</summary>
    public static int trackSeed;

    /// <summary>
    /// Power-up levels the run in progress plays with instead of the bought ones (a race against a stored run is run
    /// on that run's levels); null uses the bought levels. Never saved.
    /// </summary>
    public static int[]? raceLevels;

    /// <summary>
    /// Hands out one track seed per run. Seeded with the session, so a session's runs lay their tracks in the same
    /// order whatever happens in them.
    /// </summary>
    public static Random runSeeds = new(RandomSeed);

    /// <summary>Lays the next run's track from <paramref name="seed"/>: the track's own stream starts over from it.</summary>
    public static void UseTrackSeed(int seed)
    {
        trackSeed = seed;
        trackRandom = new Random(seed);
    }

    /// <summary>Takes the next run's seed from the session and starts the track's stream on it.</summary>
    public static int NextTrackSeed()
    {
        UseTrackSeed(runSeeds.Next(1, int.MaxValue));
        return trackSeed;
    }

    /// <summary>
    /// The level a power-up plays at in this run: <paramref name="bought"/>, or the race's level. Any other item
    /// counts as the board, as the durations do.
    /// </summary>
    public static int RunLevel(TypeItems codeItem, int bought)
    {
        if (raceLevels is not { } levels)
        {
            return bought;
        }
        int slot = Array.IndexOf(_levelItems, codeItem);
        slot = slot < 0 ? _levelItems.Length - 1 : slot;
        return slot < levels.Length ? levels[slot] : bought;
    }

    // The upgradable power-ups in the order of RunLevels; the board last.
    private static readonly TypeItems[] _levelItems =
    {
        TypeItems.sneaker, TypeItems.magnet, TypeItems.jetpack, TypeItems.xpoint, TypeItems.hoverbike, TypeItems.hoverboard,
    };

    /// <summary>The levels the run in progress plays at: shoes, magnet, rocket, multiplier, cable, board.</summary>
    public static int[] RunLevels() => raceLevels is { } levels ? (int[])levels.Clone() : new[]
    {
        levelUpgradePower, levelUpgradeMagnet, levelUpgradeRocket, levelUpgradeXPoint, levelUpgradeCable, levelUpgradeSkis,
    };

    /// <summary>The race state of a fresh process.</summary>
    [MemberNotNull(nameof(runSeeds))]
    private static void ResetRace()
    {
        runDistance = 0f;
        trackSeed = 0;
        raceLevels = null;
        runSeeds = new Random(RandomSeed);
    }
}
