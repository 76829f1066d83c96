namespace Zorvalee.Engine.UI.Events;

/// <summary>Receives a call when the pointer moved while dragging it. Looked up on the hit object, then its parents.</summary>
public interface IDragHandler
{
    /// <summary>Called when the pointer moved while dragging it.</summary>
    void OnDrag(PointerEventData eventData);
}
