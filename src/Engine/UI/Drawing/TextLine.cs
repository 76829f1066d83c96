namespace Zorvalee.Engine.UI.Drawing;

/// <summary>One line of broken text: a range of the source string (trailing spaces excluded) and its width in pixels.</summary>
public readonly record struct TextLine(int start, int length, float width);
