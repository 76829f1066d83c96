using System.Numerics;
using Zorvalee.Engine.Animation;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// Writes one runner clip: poses at normalised times, sine waves sampled into keys, and events. Every part of the
/// rest pose that the clip does not move is keyed at rest, so no clip inherits a pose another one left behind.
/// </summary>
internal sealed class ClipDraft
{
    private const int WaveSamples = 16;

    private readonly string _name;
    private readonly float _length;
    private readonly bool _loop;
    private readonly Dictionary<(string path, TransformProperty prop), (List<(float t, Vector3 v)> keys, bool wave)> _tracks = new();
    private readonly List<(float t, string fn)> _events = new();

    public ClipDraft(string name, float length, bool loop)
    {
        _name = name;
        _length = length;
        _loop = loop;
    }

    /// <summary>Pose keys (normalised time, Euler degrees) for a part's rotation.</summary>
    public ClipDraft Rot(string path, params (float t, float x, float y, float z)[] keys) => Keys(path, TransformProperty.LocalEulerAngles, keys);

    public ClipDraft Pos(string path, params (float t, float x, float y, float z)[] keys) => Keys(path, TransformProperty.LocalPosition, keys);

    public ClipDraft Scale(string path, params (float t, float x, float y, float z)[] keys) => Keys(path, TransformProperty.LocalScale, keys);

    /// <summary>A sine of <paramref name="cycles"/> whole periods over the clip around <paramref name="centre"/>.</summary>
    public ClipDraft Wave(string path, TransformProperty prop, Vector3 centre, Vector3 amplitude, float cycles = 1f, float phase = 0f)
    {
        var keys = new List<(float, Vector3)>(WaveSamples + 1);
        for (int i = 0; i <= WaveSamples; i++)
        {
            float t = i / (float)WaveSamples;
            float s = MathF.Sin(2f * MathF.PI * (cycles * t + phase));
            keys.Add((t, centre + amplitude * s));
        }
        _tracks[(path, prop)] = (keys, true);
        return this;
    }

    public ClipDraft RotWave(string path, Vector3 centre, Vector3 amplitude, float cycles = 1f, float phase = 0f) =>
        Wave(path, TransformProperty.LocalEulerAngles, centre, amplitude, cycles, phase);

    public ClipDraft PosWave(string path, Vector3 centre, Vector3 amplitude, float cycles = 1f, float phase = 0f) =>
        Wave(path, TransformProperty.LocalPosition, centre, amplitude, cycles, phase);

    /// <summary>An operation called by name when playback passes normalised time <paramref name="t"/>.</summary>
    public ClipDraft Event(float t, string functionName)
    {
        _events.Add((t, functionName));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(_name, _length, _loop);
        foreach (var rest in RunnerPoses.Rest)
        {
            if (!_tracks.ContainsKey((rest.path, rest.prop)))
            {
                _tracks[(rest.path, rest.prop)] = (new List<(float, Vector3)> { (0f, rest.value) }, false);
            }
        }
        foreach (var ((path, prop), (keys, wave)) in _tracks)
        {
            var track = clip.AddTrack(path, prop);
            foreach (var (t, v) in keys)
            {
                track.AddKey(t * _length, v);
            }
            track.interpolation = wave ? CurveInterpolation.Linear : CurveInterpolation.Smooth;
        }
        foreach (var (t, fn) in _events)
        {
            clip.AddEvent(t, fn);
        }
        return clip;
    }

    private ClipDraft Keys(string path, TransformProperty prop, (float t, float x, float y, float z)[] keys)
    {
        var list = new List<(float, Vector3)>(keys.Length);
        foreach (var k in keys)
        {
            list.Add((k.t, new Vector3(k.x, k.y, k.z)));
        }
        _tracks[(path, prop)] = (list, false);
        return this;
    }
}
