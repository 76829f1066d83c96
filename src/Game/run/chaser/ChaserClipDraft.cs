/*
 * Collects tracks on a single AnimationClip through chained calls. Rot, Pos, Scale and Swing all
 * end in Track, which turns key fractions into times and adds one track for a body path. Build
 * returns that same clip, not a copy, so each clip needs its own draft.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>Builds a keyframed clip with key times given as fractions of the clip's length.</summary>
internal sealed class ChaserClipDraft
{
    private readonly AnimationClip _clip;

    public ChaserClipDraft(string name, float length, bool loop) => _clip = new AnimationClip(name, length, loop);

    public ChaserClipDraft Rot(string path, params (float t, float x, float y, float z)[] keys) => Track(path, TransformProperty.LocalEulerAngles, keys);

    public ChaserClipDraft Pos(string path, params (float t, float x, float y, float z)[] keys) => Track(path, TransformProperty.LocalPosition, keys);

    public ChaserClipDraft Scale(string path, params (float t, float x, float y, float z)[] keys) => Track(path, TransformProperty.LocalScale, keys);

    /// <summary>A back-and-forth swing about <paramref name="rest"/>: rest, +amp, rest, −amp, rest over one loop.</summary>
    public ChaserClipDraft Swing(string path, Vector3 rest, Vector3 amp, bool inverted = false)
    {
        // Inverting flips the sign of the amplitude, which puts the part half a loop out of phase:
        // an x amplitude of -42 gives +42 at the first quarter.
        var s = inverted ? -1f : 1f;
        return Rot(path,
            (0f, rest.X, rest.Y, rest.Z),
            (0.25f, rest.X + (amp.X * s), rest.Y + (amp.Y * s), rest.Z + (amp.Z * s)),
            (0.5f, rest.X, rest.Y, rest.Z),
            (0.75f, rest.X - (amp.X * s), rest.Y - (amp.Y * s), rest.Z - (amp.Z * s)),
            (1f, rest.X, rest.Y, rest.Z));
    }

    public ChaserClipDraft Event(float t, string functionName)
    {
        _clip.AddEvent(t, functionName);
        return this;
    }

    public AnimationClip Build() => _clip;

    private ChaserClipDraft Track(string path, TransformProperty property, (float t, float x, float y, float z)[] keys)
    {
        var timed = new (float time, Vector3 value)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Key 0.25 of a 0.55 s clip lands at 0.1375 s, so changing a clip's length stretches
            // its motion without touching the keys.
            timed[i] = (keys[i].t * _clip.length, new Vector3(keys[i].x, keys[i].y, keys[i].z));
        }
        _clip.AddTrack(path, property, timed);
        return this;
    }
}
