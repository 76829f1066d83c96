namespace Zorvalee.Engine.UI.Events;

/// <summary>Receives a call when the pointer left it. Looked up on the hit object, then its parents.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called when the pointer left it.</summary>
    void OnPointerExit(PointerEventData eventData);
}
