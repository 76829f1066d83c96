namespace Zorvalee.Engine.UI.Events;

/// <summary>Receives a call when the scroll wheel turned over it. Looked up on the hit object, then its parents.</summary>
public interface IScrollHandler
{
    /// <summary>Called when the scroll wheel turned over it.</summary>
    void OnScroll(PointerEventData eventData);
}
