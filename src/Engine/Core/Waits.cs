namespace Zorvalee.Engine.Core;

/// <summary>Something a stepwise routine can wait on; the routine resumes once <see cref="KeepWaiting"/> is false.</summary>
public interface IWait
{
    /// <summary>True while the routine must stay suspended.</summary>
    bool KeepWaiting { get; }
}

/// <summary>Waits a number of scaled game seconds, counted from the moment it is yielded.</summary>
public sealed class WaitSeconds
{
    /// <summary>The wait in game seconds.</summary>
    public float Seconds { get; }

    /// <summary>Creates the wait.</summary>
    public WaitSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Waits a number of real (unscaled) seconds, counted from the moment it is yielded.</summary>
public sealed class WaitRealSeconds
{
    /// <summary>The wait in real seconds.</summary>
    public float Seconds { get; }

    /// <summary>Creates the wait.</summary>
    public WaitRealSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Resumes the routine after the frame has been drawn.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Resumes the routine at the next fixed step.</summary>
public sealed class WaitFixedStep
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitFixedStep Instance = new();
}

/// <summary>Waits until a condition holds (tested once per frame).</summary>
public sealed class WaitUntil : IWait
{
    private readonly Func<bool> _condition;

    /// <summary>Creates the wait.</summary>
    public WaitUntil(Func<bool> condition) => _condition = condition;

    /// <inheritdoc />
    public bool KeepWaiting => !_condition();
}

/// <summary>Waits while a condition holds (tested once per frame).</summary>
public sealed class WaitWhile : IWait
{
    private readonly Func<bool> _condition;

    /// <summary>Creates the wait.</summary>
    public WaitWhile(Func<bool> condition) => _condition = condition;

    /// <inheritdoc />
    public bool KeepWaiting => _condition();
}
