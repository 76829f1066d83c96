/*
 * Describes the runner's motions as ClipDraft chains, which Build turns into the clips that
 * RunnerAnimation puts into states. Key times, event times and wave phases are fractions, so
 * changing a clip's length rescales its whole motion; angles are in degrees. Pos, Rot and Scale
 * take keys of time, x, y and z, while the Wave calls take a centre, a swing, a cycle count and a
 * phase. Gallop, Surf, Fly and Hang return unfinished drafts that several clips share, so an edit
 * there reaches all clips built on them. Events are named by string, so a rename elsewhere has to
 * be repeated here by hand.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using static Zorvalee.Game.Run.Runner.RunnerParts;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The runner's keyframed clips. Lengths are at animation speed 1; the run plays them at the game speed × the
/// runner's animation factor (about 0.94 at the start of a run, 1.8 at the cap).
/// </summary>
internal static class RunnerClips
{
    /// <summary>
    /// The resting roll of the ears: the left ear uses +Tilt and the right one -Tilt. Poses that
    /// spread both ears add to the left and subtract on the right, as in JumpSpin with Tilt + 45
    /// and -Tilt - 45. Dodge instead adds the same 20 * side to both, so the two ears lean the same
    /// way.
    /// </summary>
    private const float Tilt = RunnerPoses.EarTilt;
    /// <summary>
    /// The resting pitch of the tail. One-shots such as JumpTuck start and end the tail here, which
    /// keeps it from jumping when a run that uses the same pitch follows.
    /// </summary>
    private const float TailUp = RunnerPoses.TailLift;
    /// <summary>
    /// The centre for body waves in the gallops, FallNormal and the jumper clips. Keyed clips write
    /// their heights as plain numbers, such as the 0.72 that JumpTuck ends on, so a change to
    /// BodyPos does not reach them and those keys need checking too.
    /// </summary>
    private static readonly Vector3 _bodyRest = RunnerPoses.BodyPos;

    /// <summary>Height the board lifts the feet by.</summary>
    private const float BoardLift = 0.1f;

    // ---- runs ----

    public static AnimationClip RunNormal() => Gallop("RunNormal", 0.42f, 42f, 0.07f, 0f, TailUp).Build();

    /// <summary>
    /// Shares stride, leg swing and bob with RunNormal, so picking up the magnet does not alter the
    /// gait; the head pitch of -14 and the tail at -70 are what differ. As in RunNormal, the body
    /// wave is centred one bob above rest, so with 0.07 it moves between rest and rest + 0.14 and
    /// does not dip below it.
    /// </summary>
    public static AnimationClip RunMagnet() => Gallop("RunMagnet", 0.42f, 42f, 0.07f, -14f, -70f).Build();

    /// <summary>
    /// A shorter and wider gallop: 0.3 s per stride against 0.42 s, with legs swinging 55 degrees
    /// instead of 42. The ear waves added here, 3 cycles per stride around -55 degrees, come after
    /// the ones Gallop gives the same bones, which run 2 cycles around -20. The whole cycle counts
    /// let the loop close without a jump.
    /// </summary>
    public static AnimationClip RunBonus() => Gallop("RunBonus", 0.3f, 55f, 0.09f, 6f, -10f)
        .RotWave(EarLeft, new Vector3(-55f, 0f, Tilt), new Vector3(8f, 0f, 0f), 3f)
        .RotWave(EarRight, new Vector3(-55f, 0f, -Tilt), new Vector3(8f, 0f, 0f), 3f, 0.2f)
        .Build();

    /// <summary>
    /// Called twice by RunnerAnimation: with head pitch 0 for RunSkis and -15 for RunSkisMagnet.
    /// The name is also the key in the clip table, so the two must differ. The rest of the pose is
    /// the same, so both board runs sway alike.
    /// </summary>
    public static AnimationClip RunSkis(string name, float headPitch) => Surf(name, headPitch).Build();

    /// <summary>
    /// A looping flight of 0.6 s. Fly subtracts 20 from the head pitch, so the plain flight holds
    /// the head around -20 and the magnet variant, called with -15, around -35.
    /// </summary>
    public static AnimationClip RunRocket(string name, float headPitch) => Fly(name, headPitch).Build();

    /// <summary>
    /// A looping hang of 1.2 s, slow enough for one body swing per loop. Hang subtracts 10 from the
    /// head pitch, so the head centres on -10 here and on -25 for the magnet variant.
    /// </summary>
    public static AnimationClip RunCable(string name, float headPitch) => Hang(name, 1.2f, headPitch).Build();

    /// <summary>
    /// The body moves 0.06 up and down around rest while its scale squashes: width and depth grow
    /// by 0.04 as height shrinks by 0.05. The scale wave is a quarter cycle off the height wave, so
    /// the squash does not peak together with the height. The legs stay splayed, with the sign of
    /// the z angle mirroring left and right. The single ear keys hold them at -20 for the whole
    /// loop, without the usual Tilt.
    /// </summary>
    public static AnimationClip RunJumper() => new ClipDraft("RunJumper", 0.5f, true)
        .PosWave(Body, _bodyRest, new Vector3(0f, 0.06f, 0f), 1f)
        .Wave(Body, TransformProperty.LocalScale, Vector3.One, new Vector3(0.04f, -0.05f, 0.04f), 1f, 0.25f)
        .RotWave(LegFrontLeft, new Vector3(-20f, 0f, -35f), new Vector3(0f, 0f, 8f), 1f)
        .RotWave(LegFrontRight, new Vector3(-20f, 0f, 35f), new Vector3(0f, 0f, -8f), 1f)
        .RotWave(LegBackLeft, new Vector3(20f, 0f, -30f), new Vector3(0f, 0f, 8f), 1f)
        .RotWave(LegBackRight, new Vector3(20f, 0f, 30f), new Vector3(0f, 0f, -8f), 1f)
        .Rot(EarLeft, (0f, -20f, 0f, 0f))
        .Rot(EarRight, (0f, -20f, 0f, 0f))
        .RotWave(Tail, new Vector3(-80f, 0f, 0f), new Vector3(0f, 30f, 0f), 2f)
        .Build();

    /// <summary>
    /// Fast, small waves make the shaking: the body rolls 6 times in 0.6 s, which is 10 shakes a
    /// second, while its scale pulses at half that rate. The head shakes a quarter cycle off the
    /// body so the two do not move as one block. The eyes hold 0.45 of their height throughout. It
    /// is entered by the "Fire" trigger and not through a RunId.
    /// </summary>
    public static AnimationClip RunFire() => new ClipDraft("RunFire", 0.6f, true)
        .RotWave(Body, Vector3.Zero, new Vector3(0f, 0f, 4f), 6f)
        .Wave(Body, TransformProperty.LocalScale, Vector3.One, new Vector3(0.05f, 0.06f, 0.05f), 3f)
        .RotWave(Head, new Vector3(-20f, 0f, 0f), new Vector3(0f, 0f, 5f), 6f, 0.25f)
        .Rot(EarLeft, (0f, -30f, 0f, 0f))
        .Rot(EarRight, (0f, -30f, 0f, 0f))
        .RotWave(Tail, new Vector3(-88f, 0f, 0f), new Vector3(0f, 0f, 12f), 4f)
        .Scale(EyeLeft, (0f, 1.1f, 0.45f, 1f))
        .Scale(EyeRight, (0f, 1.1f, 0.45f, 1f))
        .Rot(LegFrontLeft, (0f, -10f, 0f, -12f))
        .Rot(LegFrontRight, (0f, -10f, 0f, 12f))
        .Build();

    // ---- jumps ----

    public static AnimationClip JumpTuck() => new ClipDraft("JumpTuck", 0.75f, false)
        .Pos(Body, (0f, 0f, 0.6f, 0f), (0.12f, 0f, 0.8f, 0f), (0.85f, 0f, 0.76f, 0f), (1f, 0f, 0.72f, 0f))
        .Scale(Body, (0f, 1.05f, 0.9f, 1.05f), (0.12f, 0.95f, 1.1f, 0.95f), (0.4f, 1.06f, 0.94f, 0.94f), (0.85f, 1f, 1f, 1f))
        .Rot(Body, (0f, 8f, 0f, 0f), (0.15f, -14f, 0f, 0f), (0.5f, 6f, 0f, 0f), (0.9f, -4f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontLeft, (0f, 20f, 0f, 0f), (0.15f, -45f, 0f, 0f), (0.35f, 75f, 0f, 0f), (0.7f, 70f, 0f, 0f), (0.9f, -25f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 20f, 0f, 0f), (0.15f, -45f, 0f, 0f), (0.37f, 75f, 0f, 0f), (0.7f, 70f, 0f, 0f), (0.9f, -25f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackLeft, (0f, -20f, 0f, 0f), (0.15f, 55f, 0f, 0f), (0.35f, -70f, 0f, 0f), (0.7f, -65f, 0f, 0f), (0.9f, 20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackRight, (0f, -20f, 0f, 0f), (0.15f, 55f, 0f, 0f), (0.37f, -70f, 0f, 0f), (0.7f, -65f, 0f, 0f), (0.9f, 20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(Head, (0f, 10f, 0f, 0f), (0.2f, -12f, 0f, 0f), (0.5f, 12f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.2f, -50f, 0f, Tilt), (0.6f, 10f, 0f, Tilt + 10f), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.22f, -50f, 0f, -Tilt), (0.62f, 10f, 0f, -Tilt - 10f), (1f, 0f, 0f, -Tilt))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.3f, -75f, 25f, 0f), (0.6f, -75f, -25f, 0f), (1f, TailUp, 0f, 0f))
        .Build();

    /// <summary>
    /// The turn is on Model, so it carries the body along while Body handles height. It runs from
    /// 0.12 to 0.78 of 0.75 s, about 0.09 s to 0.59 s, and stays at 360 until the end. That last
    /// key must remain 360: it faces the same way as 0, but a key of 0 there would wind the whole
    /// turn back.
    /// </summary>
    public static AnimationClip JumpSpin() => new ClipDraft("JumpSpin", 0.75f, false)
        .Rot(Model, (0f, 0f, 0f, 0f), (0.12f, 0f, 0f, 0f), (0.45f, 0f, 200f, 0f), (0.78f, 0f, 360f, 0f), (1f, 0f, 360f, 0f))
        .Pos(Body, (0f, 0f, 0.62f, 0f), (0.15f, 0f, 0.8f, 0f), (0.8f, 0f, 0.76f, 0f), (1f, 0f, 0.72f, 0f))
        .Rot(LegFrontLeft, (0f, 15f, 0f, 0f), (0.25f, 50f, 0f, -20f), (0.7f, 50f, 0f, -20f), (0.9f, -20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 15f, 0f, 0f), (0.25f, 50f, 0f, 20f), (0.7f, 50f, 0f, 20f), (0.9f, -20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackLeft, (0f, -15f, 0f, 0f), (0.25f, -45f, 0f, -20f), (0.7f, -45f, 0f, -20f), (0.9f, 15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackRight, (0f, -15f, 0f, 0f), (0.25f, -45f, 0f, 20f), (0.7f, -45f, 0f, 20f), (0.9f, 15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.4f, 0f, 0f, Tilt + 45f), (0.8f, 0f, 0f, Tilt + 20f), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.4f, 0f, 0f, -Tilt - 45f), (0.8f, 0f, 0f, -Tilt - 20f), (1f, 0f, 0f, -Tilt))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.4f, -10f, 0f, 0f), (0.9f, TailUp, 0f, 0f))
        .Scale(EyeLeft, (0f, 1f, 1f, 1f), (0.3f, 1.2f, 1.25f, 1f), (0.8f, 1f, 1f, 1f))
        .Scale(EyeRight, (0f, 1f, 1f, 1f), (0.3f, 1.2f, 1.25f, 1f), (0.8f, 1f, 1f, 1f))
        .Build();

    /// <summary>
    /// The opposite of the tuck: front legs go to -85 and back legs to 85, so they point away from
    /// each other. The body grows to 1.14 in length and narrows to 0.94 in the other two axes,
    /// which keeps its volume about the same (0.94 * 0.94 * 1.14 is roughly 1.01). The right legs
    /// reach their pose at 0.27 instead of 0.25, some 0.015 s late, so the pairs do not look locked
    /// together.
    /// </summary>
    public static AnimationClip JumpStretch() => new ClipDraft("JumpStretch", 0.75f, false)
        .Pos(Body, (0f, 0f, 0.62f, 0f), (0.15f, 0f, 0.82f, 0f), (0.85f, 0f, 0.76f, 0f), (1f, 0f, 0.72f, 0f))
        .Rot(Body, (0f, 6f, 0f, 0f), (0.25f, -16f, 0f, 0f), (0.6f, -6f, 0f, 0f), (0.85f, 10f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Scale(Body, (0f, 1f, 0.92f, 1f), (0.25f, 0.94f, 0.94f, 1.14f), (0.75f, 0.96f, 0.96f, 1.08f), (1f, 1f, 1f, 1f))
        .Rot(LegFrontLeft, (0f, 15f, 0f, 0f), (0.25f, -85f, 0f, 0f), (0.7f, -80f, 0f, 0f), (0.92f, -20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 15f, 0f, 0f), (0.27f, -85f, 0f, 0f), (0.7f, -78f, 0f, 0f), (0.92f, -20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackLeft, (0f, -15f, 0f, 0f), (0.25f, 85f, 0f, 0f), (0.7f, 80f, 0f, 0f), (0.92f, 15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackRight, (0f, -15f, 0f, 0f), (0.27f, 85f, 0f, 0f), (0.7f, 78f, 0f, 0f), (0.92f, 15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(Head, (0f, 0f, 0f, 0f), (0.3f, -18f, 0f, 0f), (0.9f, 5f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.25f, -70f, 0f, Tilt), (0.8f, -55f, 0f, Tilt), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.25f, -70f, 0f, -Tilt), (0.8f, -55f, 0f, -Tilt), (1f, 0f, 0f, -Tilt))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.3f, 5f, 0f, 0f), (0.8f, -5f, 0f, 0f), (1f, TailUp, 0f, 0f))
        .Build();

    /// <summary>
    /// A somersault about the body's x axis, from 0.15 to 0.78 of 0.8 s, with Model left alone. The
    /// body rises to 0.95, higher than the 0.8 of the tuck, and the legs fold in while it turns. As
    /// in JumpSpin, the rotation ends on 360 and not 0, so it does not unwind before landing.
    /// </summary>
    public static AnimationClip JumpFlip() => new ClipDraft("JumpFlip", 0.8f, false)
        .Pos(Body, (0f, 0f, 0.62f, 0f), (0.15f, 0f, 0.95f, 0f), (0.75f, 0f, 0.9f, 0f), (1f, 0f, 0.72f, 0f))
        .Rot(Body, (0f, 0f, 0f, 0f), (0.15f, 0f, 0f, 0f), (0.45f, 200f, 0f, 0f), (0.78f, 360f, 0f, 0f), (1f, 360f, 0f, 0f))
        .Scale(Body, (0f, 1f, 1f, 1f), (0.3f, 0.92f, 0.92f, 0.88f), (0.8f, 1f, 1f, 1f))
        .Rot(LegFrontLeft, (0f, 15f, 0f, 0f), (0.25f, 80f, 0f, 0f), (0.75f, 75f, 0f, 0f), (0.92f, -15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 15f, 0f, 0f), (0.25f, 80f, 0f, 0f), (0.75f, 75f, 0f, 0f), (0.92f, -15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackLeft, (0f, -15f, 0f, 0f), (0.25f, -75f, 0f, 0f), (0.75f, -70f, 0f, 0f), (0.92f, 15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackRight, (0f, -15f, 0f, 0f), (0.25f, -75f, 0f, 0f), (0.75f, -70f, 0f, 0f), (0.92f, 15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(Head, (0f, 0f, 0f, 0f), (0.25f, 25f, 0f, 0f), (0.8f, 20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.3f, -40f, 0f, Tilt), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.3f, -40f, 0f, -Tilt), (1f, 0f, 0f, -Tilt))
        .Build();

    /// <summary>
    /// The single Model key holds the runner at board height for the whole clip. The body stays
    /// low, 0.6 to 0.66, since the runner is crouched on the deck. The front right leg reaches to
    /// -60 with a -30 roll while the front left lifts to 45, so the pose is lopsided on purpose of
    /// the grab and has no mirrored twin. The back legs have one key each and stay planted.
    /// </summary>
    public static AnimationClip JumpBoardGrab() => new ClipDraft("JumpBoardGrab", 0.75f, false)
        .Pos(Model, (0f, 0f, BoardLift, 0f))
        .Pos(Body, (0f, 0f, 0.62f, 0f), (0.3f, 0f, 0.6f, 0f), (0.8f, 0f, 0.66f, 0f), (1f, 0f, 0.66f, 0f))
        .Rot(Body, (0f, 0f, 0f, 0f), (0.35f, 0f, 0f, 20f), (0.7f, 0f, 0f, 18f), (1f, 0f, 0f, 0f))
        .Rot(Model, (0f, 0f, 0f, 0f), (0.35f, 0f, -25f, 0f), (0.75f, 0f, -20f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.35f, 45f, 0f, 15f), (0.7f, 45f, 0f, 15f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, -10f, 0f, 0f), (0.35f, -60f, 0f, -30f), (0.7f, -55f, 0f, -30f), (1f, -10f, 0f, 0f))
        .Rot(LegBackLeft, (0f, 10f, 0f, 0f))
        .Rot(LegBackRight, (0f, 10f, 0f, 0f))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.4f, -85f, 0f, 0f), (1f, TailUp, 0f, 0f))
        .Build();

    /// <summary>
    /// Turns by -360, the other way round from JumpSpin, between 0.12 and 0.8 of the clip, which is
    /// 0.09 s to 0.6 s. The legs are held by single keys so the paws stay put on the deck while
    /// Model carries them round. The ears swing 40 degrees outward at the middle and are back at
    /// rest by the end.
    /// </summary>
    public static AnimationClip JumpBoardSpin() => new ClipDraft("JumpBoardSpin", 0.75f, false)
        .Pos(Model, (0f, 0f, BoardLift, 0f))
        .Rot(Model, (0f, 0f, 0f, 0f), (0.12f, 0f, 0f, 0f), (0.5f, 0f, -200f, 0f), (0.8f, 0f, -360f, 0f), (1f, 0f, -360f, 0f))
        .Pos(Body, (0f, 0f, 0.6f, 0f), (0.5f, 0f, 0.64f, 0f), (1f, 0f, 0.66f, 0f))
        .Rot(LegFrontLeft, (0f, -10f, 0f, -15f))
        .Rot(LegFrontRight, (0f, -10f, 0f, 15f))
        .Rot(LegBackLeft, (0f, 10f, 0f, -15f))
        .Rot(LegBackRight, (0f, 10f, 0f, 15f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.5f, 0f, 0f, Tilt + 40f), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.5f, 0f, 0f, -Tilt - 40f), (1f, 0f, 0f, -Tilt))
        .Build();

    // ---- falls ----

    public static AnimationClip FallNormal() => new ClipDraft("FallNormal", 0.4f, true)
        .Rot(Body, (0f, 8f, 0f, 0f))
        .PosWave(Body, _bodyRest + new Vector3(0f, 0.04f, 0f), new Vector3(0f, 0.02f, 0f), 1f)
        .RotWave(LegFrontLeft, new Vector3(-30f, 0f, -8f), new Vector3(15f, 0f, 0f), 2f)
        .RotWave(LegFrontRight, new Vector3(-30f, 0f, 8f), new Vector3(15f, 0f, 0f), 2f, 0.5f)
        .RotWave(LegBackLeft, new Vector3(20f, 0f, -8f), new Vector3(12f, 0f, 0f), 2f, 0.25f)
        .RotWave(LegBackRight, new Vector3(20f, 0f, 8f), new Vector3(12f, 0f, 0f), 2f, 0.75f)
        .RotWave(EarLeft, new Vector3(-35f, 0f, Tilt + 15f), new Vector3(10f, 0f, 5f), 2f)
        .RotWave(EarRight, new Vector3(-35f, 0f, -Tilt - 15f), new Vector3(10f, 0f, -5f), 2f, 0.3f)
        .RotWave(Tail, new Vector3(-70f, 0f, 0f), new Vector3(0f, 20f, 0f), 1f)
        .Rot(Head, (0f, 12f, 0f, 0f))
        .Build();

    /// <summary>
    /// Serves both the plain board and the board with magnet, FallId 2 and 3. Model is raised by
    /// BoardLift, 0.1, and the body sits at 0.62, lower than in a fall on foot. The tail follows
    /// the body's roll a quarter cycle later, which is 0.15 s of the 0.6 s loop.
    /// </summary>
    public static AnimationClip FallSkis() => new ClipDraft("FallSkis", 0.6f, true)
        .Pos(Model, (0f, 0f, BoardLift, 0f))
        .Pos(Body, (0f, 0f, 0.62f, 0f))
        .RotWave(Body, Vector3.Zero, new Vector3(0f, 0f, 8f), 1f)
        .Rot(LegFrontLeft, (0f, -20f, 0f, -10f))
        .Rot(LegFrontRight, (0f, -20f, 0f, 10f))
        .Rot(LegBackLeft, (0f, 25f, 0f, -10f))
        .Rot(LegBackRight, (0f, 25f, 0f, 10f))
        .RotWave(Tail, new Vector3(-60f, 0f, 0f), new Vector3(0f, 25f, 0f), 1f, 0.25f)
        .Rot(EarLeft, (0f, -30f, 0f, Tilt))
        .Rot(EarRight, (0f, -30f, 0f, -Tilt))
        .Build();

    /// <summary>
    /// The body tumbles around a forward pitch of 10 with a swing of 18, so it goes from -8 to 28
    /// degrees while rolling up to 10 either way. The legs paddle twice per loop at phases 0, 0.5,
    /// 0.25 and 0.75, so no two of them are in step. Used for FallId 4 and 5, with and without the
    /// magnet.
    /// </summary>
    public static AnimationClip FallRocket() => new ClipDraft("FallRocket", 0.5f, true)
        .RotWave(Body, new Vector3(10f, 0f, 0f), new Vector3(18f, 0f, 10f), 1f)
        .RotWave(LegFrontLeft, new Vector3(-40f, 0f, -30f), new Vector3(25f, 0f, 0f), 2f)
        .RotWave(LegFrontRight, new Vector3(-40f, 0f, 30f), new Vector3(25f, 0f, 0f), 2f, 0.5f)
        .RotWave(LegBackLeft, new Vector3(35f, 0f, -30f), new Vector3(20f, 0f, 0f), 2f, 0.25f)
        .RotWave(LegBackRight, new Vector3(35f, 0f, 30f), new Vector3(20f, 0f, 0f), 2f, 0.75f)
        .Rot(EarLeft, (0f, -60f, 0f, Tilt + 20f))
        .Rot(EarRight, (0f, -60f, 0f, -Tilt - 20f))
        .Scale(EyeLeft, (0f, 1.2f, 1.3f, 1f))
        .Scale(EyeRight, (0f, 1.2f, 1.3f, 1f))
        .Build();

    /// <summary>
    /// A calm glide: the legs are fixed in a wide spread by single keys and the body drifts just
    /// 0.03 around rest. Movement comes from the ears and tail, which go through 2 cycles in the
    /// 0.5 s loop. The ear swing has opposite signs left and right, so they flap outward together.
    /// </summary>
    public static AnimationClip FallJumper() => new ClipDraft("FallJumper", 0.5f, true)
        .PosWave(Body, _bodyRest, new Vector3(0f, 0.03f, 0f), 1f)
        .Rot(LegFrontLeft, (0f, -30f, 0f, -40f))
        .Rot(LegFrontRight, (0f, -30f, 0f, 40f))
        .Rot(LegBackLeft, (0f, 30f, 0f, -35f))
        .Rot(LegBackRight, (0f, 30f, 0f, 35f))
        .RotWave(EarLeft, new Vector3(-10f, 0f, Tilt + 30f), new Vector3(0f, 0f, 10f), 2f)
        .RotWave(EarRight, new Vector3(-10f, 0f, -Tilt - 30f), new Vector3(0f, 0f, -10f), 2f)
        .RotWave(Tail, new Vector3(-85f, 0f, 0f), new Vector3(0f, 35f, 0f), 2f)
        .Build();

    /// <summary>
    /// Reuses Hang at 0.5 s instead of the run's 1.2 s, so the same swing plays more than twice as
    /// fast. Head pitch 10 cancels Hang's own -10 and the head centres on 0. The front legs get
    /// waves around -20, half a cycle apart, after Hang has keyed those bones at -150 for holding
    /// the handle.
    /// </summary>
    public static AnimationClip FallCable() => Hang("FallCable", 0.5f, 10f)
        .RotWave(LegFrontLeft, new Vector3(-20f, 0f, 0f), new Vector3(30f, 0f, 0f), 2f)
        .RotWave(LegFrontRight, new Vector3(-20f, 0f, 0f), new Vector3(30f, 0f, 0f), 2f, 0.5f)
        .Build();

    // ---- sides ----

    public static AnimationClip Dodge(string name, float side) => new ClipDraft(name, 0.32f, false)
        .Rot(Body, (0f, 0f, 0f, 0f), (0.35f, 0f, 0f, 18f * side), (1f, 0f, 0f, 0f))
        .Rot(Model, (0f, 0f, 0f, 0f), (0.3f, 0f, -22f * side, 0f), (1f, 0f, 0f, 0f))
        .Pos(Body, (0f, 0f, 0.72f, 0f), (0.4f, 0f, 0.84f, 0f), (1f, 0f, 0.72f, 0f))
        .Rot(Head, (0f, 0f, 0f, 0f), (0.35f, -8f, -12f * side, -10f * side), (1f, 0f, 0f, 0f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.4f, -35f, 0f, 15f * side), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.4f, -35f, 0f, 15f * side), (1f, 0f, 0f, 0f))
        .Rot(LegBackLeft, (0f, 0f, 0f, 0f), (0.4f, 35f, 0f, 10f * side), (1f, 0f, 0f, 0f))
        .Rot(LegBackRight, (0f, 0f, 0f, 0f), (0.4f, 35f, 0f, 10f * side), (1f, 0f, 0f, 0f))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.4f, -55f, 35f * side, 0f), (1f, TailUp, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.45f, -25f, 0f, Tilt + 20f * side), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.45f, -25f, 0f, -Tilt + 20f * side), (1f, 0f, 0f, -Tilt))
        .Event(1f, "OnIsWaitingForOtherResetTo")
        .Build();

    /// <summary>
    /// The board's lane change. At 0.4 of the clip the body is down at 0.58 and rolled by 28 *
    /// side, with Model turned to -30 * side shortly before: left, with side 1, gives a roll of 28
    /// and a yaw of -30, and right gives the mirror image. Everything is back to the riding pose at
    /// 1, where the clip raises OnIsWaitingForOtherResetTo. The dodge, the bank, the stumble and
    /// the rolls raise that event too, so a new one-shot side move should keep it.
    /// </summary>
    public static AnimationClip Carve(string name, float side) => new ClipDraft(name, 0.36f, false)
        .Pos(Model, (0f, 0f, BoardLift, 0f))
        .Pos(Body, (0f, 0f, 0.66f, 0f), (0.4f, 0f, 0.58f, 0f), (1f, 0f, 0.66f, 0f))
        .Rot(Body, (0f, 0f, 0f, 0f), (0.4f, 0f, 0f, 28f * side), (1f, 0f, 0f, 0f))
        .Rot(Model, (0f, 0f, 0f, 0f), (0.35f, 0f, -30f * side, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontLeft, (0f, -10f, 0f, 0f), (0.4f, -20f, 0f, 20f * side), (1f, -10f, 0f, 0f))
        .Rot(LegFrontRight, (0f, -10f, 0f, 0f), (0.4f, -20f, 0f, 20f * side), (1f, -10f, 0f, 0f))
        .Rot(LegBackLeft, (0f, 10f, 0f, 0f))
        .Rot(LegBackRight, (0f, 10f, 0f, 0f))
        .Rot(Tail, (0f, -60f, 0f, 0f), (0.4f, -60f, 40f * side, 0f), (1f, -60f, 0f, 0f))
        .Event(1f, "OnIsWaitingForOtherResetTo")
        .Build();

    /// <summary>
    /// Picks the base pose from hang: the handle pose for the glider, or the stretched flight for
    /// the jetpack. Both get loop = false and last 0.4 s, so the clip ends and its event at 1 marks
    /// that end. The lean peaks at 0.4 with a yaw of -15 * side and a roll of 32 * side. Head pitch
    /// is 0 in both cases because RunnerAnimation uses one bank for the mode with and without the
    /// magnet.
    /// </summary>
    public static AnimationClip Bank(string name, float side, bool hang) => (hang ? Hang(name, 0.4f, 0f, false) : Fly(name, 0f, false))
        .Rot(Model, (0f, 0f, 0f, 0f), (0.4f, 0f, -15f * side, 32f * side), (1f, 0f, 0f, 0f))
        .Event(1f, "OnIsWaitingForOtherResetTo")
        .Build();

    /// <summary>
    /// Unlike the other side moves this one loops and raises no event, and RunnerAnimation gives
    /// its states no exit transition, so it plays until another trigger takes over. For the left
    /// side Model shifts to x = -0.12, rises to 0.3 (BoardLift + 0.2) and rolls to -38, the
    /// opposite way from Carve's lean. The head rolls 25 back, leaving it about 13 degrees off
    /// level.
    /// </summary>
    public static AnimationClip WallRide(string name, float side) => new ClipDraft(name, 0.5f, true)
        .Pos(Model, (0f, -0.12f * side, BoardLift + 0.2f, 0f))
        .Rot(Model, (0f, 0f, 0f, -38f * side))
        .Pos(Body, (0f, 0f, 0.6f, 0f))
        .RotWave(Body, Vector3.Zero, new Vector3(0f, 0f, 4f), 2f)
        .Rot(LegFrontLeft, (0f, -15f, 0f, 0f))
        .Rot(LegFrontRight, (0f, -15f, 0f, 0f))
        .Rot(LegBackLeft, (0f, 15f, 0f, 0f))
        .Rot(LegBackRight, (0f, 15f, 0f, 0f))
        .RotWave(Tail, new Vector3(-70f, 0f, 0f), new Vector3(0f, 20f, 0f), 2f)
        .Rot(Head, (0f, -10f, 0f, 25f * side))
        .Build();

    /// <summary>
    /// A wobble that dies down: the body rolls 26, -14 and 8 times side, then settles at 0.8. The
    /// head shake of 25, -25, 20 and -15 does not use side, so it starts the same way for both
    /// directions. The eyes are squeezed to 0.2 of their height between 0.15 and 0.45. Although the
    /// state is named "Side" plus the direction, it belongs to the same trigger as the lane
    /// changes, at id 12.
    /// </summary>
    public static AnimationClip Stumble(string name, float side) => new ClipDraft(name, 0.55f, false)
        .Rot(Body, (0f, 0f, 0f, 0f), (0.15f, 0f, 0f, 26f * side), (0.35f, 0f, 0f, -14f * side), (0.55f, 0f, 0f, 8f * side), (0.8f, 0f, 0f, 0f))
        .Rot(Head, (0f, 0f, 0f, 0f), (0.2f, 10f, 25f, 0f), (0.35f, 10f, -25f, 0f), (0.5f, 8f, 20f, 0f), (0.65f, 5f, -15f, 0f), (0.85f, 0f, 0f, 0f))
        .Pos(Body, (0f, 0f, 0.72f, 0f), (0.2f, 0f, 0.64f, 0f), (0.5f, 0f, 0.7f, 0f), (1f, 0f, 0.72f, 0f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.2f, -20f, 0f, -25f * side), (0.5f, 10f, 0f, 0f), (0.8f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.25f, 15f, 0f, -25f * side), (0.55f, -10f, 0f, 0f), (0.8f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.25f, 45f, 0f, Tilt + 35f), (0.7f, 20f, 0f, Tilt + 10f), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.25f, 45f, 0f, -Tilt - 35f), (0.7f, 20f, 0f, -Tilt - 10f), (1f, 0f, 0f, -Tilt))
        .Scale(EyeLeft, (0f, 1f, 1f, 1f), (0.15f, 1.1f, 0.2f, 1f), (0.45f, 1.1f, 0.2f, 1f), (0.6f, 1f, 1f, 1f))
        .Scale(EyeRight, (0f, 1f, 1f, 1f), (0.15f, 1.1f, 0.2f, 1f), (0.45f, 1.1f, 0.2f, 1f), (0.6f, 1f, 1f, 1f))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.3f, -10f, 0f, 0f), (0.9f, TailUp, 0f, 0f))
        .Event(1f, "OnIsWaitingForOtherResetTo")
        .Build();

    // ---- rolls ----

    public static AnimationClip DownRoll() => RollEnd(new ClipDraft("DownRoll", 0.6f, false)
        .Pos(Body, (0f, 0f, 0.72f, 0f), (0.12f, 0f, 0.36f, 0f), (0.85f, 0f, 0.36f, 0f), (1f, 0f, 0.72f, 0f))
        .Rot(Body, (0f, 0f, 0f, 0f), (0.12f, 0f, 0f, 0f), (0.5f, 190f, 0f, 0f), (0.88f, 360f, 0f, 0f), (1f, 360f, 0f, 0f))
        .Scale(Body, (0f, 1f, 1f, 1f), (0.12f, 0.88f, 0.82f, 0.82f), (0.85f, 0.88f, 0.82f, 0.82f), (1f, 1f, 1f, 1f))
        .Rot(Head, (0f, 0f, 0f, 0f), (0.12f, 35f, 0f, 0f), (0.85f, 35f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.12f, 85f, 0f, 0f), (0.85f, 85f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.12f, 85f, 0f, 0f), (0.85f, 85f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackLeft, (0f, 0f, 0f, 0f), (0.12f, -80f, 0f, 0f), (0.85f, -80f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackRight, (0f, 0f, 0f, 0f), (0.12f, -80f, 0f, 0f), (0.85f, -80f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.12f, -80f, 0f, Tilt), (0.85f, -80f, 0f, Tilt), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.12f, -80f, 0f, -Tilt), (0.85f, -80f, 0f, -Tilt), (1f, 0f, 0f, -Tilt))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.15f, 40f, 0f, 0f), (0.85f, 40f, 0f, 0f), (1f, TailUp, 0f, 0f)));

    /// <summary>
    /// The second way to go down on foot, chosen by DownRandomId 1. The body drops from 0.72 to 0.3
    /// in the first 0.12 of the clip, about 0.07 s, so the duck shows almost at once, and stays
    /// down until 0.85, or 0.51 s. The legs stretch out front and back instead of folding in as in
    /// the roll. RollEnd adds the events at 0.98, by which time the body is nearly upright.
    /// </summary>
    public static AnimationClip DownSlide() => RollEnd(new ClipDraft("DownSlide", 0.6f, false)
        .Pos(Body, (0f, 0f, 0.72f, 0f), (0.12f, 0f, 0.3f, 0f), (0.85f, 0f, 0.3f, 0f), (1f, 0f, 0.72f, 0f))
        .Rot(Body, (0f, 0f, 0f, 0f), (0.12f, -6f, 0f, 0f), (0.5f, -4f, 0f, 3f), (0.85f, -6f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Scale(Body, (0f, 1f, 1f, 1f), (0.12f, 1.08f, 0.8f, 1.1f), (0.85f, 1.08f, 0.8f, 1.1f), (1f, 1f, 1f, 1f))
        .Rot(Head, (0f, 0f, 0f, 0f), (0.12f, -22f, 0f, 0f), (0.85f, -22f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.12f, -85f, 0f, 0f), (0.85f, -85f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.12f, -85f, 0f, 0f), (0.85f, -85f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackLeft, (0f, 0f, 0f, 0f), (0.12f, 85f, 0f, 0f), (0.85f, 85f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackRight, (0f, 0f, 0f, 0f), (0.12f, 85f, 0f, 0f), (0.85f, 85f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.12f, -75f, 0f, Tilt), (0.85f, -75f, 0f, Tilt), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.12f, -75f, 0f, -Tilt), (0.85f, -75f, 0f, -Tilt), (1f, 0f, 0f, -Tilt))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.15f, 0f, 0f, 0f), (0.85f, 0f, 0f, 0f), (1f, TailUp, 0f, 0f)));

    /// <summary>
    /// The grab argument is a blend factor, called with 0 for the plain duck and 1 for the grab. It
    /// enters the front left leg as 60 * grab - 30: 0 gives -30, the same as the right leg, and 1
    /// gives 30, so that leg swings the other way. It also rolls the body by 12 * grab. The body
    /// rides at 0.34 on top of the 0.1 lift, and RollEnd supplies the end events as for the rolls
    /// on foot.
    /// </summary>
    public static AnimationClip DownSkis(string name, float grab) => RollEnd(new ClipDraft(name, 0.6f, false)
        .Pos(Model, (0f, 0f, BoardLift, 0f))
        .Pos(Body, (0f, 0f, 0.66f, 0f), (0.12f, 0f, 0.34f, 0f), (0.85f, 0f, 0.34f, 0f), (1f, 0f, 0.66f, 0f))
        .Rot(Body, (0f, 0f, 0f, 0f), (0.15f, 10f, 0f, 12f * grab), (0.85f, 10f, 0f, 12f * grab), (1f, 0f, 0f, 0f))
        .Scale(Body, (0f, 1f, 1f, 1f), (0.12f, 1.04f, 0.84f, 1f), (0.85f, 1.04f, 0.84f, 1f), (1f, 1f, 1f, 1f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.15f, 60f * grab - 30f, 0f, -20f), (0.85f, 60f * grab - 30f, 0f, -20f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.15f, -30f, 0f, 20f), (0.85f, -30f, 0f, 20f), (1f, 0f, 0f, 0f))
        .Rot(LegBackLeft, (0f, 0f, 0f, 0f), (0.15f, 40f, 0f, -20f), (0.85f, 40f, 0f, -20f), (1f, 0f, 0f, 0f))
        .Rot(LegBackRight, (0f, 0f, 0f, 0f), (0.15f, 40f, 0f, 20f), (0.85f, 40f, 0f, 20f), (1f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.15f, -60f, 0f, Tilt), (0.85f, -60f, 0f, Tilt), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.15f, -60f, 0f, -Tilt), (0.85f, -60f, 0f, -Tilt), (1f, 0f, 0f, -Tilt)));

    // The roll ends on its clip: the collider stands up, then the run animation returns.
    private static AnimationClip RollEnd(ClipDraft d) => d
        .Event(0.98f, "DownAnimationEnd")
        .Event(0.98f, "OnIsWaitingForOtherResetTo")
        .Build();

    // ---- crashes ----

    public static AnimationClip DieFront() => new ClipDraft("DieFront", 1f, false)
        .Rot(Body, (0f, 0f, 0f, 0f), (0.12f, -40f, 0f, 0f), (0.3f, -25f, 0f, 0f), (1f, -10f, 0f, 0f))
        .Pos(Model, (0f, 0f, 0f, 0f), (0.3f, 0f, 0.15f, -0.5f), (0.6f, 0f, 0f, -0.7f), (1f, 0f, 0f, -0.7f))
        .Rot(Model, (0f, 0f, 0f, 0f), (0.3f, 0f, 0f, 20f), (0.65f, 0f, 0f, 88f), (0.75f, 0f, 0f, 80f), (0.85f, 0f, 0f, 90f), (1f, 0f, 0f, 88f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.3f, -40f, 0f, -30f), (1f, -30f, 0f, -40f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.3f, -40f, 0f, 30f), (1f, -30f, 0f, 40f))
        .Rot(LegBackLeft, (0f, 0f, 0f, 0f), (0.3f, 40f, 0f, -30f), (1f, 30f, 0f, -40f))
        .Rot(LegBackRight, (0f, 0f, 0f, 0f), (0.3f, 40f, 0f, 30f), (1f, 30f, 0f, 40f))
        .Scale(EyeLeft, (0f, 1f, 1f, 1f), (0.12f, 1.2f, 0.12f, 1f), (1f, 1.2f, 0.12f, 1f))
        .Scale(EyeRight, (0f, 1f, 1f, 1f), (0.12f, 1.2f, 0.12f, 1f), (1f, 1.2f, 0.12f, 1f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.3f, 60f, 0f, Tilt + 30f), (1f, 70f, 0f, Tilt + 40f))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.3f, 60f, 0f, -Tilt - 30f), (1f, 70f, 0f, -Tilt - 40f))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.5f, 10f, 0f, 0f), (1f, 20f, 0f, 0f))
        .Build();

    /// <summary>
    /// Falls over about Model's x axis, with a small bounce: the pitch goes to -15, 75, 65, 78 and
    /// settles at 76. Model slides 0.3 along z by 0.55 and stays there. The clip does not loop and
    /// its state has no exit transition, so the runner remains lying until another trigger arrives.
    /// </summary>
    public static AnimationClip DieBack() => new ClipDraft("DieBack", 1f, false)
        .Rot(Model, (0f, 0f, 0f, 0f), (0.2f, -15f, 0f, 0f), (0.55f, 75f, 0f, 0f), (0.68f, 65f, 0f, 0f), (0.8f, 78f, 0f, 0f), (1f, 76f, 0f, 0f))
        .Pos(Model, (0f, 0f, 0f, 0f), (0.55f, 0f, 0f, 0.3f), (1f, 0f, 0f, 0.3f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.55f, -90f, 0f, -20f), (1f, -95f, 0f, -25f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.55f, -90f, 0f, 20f), (1f, -95f, 0f, 25f))
        .Rot(LegBackLeft, (0f, 0f, 0f, 0f), (0.55f, 60f, 0f, -15f), (1f, 70f, 0f, -20f))
        .Rot(LegBackRight, (0f, 0f, 0f, 0f), (0.55f, 60f, 0f, 15f), (1f, 70f, 0f, 20f))
        .Scale(EyeLeft, (0f, 1f, 1f, 1f), (0.2f, 1.2f, 0.12f, 1f), (1f, 1.2f, 0.12f, 1f))
        .Scale(EyeRight, (0f, 1f, 1f, 1f), (0.2f, 1.2f, 0.12f, 1f), (1f, 1.2f, 0.12f, 1f))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.55f, -100f, 0f, 0f), (0.7f, -80f, 20f, 0f), (1f, -90f, 0f, 0f))
        .Build();

    /// <summary>
    /// The runner is thrown up by 0.5 and back along z to -1.1 while spinning. The yaw goes through
    /// 300 to 540, which is one and a half turns, so it ends facing the opposite way, lying on its
    /// side at a roll of 88. It is the one crash clip here that raises OnCrashFinish, 1.1 s in at
    /// speed 1; the other three end without an event.
    /// </summary>
    public static AnimationClip DieBackScene() => new ClipDraft("DieBackScene", 1.1f, false)
        .Rot(Model, (0f, 0f, 0f, 0f), (0.45f, 0f, 300f, 30f), (0.8f, 0f, 540f, 85f), (1f, 0f, 540f, 88f))
        .Pos(Model, (0f, 0f, 0f, 0f), (0.3f, 0f, 0.5f, -0.3f), (0.8f, 0f, 0.05f, -1f), (1f, 0f, 0f, -1.1f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.4f, -60f, 0f, -50f), (1f, -40f, 0f, -45f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.4f, -60f, 0f, 50f), (1f, -40f, 0f, 45f))
        .Rot(LegBackLeft, (0f, 0f, 0f, 0f), (0.4f, 60f, 0f, -50f), (1f, 40f, 0f, -45f))
        .Rot(LegBackRight, (0f, 0f, 0f, 0f), (0.4f, 60f, 0f, 50f), (1f, 40f, 0f, 45f))
        .Scale(EyeLeft, (0f, 1f, 1f, 1f), (0.1f, 1.2f, 0.12f, 1f), (1f, 1.2f, 0.12f, 1f))
        .Scale(EyeRight, (0f, 1f, 1f, 1f), (0.1f, 1.2f, 0.12f, 1f), (1f, 1.2f, 0.12f, 1f))
        .Event(1f, "OnCrashFinish")
        .Build();

    /// <summary>
    /// Rears up on the spot: the body pitches to about -55 and the head counters with 45, so it
    /// stays within about 10 to 12 degrees of level. After 0.35 the front legs go back and forth
    /// between -100 and around -110, which reads as paddling in the air. The back legs, ears and
    /// tail have no keys after 0.4 and stay in the pose reached by then.
    /// </summary>
    public static AnimationClip DieCatch() => new ClipDraft("DieCatch", 1.2f, false)
        .Rot(Body, (0f, 0f, 0f, 0f), (0.3f, -55f, 0f, 0f), (1f, -52f, 0f, 0f))
        .Pos(Body, (0f, 0f, 0.72f, 0f), (0.3f, 0f, 0.62f, -0.15f), (1f, 0f, 0.62f, -0.15f))
        .Rot(Head, (0f, 0f, 0f, 0f), (0.35f, 45f, 0f, 0f), (1f, 40f, 0f, 0f))
        .Rot(LegBackLeft, (0f, 0f, 0f, 0f), (0.3f, -40f, 0f, -10f))
        .Rot(LegBackRight, (0f, 0f, 0f, 0f), (0.3f, -40f, 0f, 10f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.35f, -100f, 0f, -25f), (0.55f, -110f, 0f, -30f), (0.75f, -100f, 0f, -25f), (1f, -108f, 0f, -30f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.35f, -100f, 0f, 25f), (0.55f, -110f, 0f, 30f), (0.75f, -100f, 0f, 25f), (1f, -108f, 0f, 30f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.35f, 70f, 0f, Tilt + 30f))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.35f, 70f, 0f, -Tilt - 30f))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.4f, 30f, 0f, 0f))
        .Build();

    // ---- menu and the rest ----

    public static AnimationClip IdleMenu() => new ClipDraft("IdleMenu", 2.4f, true)
        .Wave(Body, TransformProperty.LocalScale, Vector3.One, new Vector3(0.015f, 0.03f, 0.015f), 2f)
        .RotWave(Tail, new Vector3(-55f, 0f, 0f), new Vector3(0f, 28f, 0f), 3f)
        .RotWave(TailTip, Vector3.Zero, new Vector3(0f, 22f, 0f), 3f, 0.15f)
        .Rot(Head, (0f, -6f, 0f, 0f), (0.3f, -6f, 0f, 0f), (0.38f, -10f, 0f, 14f), (0.6f, -10f, 0f, 14f), (0.7f, -6f, 0f, 0f), (1f, -6f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.5f, 0f, 0f, Tilt), (0.53f, -25f, 0f, Tilt + 12f), (0.58f, 0f, 0f, Tilt), (1f, 0f, 0f, Tilt))
        .Scale(EyeLeft, (0f, 1f, 1f, 1f), (0.8f, 1f, 1f, 1f), (0.83f, 1f, 0.1f, 1f), (0.86f, 1f, 1f, 1f), (1f, 1f, 1f, 1f))
        .Scale(EyeRight, (0f, 1f, 1f, 1f), (0.8f, 1f, 1f, 1f), (0.83f, 1f, 0.1f, 1f), (0.86f, 1f, 1f, 1f), (1f, 1f, 1f, 1f))
        .Rot(LegBackLeft, (0f, -8f, 0f, 0f))
        .Rot(LegBackRight, (0f, -8f, 0f, 0f))
        .Build();

    /// <summary>
    /// A hop with a full turn, timed to match: Model leaves the ground at 0.12, peaks at 0.7 height
    /// at 0.38 and lands at 0.65, while the turn runs from 0.12 to 0.62. The body squashes to 0.85
    /// of its height just before take-off and to 0.86 at landing, so shifting the hop means
    /// shifting these scale keys as well. The yaw ends on 360 so the turn is not undone.
    /// </summary>
    public static AnimationClip ActionMenu() => new ClipDraft("ActionMenu", 1.2f, false)
        .Pos(Model, (0f, 0f, 0f, 0f), (0.12f, 0f, 0f, 0f), (0.38f, 0f, 0.7f, 0f), (0.65f, 0f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(Model, (0f, 0f, 0f, 0f), (0.12f, 0f, 0f, 0f), (0.62f, 0f, 360f, 0f), (1f, 0f, 360f, 0f))
        .Scale(Body, (0f, 1f, 1f, 1f), (0.1f, 1.1f, 0.85f, 1.1f), (0.2f, 0.95f, 1.1f, 0.95f), (0.66f, 1.1f, 0.86f, 1.1f), (0.78f, 1f, 1f, 1f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.3f, 60f, 0f, -20f), (0.55f, 60f, 0f, -20f), (0.7f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.3f, 60f, 0f, 20f), (0.55f, 60f, 0f, 20f), (0.7f, 0f, 0f, 0f))
        .RotWave(Tail, new Vector3(-70f, 0f, 0f), new Vector3(0f, 35f, 0f), 5f)
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.4f, -30f, 0f, Tilt + 30f), (0.8f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.4f, -30f, 0f, -Tilt - 30f), (0.8f, 0f, 0f, -Tilt))
        .Build();

    /// <summary>
    /// The head stays lowered at 20 while it swings between 25 and -25 at steps of 0.15, making two
    /// full shakes by 0.6. Drooping ears, lowered tail and half-height eyes are held from 0.15 to
    /// 0.85. The tracks are all back at rest at 1, where RunnerAnimation fades to the menu idle.
    /// </summary>
    public static AnimationClip OhNoMenu() => new ClipDraft("OhNoMenu", 1f, false)
        .Rot(Head, (0f, 0f, 0f, 0f), (0.15f, 20f, 25f, 0f), (0.3f, 20f, -25f, 0f), (0.45f, 20f, 25f, 0f), (0.6f, 20f, -25f, 0f), (0.8f, 15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, 0f, 0f, Tilt), (0.15f, 60f, 0f, Tilt + 40f), (0.85f, 60f, 0f, Tilt + 40f), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, 0f, 0f, -Tilt), (0.15f, 60f, 0f, -Tilt - 40f), (0.85f, 60f, 0f, -Tilt - 40f), (1f, 0f, 0f, -Tilt))
        .Scale(Body, (0f, 1f, 1f, 1f), (0.15f, 1.04f, 0.9f, 1f), (0.85f, 1.04f, 0.9f, 1f), (1f, 1f, 1f, 1f))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.15f, 20f, 0f, 0f), (0.85f, 20f, 0f, 0f), (1f, TailUp, 0f, 0f))
        .Scale(EyeLeft, (0f, 1f, 1f, 1f), (0.15f, 1f, 0.5f, 1f), (0.85f, 1f, 0.5f, 1f), (1f, 1f, 1f, 1f))
        .Scale(EyeRight, (0f, 1f, 1f, 1f), (0.15f, 1f, 0.5f, 1f), (0.85f, 1f, 0.5f, 1f), (1f, 1f, 1f, 1f))
        .Build();

    /// <summary>
    /// Two hops of 0.45, peaking at 0.15 and 0.45, which is 0.24 s and 0.72 s into the 1.6 s clip.
    /// The body is reared to -40 through both of them, and the front legs pump between -120 and
    /// -140. By 0.8 the keyed bones have returned to rest, so the last 0.32 s just wags the tail, 5
    /// times a second, before the idle takes over.
    /// </summary>
    public static AnimationClip MissionCom() => new ClipDraft("MissionCom", 1.6f, false)
        .Pos(Model, (0f, 0f, 0f, 0f), (0.15f, 0f, 0.45f, 0f), (0.3f, 0f, 0f, 0f), (0.45f, 0f, 0.45f, 0f), (0.6f, 0f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(Body, (0f, 0f, 0f, 0f), (0.1f, -40f, 0f, 0f), (0.65f, -40f, 0f, 0f), (0.8f, 0f, 0f, 0f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.1f, -120f, 0f, -20f), (0.2f, -140f, 0f, -35f), (0.3f, -120f, 0f, -20f), (0.4f, -140f, 0f, -35f), (0.5f, -120f, 0f, -20f), (0.7f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.1f, -120f, 0f, 20f), (0.2f, -140f, 0f, 35f), (0.3f, -120f, 0f, 20f), (0.4f, -140f, 0f, 35f), (0.5f, -120f, 0f, 20f), (0.7f, 0f, 0f, 0f))
        .RotWave(Tail, new Vector3(-75f, 0f, 0f), new Vector3(0f, 35f, 0f), 8f)
        .Scale(EyeLeft, (0f, 1f, 1f, 1f), (0.1f, 1.1f, 0.35f, 1f), (0.6f, 1.1f, 0.35f, 1f), (0.75f, 1f, 1f, 1f))
        .Scale(EyeRight, (0f, 1f, 1f, 1f), (0.1f, 1.1f, 0.35f, 1f), (0.6f, 1.1f, 0.35f, 1f), (0.75f, 1f, 1f, 1f))
        .Build();

    /// <summary>
    /// A quick back kick: the hind legs reach 100 degrees at 0.3 of 0.35 s, about 0.1 s in, as the
    /// body tips forward by 22. The bones it keys are back at rest by 1, since RunnerAnimation
    /// leaves this state for RunNormal at its end and any leftover angle would show in that fade.
    /// </summary>
    public static AnimationClip Hit() => new ClipDraft("Hit", 0.35f, false)
        .Rot(Body, (0f, 0f, 0f, 0f), (0.35f, 22f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegBackLeft, (0f, 0f, 0f, 0f), (0.3f, 100f, 0f, -10f), (0.5f, 90f, 0f, -10f), (1f, 0f, 0f, 0f))
        .Rot(LegBackRight, (0f, 0f, 0f, 0f), (0.3f, 100f, 0f, 10f), (0.5f, 90f, 0f, 10f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontLeft, (0f, 0f, 0f, 0f), (0.35f, 20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, 0f, 0f, 0f), (0.35f, 20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(Tail, (0f, TailUp, 0f, 0f), (0.35f, -90f, 0f, 0f), (1f, TailUp, 0f, 0f))
        .Build();

    /// <summary>
    /// Model climbs to 0.8 and stays there at the end, not returning to 0, so what follows has to
    /// take over from that height. The front left and back right legs share one phase and the other
    /// two are half a cycle off, so the legs paddle in diagonal pairs. FinishBallonUpAnim is raised
    /// at 1; its spelling is part of the string and must stay as the receiver expects.
    /// </summary>
    public static AnimationClip BalloonUp() => new ClipDraft("BalloonUp", 1f, false)
        .Pos(Model, (0f, 0f, 0f, 0f), (0.25f, 0f, 0.25f, 0f), (0.5f, 0f, 0.45f, 0f), (0.75f, 0f, 0.65f, 0f), (1f, 0f, 0.8f, 0f))
        .Rot(Body, (0f, -50f, 0f, 0f))
        .RotWave(LegFrontLeft, new Vector3(-120f, 0f, 0f), new Vector3(25f, 0f, 0f), 2f)
        .RotWave(LegFrontRight, new Vector3(-120f, 0f, 0f), new Vector3(25f, 0f, 0f), 2f, 0.5f)
        .RotWave(LegBackLeft, new Vector3(-20f, 0f, 0f), new Vector3(25f, 0f, 0f), 2f, 0.5f)
        .RotWave(LegBackRight, new Vector3(-20f, 0f, 0f), new Vector3(25f, 0f, 0f), 2f)
        .Event(1f, "FinishBallonUpAnim")
        .Build();

    /// <summary>
    /// The slowest of the hanging loops, 1.6 s per swing. Head pitch 15 less Hang's 10 centres the
    /// head on 5. It loops without an event, and the "Driver" trigger starts it without any id.
    /// </summary>
    public static AnimationClip BalloonDriver() => Hang("BalloonDriver", 1.6f, 15f).Build();

    /// <summary>
    /// Starts with Model at 0.6 and brings it to the ground by 0.6 of the clip, or 0.48 s. The
    /// landing squash follows at 0.7, with the body at 0.82 of its height, then a slight overshoot
    /// to 1.06 before it settles. It raises the same FinishBallonUpAnim event as BalloonUp, so
    /// whoever receives it gets one name for the end of both the rise and the landing.
    /// </summary>
    public static AnimationClip BalloonDown() => new ClipDraft("BalloonDown", 0.8f, false)
        .Pos(Model, (0f, 0f, 0.6f, 0f), (0.6f, 0f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Scale(Body, (0f, 1f, 1f, 1f), (0.6f, 1f, 1f, 1f), (0.7f, 1.12f, 0.82f, 1.12f), (0.85f, 0.96f, 1.06f, 0.96f), (1f, 1f, 1f, 1f))
        .Rot(LegFrontLeft, (0f, -40f, 0f, -25f), (0.6f, -20f, 0f, -10f), (0.8f, 0f, 0f, 0f))
        .Rot(LegFrontRight, (0f, -40f, 0f, 25f), (0.6f, -20f, 0f, 10f), (0.8f, 0f, 0f, 0f))
        .Rot(EarLeft, (0f, -40f, 0f, Tilt), (0.6f, 20f, 0f, Tilt + 20f), (1f, 0f, 0f, Tilt))
        .Rot(EarRight, (0f, -40f, 0f, -Tilt), (0.6f, 20f, 0f, -Tilt - 20f), (1f, 0f, 0f, -Tilt))
        .Event(1f, "FinishBallonUpAnim")
        .Build();

    // ---- building blocks ----

    // A bounding gallop: the front pair reaches while the back pair pushes, the body bobs twice per stride.
    private static ClipDraft Gallop(string name, float stride, float swing, float bob, float headPitch, float tail) => new ClipDraft(name, stride, true)
        .RotWave(LegFrontLeft, Vector3.Zero, new Vector3(-swing, 0f, 0f), 1f)
        .RotWave(LegFrontRight, Vector3.Zero, new Vector3(-swing, 0f, 0f), 1f, 0.08f)
        .RotWave(LegBackLeft, Vector3.Zero, new Vector3(-swing, 0f, 0f), 1f, 0.5f)
        .RotWave(LegBackRight, Vector3.Zero, new Vector3(-swing, 0f, 0f), 1f, 0.58f)
        .PosWave(Body, _bodyRest + new Vector3(0f, bob, 0f), new Vector3(0f, bob, 0f), 2f, 0.25f)
        .RotWave(Body, Vector3.Zero, new Vector3(7f, 0f, 0f), 1f, 0.25f)
        .RotWave(Head, new Vector3(headPitch, 0f, 0f), new Vector3(-6f, 0f, 0f), 2f)
        .RotWave(EarLeft, new Vector3(-20f, 0f, Tilt), new Vector3(14f, 0f, 4f), 2f, 0.1f)
        .RotWave(EarRight, new Vector3(-20f, 0f, -Tilt), new Vector3(14f, 0f, -4f), 2f, 0.15f)
        .RotWave(Tail, new Vector3(tail, 0f, 0f), new Vector3(0f, 22f, 0f), 1f)
        .RotWave(TailTip, Vector3.Zero, new Vector3(0f, 18f, 0f), 1f, 0.15f);

    // Standing on the board: knees soft, swaying with the board.
    private static ClipDraft Surf(string name, float headPitch) => new ClipDraft(name, 0.9f, true)
        .Pos(Model, (0f, 0f, BoardLift, 0f))
        .PosWave(Body, new Vector3(0f, 0.64f, 0f), new Vector3(0f, 0.025f, 0f), 2f)
        .RotWave(Body, Vector3.Zero, new Vector3(0f, 0f, 7f), 1f)
        .RotWave(Model, Vector3.Zero, new Vector3(0f, 6f, 0f), 1f, 0.25f)
        .RotWave(Head, new Vector3(headPitch, 0f, 0f), new Vector3(0f, 0f, -6f), 1f)
        .Rot(LegFrontLeft, (0f, -12f, 0f, -8f))
        .Rot(LegFrontRight, (0f, -12f, 0f, 8f))
        .Rot(LegBackLeft, (0f, 14f, 0f, -8f))
        .Rot(LegBackRight, (0f, 14f, 0f, 8f))
        .RotWave(EarLeft, new Vector3(-35f, 0f, Tilt), new Vector3(8f, 0f, 0f), 3f)
        .RotWave(EarRight, new Vector3(-35f, 0f, -Tilt), new Vector3(8f, 0f, 0f), 3f, 0.3f)
        .RotWave(Tail, new Vector3(-60f, 0f, 0f), new Vector3(0f, 25f, 0f), 1f, 0.5f);

    // Jetpack flight: stretched out like a little superhero.
    private static ClipDraft Fly(string name, float headPitch, bool loop = true) => new ClipDraft(name, loop ? 0.6f : 0.4f, loop)
        .PosWave(Model, new Vector3(0f, 0.1f, 0f), new Vector3(0f, 0.06f, 0f), 1f)
        .Rot(Body, (0f, 14f, 0f, 0f))
        .RotWave(Head, new Vector3(headPitch - 20f, 0f, 0f), new Vector3(4f, 0f, 0f), 1f, 0.25f)
        .RotWave(LegFrontLeft, new Vector3(-70f, 0f, -10f), new Vector3(6f, 0f, 0f), 2f)
        .RotWave(LegFrontRight, new Vector3(-70f, 0f, 10f), new Vector3(6f, 0f, 0f), 2f, 0.5f)
        .RotWave(LegBackLeft, new Vector3(75f, 0f, -8f), new Vector3(8f, 0f, 0f), 2f, 0.25f)
        .RotWave(LegBackRight, new Vector3(75f, 0f, 8f), new Vector3(8f, 0f, 0f), 2f, 0.75f)
        .RotWave(EarLeft, new Vector3(-75f, 0f, Tilt), new Vector3(6f, 0f, 0f), 4f)
        .RotWave(EarRight, new Vector3(-75f, 0f, -Tilt), new Vector3(6f, 0f, 0f), 4f, 0.2f)
        .RotWave(Tail, new Vector3(5f, 0f, 0f), new Vector3(0f, 12f, 0f), 2f);

    // Hanging from a handle above the head: legs dangle and the body swings.
    private static ClipDraft Hang(string name, float length, float headPitch, bool loop = true) => new ClipDraft(name, length, loop)
        .RotWave(Model, Vector3.Zero, new Vector3(0f, 0f, 6f), 1f)
        .Rot(Body, (0f, -25f, 0f, 0f))
        .Pos(Body, (0f, 0f, 0.8f, 0f))
        .RotWave(Head, new Vector3(headPitch - 10f, 0f, 0f), new Vector3(0f, 10f, 0f), 1f, 0.25f)
        .Rot(LegFrontLeft, (0f, -150f, 0f, -10f))
        .Rot(LegFrontRight, (0f, -150f, 0f, 10f))
        .RotWave(LegBackLeft, new Vector3(-10f, 0f, -6f), new Vector3(18f, 0f, 0f), 1f)
        .RotWave(LegBackRight, new Vector3(-10f, 0f, 6f), new Vector3(18f, 0f, 0f), 1f, 0.5f)
        .RotWave(EarLeft, new Vector3(-40f, 0f, Tilt), new Vector3(10f, 0f, 0f), 2f)
        .RotWave(EarRight, new Vector3(-40f, 0f, -Tilt), new Vector3(10f, 0f, 0f), 2f, 0.3f)
        .RotWave(Tail, new Vector3(-20f, 0f, 0f), new Vector3(0f, 25f, 0f), 1f, 0.5f);
}
