namespace Zorvalee.Engine.Tweening;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopType
{
    /// <summary>Finishes.</summary>
    None,

    /// <summary>Jumps back to the start and plays again.</summary>
    Loop,

    /// <summary>Plays back to the start, then forward again.</summary>
    PingPong,
}
