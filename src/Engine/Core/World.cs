using System.Collections.Concurrent;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Core;

/// <summary>
/// The single running world: every loaded object, the frame loop, delayed calls and routines.
/// A host (the window or a test) calls <see cref="Step"/> with the real seconds of each frame, draws,
/// then calls <see cref="EndFrame"/>; <see cref="Frame"/> does both for headless runs.
/// </summary>
public static class World
{
    private static readonly List<GameObject> _roots = new();
    private static readonly List<Behaviour> _behaviours = new();
    private static readonly List<Behaviour> _pendingStart = new();
    private static readonly List<Behaviour> _startBatch = new();
    private static readonly List<EngineObject> _pendingDestroy = new();
    private static readonly List<(EngineObject obj, long due)> _timedDestroy = new();
    private static readonly List<IEngineSystem> _systems = new();
    private static IEngineSystem[] _systemArray = Array.Empty<IEngineSystem>();
    private static readonly ConcurrentQueue<Action> _mainThread = new();
    private static bool _behavioursDirty;
    private static readonly PassList _fixedPass = new(1);
    private static readonly PassList _updatePass = new(2);
    private static readonly PassList _latePass = new(4);

    // A scene built over several frames in the background: what its steps made or switched on waits here, out of
    // the running world, until the whole scene switches in (see Scenes.SceneManager.LoadSceneAsync).
    private static int _stagingDepth;
    private static readonly List<GameObject> _staged = new();
    private static readonly List<Behaviour> _held = new();
    private static readonly List<Component> _heldActivations = new();

    /// <summary>Largest frame advance of game time (longer frames are clipped, as after a hitch).</summary>
    public const float MaxFrameDelta = 1f / 3f;

    /// <summary>The most fixed steps one frame runs to catch up with game time; a longer stall drops the rest.</summary>
    public const int MaxFixedStepsPerFrame = 20;

    /// <summary>Delayed calls of all behaviours.</summary>
    public static Scheduler Scheduler { get; private set; } = new();

    /// <summary>Running stepwise routines.</summary>
    public static RoutineRunner Routines { get; private set; } = new();

    /// <summary>Exceptions caught from behaviours since the last reset (the world logs and goes on).</summary>
    public static int ExceptionCount { get; private set; }

    /// <summary>
    /// When set, exceptions from behaviours are rethrown after logging. The shipped game leaves it off (a faulty
    /// behaviour must not end the session); the test assemblies turn it on for every test. <see cref="Reset"/>
    /// leaves it as it is, so a fixture's reset can never quietly switch it off.
    /// </summary>
    public static bool RethrowExceptions { get; set; }

    /// <summary>Fired once per frame after the late updates, before drawing.</summary>
    public static event Action? FrameUpdated;

    /// <summary>Root objects of the loaded scenes, in creation order.</summary>
    public static IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Every behaviour alive, in creation order.</summary>
    public static IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>The systems, in order.</summary>
    public static IReadOnlyList<IEngineSystem> Systems => _systems;

    /// <summary>Destroys everything and resets time, calls and routines (tests, shutdown).</summary>
    public static void Reset()
    {
        foreach (var s in _systems)
        {
            s.Reset();
        }
        _roots.Clear();
        Rendering.MeshRenderer.ClearActive();
        Rendering.Light.ClearActive();
        _fixedPass.Clear();
        _updatePass.Clear();
        _latePass.Clear();
        _behaviours.Clear();
        _behavioursDirty = false;
        _pendingStart.Clear();
        _pendingDestroy.Clear();
        _timedDestroy.Clear();
        _stagingDepth = 0;
        _staged.Clear();
        _held.Clear();
        _heldActivations.Clear();
        while (_mainThread.TryDequeue(out _))
        {
        }
        Scheduler = new Scheduler();
        Routines = new RoutineRunner();
        Time.Reset();
        ExceptionCount = 0;
        FrameUpdated = null;
        Scenes.SceneManager.ResetState();
        Input.Keyboard.Reset();
        Input.Pointer.Reset();
    }

    /// <summary>Sets <see cref="ExceptionCount"/> back to zero without touching the scene (test harnesses).</summary>
    public static void ClearExceptionCount() => ExceptionCount = 0;

    /// <summary>Adds a system (once per type); it stays across resets.</summary>
    public static T AddSystem<T>(T system) where T : IEngineSystem
    {
        foreach (var s in _systems)
        {
            if (s.GetType() == system.GetType())
            {
                return (T)s;
            }
        }
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        _systemArray = _systems.ToArray();
        return system;
    }

