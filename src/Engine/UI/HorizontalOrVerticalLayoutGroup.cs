/*
 * Measures and places children in a single row or column, with the subclass choosing the direction
 * through Vertical. PreferredSize and Arrange both call Collect first, then read _items and
 * _sizes, which must match index for index. Each works in terms of a main axis, along which
 * children are stacked, and a cross axis, and converts back to x and y only at the end.
 */
using System.Numerics;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.UI;

/// <summary>Stacks children along one axis with <see cref="spacing"/> between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbours in canvas units.</summary>
    public float spacing;

    /// <summary>Stretches every child to the full inner width.</summary>
    public bool childForceExpandWidth;

    /// <summary>Stretches every child to the full inner height.</summary>
    public bool childForceExpandHeight;

    private protected abstract bool Vertical { get; }

    /// <inheritdoc />
    public override Vector2 PreferredSize()
    {
        var rect = CurrentRect();
        Collect(rect);
        float main = 0, cross = 0;
        // Indexes a Vector2, where 0 is X and 1 is Y, so 1 - axis picks the cross component.
        int axis = Vertical ? 1 : 0;
        for (int i = 0; i < _sizes.Count; i++)
        {
            main += _sizes[i][axis];
            cross = MathF.Max(cross, _sizes[i][1 - axis]);
        }
        // The clamp keeps an empty group from subtracting a gap.
        main += spacing * Math.Max(0, _sizes.Count - 1);
        return Vertical
            ? new Vector2(cross + padding.horizontal, main + padding.vertical)
            : new Vector2(main + padding.horizontal, cross + padding.vertical);
    }

    internal override void Arrange(UIRect rect)
    {
        Collect(rect);
        int n = _items.Count;
        if (n == 0)
        {
            return;
        }
        float innerW = rect.width - padding.horizontal;
        float innerH = rect.height - padding.vertical;
        bool vertical = Vertical;
        float innerMain = vertical ? innerH : innerW;
        float innerCross = vertical ? innerW : innerH;
        bool expandMain = vertical ? childForceExpandHeight : childForceExpandWidth;
        bool expandCross = vertical ? childForceExpandWidth : childForceExpandHeight;
        int axis = vertical ? 1 : 0;

        float total = spacing * (n - 1);
        for (int i = 0; i < n; i++)
        {
            total += _sizes[i][axis];
        }
        // Spare room is shared equally, not in proportion to size: children of 100 and 50 with
        // spacing 10 in 300 leave 140, so each grows by 70. Children are not shrunk when they
        // overflow.
        float extra = expandMain && total < innerMain ? (innerMain - total) / n : 0f;
        if (extra > 0)
        {
            // The children now fill the main axis, so the start offset below becomes zero whatever
            // the alignment.
            total = innerMain;
        }
        var align = AlignFraction(childAlignment);
        float alignMain = vertical ? align.Y : align.X;
        float alignCross = vertical ? align.X : align.Y;
        float pos = (innerMain - total) * alignMain;
        for (int i = 0; i < n; i++)
        {
            float m = _sizes[i][axis] + extra;
            float c = expandCross ? innerCross : _sizes[i][1 - axis];
            // An expanded child leaves no cross space, which makes this zero; otherwise each child
            // is aligned on its own, unlike the main axis, where the whole run moves together.
            float crossPos = (innerCross - c) * alignCross;
            if (vertical)
            {
                Place(_items[i], padding.left + crossPos, padding.top + pos, c, m);
            }
            else
            {
                Place(_items[i], padding.left + pos, padding.top + crossPos, m, c);
            }
            pos += m + spacing;
        }
    }
}
