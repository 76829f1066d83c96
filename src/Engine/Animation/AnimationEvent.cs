namespace Zorvalee.Engine.Animation;

/// <summary>
/// A call made when clip playback passes a normalised time: the operation of that name on every behaviour
/// of the animated object, with the argument when one is given.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Creates an event without an argument.</summary>
    public AnimationEvent(float normalizedTime, string functionName)
    {
        this.normalizedTime = Math.Clamp(normalizedTime, 0f, 1f);
        this.functionName = functionName;
    }

    /// <summary>Creates an event with an int argument.</summary>
    public AnimationEvent(float normalizedTime, string functionName, int argument) : this(normalizedTime, functionName)
    {
        intParameter = argument;
        // Boxed once here so firing does not allocate.
        this.argument = argument;
    }

    /// <summary>Creates an event with a string argument.</summary>
    public AnimationEvent(float normalizedTime, string functionName, string argument) : this(normalizedTime, functionName)
    {
        stringParameter = argument;
        this.argument = argument;
    }

    /// <summary>Where in the clip (0..1) the event fires.</summary>
    public float normalizedTime { get; }

    /// <summary>The operation called.</summary>
    public string functionName { get; }

    /// <summary>The int argument, if any.</summary>
    public int? intParameter { get; }

    /// <summary>The string argument, if any.</summary>
    public string? stringParameter { get; }

    /// <summary>The argument passed to the operation, or null.</summary>
    public object? argument { get; }
}
