namespace Zorvalee.Engine.UI;

/// <summary>Whether a scroll view keeps its content inside the viewport.</summary>
public enum ScrollMovement
{
    /// <summary>Content can move anywhere.</summary>
    Unrestricted,

    /// <summary>Content never leaves the viewport's edges.</summary>
    Clamped,
}
