using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Engine.UI.Events;

namespace Zorvalee.Engine.UI;

/// <summary>
/// Lays out the active canvases, routes the pointer to UI handlers (early in each frame, before behaviours update)
/// and builds the draw list for the host. Drawing and hit order: canvases by sorting order, then the hierarchy depth
/// first, later siblings on top. The pointer goes to the top-most graphic with <see cref="Graphic.raycastTarget"/>
/// under it (alpha does not matter); each event goes to the first object from the hit upwards that handles it.
/// Layout, dispatch and the draw list reuse their storage, so a steady screen allocates nothing per frame.
/// </summary>
public sealed class UISystem : IEngineSystem
{
    private enum EventKind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
        Enter,
        Exit,
        Scroll,
    }

    private struct Entry
    {
        public Graphic graphic;
        public float alpha;
        public UIRect? clip;
        public bool blocks;
        public bool draw;
    }

    private static UISystem? _instance;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Entry> _entries = new();
    private readonly PointerEventData _data = new();
    private int _registrationSeq;
    private GameObject? _hoverTarget;
    private GameObject? _pressTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private GameObject? _selected;
    private GameObject? _lastClicked;
    private bool _pressed;
    private bool _dragging;

    private UISystem()
    {
    }

    /// <summary>The UI system, added to the world's systems on first use.</summary>
    public static UISystem Instance => _instance ??= World.AddSystem(new UISystem());

    /// <summary>Screen pixels the pointer must move from the press point before a drag starts.</summary>
    public float dragThreshold = 10f;

    /// <summary>Longest gap (unscaled seconds) between clicks that still counts them as a multi-click.</summary>
    public float multiClickTime = 0.3f;

    /// <inheritdoc />
    public int Order => -1000;

    /// <summary>True when the pointer was over a raycast target at the start of this frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The top-most raycast target under the pointer at the start of this frame.</summary>
    public GameObject? hoveredObject { get; private set; }

    /// <summary>The selected object (a focused input field, the last pressed control that takes selection).</summary>
    public GameObject? selectedObject => _selected != null && !_selected.IsDestroyed ? _selected : null;

    /// <summary>Active root canvases registered, in drawing order as of the last pass.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (canvas.registered)
        {
            return;
        }
        canvas.registered = true;
        canvas.registrationSeq = _registrationSeq++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        if (!canvas.registered)
        {
            return;
        }
        canvas.registered = false;
        _canvases.Remove(canvas);
    }

    /// <inheritdoc />
    public void FixedStep()
    {
    }

    /// <inheritdoc />
    public void EarlyUpdate()
    {
        Rebuild();
        Dispatch();
    }

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <inheritdoc />
    public void LateUpdate()
    {
    }

    /// <summary>Forgets canvases, the pointer state and the selection, and restores the settings (world reset).</summary>
    public void Reset()
    {
        dragThreshold = 10f;
        multiClickTime = 0.3f;
        foreach (var c in _canvases)
        {
            c.registered = false;
        }
        _canvases.Clear();
        _entries.Clear();
        _data.Clear();
        _hoverTarget = _pressTarget = _clickTarget = _dragTarget = _selected = _lastClicked = null;
        _pressed = _dragging = false;
        IsPointerOverUI = false;
        hoveredObject = null;
    }

    /// <summary>Lays out every active canvas and appends its commands to <paramref name="list"/> (cleared first). Call once per frame after the late updates.</summary>
    public void BuildDrawList(UIDrawList list)
    {
        list.Clear();
        Rebuild();
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.draw || e.graphic.IsDestroyed)
            {
                continue;
            }
            var ctx = new UIEmitContext(e.alpha, e.clip);
            try
            {
                e.graphic.Emit(list, in ctx);
            }
            catch (Exception ex)
            {
                World.ReportException(ex, e.graphic, "UI draw");
            }
        }
    }

    /// <summary>The top-most raycast target at a screen point, as of the last layout pass, or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            var g = e.graphic;
            if (!e.blocks || !g.raycastTarget || g.IsDestroyed)
            {
                continue;
            }
            if (e.clip is { } clip && !clip.Contains(screen))
            {
                continue;
            }
            if (g.rectTransform.ContainsScreenPoint(screen))
            {
                return g.gameObject;
            }
        }
        return null;
    }

    /// <summary>True when a raycast target is at the screen point (as of the last layout pass).</summary>
    public bool IsPointerOverUIAt(Vector2 screen) => Raycast(screen) != null;

    /// <summary>Moves the selection; the previous object is told through <see cref="IDeselectHandler"/>.</summary>
    public void SetSelected(GameObject? go)
    {
        if (go == _selected)
        {
            return;
        }
        var old = _selected;
        _selected = go;
        if (old != null && !old.IsDestroyed)
        {
            var comps = old.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is IDeselectHandler h && (comps[i] is not Behaviour b || b.isActiveAndEnabled))
                {
                    try
                    {
                        h.OnDeselect();
                    }
                    catch (Exception e)
                    {
                        World.ReportException(e, comps[i], "OnDeselect");
                    }
                }
            }
        }
    }

    // ---- layout ----

    private void Rebuild()
    {
        _entries.Clear();
        SortCanvases();
        float sh = Screen.height;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsDestroyed || !canvas.isActiveAndEnabled || !canvas.isRootCanvas)
            {
                continue;
            }
            var ctx = new VisitContext(canvas.scaleFactor, sh, canvas.size);
            Visit(canvas.transform, Matrix3x2.Identity, default, 1f, null, true, in ctx, true);
        }
    }

    private readonly struct VisitContext(float scale, float screenHeight, Vector2 canvasSize)
    {
        public readonly float scale = scale;
        public readonly float screenHeight = screenHeight;
        public readonly Vector2 canvasSize = canvasSize;
    }

    private void Visit(Transform t, Matrix3x2 parentWorld, UIRect parentRect, float alpha, UIRect? clip, bool blocks, in VisitContext ctx, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }
        var node = UINode.Of(go);
        var group = node.group;
        if (group != null && group.enabled)
        {
            alpha *= Math.Clamp(group.alpha, 0f, 1f);
            blocks &= group.blocksRaycasts;
        }
        var rt = node.rect;
        Matrix3x2 world = parentWorld;
        UIRect rect = parentRect;
        UIRect? childClip = clip;
        if (rt != null)
        {
            if (!isRoot)
            {
                var fitter = node.fitter;
                if (fitter != null && fitter.enabled)
                {
                    fitter.Apply(rt, parentRect);
                }
            }
            Vector2 size, pivotPos;
            Matrix3x2 local;
            if (isRoot)
            {
                size = ctx.canvasSize;
                pivotPos = size * rt.pivot;
                local = Matrix3x2.CreateTranslation(pivotPos);
            }
            else
            {
                var aMin = parentRect.min + rt.anchorMin * parentRect.size;
                var aMax = parentRect.min + rt.anchorMax * parentRect.size;
                size = aMax - aMin + rt.sizeDelta;
                pivotPos = aMin + (aMax - aMin) * rt.pivot + rt.anchoredPosition;
                var ls = t.LocalScale;
                var q = t.LocalRotation;
                if (q.Z == 0f && q.W > 0f)
                {
                    // Not turned on the canvas (nearly every node): scale then place, without the trigonometry.
                    local = new Matrix3x2(ls.X, 0f, 0f, ls.Y, pivotPos.X, pivotPos.Y);
                }
                else
                {
                    // Only the turn about z matters on a flat canvas.
                    float angle = 2f * MathF.Atan2(q.Z, q.W);
                    local = Matrix3x2.CreateScale(ls.X, ls.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotPos);
                }
            }
            world = local * parentWorld;
            rect = new UIRect(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, size.X, size.Y);
            StoreLayout(rt, world, size, in ctx);
            var layout = node.layout;
            if (layout != null && layout.enabled)
            {
                layout.Arrange(rect);
            }
            var mask = node.mask;
            var rectMask = node.rectMask;
            if ((mask != null && mask.enabled) || (rectMask != null && rectMask.enabled))
            {
                var bounds = rt.ScreenBounds(rect);
                childClip = clip is { } c ? c.Intersect(bounds) : bounds;
            }
            var graphics = node.Graphics;
            for (int i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                if (g.isActiveAndEnabled)
                {
                    bool draw = !(mask != null && mask.enabled && !mask.showMaskGraphic);
                    _entries.Add(new Entry { graphic = g, alpha = alpha, clip = clip, blocks = blocks, draw = draw });
                }
            }
        }
        int n = t.ChildCount;
        for (int i = 0; i < n; i++)
        {
            Visit(t.GetChild(i), world, rect, alpha, childClip, blocks, in ctx, false);
        }
    }

    private static void StoreLayout(RectTransform rt, Matrix3x2 world, Vector2 size, in VisitContext ctx)
    {
        // Most of a screen holds still: only a node whose placement, size or canvas changed is worked out again.
        if (rt.layoutValid && rt.world == world && rt.layoutSize == size && rt.canvasScale == ctx.scale
            && rt.screenHeight == ctx.screenHeight && rt.layoutPivot == rt.pivot)
        {
            return;
        }
        rt.layoutValid = true;
        rt.layoutSize = size;
        rt.layoutPivot = rt.pivot;
        rt.world = world;
        rt.invertible = Matrix3x2.Invert(world, out rt.inverseWorld);
        rt.canvasScale = ctx.scale;
        rt.screenHeight = ctx.screenHeight;
        float sx = new Vector2(world.M11, world.M12).Length();
        float sy = new Vector2(world.M21, world.M22).Length();
        float theta = MathF.Atan2(world.M12, world.M11);
        float w = size.X * sx * ctx.scale, h = size.Y * sy * ctx.scale;
        var p = new Vector2(world.M31 * ctx.scale, ctx.screenHeight - world.M32 * ctx.scale);
        rt.drawRect = new UIRect(p.X - rt.pivot.X * w, p.Y - (1f - rt.pivot.Y) * h, w, h);
        // Counter-clockwise in the y-up canvas is clockwise-negative on the y-down screen.
        float deg = -theta * (180f / MathF.PI);
        rt.drawRotation = MathF.Abs(deg) < 1e-4f ? 0f : deg;
        rt.pixelScale = ctx.scale * sy;
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is almost always sorted already.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registrationSeq.CompareTo(b.registrationSeq);
    }

    // ---- pointer dispatch ----

    private void Dispatch()
    {
        var pos = Pointer.Position;
        var hit = Raycast(pos);
        hoveredObject = hit;
        IsPointerOverUI = hit != null;
        _data.position = pos;
        _data.delta = pos - Pointer.LastPosition;
        _data.pointerCurrentRaycast = hit;

        var enter = FindHandler<IPointerEnterHandler>(hit);
        if (enter != _hoverTarget)
        {
            if (Alive(_hoverTarget))
            {
                Send(_hoverTarget!, EventKind.Exit);
            }
            _hoverTarget = enter;
            if (enter != null)
            {
                Send(enter, EventKind.Enter);
            }
        }

        if (Pointer.Down)
        {
            PointerDown(pos, hit);
        }
        else if (_pressed && Pointer.Held)
        {
            PointerHeld(pos);
        }
        if (Pointer.Up && _pressed)
        {
            PointerUp(hit);
        }

        if (Pointer.Scroll != 0)
        {
            var scroll = FindHandler<IScrollHandler>(hit);
            if (scroll != null)
            {
                _data.scrollDelta = Pointer.Scroll;
                Send(scroll, EventKind.Scroll);
                _data.scrollDelta = 0;
            }
        }
    }

    private void PointerDown(Vector2 pos, GameObject? hit)
    {
        _pressed = true;
        _dragging = false;
        _data.pressPosition = pos;
        _data.eligibleForClick = true;
        _data.dragging = false;
        _pressTarget = FindHandler<IPointerDownHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        _data.pointerPress = _pressTarget ?? _clickTarget;
        _data.pointerDrag = _dragTarget;
        SetSelected(FindHandler<IDeselectHandler>(hit));
        if (_pressTarget != null)
        {
            Send(_pressTarget, EventKind.Down);
        }
    }

    private void PointerHeld(Vector2 pos)
    {
        if (!_dragging && Alive(_dragTarget) && Vector2.Distance(pos, _data.pressPosition) >= dragThreshold)
        {
            _dragging = true;
            _data.dragging = true;
            _data.eligibleForClick = false;
            // The control under the finger lets go when something else (a scroll view) takes the drag.
            if (_pressTarget != null && _pressTarget != _dragTarget && Alive(_pressTarget))
            {
                Send(_pressTarget, EventKind.Up);
                _pressTarget = null;
            }
            Send(_dragTarget!, EventKind.BeginDrag);
        }
        if (_dragging && Alive(_dragTarget) && _data.delta != Vector2.Zero)
        {
            Send(_dragTarget!, EventKind.Drag);
        }
    }

    private void PointerUp(GameObject? hit)
    {
        if (Alive(_pressTarget))
        {
            Send(_pressTarget!, EventKind.Up);
        }
        var click = FindHandler<IPointerClickHandler>(hit);
        if (_data.eligibleForClick && click != null && click == _clickTarget)
        {
            float now = Time.unscaledTime;
            bool chained = click == _lastClicked && now - _data.clickTime <= multiClickTime;
            _data.clickCount = chained ? _data.clickCount + 1 : 1;
            _data.clickTime = now;
            _lastClicked = click;
            Send(click, EventKind.Click);
        }
        if (_dragging && Alive(_dragTarget))
        {
            Send(_dragTarget!, EventKind.EndDrag);
        }
        _pressed = _dragging = false;
        _data.dragging = false;
        _data.eligibleForClick = false;
        _pressTarget = _clickTarget = _dragTarget = null;
        _data.pointerPress = _data.pointerDrag = null;
    }

    private static bool Alive(GameObject? go) => go != null && !go.IsDestroyed;

    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.Parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && (comps[i] is not Behaviour b || b.isActiveAndEnabled))
                {
                    return t.gameObject;
                }
            }
        }
        return null;
    }

    private void Send(GameObject go, EventKind kind)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Behaviour b && !b.isActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case EventKind.Down when c is IPointerDownHandler h: h.OnPointerDown(_data); break;
                    case EventKind.Up when c is IPointerUpHandler h: h.OnPointerUp(_data); break;
                    case EventKind.Click when c is IPointerClickHandler h: h.OnPointerClick(_data); break;
                    case EventKind.BeginDrag when c is IBeginDragHandler h: h.OnBeginDrag(_data); break;
                    case EventKind.Drag when c is IDragHandler h: h.OnDrag(_data); break;
                    case EventKind.EndDrag when c is IEndDragHandler h: h.OnEndDrag(_data); break;
                    case EventKind.Enter when c is IPointerEnterHandler h: h.OnPointerEnter(_data); break;
                    case EventKind.Exit when c is IPointerExitHandler h: h.OnPointerExit(_data); break;
                    case EventKind.Scroll when c is IScrollHandler h: h.OnScroll(_data); break;
                }
            }
            catch (Exception e)
            {
                World.ReportException(e, c, "UI " + kind);
            }
        }
    }
}
