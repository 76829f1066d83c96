namespace Zorvalee.Game.Dev.Autoplay;

/// <summary>How the runner gets past a barrier part.</summary>
public enum ObstacleKind
{
    None,
    /// <summary>Its top is below a jump's clearance: jump.</summary>
    Low,
    /// <summary>Its underside is above a roll's collider: roll.</summary>
    High,
    /// <summary>Blocks the whole height: change lane (or ride up its ramp).</summary>
    Full,
}
