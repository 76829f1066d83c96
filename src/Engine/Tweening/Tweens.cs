using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Tweening;

/// <summary>
/// Starts and stops tweens. Start values are read when a tween begins (after its delay).
/// A new move, scale, rotation or fade replaces older ones of the same kind on the same object (for fades:
/// on the same target) that drive any of the same axes; single-axis tweens on different axes run together
/// (a <see cref="MoveLocalX"/> and a <see cref="MoveLocalY"/> do, a world move overlaps every axis).
/// Replaced tweens end without completion calls. Value tweens never replace each other.
/// </summary>
public static class Tweens
{
    private const int AllAxes = 7;

    /// <summary>Moves to a local position.</summary>
    public static Tween MoveLocal(GameObject go, Vector3 to, float time) => Transform(go, TweenOp.MoveLocal, TweenKind.Move, to, AllAxes, time);

    /// <summary>Moves the local x only.</summary>
    public static Tween MoveLocalX(GameObject go, float x, float time) => Transform(go, TweenOp.MoveLocal, TweenKind.Move, new Vector3(x, 0, 0), 1, time);

    /// <summary>Moves the local y only.</summary>
    public static Tween MoveLocalY(GameObject go, float y, float time) => Transform(go, TweenOp.MoveLocal, TweenKind.Move, new Vector3(0, y, 0), 2, time);

    /// <summary>Moves the local z only.</summary>
    public static Tween MoveLocalZ(GameObject go, float z, float time) => Transform(go, TweenOp.MoveLocal, TweenKind.Move, new Vector3(0, 0, z), 4, time);

    /// <summary>Moves to a world position.</summary>
    public static Tween Move(GameObject go, Vector3 worldTo, float time) => Transform(go, TweenOp.MoveWorld, TweenKind.Move, worldTo, AllAxes, time);

    /// <summary>Scales to a local scale.</summary>
    public static Tween Scale(GameObject go, Vector3 to, float time) => Transform(go, TweenOp.Scale, TweenKind.Scale, to, AllAxes, time);

    /// <summary>Scales the local x only.</summary>
    public static Tween ScaleX(GameObject go, float x, float time) => Transform(go, TweenOp.Scale, TweenKind.Scale, new Vector3(x, 0, 0), 1, time);

    /// <summary>Scales the local y only.</summary>
    public static Tween ScaleY(GameObject go, float y, float time) => Transform(go, TweenOp.Scale, TweenKind.Scale, new Vector3(0, y, 0), 2, time);

    /// <summary>Scales the local z only.</summary>
    public static Tween ScaleZ(GameObject go, float z, float time) => Transform(go, TweenOp.Scale, TweenKind.Scale, new Vector3(0, 0, z), 4, time);

    /// <summary>Rotates to local Euler angles in degrees, interpolating each angle as a number (0 to 360 is a full turn).</summary>
    public static Tween Rotate(GameObject go, Vector3 eulerTo, float time) => Transform(go, TweenOp.RotateTo, TweenKind.Rotate, eulerTo, AllAxes, time);

    /// <summary>Rotates by Euler degrees from where the object is when the tween starts.</summary>
    public static Tween RotateBy(GameObject go, Vector3 eulerBy, float time) => Transform(go, TweenOp.RotateBy, TweenKind.Rotate, eulerBy, AllAxes, time);

    /// <summary>Fades a target's alpha; a component target ends with its object.</summary>
    public static Tween Fade(IFadeable target, float to, float time)
    {
        var sys = TweenSystem.Instance;
        var component = target as Component;
        for (int i = 0; i < sys.Live.Count; i++)
        {
            var old = sys.Live[i];
            if (old.alive && old.op == TweenOp.Fade && ReferenceEquals(old.fade, target))
            {
                sys.Kill(old);
            }
        }
        var r = sys.Rent();
        r.op = TweenOp.Fade;
        r.kind = TweenKind.Fade;
        r.fade = target;
        r.fadeComponent = component;
        r.owner = component?.gameObject;
        r.to = new Vector3(to, 0, 0);
        r.time = Math.Max(0f, time);
        return new Tween(r);
    }

    /// <summary>Fades the first <see cref="IFadeable"/> component of an object.</summary>
    public static Tween Fade(GameObject go, float to, float time)
    {
        var target = go.GetComponent<IFadeable>();
        if (target == null)
        {
            Log.Warning($"Fade on {go.name}: it has nothing that fades.");
            return default;
        }
        return Fade(target, to, time);
    }

    /// <summary>Tweens a float from one value to another, handing each value to <paramref name="onUpdate"/>; ends with <paramref name="owner"/> when given.</summary>
    public static Tween Value(GameObject? owner, float from, float to, float time, Action<float> onUpdate)
    {
        var r = TweenSystem.Instance.Rent();
        r.op = TweenOp.Value;
        r.kind = TweenKind.Value;
        r.owner = owner;
        r.from = new Vector3(from, 0, 0);
        r.to = new Vector3(to, 0, 0);
        r.updater = onUpdate;
        r.time = Math.Max(0f, time);
        return new Tween(r);
    }

    /// <summary>True while a move tween runs (or waits for its delay) on the object.</summary>
    public static bool IsMoving(GameObject go) => IsTweening(go, TweenKind.Move);

    /// <summary>True while any tween runs on the object.</summary>
    public static bool IsTweening(GameObject go)
    {
        var live = TweenSystem.Instance.Live;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i].alive && live[i].owner == go)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True while a tween of a kind runs on the object.</summary>
    public static bool IsTweening(GameObject go, TweenKind kind)
    {
        var live = TweenSystem.Instance.Live;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i].alive && live[i].owner == go && live[i].kind == kind)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Stops every tween on the object where it is, without completion calls.</summary>
    public static void Stop(GameObject go)
    {
        var sys = TweenSystem.Instance;
        for (int i = 0; i < sys.Live.Count; i++)
        {
            if (sys.Live[i].owner == go)
            {
                sys.Kill(sys.Live[i]);
            }
        }
    }

    /// <summary>Stops the tweens of one kind on the object.</summary>
    public static void Stop(GameObject go, TweenKind kind)
    {
        var sys = TweenSystem.Instance;
        for (int i = 0; i < sys.Live.Count; i++)
        {
            if (sys.Live[i].owner == go && sys.Live[i].kind == kind)
            {
                sys.Kill(sys.Live[i]);
            }
        }
    }

    /// <summary>Stops every tween.</summary>
    public static void StopAll()
    {
        var sys = TweenSystem.Instance;
        for (int i = 0; i < sys.Live.Count; i++)
        {
            sys.Kill(sys.Live[i]);
        }
    }

    private static Tween Transform(GameObject go, TweenOp op, TweenKind kind, Vector3 to, int axes, float time)
    {
        var sys = TweenSystem.Instance;
        for (int i = 0; i < sys.Live.Count; i++)
        {
            var old = sys.Live[i];
            if (old.alive && old.owner == go && old.kind == kind && (old.axes & axes) != 0)
            {
                sys.Kill(old);
            }
        }
        var r = sys.Rent();
        r.op = op;
        r.kind = kind;
        r.owner = go;
        r.transform = go.transform;
        r.to = to;
        r.axes = axes;
        r.time = Math.Max(0f, time);
        return new Tween(r);
    }
}
