namespace Zorvalee.Engine.Tweening;

/// <summary>What a tween record writes each frame.</summary>
internal enum TweenOp
{
    MoveLocal,
    MoveWorld,
    Scale,
    RotateTo,
    RotateBy,
    Fade,
    Value,
}
