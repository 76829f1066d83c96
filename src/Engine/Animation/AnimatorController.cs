namespace Zorvalee.Engine.Animation;

/// <summary>
/// An animator's state machine as shared data: parameters with defaults, states with their clips and
/// transitions, transitions that leave from any state, and the state an animator starts in.
/// Several animators can run one controller; each keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    private string? _defaultState;

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name = "Controller") => this.name = name;

    /// <summary>A name for logs.</summary>
    public string name { get; }

    /// <summary>The parameters, in the order they were added.</summary>
    public IReadOnlyList<AnimatorParameter> parameters => _parameters;

    /// <summary>The states, in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> states => _states;

    /// <summary>Transitions tested from whichever state is playing, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => _anyState;

    /// <summary>The state animators start in (the first added state unless set).</summary>
    public string? defaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].name : null);
        set => _defaultState = value;
    }

    /// <summary>Bumped when parameters or states are added, so running animators re-create their values.</summary>
    internal int version { get; private set; }

    /// <summary>Adds a trigger parameter.</summary>
    public AnimatorParameter AddTrigger(string parameter) => AddParameter(parameter, AnimatorParameterType.Trigger);

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorParameter AddBool(string parameter, bool defaultValue = false)
    {
        var p = AddParameter(parameter, AnimatorParameterType.Bool);
        p.defaultBool = defaultValue;
        return p;
    }

    /// <summary>Adds an int parameter.</summary>
    public AnimatorParameter AddInt(string parameter, int defaultValue = 0)
    {
        var p = AddParameter(parameter, AnimatorParameterType.Int);
        p.defaultInt = defaultValue;
        return p;
    }

    /// <summary>Adds a float parameter.</summary>
    public AnimatorParameter AddFloat(string parameter, float defaultValue = 0f)
    {
        var p = AddParameter(parameter, AnimatorParameterType.Float);
        p.defaultFloat = defaultValue;
        return p;
    }

    /// <summary>Adds a parameter; a name can only be used once.</summary>
    public AnimatorParameter AddParameter(string parameter, AnimatorParameterType type)
    {
        if (_parameterIndex.ContainsKey(parameter))
        {
            throw new ArgumentException($"Controller {name} already has a parameter {parameter}.", nameof(parameter));
        }
        var p = new AnimatorParameter(parameter, type);
        _parameterIndex[parameter] = _parameters.Count;
        _parameters.Add(p);
        MarkChanged();
        return p;
    }

    /// <summary>Adds a state playing a clip (or nothing); a name can only be used once.</summary>
    public AnimatorState AddState(string state, AnimationClip? clip, float speed = 1f)
    {
        if (_stateIndex.ContainsKey(state))
        {
            throw new ArgumentException($"Controller {name} already has a state {state}.", nameof(state));
        }
        var s = new AnimatorState(state, clip) { speed = speed, owner = this };
        _stateIndex[state] = _states.Count;
        _states.Add(s);
        MarkChanged();
        return s;
    }

    /// <summary>Adds a transition that can leave any state for the named one.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        _anyState.Add(t);
        return t;
    }

    /// <summary>Index of a parameter by name, or -1.</summary>
    public int IndexOfParameter(string parameter) => _parameterIndex.TryGetValue(parameter, out int i) ? i : -1;

    /// <summary>Index of a state by name, or -1.</summary>
    public int IndexOfState(string state) => _stateIndex.TryGetValue(state, out int i) ? i : -1;

    internal void MarkChanged() => version++;

    /// <summary>Resolves a transition's destination once; -2 marks a name that does not exist.</summary>
    internal int ResolveDestination(AnimatorTransition t)
    {
        if (t.destinationIndex == -1)
        {
            int i = IndexOfState(t.destination);
            if (i < 0)
            {
                Logging.Log.Warning($"Controller {name}: transition to unknown state {t.destination}.");
            }
            t.destinationIndex = i < 0 ? -2 : i;
        }
        return t.destinationIndex;
    }

    /// <summary>Resolves a condition's parameter once; -2 marks a name that does not exist.</summary>
    internal int ResolveParameter(AnimatorCondition c)
    {
        if (c.parameterIndex == -1)
        {
            int i = IndexOfParameter(c.parameter);
            if (i < 0)
            {
                Logging.Log.Warning($"Controller {name}: condition on unknown parameter {c.parameter}.");
            }
            else
            {
                c.parameterType = _parameters[i].type;
            }
            c.parameterIndex = i < 0 ? -2 : i;
        }
        return c.parameterIndex;
    }
}
