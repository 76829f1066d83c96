namespace Zorvalee.Engine.UI.Events;

/// <summary>Receives a call when the pointer pressed on it moved past the drag threshold. Looked up on the hit object, then its parents.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called when the pointer pressed on it moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
