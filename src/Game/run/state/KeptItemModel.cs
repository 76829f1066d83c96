using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// Marks the copy of a power-up model on the runner. Taking the power-up off hides the copy under
/// <see cref="Name"/> instead of destroying it, and the next pick-up of the same model shows it again, so a
/// pick-up builds nothing in the middle of a run.
/// </summary>
public sealed class KeptItemModel : Component
{
    /// <summary>The name a hidden copy waits under: no item is looked up by it.</summary>
    public const string Name = "KeptItemModel";

    /// <summary>The template the copy was made from.</summary>
    public GameObject? template;
}
