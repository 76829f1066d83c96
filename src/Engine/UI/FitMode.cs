namespace Zorvalee.Engine.UI;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes an axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,

    /// <summary>Uses the preferred size of the layout group or text on the object.</summary>
    PreferredSize,
}
