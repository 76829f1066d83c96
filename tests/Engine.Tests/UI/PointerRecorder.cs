/*
 * Appends a short word to events for each pointer callback, in call order, so a test can compare a
 * whole gesture with one list. OnDrag also stores the delta, giving dragDeltas one entry per
 * "drag"; both lists grow until a test clears them.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI.Events;

namespace Zorvalee.Engine.Tests.UI;

/// <summary>Logs the pointer events it gets, as game code with a gesture area would receive them.</summary>
public sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> events = new();
    public readonly List<Vector2> dragDeltas = new();

    public void OnPointerDown(PointerEventData e) => events.Add("down");

    public void OnPointerUp(PointerEventData e) => events.Add("up");

    public void OnPointerClick(PointerEventData e) => events.Add("click");

    public void OnBeginDrag(PointerEventData e) => events.Add("begin");

    public void OnDrag(PointerEventData e)
    {
        events.Add("drag");
        dragDeltas.Add(e.delta);
    }

    public void OnEndDrag(PointerEventData e) => events.Add("end");
}
