namespace Zorvalee.Game.Run.Track;

/// <summary>
/// The track's figures in one place. The game runs at 60 frames per second; the speed factor of the run
/// (Modules.speedGame) starts at 0.78 and is capped at 1.5, so with <see cref="NumEditSpeed"/> = 17 the track
/// moves at 13.3 units/s at the start and 25.5 units/s at the cap (0.22 and 0.43 units per frame). With
/// <see cref="StepSpeedMove"/> = 0.012 every <see cref="TimeChangeSpeed"/> = 3 s the cap is reached after
/// 60 steps, about three minutes of running. The score grows by <see cref="PointBySpeed"/> per unit:
/// about 6.6 points/s at the start and 12.7 at the cap, before the multiplier.
/// </summary>
public static class TrackTuning
{
    /// <summary>Distance between lane centres; lane n stands at x = n × LaneWidth.</summary>
    public const float LaneWidth = 2.5f;

    /// <summary>
    /// Depth along z of a coin's trigger. Physics only looks between frames' track moves, so a coin jumps up to
    /// frame × speed between two looks: in a flight at the top speed (2 × 1.5 × 17 ≈ 51 units/s) with steps up to
    /// 40 ms apart that is about 2 units, more than a 0.9 coin and the 0.9 runner overlap for. With 2 the two
    /// overlap over 2.9 units (57 ms of flight, 114 ms of running). Close coins' triggers may overlap: each is
    /// its own trigger and is taken on its own, at most 0.55 units early.
    /// </summary>
    public const float CoinTriggerDepth = 2f;

    /// <summary>
    /// Height of the flight trail: flights level off with the runner's feet at 20 and its collider reaching
    /// 1.5 above, so the trail runs through the runner's middle.
    /// </summary>
    public const float SkyTrailHeight = 20.75f;

    /// <summary>Width of the running surface (three lanes and a margin).</summary>
    public const float GroundWidth = 9f;

    /// <summary>Distance per second at speed factor 1.</summary>
    public const float NumEditSpeed = 17f;

    public const float PointBySpeed = 0.5f;

    public const float TimeChangeSpeed = 3f;

    public const float StepSpeedMove = 0.012f;

    /// <summary>Extra distance behind the camera (at z ≈ −7) before a passed block is recycled.</summary>
    public const float DestanShowMore = 15f;

    /// <summary>Blocks kept active; four blocks of 30 reach about 100 units ahead, where the fog closes.</summary>
    public const int MaxShowTerrainFront = 4;

    public const int MaxShowTerrainBack = 4;

    /// <summary>Crash slide-back: distance and step per frame (3 units in 12 frames).</summary>
    public const float DistanEffect = 3f;

    public const float SpeedEffect = 0.25f;

    /// <summary>Braking after the mission set: the factor falls by this per 60th of a second (stops in a third of a second).</summary>
    public const float StopRunningStep = 0.05f;

    /// <summary>
    /// Backward bonus run: the factor climbs by SpeedBackStep every SpeedBackRate seconds while below
    /// SpeedBackMax (6 × 17 ≈ 100 units/s, a fly-back over a bonus scene of ~400 units in a few seconds).
    /// </summary>
    public const float SpeedBackStep = 0.75f;

    public const float SpeedBackRate = 0.25f;

    public const float SpeedBackMax = 6f;

    /// <summary>Objects restarted per frame while a block appended during the run is reset.</summary>
    public const int HandelPerTime = 10;

    /// <summary>Fewest seconds between two avatar effects.</summary>
    public const float EffectAvatarInterval = 0.2f;

    /// <summary>Lifetime of an avatar effect.</summary>
    public const float EffectAvatarLife = 1f;

    /// <summary>Delay before the loading scene starts building, and its progress poll.</summary>
    public const float LoadStartDelay = 1f;

    public const float LoadPollRate = 0.02f;

    /// <summary>Delay between a full progress bar and the game scene.</summary>
    public const float LoadFinishDelay = 1.2f;
}
