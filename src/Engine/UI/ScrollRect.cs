using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI.Events;

namespace Zorvalee.Engine.UI;

/// <summary>
/// Drags <see cref="content"/> inside the viewport, with inertia after release and the scroll wheel.
/// The content must be a child of the viewport (the viewport defaults to this object). Content smaller than
/// the viewport rests at its top (vertical) or left (horizontal) edge. Runs on unscaled time, so menus scroll
/// while the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    /// <summary>The moving rect.</summary>
    public RectTransform? content;

    /// <summary>The visible window (defaults to this object's rect).</summary>
    public RectTransform? viewport;

    /// <summary>Allows horizontal movement.</summary>
    public bool horizontal;

    /// <summary>Allows vertical movement.</summary>
    public bool vertical = true;

    /// <summary>Edge rule.</summary>
    public ScrollMovement movementType = ScrollMovement.Clamped;

    /// <summary>Keeps moving after release.</summary>
    public bool inertia = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float scrollSensitivity = 40f;

    /// <summary>Called with the normalised position when the content moves.</summary>
    public UIEvent<Vector2> onValueChanged = new();

    [NonSerialized] private bool _dragging;
    [NonSerialized] private Vector2 _velocity;

    /// <summary>Current coasting speed in canvas units per second.</summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>0 = bottom, 1 = top (1 when the content fits).</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var c, out var v) || c.height <= v.height)
            {
                return 1f;
            }
            return 1f - (c.yMax - v.yMax) / (c.height - v.height);
        }
        set
        {
            if (content == null || !Bounds(out var c, out var v) || c.height <= v.height)
            {
                return;
            }
            float targetMax = v.yMax + (1f - Math.Clamp(value, 0f, 1f)) * (c.height - v.height);
            Move(new Vector2(0, targetMax - c.yMax));
        }
    }

    /// <summary>0 = left, 1 = right (0 when the content fits).</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var c, out var v) || c.width <= v.width)
            {
                return 0f;
            }
            return (v.xMin - c.xMin) / (c.width - v.width);
        }
        set
        {
            if (content == null || !Bounds(out var c, out var v) || c.width <= v.width)
            {
                return;
            }
            float targetMin = v.xMin - Math.Clamp(value, 0f, 1f) * (c.width - v.width);
            Move(new Vector2(targetMin - c.xMin, 0));
        }
    }

    protected internal override void Awake() => RectTransform.Of(gameObject);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (content == null)
        {
            return;
        }
        var parent = ContentParent();
        if (!parent.ScreenPointToLocal(eventData.position, out var now) || !parent.ScreenPointToLocal(eventData.position - eventData.delta, out var before))
        {
            return;
        }
        var d = Mask(now - before);
        Move(d);
        float dt = Time.unscaledDeltaTime;
        if (dt > 0)
        {
            // Smoothed so one jittery frame at release does not decide the throw.
            _velocity = Vector2.Lerp(_velocity, d / dt, Math.Clamp(dt * 10f, 0f, 1f));
        }
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        // Wheel up shows what is above: the content moves down.
        var d = vertical ? new Vector2(0, -eventData.scrollDelta * scrollSensitivity) : new Vector2(eventData.scrollDelta * scrollSensitivity, 0);
        _velocity = Vector2.Zero;
        Move(d);
    }

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    protected internal override void LateUpdate()
    {
        if (content == null)
        {
            return;
        }
        float dt = Time.unscaledDeltaTime;
        if (!_dragging && inertia && _velocity != Vector2.Zero && dt > 0)
        {
            var before = content.anchoredPosition;
            Move(_velocity * dt);
            var moved = content.anchoredPosition - before;
            _velocity *= MathF.Pow(decelerationRate, dt);
            // An edge stops the throw on that axis.
            if (MathF.Abs(moved.X) < MathF.Abs(_velocity.X * dt) * 0.5f)
            {
                _velocity.X = 0;
            }
            if (MathF.Abs(moved.Y) < MathF.Abs(_velocity.Y * dt) * 0.5f)
            {
                _velocity.Y = 0;
            }
            if (_velocity.LengthSquared() < 1f)
            {
                _velocity = Vector2.Zero;
            }
        }
        else if (!inertia && !_dragging)
        {
            _velocity = Vector2.Zero;
        }
        Clamp();
    }

    private Vector2 Mask(Vector2 d) => new(horizontal ? d.X : 0, vertical ? d.Y : 0);

    private RectTransform ContentParent()
    {
        var p = content?.transform.Parent;
        return p != null ? RectTransform.Of(p.gameObject) : viewport ?? RectTransform.Of(gameObject);
    }

    private void Move(Vector2 d)
    {
        if (content == null || d == Vector2.Zero)
        {
            return;
        }
        var before = content.anchoredPosition;
        content.anchoredPosition += Mask(d);
        Clamp();
        if (content.anchoredPosition != before)
        {
            onValueChanged.Invoke(new Vector2(horizontalNormalizedPosition, verticalNormalizedPosition));
        }
    }

    /// <summary>Content and viewport rects in the content parent's space.</summary>
    private bool Bounds(out Drawing.UIRect contentRect, out Drawing.UIRect view)
    {
        contentRect = view = default;
        if (content == null)
        {
            return false;
        }
        var parent = ContentParent();
        view = parent.rect;
        var r = content.rect;
        var p = content.localPivotPosition;
        var s = content.transform.LocalScale;
        contentRect = new Drawing.UIRect(p.X + r.x * s.X, p.Y + r.y * s.Y, r.width * s.X, r.height * s.Y);
        return true;
    }

    private void Clamp()
    {
        if (movementType != ScrollMovement.Clamped || !Bounds(out var c, out var v))
        {
            return;
        }
        var offset = Vector2.Zero;
        if (vertical)
        {
            if (c.height <= v.height || c.yMax < v.yMax)
            {
                offset.Y = v.yMax - c.yMax;
            }
            else if (c.yMin > v.yMin)
            {
                offset.Y = v.yMin - c.yMin;
            }
        }
        if (horizontal)
        {
            if (c.width <= v.width || c.xMin > v.xMin)
            {
                offset.X = v.xMin - c.xMin;
            }
            else if (c.xMax < v.xMax)
            {
                offset.X = v.xMax - c.xMax;
            }
        }
        if (offset != Vector2.Zero)
        {
            content!.anchoredPosition += offset;
        }
    }
}
