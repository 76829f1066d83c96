namespace Zorvalee.Engine.UI.Events;

/// <summary>Receives a call when the pointer moved onto it. Looked up on the hit object, then its parents.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called when the pointer moved onto it.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
