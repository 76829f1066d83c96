namespace Zorvalee.Engine.UI.Drawing;

/// <summary>Vertical text alignment inside the rectangle.</summary>
public enum UIVAlign
{
    Top,
    Middle,
    Bottom,
}
