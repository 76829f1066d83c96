using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle, in canvas units with y up.
/// The anchors are fractions of the parent rect (0,0 = its bottom left, 1,1 = its top right); the element's
/// pivot sits at <see cref="anchoredPosition"/> from the anchor reference point, and its size is the anchors'
/// span plus <see cref="sizeDelta"/>. The object's <see cref="Transform.LocalScale"/> (x, y) and local z rotation
/// apply about the pivot; the Transform's position is not used by UI.
/// Objects under a canvas without a RectTransform act as if they filled their parent exactly.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent rect.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent rect.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of this rect (0..1, y up) that is placed, rotated and scaled about.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Pivot offset from the anchor reference point, in canvas units.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size added to the span of the anchors (the plain size when both anchors are equal).</summary>
    public Vector2 sizeDelta = new(100, 100);

    // Results of the UI system's last layout pass (screen mapping for drawing and hit tests).
    [NonSerialized] internal Matrix3x2 world = Matrix3x2.Identity;
    [NonSerialized] internal Matrix3x2 inverseWorld = Matrix3x2.Identity;
    [NonSerialized] internal bool invertible = true;
    [NonSerialized] internal float canvasScale = 1f;
    [NonSerialized] internal float screenHeight;
    [NonSerialized] internal UIRect drawRect;
    [NonSerialized] internal float drawRotation;
    [NonSerialized] internal float pixelScale = 1f;
    [NonSerialized] internal bool layoutValid;
    [NonSerialized] internal Vector2 layoutSize;
    [NonSerialized] internal Vector2 layoutPivot;

    /// <summary>Creates an object with a RectTransform under a parent (or as a root), on the UI layer.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name) { layer = 5 };
        if (parent != null)
        {
            go.transform.SetParent(parent, false);
        }
        return go.AddComponent<RectTransform>();
    }

    /// <summary>The object's RectTransform, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - offsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - offsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
        }
    }

    /// <summary>The rectangle in its own space (origin at the pivot), in canvas units, from the current values.</summary>
    public UIRect rect
    {
        get
        {
            var size = ComputeSize(ParentRect());
            return new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position in the parent rect's space (origin at the parent's pivot).</summary>
    public Vector2 localPivotPosition => ComputePivotPosition(ParentRect());

    /// <summary>The bounding box of the element on screen, in pixels from the top left, as of the last UI pass.</summary>
    public UIRect screenRect
    {
        get
        {
            var r = rect;
            return ScreenBounds(r);
        }
    }

    /// <summary>Anchors and pivot at one point (e.g. top left: (0, 1)).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
    }

    /// <summary>Stretches over the whole parent with zero offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>Makes the size along an axis equal to <paramref name="size"/> while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentRect();
        int i = (int)axis;
        float span = (anchorMax - anchorMin)[i] * (i == 0 ? parent.width : parent.height);
        var d = sizeDelta;
        d[i] = size - span;
        sizeDelta = d;
    }

    /// <summary>Maps a screen point (pixels, top-left origin) into this rect's space as of the last UI pass.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        if (!invertible)
        {
            local = default;
            return false;
        }
        var canvasPoint = new Vector2(screen.X / canvasScale, (screenHeight - screen.Y) / canvasScale);
        local = Vector2.Transform(canvasPoint, inverseWorld);
        return true;
    }

    /// <summary>Maps a point of this rect's space to screen pixels as of the last UI pass.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var c = Vector2.Transform(local, world);
        return new Vector2(c.X * canvasScale, screenHeight - c.Y * canvasScale);
    }

    /// <summary>True when the screen point falls inside the rect (as of the last UI pass).</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var l) && rect.Contains(l);

    internal UIRect ScreenBounds(UIRect r)
    {
        var a = LocalToScreen(new Vector2(r.xMin, r.yMin));
        var b = LocalToScreen(new Vector2(r.xMax, r.yMin));
        var c = LocalToScreen(new Vector2(r.xMin, r.yMax));
        var d = LocalToScreen(new Vector2(r.xMax, r.yMax));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return UIRect.MinMax(x0, y0, x1, y1);
    }

    internal Vector2 ComputeSize(UIRect parent)
    {
        if (RootCanvas() is { } canvas)
        {
            return canvas.size;
        }
        return (anchorMax - anchorMin) * parent.size + sizeDelta;
    }

    internal Vector2 ComputePivotPosition(UIRect parent)
    {
        if (RootCanvas() is { } canvas)
        {
            return canvas.size * pivot;
        }
        var aMin = parent.min + anchorMin * parent.size;
        var aMax = parent.min + anchorMax * parent.size;
        return aMin + (aMax - aMin) * pivot + anchoredPosition;
    }

    private Canvas? RootCanvas()
    {
        var c = gameObject.GetComponent<Canvas>();
        return c != null && c.isRootCanvas ? c : null;
    }

    /// <summary>The parent's rect in its own space, looking through parents that have no RectTransform.</summary>
    internal UIRect ParentRect()
    {
        if (RootCanvas() != null)
        {
            return default;
        }
        for (var t = transform.Parent; t != null; t = t.Parent)
        {
            var rt = t.gameObject.GetComponent<RectTransform>();
            if (rt != null)
            {
                return rt.rect;
            }
        }
        return default;
    }
}
