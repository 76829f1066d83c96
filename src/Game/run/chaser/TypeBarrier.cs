namespace Zorvalee.Game.Run.Chaser;

/// <summary>How a barrier part reacts to the runner; the value is compared as a number.</summary>
public enum TypeBarrier
{
    normal = 0,
    /// <summary>Every contact is a crash from the front.</summary>
    alwaysFall = 1,
    /// <summary>A walkable top (crates, wagon roofs): landing on it is safe.</summary>
    neverFall = 2,
    /// <summary>Only slows the runner down.</summary>
    slowSpeed = 3,
}
