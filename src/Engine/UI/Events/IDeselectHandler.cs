namespace Zorvalee.Engine.UI.Events;

/// <summary>Told when it stops being the selected object (another object was pressed, or selection was cleared).</summary>
public interface IDeselectHandler
{
    /// <summary>Called when the selection moves away.</summary>
    void OnDeselect();
}
