namespace Zorvalee.Bench.Render;

/// <summary>What a recorded bare UI call draws.</summary>
public enum BareOpKind
{
    Rect,
    RoundedRect,
    RectLines,
    RoundedRectLines,
    Texture,
    Fan,
    Text,
    PushRotation,
    PopRotation,
    Scissor,
    EndScissor,
}
