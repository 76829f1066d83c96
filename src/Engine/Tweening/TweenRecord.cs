/*
 * Holds the state TweenSystem needs to step one tween. Rent clears a record and gives it a new id,
 * Kill marks it dead, and the next compaction clears it again and returns it to the pool.
 */
using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tweening;

/// <summary>A running tween's data. Records are pooled; <see cref="id"/> changes whenever one ends so old handles go stale.</summary>
internal sealed class TweenRecord
{
    public int id;
    public bool alive;
    public TweenOp op;
    public TweenKind kind;
    /// <summary>
    /// Bits 1, 2 and 4 select X, Y and Z, so 5 drives X and Z and keeps Y.
    /// </summary>
    public int axes;
    public GameObject? owner;
    public Transform? transform;
    public IFadeable? fade;
    public Component? fadeComponent;
    public Action<float>? updater;
    public Vector3 from;
    /// <summary>
    /// For RotateBy this is an offset until Capture adds the start angles.
    /// </summary>
    public Vector3 to;
    public double time;
    public double delay;
    /// <summary>
    /// Counts the delay too; the step subtracts it to get the running time.
    /// </summary>
    public double elapsed;
    public Ease ease;
    public bool unscaled;
    public LoopType loop;
    public int loops;
    public int createdFrame;
    public bool started;
    public string? onComplete;
    public GameObject? onCompleteTarget;
    public object? onCompleteParams;
    public Action? onCompleteAction;

    public void Clear()
    {
        alive = false;
        started = false;
        owner = null;
        transform = null;
        fade = null;
        fadeComponent = null;
        updater = null;
        onComplete = null;
        onCompleteTarget = null;
        onCompleteParams = null;
        onCompleteAction = null;
        from = to = Vector3.Zero;
        time = delay = elapsed = 0;
        ease = Ease.Linear;
        unscaled = false;
        loop = LoopType.None;
        loops = 1;
        axes = 0;
    }
}
