namespace Zorvalee.Engine.UI.Drawing;

/// <summary>What a draw command draws.</summary>
public enum UIDrawKind
{
    /// <summary>A solid rectangle (optionally rounded and outlined), no texture.</summary>
    Rect,

    /// <summary>A textured rectangle (optionally nine-sliced or filled).</summary>
    Image,

    /// <summary>A block of text laid out in the rectangle.</summary>
    Text,
}
