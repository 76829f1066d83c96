using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tweening;

/// <summary>
/// A handle to a running tween for setting its options fluently, e.g.
/// <c>Tweens.MoveLocal(go, to, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete("OnOpened", target)</c>.
/// Options set in the frame the tween was made take effect from its start. Once the tween has ended the
/// handle is stale and its calls do nothing.
/// </summary>
public readonly struct Tween
{
    private readonly TweenRecord? _record;
    private readonly int _id;

    internal Tween(TweenRecord record)
    {
        _record = record;
        _id = record.id;
    }

    private TweenRecord? Live => _record != null && _record.alive && _record.id == _id ? _record : null;

    /// <summary>True while the tween runs (or waits for its delay).</summary>
    public bool IsActive => Live != null;

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } r)
        {
            r.ease = ease;
        }
        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is taken when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } r)
        {
            r.delay = Math.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Changes the duration in seconds.</summary>
    public Tween SetTime(float seconds)
    {
        if (Live is { } r)
        {
            r.time = Math.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Repeats: <paramref name="count"/> passes in all (-1 forever); a ping-pong pass is one way.</summary>
    public Tween SetLoops(LoopType loop, int count = -1)
    {
        if (Live is { } r)
        {
            r.loop = loop;
            r.loops = loop == LoopType.None ? 1 : count;
        }
        return this;
    }

    /// <summary>Runs on real time, so it plays while the game is paused.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        if (Live is { } r)
        {
            r.unscaled = ignore;
        }
        return this;
    }

    /// <summary>
    /// Sends <paramref name="operation"/> (with <paramref name="parameter"/> when given) to
    /// <paramref name="target"/>, or to the tweened object, once when the tween finishes.
    /// </summary>
    public Tween OnComplete(string operation, GameObject? target = null, object? parameter = null)
    {
        if (Live is { } r)
        {
            r.onComplete = operation;
            r.onCompleteTarget = target;
            r.onCompleteParams = parameter;
        }
        return this;
    }

    /// <summary>Calls <paramref name="action"/> once when the tween finishes (before a named completion).</summary>
    public Tween OnComplete(Action action)
    {
        if (Live is { } r)
        {
            r.onCompleteAction = action;
        }
        return this;
    }

    /// <summary>Ends the tween where it is, without completion calls.</summary>
    public void Stop()
    {
        if (Live is { } r)
        {
            TweenSystem.Instance.Kill(r);
        }
    }
}
