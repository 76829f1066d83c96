using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI.Events;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// The full-screen touch area (a transparent raycast image): forwards pointer down, hold/drag and up to the page's
/// swipe input. Controls drawn above it take their own touches.
/// </summary>
public sealed class PageInputArea : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public PageMainGame? page;

    private bool _pressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        Page()?.InputButtonDown();
    }

    public void OnDrag(PointerEventData eventData) => Page()?.InputButtonStay();

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        Page()?.InputButtonUp();
    }

    // A drag is reported only once the finger moved past the UI's drag threshold and while it moves; the hold is
    // polled as well so a swipe never waits for the next movement.
    protected override void Update()
    {
        if (_pressed)
        {
            Page()?.InputButtonStay();
        }
    }

    protected override void OnDisable() => _pressed = false;

    private PageMainGame? Page() => EngineObject.IsNull(page) ? null : page;
}
