namespace Zorvalee.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to a destination state. It is taken when every condition holds
/// and, with <see cref="hasExitTime"/>, once the source state has played to <see cref="exitTime"/>.
/// Triggers its conditions test are consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    /// <summary>Creates a transition to the named state.</summary>
    public AnimatorTransition(string destination) => this.destination = destination;

    /// <summary>Name of the state this transition leads to.</summary>
    public string destination { get; }

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    /// <summary>Whether the source state must first reach <see cref="exitTime"/>.</summary>
    public bool hasExitTime;

    /// <summary>
    /// Normalised time of the source state at which the transition may be taken. On a looping state a value
    /// below 1 is offered once per loop, at that point of each pass.
    /// </summary>
    public float exitTime = 1f;

    /// <summary>Crossfade length in seconds (0 switches at once).</summary>
    public float duration;

    /// <summary>Normalised time the destination starts at.</summary>
    public float offset;

    /// <summary>For any-state transitions: whether it may restart the state that is already playing.</summary>
    public bool canTransitionToSelf;

    internal int destinationIndex = -1;

    /// <summary>Adds a condition.</summary>
    public AnimatorTransition When(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }

    /// <summary>Requires a trigger to be set (and consumes it).</summary>
    public AnimatorTransition WhenTrigger(string trigger) => When(new AnimatorCondition(trigger, AnimatorConditionMode.If));

    /// <summary>Requires a bool to have a value.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(new AnimatorCondition(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot));

    /// <summary>Requires an int or float parameter to pass a comparison.</summary>
    public AnimatorTransition WhenValue(string parameter, AnimatorConditionMode mode, float threshold) =>
        When(new AnimatorCondition(parameter, mode, threshold));

    /// <summary>Makes the transition wait for the source state to reach a normalised time.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Sets the crossfade length in seconds.</summary>
    public AnimatorTransition WithDuration(float seconds)
    {
        duration = seconds;
        return this;
    }
}
