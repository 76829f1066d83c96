namespace Zorvalee.Engine.UI.Events;

/// <summary>Receives a call when the pointer went down on it. Looked up on the hit object, then its parents.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called when the pointer went down on it.</summary>
    void OnPointerDown(PointerEventData eventData);
}
