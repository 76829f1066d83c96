namespace Zorvalee.Engine.UI.Drawing;

/// <summary>Nine-slice borders: the widths of the edges that do not stretch.</summary>
public readonly record struct UIBorder(float left, float top, float right, float bottom)
{
    /// <summary>True when every edge is zero.</summary>
    public bool IsZero => left == 0 && top == 0 && right == 0 && bottom == 0;
}
