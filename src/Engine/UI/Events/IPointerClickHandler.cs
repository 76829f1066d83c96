namespace Zorvalee.Engine.UI.Events;

/// <summary>Receives a call when the pointer went down and up on it without dragging. Looked up on the hit object, then its parents.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called when the pointer went down and up on it without dragging.</summary>
    void OnPointerClick(PointerEventData eventData);
}