    /// <summary>The registered system of a type, or null.</summary>
    public static T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Queues work from another thread to run on the main thread at the start of the next frame.</summary>
    public static void PostToMainThread(Action action) => _mainThread.Enqueue(action);

    /// <summary>Runs one whole frame headless: <see cref="Step"/> then <see cref="EndFrame"/>.</summary>
    public static void Frame(float realSeconds)
    {
        Step(realSeconds);
        EndFrame();
    }

    /// <summary>Runs a frame up to and including the late updates.</summary>
    public static void Step(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0)
        {
            realSeconds = 0;
        }
        Time.frameCount++;
        long realTicks = Scheduler.SecondsToTicks(realSeconds);
        Time.unscaledTicks += realTicks;
        Time.unscaledFrameDelta = realTicks / (float)Time.TicksPerSecond;
        double scaled = Math.Min(realSeconds, MaxFrameDelta) * Time.timeScale;
        long scaledTicks = (long)Math.Round(scaled * Time.TicksPerSecond);
        Time.gameTicks += scaledTicks;
        Time.frameDelta = scaledTicks / (float)Time.TicksPerSecond;

        Input.Keyboard.BeginFrame();
        Input.Pointer.BeginFrame();

        while (_mainThread.TryDequeue(out var work))
        {
            Guard(work, null, "main-thread work");
        }

        RunPendingStarts();

        // Fixed steps catch up with scaled game time; none run while time is frozen.
        long nextFixed = Time.fixedTicks + Time.FixedStepTicks;
        int steps = 0;
        while (nextFixed <= Time.gameTicks && steps < MaxFixedStepsPerFrame)
        {
            Time.fixedTicks = nextFixed;
            Time.inFixedStep = true;
            Time.fixedStepCount++;
            _fixedPass.Run(_behaviours.Count, BehaviourHook.FixedUpdate);
            RunSystems(SystemPhase.FixedStep);
            Routines.Step(1);
            Time.inFixedStep = false;
            RunPendingStarts();
            nextFixed = Time.fixedTicks + Time.FixedStepTicks;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame)
        {
            // Too far behind (a long stall): drop the missed steps instead of running them all next frame.
            Time.fixedTicks = Time.gameTicks - (Time.gameTicks - Time.fixedTicks) % Time.FixedStepTicks;
        }

        RunSystems(SystemPhase.EarlyUpdate);

        RunPendingStarts();
        _updatePass.Run(_behaviours.Count, BehaviourHook.Update);

        Scheduler.Run();
        Routines.Step(0);
        ProcessTimedDestroys();

        RunSystems(SystemPhase.Update);

