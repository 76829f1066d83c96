/*
 * Lists the resting transform of the runner's animated parts, as a path, a property and a value,
 * for clips to fall back on. RunnerModel builds the ears and tail with the same angle constants,
 * so a change here moves both the model and its rest pose.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;

namespace Zorvalee.Game.Run.Runner;

/// <summary>The runner's rest pose: the value every animated part returns to when a clip leaves it alone.</summary>
internal static class RunnerPoses
{
    /// <summary>
    /// Degrees about z: positive for the left ear, negated for the right.
    /// </summary>
    public const float EarTilt = 14f;
    public const float TailLift = -40f;

    /// <summary>
    /// Must stay above Rest: static fields initialise in textual order, so below it Rest would copy
    /// a zero vector.
    /// </summary>
    public static readonly Vector3 BodyPos = new(0f, RunnerModel.BodyHeight, 0f);

    /// <summary>
    /// A part appears once per property, so Body has three entries.
    /// </summary>
    public static readonly (string path, TransformProperty prop, Vector3 value)[] Rest =
    {
        (RunnerParts.Model, TransformProperty.LocalPosition, Vector3.Zero),
        (RunnerParts.Model, TransformProperty.LocalEulerAngles, Vector3.Zero),
        (RunnerParts.Body, TransformProperty.LocalPosition, BodyPos),
        (RunnerParts.Body, TransformProperty.LocalEulerAngles, Vector3.Zero),
        (RunnerParts.Body, TransformProperty.LocalScale, Vector3.One),
        (RunnerParts.Head, TransformProperty.LocalEulerAngles, Vector3.Zero),
        (RunnerParts.EarLeft, TransformProperty.LocalEulerAngles, new Vector3(0f, 0f, EarTilt)),
        (RunnerParts.EarRight, TransformProperty.LocalEulerAngles, new Vector3(0f, 0f, -EarTilt)),
        (RunnerParts.EyeLeft, TransformProperty.LocalScale, Vector3.One),
        (RunnerParts.EyeRight, TransformProperty.LocalScale, Vector3.One),
        (RunnerParts.Tail, TransformProperty.LocalEulerAngles, new Vector3(TailLift, 0f, 0f)),
        (RunnerParts.TailTip, TransformProperty.LocalEulerAngles, Vector3.Zero),
        (RunnerParts.LegFrontLeft, TransformProperty.LocalEulerAngles, Vector3.Zero),
        (RunnerParts.LegFrontRight, TransformProperty.LocalEulerAngles, Vector3.Zero),
        (RunnerParts.LegBackLeft, TransformProperty.LocalEulerAngles, Vector3.Zero),
        (RunnerParts.LegBackRight, TransformProperty.LocalEulerAngles, Vector3.Zero),
    };
}
