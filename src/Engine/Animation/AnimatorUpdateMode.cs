namespace Zorvalee.Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time (stops at time scale 0).</summary>
    Normal,

    /// <summary>Real time, for menus that play while the game is paused.</summary>
    UnscaledTime,
}
