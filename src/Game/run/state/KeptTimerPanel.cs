using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// Marks a power-up timer panel made from one of the run page's templates. A panel that runs out waits hidden
/// outside the timer container under <see cref="HolderName"/> and opens again at a later pick-up, so taking a
/// power-up in the middle of a run builds no panel.
/// </summary>
public sealed class KeptTimerPanel : Component
{
    /// <summary>The hidden object beside the timer container where spent panels wait.</summary>
    public const string HolderName = "KeptTimerPanels";

    /// <summary>The template the panel was made from (left or right column).</summary>
    public GameObject? template;
}
