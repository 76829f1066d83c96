using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI.Events;

/// <summary>
/// The pointer as the UI sees it, passed to handlers. One instance is reused for every event: copy what you
/// need to keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Position in screen pixels (origin top left).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame in screen pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object that received the pointer down of the current press (or would receive its click).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object being dragged, if a drag started.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The top-most raycast target under the pointer this frame.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float clickTime { get; internal set; }

    /// <summary>Clicks in a row (double click = 2).</summary>
    public int clickCount { get; internal set; }

    /// <summary>Scroll wheel movement (for scroll events).</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>True while a drag is in progress.</summary>
    public bool dragging { get; internal set; }

    /// <summary>True while the current press can still become a click.</summary>
    public bool eligibleForClick { get; internal set; }

    internal void Clear()
    {
        position = delta = pressPosition = Vector2.Zero;
        pointerPress = pointerDrag = pointerCurrentRaycast = null;
        clickTime = 0;
        clickCount = 0;
        scrollDelta = 0;
        dragging = eligibleForClick = false;
    }
}
