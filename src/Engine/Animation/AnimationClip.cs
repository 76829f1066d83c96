using System.Numerics;

namespace Zorvalee.Engine.Animation;

/// <summary>
/// Keyed motion of an object and its parts: transform tracks on child paths, float property tracks for
/// components that take animated values, and events at normalised times.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<TransformTrack> _transformTracks = new();
    private readonly List<PropertyTrack> _propertyTracks = new();
    private readonly List<AnimationEvent> _events = new();

    /// <summary>Creates a clip of a length in seconds.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Length in seconds (normalised time 1).</summary>
    public float length { get; }

    /// <summary>Whether playback wraps around at the end.</summary>
    public bool loop { get; }

    /// <summary>Transform tracks.</summary>
    public IReadOnlyList<TransformTrack> transformTracks => _transformTracks;

    /// <summary>Float property tracks.</summary>
    public IReadOnlyList<PropertyTrack> propertyTracks => _propertyTracks;

    /// <summary>Events sorted by normalised time.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Adds a transform track with keys (time in seconds, value).</summary>
    public TransformTrack AddTrack(string path, TransformProperty property, params (float time, Vector3 value)[] keys)
    {
        var t = new TransformTrack(path, property);
        foreach (var (time, value) in keys)
        {
            t.AddKey(time, value);
        }
        _transformTracks.Add(t);
        return t;
    }

    /// <summary>Adds a float property track with keys (time in seconds, value).</summary>
    public PropertyTrack AddPropertyTrack(string path, string property, params (float time, float value)[] keys)
    {
        var t = new PropertyTrack(path, property);
        foreach (var (time, value) in keys)
        {
            t.curve.AddKey(time, value);
        }
        _propertyTracks.Add(t);
        return t;
    }

    /// <summary>Adds an event, keeping the list in time order (events at one time fire in the order added).</summary>
    public AnimationEvent AddEvent(AnimationEvent e)
    {
        int i = 0;
        while (i < _events.Count && _events[i].normalizedTime <= e.normalizedTime)
        {
            i++;
        }
        _events.Insert(i, e);
        return e;
    }

    /// <summary>Adds an event calling an operation without an argument.</summary>
    public AnimationEvent AddEvent(float normalizedTime, string functionName) => AddEvent(new AnimationEvent(normalizedTime, functionName));

    /// <summary>Adds an event calling an operation with an int.</summary>
    public AnimationEvent AddEvent(float normalizedTime, string functionName, int argument) => AddEvent(new AnimationEvent(normalizedTime, functionName, argument));

    /// <summary>Adds an event calling an operation with a string.</summary>
    public AnimationEvent AddEvent(float normalizedTime, string functionName, string argument) => AddEvent(new AnimationEvent(normalizedTime, functionName, argument));
}