        _latePass.Run(_behaviours.Count, BehaviourHook.LateUpdate);
        RunSystems(SystemPhase.LateUpdate);
        FrameUpdated?.Invoke();
    }

    // The phases walk a copy of the list: a system made during a phase (the first sound, say) joins at the next one.
    private static void RunSystems(SystemPhase phase)
    {
        var systems = _systemArray;
        for (int i = 0; i < systems.Length; i++)
        {
            GuardSystem(systems[i], phase);
        }
    }

    /// <summary>Finishes a frame after drawing: end-of-frame routines, destruction, scene switches.</summary>
    public static void EndFrame()
    {
        Routines.Step(2);
        FlushDestroys();
        Scenes.SceneManager.ProcessPending();
        FlushDestroys();
        if (_behavioursDirty)
        {
            _behaviours.RemoveAll(static b => b.IsDestroyed);
            for (int i = 0; i < _behaviours.Count; i++)
            {
                _behaviours[i].registryIndex = i;
            }
            _behavioursDirty = false;
        }
    }

    private static void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }
        _startBatch.Clear();
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var b in _startBatch)
        {
            if (b.IsDestroyed || b.started)
            {
                continue;
            }
            if (!b.enabledActive)
            {
                // Started later, when it is next enabled.
                continue;
            }
            b.started = true;
            Guard(b, BehaviourHook.Start);
        }
        _startBatch.Clear();
    }

    internal static void RunHook(Behaviour b, BehaviourHook hook) => Guard(b, hook);

    private static readonly string[] _hookNames = Enum.GetNames<BehaviourHook>();

    private static void Guard(Behaviour b, BehaviourHook hook)
    {
        try
        {
            switch (hook)
            {
                case BehaviourHook.Start: b.Start(); break;
                case BehaviourHook.FixedUpdate: b.FixedUpdate(); break;
                case BehaviourHook.Update: b.Update(); break;
                case BehaviourHook.LateUpdate: b.LateUpdate(); break;
            }
        }
        catch (Exception e)
        {
            ReportException(e, b, _hookNames[(int)hook]);
        }
    }

    private static void GuardSystem(IEngineSystem s, SystemPhase phase)
    {
        try
        {
            switch (phase)
            {
                case SystemPhase.FixedStep: s.FixedStep(); break;
                case SystemPhase.EarlyUpdate: s.EarlyUpdate(); break;
                case SystemPhase.Update: s.Update(); break;
                case SystemPhase.LateUpdate: s.LateUpdate(); break;
            }
        }
        catch (Exception e)
        {
            ReportException(e, null, s.GetType().Name);
        }
    }

    /// <summary>Runs a callback, logging (and counting) an exception instead of letting it end the frame.</summary>
    public static void Guard(Action action, object? owner, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportException(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e, owner, what);
        }
    }

    internal static void ReportException(Exception e, object? owner, string what)
    {
        ExceptionCount++;
        string where = owner is Component c && !c.IsDestroyed ? $"{c.GetType().Name} on {c.gameObject.name}" : owner?.GetType().Name ?? "engine";
        Log.Error($"Exception in {what} of {where}: {e}");
        if (RethrowExceptions)
        {
            throw new InvalidOperationException($"Exception in {what} of {where}", e);
        }
    }

    // ---- registration ----

    internal static void RegisterRoot(GameObject go)
    {
        if (!_roots.Contains(go))
        {
            _roots.Add(go);
        }
        // Made by a step of a scene built in the background: part of that scene, even with nothing to switch on.
        if (_stagingDepth > 0)
        {
            Stage(go);
        }
    }

    internal static void UnregisterRoot(GameObject go) => _roots.Remove(go);

    internal static void RegisterBehaviour(Behaviour b)
    {
        var t = b.GetType();
        b.HasFixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate));
        b.HasUpdate = Overrides(t, nameof(Behaviour.Update));
        b.HasLateUpdate = Overrides(t, nameof(Behaviour.LateUpdate));
        b.registryIndex = _behaviours.Count;
        _behaviours.Add(b);
    }

    private static readonly Dictionary<(Type, string), bool> _overrideCache = new();

    private static bool Overrides(Type t, string method)
    {
        if (_overrideCache.TryGetValue((t, method), out bool v))
        {
            return v;
        }
        var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        v = m != null && m.DeclaringType != typeof(Behaviour);
        _overrideCache[(t, method)] = v;
        return v;
    }

    private static void JoinPasses(Behaviour b)
    {
        if (b.HasFixedUpdate)
        {
            _fixedPass.Add(b);
        }
        if (b.HasUpdate)
        {
            _updatePass.Add(b);
        }
        if (b.HasLateUpdate)
        {
            _latePass.Add(b);
        }
    }

    private static void LeavePasses(Behaviour b)
    {
        if (b.passMask == 0)
        {
            return;
        }
        _fixedPass.Remove(b);
        _updatePass.Remove(b);
        _latePass.Remove(b);
    }

    internal static void EnsureAwake(Behaviour b)
    {
        if (b.awoken || b.IsDestroyed)
        {
            return;
        }
        b.awoken = true;
        try
        {
            b.Awake();
        }
        catch (Exception e)
        {
            ReportException(e, b, "Awake");
        }
    }

    internal static void RefreshEnabledState(Behaviour b)
    {
        bool should = b.enabled && !b.IsDestroyed && b.gameObject.activeInHierarchy;
        if (should == b.enabledActive)
        {
            return;
        }
        if (should)
        {
            EnsureAwake(b);
            // Awake may have disabled or deactivated it.
            if (!(b.enabled && !b.IsDestroyed && b.gameObject.activeInHierarchy) || b.enabledActive)
            {
                return;
            }
            b.enabledActive = true;
            if (_stagingDepth > 0 || b.gameObject.staged)
            {
                Hold(b);
                return;
            }
            JoinPasses(b);
            CallOnEnable(b);
            if (!b.started)
            {
                _pendingStart.Add(b);
            }
        }
        else
        {
            b.enabledActive = false;
            LeavePasses(b);
            Scheduler.Cancel(b, null);
            try
            {
                b.OnDisable();
            }
            catch (Exception e)
            {
                ReportException(e, b, "OnDisable");
            }
        }
    }

    private static void CallOnEnable(Behaviour b)
    {
        try
        {
            b.OnEnable();
        }
        catch (Exception e)
        {
            ReportException(e, b, "OnEnable");
        }
    }

    // ---- scenes built in the background ----

    /// <summary>True while a step of a scene built in the background runs (what it makes waits for the switch).</summary>
    internal static bool IsStaging => _stagingDepth > 0;

    /// <summary>
    /// True while objects of a scene built in the background wait for its switch: only then can an object on show
    /// sit under a staged one (see <see cref="GameObject.isStagedInHierarchy"/>).
    /// </summary>
    public static bool HasStagedObjects => _staged.Count > 0;

    /// <summary>True while a background-built scene has objects waiting for its switch.</summary>
    internal static bool HasStagedScene => _staged.Count > 0 || _held.Count > 0 || _heldActivations.Count > 0;

    /// <summary>Runs one step of a background scene build: everything it makes or switches on is held back.</summary>
    internal static void RunStagedStep(Func<bool> step, out bool more)
    {
        _stagingDepth++;
        bool next = false;
        try
        {
            Guard(() => next = step(), null, "scene step");
        }
        finally
        {
            _stagingDepth--;
        }
        more = next;
    }

    internal static void Stage(GameObject go)
    {
        if (!go.staged)
        {
            go.staged = true;
            _staged.Add(go);
        }
    }

    // Awake and OnEnable run as the step builds (the builder relies on them, as in a scene built at once), but the
    // behaviour takes no pass, no Start, no delayed call and no routine step until the scene switches in. Engine
    // components that sign up with a system in OnEnable (cameras, canvases, animators, emitters) see that they are
    // held and sign up when the scene switches in, so nothing of the new scene is drawn or stepped early.
    private static void Hold(Behaviour b)
    {
        Stage(b.gameObject);
        if (!b.held)
        {
            b.held = true;
            _held.Add(b);
        }
        CallOnEnable(b);
    }

    /// <summary>
    /// True when a component switched on now must wait for a scene built in the background (inside one of its
    /// steps, or on an object of it): it is kept and activated when the scene switches in.
    /// </summary>
    internal static bool HoldActivation(Component c)
    {
        if (_stagingDepth == 0 && !c.gameObject.staged)
        {
            return false;
        }
        Stage(c.gameObject);
        if (!c.activationHeld)
        {
            c.activationHeld = true;
            _heldActivations.Add(c);
        }
        return true;
    }

    /// <summary>
    /// Lets a background-built scene into the running world, in the order its parts were switched on: passes,
    /// the systems the engine components sign up with, Starts on the next frame, then colliders and bodies.
    /// </summary>
    internal static void ReleaseStaged()
    {
        foreach (var go in _staged)
        {
            go.staged = false;
        }
        _staged.Clear();
        // A released OnEnable may switch more on; that joins at once (nothing is staged any more).
        var held = _held.ToArray();
        _held.Clear();
        foreach (var b in held)
        {
            b.held = false;
            if (!b.enabledActive || b.IsDestroyed)
            {
                continue;
            }
            JoinPasses(b);
            try
            {
                b.OnSceneJoined();
            }
            catch (Exception e)
            {
                ReportException(e, b, "OnEnable");
            }
            if (!b.started && b.enabledActive)
            {
                _pendingStart.Add(b);
            }
        }
        var activations = _heldActivations.ToArray();
        _heldActivations.Clear();
        foreach (var c in activations)
        {
            c.activationHeld = false;
            if (!c.IsDestroyed && c.gameObject.activeInHierarchy)
            {
                c.OnComponentActivated();
            }
        }
    }

    /// <summary>The roots of a background-built scene that has not switched in yet.</summary>
    internal static List<GameObject> StagedRoots()
    {
        var list = new List<GameObject>();
        foreach (var r in _roots)
        {
            if (r.staged)
            {
                list.Add(r);
            }
        }
        return list;
    }

    // ---- destruction ----

    internal static void Destroy(EngineObject obj, float delay)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (delay > 0)
        {
            _timedDestroy.Add((obj, Time.gameTicks + Scheduler.SecondsToTicks(delay)));
            return;
        }
        if (obj is GameObject go)
        {
            if (go.pendingDestroy)
            {
                return;
            }
            go.pendingDestroy = true;
        }
        _pendingDestroy.Add(obj);
    }

    private static void ProcessTimedDestroys()
    {
        for (int i = _timedDestroy.Count - 1; i >= 0; i--)
        {
            if (_timedDestroy[i].due <= Time.gameTicks)
            {
                var o = _timedDestroy[i].obj;
                _timedDestroy.RemoveAt(i);
                Destroy(o, 0);
            }
        }
    }

    private static void FlushDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var o = _pendingDestroy[0];
            _pendingDestroy.RemoveAt(0);
            DestroyNow(o);
        }
    }

    internal static void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                go.transform.RemoveFromParentForDestroy();
                _roots.Remove(go);
                break;
            case Transform:
                DestroyNow(((Transform)obj).gameObject);
                break;
            case Component c:
                if (c is Behaviour b)
                {
                    TearDown(b);
                }
                else
                {
                    c.OnComponentDeactivated();
                }
                c.IsDestroyed = true;
                c.gameObject.RemoveComponentForDestroy(c);
                break;
        }
    }

    private static void DestroyTree(GameObject go)
    {
        var children = go.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            DestroyTree(children[i].gameObject);
        }
        foreach (var c in go.Components)
        {
            if (c is Behaviour b)
            {
                TearDown(b);
            }
            else
            {
                c.OnComponentDeactivated();
            }
        }
        Routines.StopAllOnObject(go);
        go.MarkDestroyedTree();
        go.transform.DetachChildrenForDestroy();
    }

    private static void TearDown(Behaviour b)
    {
        if (b.enabledActive)
        {
            b.enabledActive = false;
            LeavePasses(b);
            try
            {
                b.OnDisable();
            }
            catch (Exception e)
            {
                ReportException(e, b, "OnDisable");
            }
        }
        LeavePasses(b);
        Scheduler.Cancel(b, null);
        Routines.StopAll(b);
        if (b.awoken)
        {
            try
            {
                b.OnDestroy();
            }
            catch (Exception e)
            {
                ReportException(e, b, "OnDestroy");
            }
        }
        b.IsDestroyed = true;
        _behavioursDirty = true;
    }

    // ---- queries ----

    // A scene still being built in the background is found only by its own steps, as if it were not loaded yet.
    private static bool Unseen(GameObject root) => root.staged && _stagingDepth == 0;

    internal static GameObject? FindActiveByName(string name)
    {
        foreach (var r in _roots)
        {
            if (r.IsDestroyed || !r.activeInHierarchy || Unseen(r))
            {
                continue;
            }
            if (r.name == name)
            {
                return r;
            }
            var found = FindActiveIn(r.transform, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static GameObject? FindActiveIn(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (!c.gameObject.activeInHierarchy)
            {
                continue;
            }
            if (c.gameObject.name == name)
            {
                return c.gameObject;
            }
            var f = FindActiveIn(c, name);
            if (f != null)
            {
                return f;
            }
        }
        return null;
    }

    internal static GameObject? FindActiveByTag(string tag)
    {
        foreach (var r in _roots)
        {
            if (r.IsDestroyed || !r.activeInHierarchy || Unseen(r))
            {
                continue;
            }
            var list = new List<Transform>();
            r.CollectInChildren(list, false);
            foreach (var t in list)
            {
                if (t.gameObject.tag == tag)
                {
                    return t.gameObject;
                }
            }
        }
        return null;
    }

    internal static List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots)
        {
            if (!r.IsDestroyed && !Unseen(r))
            {
                r.CollectInChildren(list, includeInactive);
            }
        }
        return list;
    }

    // ---- application events ----

    /// <summary>Tells every active behaviour that the application was paused or resumed.</summary>
    public static void SendApplicationPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused), "OnApplicationPause");

    /// <summary>Tells every active behaviour that the application gained or lost focus.</summary>
    public static void SendApplicationFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused), "OnApplicationFocus");

    /// <summary>Tells every active behaviour that the application is quitting.</summary>
    public static void SendApplicationQuit() => Broadcast(b => b.OnApplicationQuit(), "OnApplicationQuit");

    private static void Broadcast(Action<Behaviour> call, string what)
    {
        foreach (var b in _behaviours.ToArray())
        {
            if (b.enabledActive)
            {
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    ReportException(e, b, what);
                }
            }
        }
    }
}
