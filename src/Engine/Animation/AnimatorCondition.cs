namespace Zorvalee.Engine.Animation;

/// <summary>One test on a parameter that must hold for a transition to be taken.</summary>
public sealed class AnimatorCondition
{
    /// <summary>Creates a condition.</summary>
    public AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    /// <summary>Name of the tested parameter.</summary>
    public string parameter { get; }

    /// <summary>The test.</summary>
    public AnimatorConditionMode mode { get; }

    /// <summary>The value compared against (ints compare with its whole part).</summary>
    public float threshold { get; }

    // Resolved by the controller so animators never look names up per frame.
    internal int parameterIndex = -1;
    internal AnimatorParameterType parameterType;
}
