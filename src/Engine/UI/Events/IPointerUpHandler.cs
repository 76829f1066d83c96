namespace Zorvalee.Engine.UI.Events;

/// <summary>Receives a call when the pointer that went down on it was released (anywhere). Looked up on the hit object, then its parents.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when the pointer that went down on it was released (anywhere).</summary>
    void OnPointerUp(PointerEventData eventData);
}
