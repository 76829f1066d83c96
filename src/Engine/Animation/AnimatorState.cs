namespace Zorvalee.Engine.Animation;

/// <summary>A state of an animator's state machine: the clip it plays and the ways out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    /// <summary>Creates a state playing a clip (or nothing).</summary>
    public AnimatorState(string name, AnimationClip? clip)
    {
        this.name = name;
        this.clip = clip;
    }

    /// <summary>The state's name (unique in its controller).</summary>
    public string name { get; }

    /// <summary>The clip played; looping follows the clip. A state without a clip holds for a one-second length.</summary>
    public AnimationClip? clip { get; }

    /// <summary>Playback rate multiplier of this state.</summary>
    public float speed = 1f;

    /// <summary>The state's own transitions, tested in order after the any-state ones.</summary>
    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    /// <summary>Length in seconds used for normalised time.</summary>
    public float length => clip == null ? 1f : clip.length;

    /// <summary>Whether the state wraps around at its end.</summary>
    public bool loop => clip != null && clip.loop;

    internal AnimatorController? owner;

    /// <summary>Adds a transition to the named state.</summary>
    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        _transitions.Add(t);
        owner?.MarkChanged();
        return t;
    }
}
