namespace Zorvalee.Game.Dev.Autoplay;

/// <summary>What the bot sees ahead in one lane, in seconds until the runner reaches it.</summary>
public struct LaneView
{
    /// <summary>The nearest barrier part still ahead of (or beside) the runner.</summary>
    public ObstacleKind nextKind;

    /// <summary>Seconds until the runner's front meets <see cref="nextKind"/>'s near end (negative: alongside).</summary>
    public float nextIn;

    /// <summary>Seconds until the first wall (a full-height part with no ramp up onto it).</summary>
    public float wallIn;

    /// <summary>A wall overlaps the stretch the runner crosses while changing into this lane.</summary>
    public bool blockedNow;

    /// <summary>Value of the pickups ahead within the look-ahead (coins 1, power-ups more).</summary>
    public int pickups;

    /// <summary>Seconds until a part hangs where a jump's top would meet it (tunnel roofs under a power jump).</summary>
    public float ceilingIn;

    /// <summary>Seconds until the nearest pickup.</summary>
    public float pickupIn;

    public void Clear(float horizon)
    {
        nextKind = ObstacleKind.None;
        nextIn = horizon;
        wallIn = horizon;
        blockedNow = false;
        pickups = 0;
        pickupIn = horizon;
        ceilingIn = horizon;
    }
}
