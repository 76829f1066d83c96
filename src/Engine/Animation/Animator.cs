/*
 * Advances the controller's state machine by one step per Evaluate call and writes the sampled
 * clip values to transforms and property receivers. A step brings parameters and bindings up to
 * date, moves the clip time, fires the events it passed, then either advances a crossfade or tests
 * transitions, and ends in ApplyPose. Play, CrossFade and the parameter setters run EnsureState
 * first, so they work before the first step, and they leave posing to the next one. Event handlers
 * may call back into these methods in the middle of a step; _stateSerial is how Evaluate notices
 * that.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps parameter values, runs the state machine,
/// poses the object's parts from the playing clips (blending linearly during crossfades) and fires clip
/// events on the object's behaviours. Stepped by the <see cref="AnimatorSystem"/>.
/// When the animator is disabled or its object deactivated, it starts over from the default state with
/// default parameters when it is next enabled, unless <see cref="keepStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;

    /// <summary>Which clock drives playback.</summary>
    public AnimatorUpdateMode updateMode;

    /// <summary>Playback rate of the whole animator (states and crossfades).</summary>
    public float speed = 1f;

    /// <summary>Keep playback and parameters across disable and enable.</summary>
    public bool keepStateOnDisable;

    // Runtime state is rebuilt on clones rather than copied from the template.
    [NonSerialized] internal bool registered;
    /// <summary>
    /// False makes the next EnsureState reset parameters and playback.
    /// </summary>
    [NonSerialized] private bool _stateReady;
    /// <summary>
    /// False only asks for a check: Evaluate keeps the old binding when BindingHolds agrees and
    /// runs BindParts otherwise.
    /// </summary>
    [NonSerialized] private bool _bonesReady;
    /// <summary>
    /// The controller version the parameter values were made for; a mismatch in EnsureState
    /// restarts playback.
    /// </summary>
    [NonSerialized] private int _boundVersion;
    /// <summary>
    /// Indexed like the controller's parameters, as is _floats. Bools and triggers are stored here
    /// as 0 or 1.
    /// </summary>
    [NonSerialized] private int[] _ints = Array.Empty<int>();
    [NonSerialized] private float[] _floats = Array.Empty<float>();
    /// <summary>
    /// Index into the controller's states, valid once EnsureState has returned true.
    /// </summary>
    [NonSerialized] private int _current = -1;
    /// <summary>
    /// Index of the state being faded into, or -1 when there is no crossfade.
    /// </summary>
    [NonSerialized] private int _next = -1;
    /// <summary>
    /// Seconds since the clip's start, not wrapped on loops: 5 s in a 2 s loop normalises to 2.5,
    /// which lets events and exit times tell one pass from the next.
    /// </summary>
    [NonSerialized] private float _time;
    [NonSerialized] private float _nextTime;
    [NonSerialized] private float _fadeElapsed;
    [NonSerialized] private float _fadeDuration;
    /// <summary>
    /// Set on entering a state and cleared by its first FireEvents, so that an event lying exactly
    /// on the start time still fires.
    /// </summary>
    [NonSerialized] private bool _enterCurrent;
    [NonSerialized] private bool _enterNext;
    /// <summary>
    /// Raised by SwitchTo, Begin and the end of a crossfade; a changed value after firing events
    /// means a handler switched states.
    /// </summary>
    [NonSerialized] private int _stateSerial;
    [NonSerialized] private PoseSlot[] _slots = Array.Empty<PoseSlot>();
    /// <summary>
    /// Per state, the pose slot of each track: transform tracks first, then property tracks, with
    /// -1 for a track that has no target.
    /// </summary>
    [NonSerialized] private int[][] _trackSlots = Array.Empty<int[]>();
    /// <summary>
    /// Number of the current pose; slot values carrying another stamp are leftovers and are
    /// ignored, which saves clearing the slots.
    /// </summary>
    [NonSerialized] private int _poseStamp;

    /// <summary>The state machine played; setting it starts from its default state.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            // The value is not compared with the old one, so assigning the same controller again
            // also restarts playback. The reset itself waits for the next EnsureState.
            _controller = value;
            _stateReady = false;
            _bonesReady = false;
        }
    }

    /// <summary>True while crossfading into another state.</summary>
    public bool IsInTransition
    {
        get
        {
            // Applies a pending reset first, so a crossfade that the reset cancels is not
            // reported.
            EnsureState();
            return _next >= 0;
        }
    }

    protected internal override void OnEnable()
    {
        if (!keepStateOnDisable)
        {
            _stateReady = false;
            _bonesReady = false;
        }
        // A scene still built in the background starts animating when it switches in.
        if (!held)
        {
            AnimatorSystem.Instance.Register(this);
        }
    }

    /// <summary>
    /// Registers the animators that OnEnable passed over while they were held.
    /// </summary>
    internal override void OnSceneJoined() => AnimatorSystem.Instance.Register(this);

    protected internal override void OnDisable() => AnimatorSystem.Instance.Unregister(this);

    protected internal override void OnCloned()
    {
        // Done whatever keepStateOnDisable says: a clone starts from the default state and must be
        // bound to the parts under its own transform.
        _stateReady = false;
        _bonesReady = false;
    }

    // ---- parameters ----

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string parameter)
    {
        int i = Param(parameter, AnimatorParameterType.Trigger);
        if (i >= 0)
        {
            // A flag, not a counter: two calls before a transition are used up by one transition.
            _ints[i] = 1;
        }
    }

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string parameter)
    {
        int i = Param(parameter, AnimatorParameterType.Trigger);
        if (i >= 0)
        {
            _ints[i] = 0;
        }
    }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string parameter, bool value)
    {
        int i = Param(parameter, AnimatorParameterType.Bool);
        if (i >= 0)
        {
            _ints[i] = value ? 1 : 0;
        }
    }

    /// <summary>A bool parameter (false when unknown).</summary>
    public bool GetBool(string parameter)
    {
        int i = Param(parameter, AnimatorParameterType.Bool);
        return i >= 0 && _ints[i] != 0;
    }

    /// <summary>True when a trigger is set and not yet used.</summary>
    public bool GetTrigger(string parameter)
    {
        int i = Param(parameter, AnimatorParameterType.Trigger);
        return i >= 0 && _ints[i] != 0;
    }

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string parameter, int value)
    {
        int i = Param(parameter, AnimatorParameterType.Int);
        if (i >= 0)
        {
            _ints[i] = value;
        }
    }

    /// <summary>An int parameter (0 when unknown).</summary>
    public int GetInteger(string parameter)
    {
        int i = Param(parameter, AnimatorParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string parameter, float value)
    {
        int i = Param(parameter, AnimatorParameterType.Float);
        if (i >= 0)
        {
            _floats[i] = value;
        }
    }

    /// <summary>A float parameter (0 when unknown).</summary>
    public float GetFloat(string parameter)
    {
        int i = Param(parameter, AnimatorParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    // ---- playback ----

    /// <summary>Switches to a state at once (cancelling a crossfade), starting at a normalised time.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        // A pending reset has to run before the switch; left for later, it would send the next
        // step back to the default state.
        if (!EnsureState())
        {
            return;
        }
        int s = _controller!.IndexOfState(stateName);
        if (s < 0)
        {
            Log.Warning($"Animator on {name}: no state {stateName} in {_controller.name}.");
            return;
        }
        // Also restarts the state when it is already the playing one.
        SwitchTo(s, normalizedTime);
    }

    /// <summary>Crossfades to a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, float normalizedTime = 0f)
    {
        if (!EnsureState())
        {
            return;
        }
        int s = _controller!.IndexOfState(stateName);
        if (s < 0)
        {
            Log.Warning($"Animator on {name}: no state {stateName} in {_controller.name}.");
            return;
        }
        Begin(s, duration, normalizedTime);
    }

    /// <summary>Name of the playing state (the source while crossfading), or null without a controller.</summary>
    public string? GetCurrentStateName() => EnsureState() ? _controller!.states[_current].name : null;

    /// <summary>Name of the state being crossfaded into, or null.</summary>
    public string? GetNextStateName() => EnsureState() && _next >= 0 ? _controller!.states[_next].name : null;

    /// <summary>True when the named state is the playing one.</summary>
    public bool IsInState(string stateName) => GetCurrentStateName() == stateName;

    /// <summary>The playing state's name, normalised time and length.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo()
    {
        if (!EnsureState())
        {
            return default;
        }
        var s = _controller!.states[_current];
        // The normalised time is not wrapped: halfway through the third pass of a loop it reads
        // 2.5.
        return new AnimatorStateInfo(s.name, Normalized(s, _time), s.length, s.loop, s.speed);
    }

    /// <summary>Goes back to the default state and default parameters and finds the animated parts again.</summary>
    public void Rebind()
    {
        // State and parameters are reset at once, while the parts are looked at in the next
        // Evaluate, which keeps the binding if every path still leads to the same part.
        _stateReady = false;
        _bonesReady = false;
        EnsureState();
    }

    // ---- evaluation ----

    internal void Evaluate(float deltaTime)
    {
        if (!EnsureState())
        {
            return;
        }
        // Has to follow EnsureState, which clears the flag whenever it resets.
        if (!_bonesReady)
        {
            if (BindingHolds())
            {
                _bonesReady = true;
            }
            else
            {
                BindParts();
            }
        }
        var states = _controller!.states;
        float dt = deltaTime * speed;
        // Remembered because FireEvents runs behaviour code that may call Play, CrossFade or
        // Rebind.
        int serial = _stateSerial;

        var cur = states[_current];
        // Taken before the time moves, so the step covers the span from prevNorm to norm. In a 2 s
        // clip at speed 1, going from 0.9 s to 1.1 s covers 0.45 to 0.55 and passes an event at
        // 0.5.
        float prevNorm = Normalized(cur, _time);
        _time += dt * cur.speed;
        float norm = Normalized(cur, _time);
        FireEvents(cur, prevNorm, norm, ref _enterCurrent);
        if (serial != _stateSerial || !isActiveAndEnabled)
        {
            // An event handler changed the playback; this frame's pose comes from what it chose.
            ApplyPose();
            return;
        }

        // No transition is tested while a crossfade runs; only Play, CrossFade or a reset can
        // redirect it. Both states keep advancing and firing events.
        if (_next >= 0)
        {
            var nx = states[_next];
            float prevNext = Normalized(nx, _nextTime);
            _nextTime += dt * nx.speed;
            FireEvents(nx, prevNext, Normalized(nx, _nextTime), ref _enterNext);
            if (serial != _stateSerial || !isActiveAndEnabled)
            {
                ApplyPose();
                return;
            }
            // Uses the animator's speed but not the state's. The absolute value lets a fade finish
            // under negative speed; at speed 0 it stands still.
            _fadeElapsed += MathF.Abs(dt);
            if (_fadeElapsed >= _fadeDuration)
            {
                // The target takes over with the time it has reached, so its clip carries on
                // without a jump.
                _current = _next;
                _time = _nextTime;
                _enterCurrent = _enterNext;
                _next = -1;
                _stateSerial++;
            }
        }
        else
        {
            CheckTransitions(cur, prevNorm, norm);
        }
        // Comes after the transitions, so an instant switch is already visible in this step.
        ApplyPose();
    }

    private void CheckTransitions(AnimatorState cur, float prevNorm, float norm)
    {
        // The first transition that passes wins, in the order they were added, with the any-state
        // list ahead of the state's own.
        var c = _controller!;
        var any = c.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            int dest = c.ResolveDestination(t);
            // A negative destination is an unknown state name. The self check stops an any-state
            // transition whose conditions stay true from restarting its target at each step; a
            // state's own transitions are not held to it.
            if (dest < 0 || (dest == _current && !t.canTransitionToSelf))
            {
                continue;
            }
            if (Passes(t, cur, prevNorm, norm))
            {
                Take(t, dest);
                return;
            }
        }
        var own = cur.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            int dest = c.ResolveDestination(t);
            if (dest >= 0 && Passes(t, cur, prevNorm, norm))
            {
                Take(t, dest);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition t, AnimatorState cur, float prevNorm, float norm)
    {
        // Exit time and conditions must hold in the same step. A transition with neither passes at
        // once.
        if (t.hasExitTime && !ExitReached(cur, t.exitTime, prevNorm, norm))
        {
            return false;
        }
        var conds = t.conditions;
        for (int i = 0; i < conds.Count; i++)
        {
            if (!Holds(conds[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static bool ExitReached(AnimatorState s, float exitTime, float prevNorm, float norm)
    {
        // Time keeps growing past the end of a clip that does not loop, so the exit stays open
        // once reached and a condition met later can still use it.
        if (!s.loop)
        {
            return norm >= exitTime;
        }
        // The latest point exitTime + k (k >= 0) not after now must have been passed during this frame.
        float k = MathF.Floor(norm - exitTime);
        // Negative while the first exit point lies ahead: exit time 1.5 at 0.9 gives floor(-0.6) =
        // -1, so exit times above 1 wait for a later pass.
        if (k < 0)
        {
            return false;
        }
        float point = exitTime + k;
        // Exit time 0.75 with a step from 1.70 to 1.80 gives k = 1 and point 1.75, which was
        // passed. The next step starts at 1.80 and fails, so conditions that become true then wait
        // for 2.75. Leaving out the lower end keeps one point from counting in two steps.
        return point > prevNorm && point <= norm;
    }

    private bool Holds(AnimatorCondition cond)
    {
        int p = _controller!.ResolveParameter(cond);
        // An unknown parameter fails the test, which blocks the whole transition.
        if (p < 0)
        {
            return false;
        }
        bool isFloat = cond.parameterType == AnimatorParameterType.Float;
        // Both arrays have an entry for each parameter, so both reads are in range whatever the
        // type.
        int iv = _ints[p];
        float fv = _floats[p];
        // For ints, Equals and NotEqual cut the threshold to its whole part, while Greater and
        // Less compare against the full value: with 2.7, an int of 2 counts as equal, and 3 as
        // greater but 2 not.
        return cond.mode switch
        {
            AnimatorConditionMode.If => iv != 0,
            AnimatorConditionMode.IfNot => iv == 0,
            AnimatorConditionMode.Equals => isFloat ? fv == cond.threshold : iv == (int)cond.threshold,
            AnimatorConditionMode.NotEqual => isFloat ? fv != cond.threshold : iv != (int)cond.threshold,
            AnimatorConditionMode.Greater => isFloat ? fv > cond.threshold : iv > cond.threshold,
            AnimatorConditionMode.Less => isFloat ? fv < cond.threshold : iv < cond.threshold,
            _ => false,
        };
    }

    private void Take(AnimatorTransition t, int dest)
    {
        var conds = t.conditions;
        for (int i = 0; i < conds.Count; i++)
        {
            var cond = conds[i];
            // Only triggers named in this transition's conditions are used up; others stay set for
            // later transitions. The indices were resolved when Passes tested the conditions.
            if (cond.parameterIndex >= 0 && cond.parameterType == AnimatorParameterType.Trigger)
            {
                _ints[cond.parameterIndex] = 0;
            }
        }
        Begin(dest, t.duration, t.offset);
    }

    private void Begin(int dest, float duration, float normalizedStart)
    {
        if (duration <= 0f)
        {
            SwitchTo(dest, normalizedStart);
            return;
        }
        // Replaces a crossfade already running: _current stays the source and the weight starts
        // again from 0.
        _next = dest;
        // Turns the normalised start into seconds: 0.25 of a 2 s state is 0.5 s.
        _nextTime = normalizedStart * _controller!.states[dest].length;
        _enterNext = true;
        _fadeElapsed = 0f;
        _fadeDuration = duration;
        _stateSerial++;
    }

    private void SwitchTo(int state, float normalizedStart)
    {
        _current = state;
        _time = normalizedStart * _controller!.states[state].length;
        _enterCurrent = true;
        // Drops any crossfade, so the new state is posed at full weight.
        _next = -1;
        _stateSerial++;
    }

    private static float Normalized(AnimatorState s, float time)
    {
        // A state without length counts as finished, which lets one that does not loop meet exit
        // times up to 1 immediately.
        float len = s.length;
        return len > 0f ? time / len : 1f;
    }

    private void FireEvents(AnimatorState s, float prev, float now, ref bool entering)
    {
        // Copied and cleared before any event fires, because the reference points at _enterCurrent
        // or _enterNext. A handler that calls Play sets that field again, and clearing it
        // afterwards would lose the new state's start event.
        bool includeStart = entering;
        entering = false;
        var clip = s.clip;
        // Playback running backwards fires nothing.
        if (clip == null || clip.events.Count == 0 || now < prev)
        {
            return;
        }
        var events = clip.events;
        if (!clip.loop || clip.length <= 0f)
        {
            float hi = MathF.Min(now, 1f);
            for (int i = 0; i < events.Count; i++)
            {
                float p = events[i].normalizedTime;
                // The span leaves out its start, so an event on a step boundary fires once. On
                // entering at 0, an event at 0 is caught by the second test only.
                if ((p > prev && p <= hi) || (includeStart && p == prev))
                {
                    if (!Fire(events[i]))
                    {
                        return;
                    }
                }
            }
            return;
        }
        // One check per loop pass the frame touched; a huge frame only replays the last few passes.
        long first = (long)MathF.Floor(prev);
        long last = (long)MathF.Floor(now);
        // A step from 1.9 to 2.1 checks passes 1 and 2, so events at 0.95 and 0.05 fire as 1.95
        // and 2.05. A step from 0 to 100 checks only passes 92 to 100.
        first = Math.Max(first, last - 8);
        for (long k = first; k <= last; k++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float p = k + events[i].normalizedTime;
                if ((p > prev && p <= now) || (includeStart && p == prev))
                {
                    if (!Fire(events[i]))
                    {
                        return;
                    }
                }
            }
        }
    }

    /// <summary>Calls the event on the object's behaviours; false when playback should stop firing (the object went away).</summary>
    private bool Fire(AnimationEvent e)
    {
        var comps = gameObject.Components;
        bool received = false;
        for (int i = 0; i < comps.Count; i++)
        {
            // The animator itself is left out, so an event cannot call its methods. The destroyed
            // check comes right before the call because an earlier receiver may have destroyed
            // this behaviour.
            if (comps[i] is Behaviour b && b != this && !b.IsDestroyed)
            {
                // The compound operator does not short-circuit, so later behaviours are still
                // called after one has received the event.
                received |= MessageDispatch.Call(b, e.functionName, e.argument);
            }
        }
        if (!received)
        {
            Log.Warning($"Animation event {e.functionName} on {name} has no receiver.");
        }
        // Turns false when a handler disabled the animator or deactivated its object, which drops
        // the step's remaining events. A handler that only switches state does not stop them.
        return isActiveAndEnabled;
    }

    private void ApplyPose()
    {
        var states = _controller!.states;
        int stamp = ++_poseStamp;
        Sample(states[_current], _current, _time, stamp, useB: false);
        float w = 0f;
        if (_next >= 0)
        {
            Sample(states[_next], _next, _nextTime, stamp, useB: true);
            // Share of the target state: 0.1 s into a 0.4 s fade gives 0.25.
            w = _fadeDuration > 0f ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f;
        }
        for (int i = 0; i < _slots.Length; i++)
        {
            ref var s = ref _slots[i];
            bool hasA = s.stampA == stamp;
            bool hasB = s.stampB == stamp;
            // Neither state animates this slot now, so the part keeps the value it was last given.
            if (!hasA && !hasB)
            {
                continue;
            }
            // A slot driven by only one of the two states takes that state's value at full
            // strength during the fade.
            bool blend = hasA && hasB;
            if (s.receivers != null)
            {
                // Property values travel in X alone; 10 fading to 20 at weight 0.25 gives 12.5.
                float v = blend ? s.a.X + (s.b.X - s.a.X) * w : hasA ? s.a.X : s.b.X;
                for (int r = 0; r < s.receivers.Length; r++)
                {
                    // Skips destroyed components but lets through receivers that are not
                    // components.
                    if (s.receivers[r] is not Component { IsDestroyed: true })
                    {
                        s.receivers[r].SetAnimatedValue(s.propertyName!, v);
                    }
                }
                continue;
            }
            var tr = s.transform;
            if (tr == null || tr.IsDestroyed)
            {
                continue;
            }
            switch (s.property)
            {
                case TransformProperty.LocalPosition:
                    tr.LocalPosition = blend ? Vector3.Lerp(s.a, s.b, w) : hasA ? s.a : s.b;
                    break;
                case TransformProperty.LocalScale:
                    tr.LocalScale = blend ? Vector3.Lerp(s.a, s.b, w) : hasA ? s.a : s.b;
                    break;
                default:
                    tr.LocalRotation = blend
                        ? Quaternion.Slerp(s.RotationA(), s.RotationB(), w)
                        : hasA ? s.RotationA() : s.RotationB();
                    break;
            }
        }
    }

    private void Sample(AnimatorState state, int index, float time, int stamp, bool useB)
    {
        var clip = state.clip;
        // A state without a clip stamps no slots, so during a fade the other state's values apply
        // unblended.
        if (clip == null)
        {
            return;
        }
        float t = ClipTime(clip, time);
        var map = _trackSlots[index];
        var tt = clip.transformTracks;
        // The map is as long as the clip's track list was at binding; a track beyond its end is
        // skipped.
        for (int i = 0; i < tt.Count && i < map.Length; i++)
        {
            Store(map[i], tt[i].Evaluate(t), stamp, useB);
        }
        var pt = clip.propertyTracks;
        for (int i = 0; i < pt.Count && tt.Count + i < map.Length; i++)
        {
            // A curve value is packed into X so that both kinds of track share Store and the
            // slots.
            Store(map[tt.Count + i], new Vector3(pt[i].curve.Evaluate(t), 0f, 0f), stamp, useB);
        }
    }

    private void Store(int slot, Vector3 value, int stamp, bool useB)
    {
        if (slot < 0)
        {
            return;
        }
        ref var s = ref _slots[slot];
        // Source and target values are kept apart so that ApplyPose can blend them.
        if (useB)
        {
            s.b = value;
            s.stampB = stamp;
        }
        else
        {
            s.a = value;
            s.stampA = stamp;
        }
    }

    private static float ClipTime(AnimationClip clip, float time)
    {
        float len = clip.length;
        if (len <= 0f)
        {
            return 0f;
        }
        if (!clip.loop)
        {
            return Math.Clamp(time, 0f, len);
        }
        // The remainder keeps the sign of the time, so negative times are shifted up: in a 2 s
        // loop, 5 s becomes 1 s and -0.5 s becomes 1.5 s. Exactly 2 s shows the loop's start.
        float t = time % len;
        return t < 0f ? t + len : t;
    }

    // ---- binding ----

    private bool EnsureState()
    {
        var c = _controller;
        // False means there is nothing to play. After true, _current is a valid state index and
        // the arrays match the parameters, which the other methods rely on.
        if (c == null || c.states.Count == 0)
        {
            return false;
        }
        // Adding a parameter or state to the controller raises its version, so an animator in
        // mid-play restarts with default values.
        if (_stateReady && _boundVersion == c.version)
        {
            return true;
        }
        _boundVersion = c.version;
        _stateReady = true;
        _bonesReady = false;
        var ps = c.parameters;
        // A re-enabled animator starts over in the arrays it has.
        if (_ints.Length != ps.Count)
        {
            _ints = new int[ps.Count];
            _floats = new float[ps.Count];
        }
        // Overwrites each entry, so reused arrays keep no old values and pending triggers are
        // dropped.
        for (int i = 0; i < ps.Count; i++)
        {
            _ints[i] = ps[i].type switch
            {
                AnimatorParameterType.Bool => ps[i].defaultBool ? 1 : 0,
                AnimatorParameterType.Int => ps[i].defaultInt,
                _ => 0,
            };
            _floats[i] = ps[i].defaultFloat;
        }
        int start = c.defaultState == null ? 0 : c.IndexOfState(c.defaultState);
        // Falls back to the first state when the default name is unknown; at least one exists, as
        // checked above.
        SwitchTo(start < 0 ? 0 : start, 0f);
        return true;
    }

    /// <summary>Finds every animated part once, so frames never search paths.</summary>
    private void BindParts()
    {
        _bonesReady = true;
        var states = _controller!.states;
        var slots = new List<PoseSlot>();
        // One slot per path and property across all states, so two clips moving the same part meet
        // in one slot and can blend. Property tracks use kind -1 and their name.
        var index = new Dictionary<(string path, int kind, string? prop), int>();
        _trackSlots = new int[states.Count][];
        for (int s = 0; s < states.Count; s++)
        {
            var clip = states[s].clip;
            if (clip == null)
            {
                _trackSlots[s] = Array.Empty<int>();
                continue;
            }
            var map = new int[clip.transformTracks.Count + clip.propertyTracks.Count];
            for (int i = 0; i < clip.transformTracks.Count; i++)
            {
                var track = clip.transformTracks[i];
                var key = (track.path, (int)track.property, (string?)null);
                if (!index.TryGetValue(key, out int slot))
                {
                    var part = FindPart(track.path);
                    // A missing part is recorded as -1 too, so further tracks with the same key
                    // neither search nor warn again.
                    slot = part == null ? -1 : slots.Count;
                    if (part != null)
                    {
                        slots.Add(new PoseSlot { transform = part, property = track.property });
                    }
                    index[key] = slot;
                }
                map[i] = slot;
            }
            for (int i = 0; i < clip.propertyTracks.Count; i++)
            {
                var track = clip.propertyTracks[i];
                var key = (track.path, -1, (string?)track.property);
                if (!index.TryGetValue(key, out int slot))
                {
                    var part = FindPart(track.path);
                    var receivers = part?.gameObject.GetComponents<IAnimatedProperty>();
                    slot = receivers == null || receivers.Count == 0 ? -1 : slots.Count;
                    if (slot >= 0)
                    {
                        slots.Add(new PoseSlot { receivers = receivers!.ToArray(), propertyName = track.property });
                    }
                    index[key] = slot;
                }
                // Property tracks sit behind the transform tracks: with three of those, property
                // track 1 goes to entry 4, where Sample looks for it.
                map[clip.transformTracks.Count + i] = slot;
            }
            _trackSlots[s] = map;
        }
        _slots = slots.ToArray();
        _bindIndex = index;
        // Recorded last, together with the index, for BindingHolds to compare against.
        _boundPartsController = _controller;
        _boundPartsVersion = _controller.version;
    }

    // What the last binding found, to see on a re-enable whether every part is still where it was.
    [NonSerialized] private Dictionary<(string path, int kind, string? prop), int>? _bindIndex;
    [NonSerialized] private AnimatorController? _boundPartsController;
    [NonSerialized] private int _boundPartsVersion;

    /// <summary>
    /// True when the parts found at the last binding are still the ones their paths lead to, so an animator
    /// switched off and on again (a flash, a pooled effect) keeps its binding instead of building it anew.
    /// </summary>
    private bool BindingHolds()
    {
        // Without a matching controller, version and state count, the stored slots say nothing
        // about the present tracks, so no path is searched.
        if (_bindIndex == null || !ReferenceEquals(_boundPartsController, _controller) || _controller == null
            || _boundPartsVersion != _controller.version || _trackSlots.Length != _controller.states.Count)
        {
            return false;
        }
        foreach (var (key, slot) in _bindIndex)
        {
            // Searches directly rather than through FindPart, which would repeat the missing-part
            // warning at each check.
            var part = key.path.Length == 0 ? transform : transform.Find(key.path);
            if (slot < 0)
            {
                // Something now stands where no target was found, so the parts are bound again.
                // This includes a part that had no property receiver and may have gained one.
                if (part != null)
                {
                    return false;
                }
                continue;
            }
            ref var bound = ref _slots[slot];
            if (bound.receivers == null)
            {
                if (!ReferenceEquals(bound.transform, part))
                {
                    return false;
                }
                continue;
            }
            foreach (var receiver in bound.receivers)
            {
                // Each receiver must be a live component still on the part its path leads to; a
                // receiver that is not a component forces a new binding.
                if (receiver is not Component { IsDestroyed: false } c || !ReferenceEquals(c.transform, part))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private Transform? FindPart(string path)
    {
        // An empty path means the animator's own object.
        if (path.Length == 0)
        {
            return transform;
        }
        var t = transform.Find(path);
        if (t == null)
        {
            Log.Warning($"Animator on {name}: no part {path}.");
        }
        return t;
    }

    private int Param(string parameter, AnimatorParameterType type)
    {
        if (!EnsureState())
        {
            Log.Warning($"Animator on {name} has no controller; {parameter} ignored.");
            return -1;
        }
        int i = _controller!.IndexOfParameter(parameter);
        if (i < 0)
        {
            Log.Warning($"Animator on {name}: parameter {parameter} does not exist.");
            return -1;
        }
        // Bools, triggers and ints share _ints, so without this check SetInteger could put any
        // number into a bool or set a trigger.
        if (_controller.parameters[i].type != type)
        {
            Log.Warning($"Animator on {name}: parameter {parameter} is a {_controller.parameters[i].type}, not a {type}.");
            return -1;
        }
        return i;
    }
}
