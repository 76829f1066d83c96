namespace Zorvalee.Engine.UI.Events;

/// <summary>Receives a call when the pointer dragging it was released. Looked up on the hit object, then its parents.</summary>
public interface IEndDragHandler
{
    /// <summary>Called when the pointer dragging it was released.</summary>
    void OnEndDrag(PointerEventData eventData);
}
