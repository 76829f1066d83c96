using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.UI;

/// <summary>
/// Places the active children of its object (those with a RectTransform and no ignoring <see cref="LayoutElement"/>)
/// each UI pass. Children are anchored to the group's top left and their sizes come from a LayoutElement's
/// preferred size, or else their current size.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    /// <summary>Space kept free inside the rect.</summary>
    public RectOffset padding = new();

    /// <summary>Where the block of children sits when it is smaller than the rect.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    [NonSerialized] private protected readonly List<RectTransform> _items = new();
    [NonSerialized] private protected readonly List<Vector2> _sizes = new();

    /// <summary>Size the group wants for its children at the current width (padding included).</summary>
    public abstract Vector2 PreferredSize();

    internal abstract void Arrange(UIRect rect);

    protected internal override void Awake() => RectTransform.Of(gameObject);

    /// <summary>Fills the child list (and their wanted sizes) in sibling order.</summary>
    private protected void Collect(UIRect groupRect)
    {
        _items.Clear();
        _sizes.Clear();
        var t = transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).gameObject;
            if (!go.activeInHierarchy)
            {
                continue;
            }
            var node = UINode.Of(go);
            var rt = node.rect;
            if (rt == null)
            {
                continue;
            }
            var le = node.element;
            if (le != null && le.enabled && le.ignoreLayout)
            {
                continue;
            }
            var fitter = node.fitter;
            if (fitter != null && fitter.enabled)
            {
                fitter.Apply(rt, groupRect);
            }
            var size = rt.anchorMin == rt.anchorMax ? rt.sizeDelta : rt.ComputeSize(groupRect);
            if (le != null && le.enabled)
            {
                if (le.preferredWidth >= 0)
                {
                    size.X = le.preferredWidth;
                }
                if (le.preferredHeight >= 0)
                {
                    size.Y = le.preferredHeight;
                }
            }
            _items.Add(rt);
            _sizes.Add(size);
        }
    }

    /// <summary>Puts a child with its top-left corner at (x, y) from the group rect's top left (y down).</summary>
    private protected static void Place(RectTransform child, float x, float y, float w, float h)
    {
        child.anchorMin = child.anchorMax = new Vector2(0, 1);
        child.sizeDelta = new Vector2(w, h);
        child.anchoredPosition = new Vector2(x + child.pivot.X * w, -(y + (1f - child.pivot.Y) * h));
    }

    /// <summary>The alignment as fractions: x 0 = left .. 1 = right, y 0 = top .. 1 = bottom.</summary>
    private protected static Vector2 AlignFraction(TextAnchor a) => new((int)a % 3 * 0.5f, (int)a / 3 * 0.5f);

    /// <summary>The group's rect as of now (for preferred sizes asked outside a pass).</summary>
    private protected UIRect CurrentRect() => RectTransform.Of(gameObject).rect;
}
