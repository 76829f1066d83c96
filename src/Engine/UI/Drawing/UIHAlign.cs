namespace Zorvalee.Engine.UI.Drawing;

/// <summary>Horizontal text alignment inside the rectangle.</summary>
public enum UIHAlign
{
    Left,
    Center,
    Right,
}
