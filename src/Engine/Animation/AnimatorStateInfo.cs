namespace Zorvalee.Engine.Animation;

/// <summary>A snapshot of the state an animator is playing.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;

    internal AnimatorStateInfo(string? name, float normalizedTime, float length, bool loop, float speed)
    {
        _name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    /// <summary>Played time over length: the whole part counts completed loops; above 1 on a finished clip.</summary>
    public float normalizedTime { get; }

    /// <summary>Length of the state's clip in seconds.</summary>
    public float length { get; }

    /// <summary>Whether the state loops.</summary>
    public bool loop { get; }

    /// <summary>The state's speed.</summary>
    public float speed { get; }

    /// <summary>The state's name (null when the animator has no controller).</summary>
    public string? name => _name;

    /// <summary>True when this is the named state.</summary>
    public bool IsName(string stateName) => _name == stateName;
}
