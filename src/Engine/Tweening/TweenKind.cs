namespace Zorvalee.Engine.Tweening;

/// <summary>The family of a tween, for stopping or asking about one kind on an object.</summary>
public enum TweenKind
{
    /// <summary>Local or world position (whole vector or single axes).</summary>
    Move,

    /// <summary>Local scale.</summary>
    Scale,

    /// <summary>Local rotation.</summary>
    Rotate,

    /// <summary>Alpha of an <see cref="IFadeable"/>.</summary>
    Fade,

    /// <summary>A float handed to a callback.</summary>
    Value,
}
