using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tweening;

/// <summary>
/// Steps every tween once per frame (after behaviours' updates, before animators). A tween's clock starts on
/// the frame after it was made. Tweens whose object is destroyed end silently. Records are pooled, so running
/// tweens cost no allocations per frame.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private static TweenSystem? _instance;
    private readonly List<TweenRecord> _live = new();
    private readonly Stack<TweenRecord> _pool = new();
    private int _nextId;

    private TweenSystem()
    {
    }

    /// <summary>The tween system, added to the world's systems on first use.</summary>
    public static TweenSystem Instance => _instance ??= World.AddSystem(new TweenSystem());

    /// <inheritdoc />
    public int Order => 90;

    /// <summary>Tweens running or waiting for their delay.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var r in _live)
            {
                if (r.alive)
                {
                    n++;
                }
            }
            return n;
        }
    }

    internal IReadOnlyList<TweenRecord> Live => _live;

    internal TweenRecord Rent()
    {
        var r = _pool.Count > 0 ? _pool.Pop() : new TweenRecord();
        r.Clear();
        r.id = ++_nextId;
        r.alive = true;
        r.createdFrame = Time.frameCount;
        _live.Add(r);
        return r;
    }

    internal void Kill(TweenRecord r)
    {
        if (r.alive)
        {
            r.alive = false;
            // Outstanding handles stop matching at once; the record returns to the pool at the next step.
            r.id = ++_nextId;
        }
    }

    /// <inheritdoc />
    public void FixedStep()
    {
    }

    /// <inheritdoc />
    public void EarlyUpdate()
    {
    }

    /// <inheritdoc />
    public void Update()
    {
        int frame = Time.frameCount;
        // Tweens started by completions in this loop are appended and wait for the next frame.
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _live[i];
            // A tween of a scene still built in the background starts when the scene switches in.
            if (!r.alive || r.createdFrame == frame || (r.owner != null && r.owner.staged))
            {
                continue;
            }
            try
            {
                Step(r);
            }
            catch (Exception e)
            {
                Kill(r);
                World.ReportException(e, r.owner, "tween");
            }
        }
        Compact();
    }

    private void Step(TweenRecord r)
    {
        if ((r.owner != null && r.owner.IsDestroyed) || (r.transform != null && r.transform.IsDestroyed) || (r.fadeComponent != null && r.fadeComponent.IsDestroyed))
        {
            Kill(r);
            return;
        }
        r.elapsed += r.unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
        if (r.elapsed < r.delay)
        {
            return;
        }
        if (!r.started)
        {
            r.started = true;
            Capture(r);
        }
        double run = r.elapsed - r.delay;
        bool finite = r.loops >= 0;
        double total = finite ? r.time * r.loops : double.PositiveInfinity;
        if (r.time <= 0 || (finite && run >= total))
        {
            // Odd ping-pong pass counts end at the target, even ones back at the start.
            bool atStart = r.loop == LoopType.PingPong && r.loops % 2 == 0;
            Apply(r, atStart ? 0f : 1f);
            Complete(r);
            return;
        }
        long pass = (long)Math.Floor(run / r.time);
        float p = (float)((run - pass * r.time) / r.time);
        if (r.loop == LoopType.PingPong && (pass & 1) == 1)
        {
            p = 1f - p;
        }
        Apply(r, Easing.Evaluate(r.ease, p));
    }

    private static void Capture(TweenRecord r)
    {
        switch (r.op)
        {
            case TweenOp.MoveLocal:
                r.from = r.transform!.LocalPosition;
                r.to = Masked(r.from, r.to, r.axes);
                break;
            case TweenOp.MoveWorld:
                r.from = r.transform!.Position;
                break;
            case TweenOp.Scale:
                r.from = r.transform!.LocalScale;
                r.to = Masked(r.from, r.to, r.axes);
                break;
            case TweenOp.RotateTo:
                r.from = r.transform!.LocalEulerAngles;
                break;
            case TweenOp.RotateBy:
                r.from = r.transform!.LocalEulerAngles;
                r.to = r.from + r.to;
                break;
            case TweenOp.Fade:
                r.from = new Vector3(r.fade!.Alpha, 0f, 0f);
                break;
        }
    }

    private static Vector3 Masked(Vector3 keep, Vector3 target, int axes) => new(
        (axes & 1) != 0 ? target.X : keep.X,
        (axes & 2) != 0 ? target.Y : keep.Y,
        (axes & 4) != 0 ? target.Z : keep.Z);

    private static void Apply(TweenRecord r, float e)
    {
        // This form gives exactly the target at e = 1 and exactly the start at e = 0.
        var v = r.from * (1f - e) + r.to * e;
        switch (r.op)
        {
            case TweenOp.MoveLocal:
                r.transform!.LocalPosition = Masked(r.transform.LocalPosition, v, r.axes);
                break;
            case TweenOp.MoveWorld:
                r.transform!.Position = v;
                break;
            case TweenOp.Scale:
                r.transform!.LocalScale = Masked(r.transform.LocalScale, v, r.axes);
                break;
            case TweenOp.RotateTo:
            case TweenOp.RotateBy:
                r.transform!.LocalEulerAngles = v;
                break;
            case TweenOp.Fade:
                r.fade!.Alpha = v.X;
                break;
            case TweenOp.Value:
                r.updater?.Invoke(v.X);
                break;
        }
    }

    private void Complete(TweenRecord r)
    {
        var action = r.onCompleteAction;
        var operation = r.onComplete;
        var target = r.onCompleteTarget ?? r.owner;
        var parameter = r.onCompleteParams;
        Kill(r);
        action?.Invoke();
        if (operation != null && !EngineObject.IsNull(target))
        {
            target.SendMessage(operation, parameter);
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            var r = _live[i];
            if (r.alive)
            {
                _live[w++] = r;
            }
            else
            {
                r.Clear();
                _pool.Push(r);
            }
        }
        _live.RemoveRange(w, _live.Count - w);
    }

    /// <inheritdoc />
    public void LateUpdate()
    {
    }

    /// <inheritdoc />
    public void Reset()
    {
        foreach (var r in _live)
        {
            Kill(r);
        }
        Compact();
    }
}
