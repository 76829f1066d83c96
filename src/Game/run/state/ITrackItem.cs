namespace Zorvalee.Game.Run.State;

/// <summary>An item on the track, as the continue's clearing sees it; the item information component implements it.</summary>
public interface ITrackItem
{
    TypeItems typeItem { get; }

    /// <summary>Returns the item to its pooled state (the caller hides it).</summary>
    void ResetItem();
}
