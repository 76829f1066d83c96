using System.Collections;

namespace Zorvalee.Engine.Core;

/// <summary>
/// A scripted component. The world calls its hooks in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when it is created on an active object (or when its object first becomes active);</item>
/// <item><c>OnEnable</c> each time it becomes enabled and active in the hierarchy;</item>
/// <item><c>Start</c> once, at the start of the first frame (or fixed step) after it was enabled;</item>
/// <item>per fixed step of 0.02 s of scaled time: <c>FixedUpdate</c>, then the physics step with its contact callbacks;</item>
/// <item>per frame: <c>Update</c>, then due delayed calls and stepwise routines, then engine systems (animators, tweens), then <c>LateUpdate</c>;</item>
/// <item><c>OnDisable</c> when it is disabled, deactivated or destroyed, which also cancels its pending delayed calls (and, on deactivation, its routines);</item>
/// <item><c>OnDestroy</c> at the end of the frame it was destroyed in.</item>
/// </list>
/// Application hooks: <c>OnApplicationPause</c>, <c>OnApplicationFocus</c>, <c>OnApplicationQuit</c>.
/// Behaviours added during an update get their first <c>Update</c> on the next frame, so every frame runs
/// the same set of behaviours in creation order.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledActive;
    internal int registryIndex = -1;
    // Which per-pass lists of the world hold this behaviour (bit 0 fixed, 1 update, 2 late).
    [NonSerialized] internal int passMask;
    // Switched on by a scene built in the background and waiting for the scene switch.
    [NonSerialized] internal bool held;

    /// <summary>
    /// Called when a behaviour held by a scene built in the background joins the running world: engine components
    /// sign up here with the system their OnEnable skipped while <see cref="held"/>.
    /// </summary>
    internal virtual void OnSceneJoined()
    {
    }

    /// <summary>Whether the behaviour runs. Disabling calls <c>OnDisable</c> and cancels its delayed calls.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            World.RefreshEnabledState(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal bool HasFixedUpdate;
    internal bool HasUpdate;
    internal bool HasLateUpdate;

    // ---- delayed calls by name ----

    /// <summary>Calls the parameterless operation <paramref name="method"/> of this behaviour after <paramref name="delay"/> game seconds (0 = next frame).</summary>
    public void Invoke(string method, float delay) => World.Scheduler.Add(this, method, InvokeTarget(method), delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/>, then every <paramref name="rate"/> game seconds.</summary>
    public void InvokeRepeating(string method, float delay, float rate) => World.Scheduler.Add(this, method, InvokeTarget(method), delay, rate);

    // Bound once per name: runners and the track re-arm the same timers all run long, and each bind is a new delegate.
    // A copy starts without the cache, so its calls bind to the copy. A missing operation is not kept, so every
    // attempt still logs.
    [NonSerialized] private Dictionary<string, Action>? _invokeTargets;

    private Action? InvokeTarget(string method)
    {
        if (_invokeTargets != null && _invokeTargets.TryGetValue(method, out var cached))
        {
            return cached;
        }
        var action = MessageDispatch.Resolve(GetType(), method, this);
        if (action != null)
        {
            (_invokeTargets ??= new Dictionary<string, Action>(StringComparer.Ordinal))[method] = action;
        }
        return action;
    }

    /// <summary>Schedules a closure under a name (for calls that carry arguments); cancelled like named calls.</summary>
    public void InvokeAction(string name, Action action, float delay) => World.Scheduler.Add(this, name, action, delay, -1f);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => World.Scheduler.Cancel(this, null);

    /// <summary>Cancels the pending delayed calls of this behaviour with that name.</summary>
    public void CancelInvoke(string method) => World.Scheduler.Cancel(this, method);

    /// <summary>True when a delayed call of that name is pending.</summary>
    public bool IsInvoking(string method) => World.Scheduler.IsPending(this, method);

    /// <summary>True when any delayed call of this behaviour is pending.</summary>
    public bool IsInvoking() => World.Scheduler.IsPending(this, null);

    // ---- stepwise routines ----

    /// <summary>Starts a stepwise routine; its first step runs now. It stops when the behaviour's object is deactivated or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops one routine started by this behaviour.</summary>
    public void StopCoroutine(Routine? routine)
    {
        if (routine != null)
        {
            World.Routines.Stop(routine);
        }
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    internal override void OnComponentActivated() => World.RefreshEnabledState(this);

    internal override void OnComponentDeactivated() => World.RefreshEnabledState(this);
}
