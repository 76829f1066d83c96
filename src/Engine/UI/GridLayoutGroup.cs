/*
 * Works out how many columns and rows the children need, then uses that to report a preferred size
 * and to place each child. PreferredSize and Arrange both call Collect before reading the
 * inherited _items, and both go through Shape, so measuring and placing follow one rule. Arrange
 * aligns the block of cells as a whole, then fills it row by row.
 */
using System.Numerics;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.UI;

/// <summary>Places children in equal cells, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell in canvas units.</summary>
    public Vector2 cellSize = new(100, 100);

    /// <summary>Gap between cells (x between columns, y between rows).</summary>
    public Vector2 spacing;

    /// <summary>Column rule.</summary>
    public GridConstraint constraint = GridConstraint.Flexible;

    /// <summary>Columns or rows for the fixed rules.</summary>
    public int constraintCount = 2;

    /// <inheritdoc />
    public override Vector2 PreferredSize()
    {
        var rect = CurrentRect();
        Collect(rect);
        var (cols, rows) = Shape(rect, _items.Count);
        return new Vector2(
            padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
            padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }

    internal override void Arrange(UIRect rect)
    {
        Collect(rect);
        int n = _items.Count;
        if (n == 0)
        {
            return;
        }
        var (cols, rows) = Shape(rect, n);
        float blockW = cols * cellSize.X + (cols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        var align = AlignFraction(childAlignment);
        // The free space is negative when the block is larger than the padded area, so any
        // non-zero fraction then shifts it past the left padding.
        float x0 = padding.left + (rect.width - padding.horizontal - blockW) * align.X;
        float y0 = padding.top + (rect.height - padding.vertical - blockH) * align.Y;
        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            Place(_items[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }

    private (int cols, int rows) Shape(UIRect rect, int n)
    {
        if (n == 0)
        {
            return (0, 0);
        }
        // Flexible adds one spacing because the last column needs no gap: 320 wide with 100 cells
        // and spacing 10 gives 330 / 110 = 3. The final 1e-3 stops rounding from losing a column
        // that fits exactly.
        int cols = constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, constraintCount),
            GridConstraint.FixedRowCount => (n + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount),
            _ => Math.Max(1, (int)MathF.Floor((rect.width - padding.horizontal + spacing.X) / MathF.Max(1e-3f, cellSize.X + spacing.X) + 1e-3f)),
        };
        // Capping at the child count keeps empty columns out of the block that gets measured and
        // aligned.
        cols = Math.Min(cols, n);
        int rows = (n + cols - 1) / cols;
        return (cols, rows);
    }
}
