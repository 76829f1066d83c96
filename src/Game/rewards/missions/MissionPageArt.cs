/*
 * Builds in code the two animator controllers that MissionPageBuilder puts on the missions page,
 * one for the completion sequence and one for the challenge's lock. Tracks find their targets by
 * child name, so the builder names its objects from these constants. Clip events call
 * MissionCompleteSequence methods by name, and the last event of each clip marks its end.
 * MissionPage starts the first through a trigger and the second by playing its state directly.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// The missions page's authored animations: the completion sequence (the stamp on the finished mission, the
/// rows sliding left and up, the next mission sliding in) and the challenge's unlock.
/// </summary>
public static class MissionPageArt
{
    public const string IdleState = "Idle";
    public const string PlayState = "Play";
    public const string LockedState = "Locked";
    public const string UnlockState = "Unlock";

    /// <summary>Names of the sequence's rows under the animated object, and of the stamp on the first row.</summary>
    public static readonly string[] RowNames = { "Row0", "Row1", "Row2" };
    public const string NextRowName = "NextRow";
    /// <summary>
    /// Has to agree with RowNames[0] and with the child name "Stamp" in MissionPageBuilder; as a
    /// child of Row0 the stamp slides out with it.
    /// </summary>
    public const string StampPath = "Row0/Stamp";
    public const string LockIconName = "LockIcon";

    /// <summary>Row spacing of the sequence's list and how far rows slide sideways.</summary>
    public const float RowStep = 150f;
    public const float SlideDistance = 560f;

    /// <summary>Length of the completion sequence, seconds.</summary>
    public const float SequenceLength = 3.2f;

    /// <summary>Length of the unlock, seconds.</summary>
    public const float UnlockLength = 1.8f;

    public static AnimatorController CreateSequenceController()
    {
        // Idle holds the starting pose: rows at rest, next row 560 to the right, stamp at scale 0.
        // Playing it again clears the end pose a previous run left behind.
        var idle = new AnimationClip("SequenceIdle", 0.5f, loop: true);
        foreach (var row in RowNames)
        {
            idle.AddTrack(row, TransformProperty.LocalPosition, (0f, Vector3.Zero), (0.5f, Vector3.Zero));
        }
        var off = new Vector3(SlideDistance, 0f, 0f);
        idle.AddTrack(NextRowName, TransformProperty.LocalPosition, (0f, off), (0.5f, off));
        idle.AddTrack(StampPath, TransformProperty.LocalScale, (0f, Vector3.Zero), (0.5f, Vector3.Zero));

        float L = SequenceLength;
        // Key times are in seconds, so a larger L only lengthens the final hold; it has to stay
        // above 2.5, the last moving key.
        var play = new AnimationClip("SequencePlay", L);
        // The stamp jumps from 0 to 2.4 within 0.01 s, so it appears large, then shrinks to 1 at
        // 0.5 s, when CompleteHitSFX fires.
        play.AddTrack(StampPath, TransformProperty.LocalScale,
            (0f, Vector3.Zero), (0.2f, Vector3.Zero), (0.21f, new Vector3(2.4f, 2.4f, 1f)), (0.5f, Vector3.One), (L, Vector3.One));
        play.AddTrack(RowNames[0], TransformProperty.LocalPosition,
            (0f, Vector3.Zero), (1.2f, Vector3.Zero), (1.6f, new Vector3(-SlideDistance, 0f, 0f)), (L, new Vector3(-SlideDistance, 0f, 0f)));
        var up = new Vector3(0f, RowStep, 0f);
        for (int i = 1; i < RowNames.Length; i++)
        {
            // These rows wait until Row0 has left at 1.6 s, and their move up frees the third
            // place before NextRow starts at 2.0 s.
            play.AddTrack(RowNames[i], TransformProperty.LocalPosition, (0f, Vector3.Zero), (1.6f, Vector3.Zero), (2.0f, up), (L, up));
        }
        play.AddTrack(NextRowName, TransformProperty.LocalPosition, (0f, off), (2.0f, off), (2.5f, Vector3.Zero), (L, Vector3.Zero));
        // Event times are fractions of the clip, here 0.5 / 3.2 = 0.156; dividing by L keeps each
        // sound on its key when the length changes.
        play.AddEvent(0.5f / L, nameof(MissionCompleteSequence.CompleteHitSFX));
        play.AddEvent(1.2f / L, nameof(MissionCompleteSequence.SlidLeftSFX));
        play.AddEvent(2.5f / L, nameof(MissionCompleteSequence.ActivateHitSFX));
        play.AddEvent(1f, nameof(MissionCompleteSequence.FinishMissionCompleteSequence));

        var controller = new AnimatorController("MissionCompleteSequence");
        controller.AddTrigger(MissionPage.TriggerIn);
        controller.AddState(IdleState, idle).AddTransition(PlayState).WhenTrigger(MissionPage.TriggerIn);
        controller.AddState(PlayState, play);
        controller.defaultState = IdleState;
        return controller;
    }

    public static AnimatorController CreateUnlockController()
    {
        var locked = new AnimationClip("Locked", 0.5f, loop: true);
        locked.AddTrack(LockIconName, TransformProperty.LocalScale, (0f, Vector3.One), (0.5f, Vector3.One));
        locked.AddTrack(LockIconName, TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (0.5f, Vector3.Zero));

        float L = UnlockLength;
        var unlock = new AnimationClip("Unlock", L);
        unlock.AddTrack(LockIconName, TransformProperty.LocalEulerAngles,
            (0f, Vector3.Zero), (0.1f, new Vector3(0f, 0f, 14f)), (0.2f, new Vector3(0f, 0f, -14f)), (0.3f, new Vector3(0f, 0f, 10f)),
            (0.4f, new Vector3(0f, 0f, -6f)), (0.5f, Vector3.Zero), (L, Vector3.Zero));
        unlock.AddTrack(LockIconName, TransformProperty.LocalScale,
            (0f, Vector3.One), (0.5f, new Vector3(1.35f, 1.35f, 1f)), (0.8f, Vector3.Zero), (L, Vector3.Zero));
        // Falls at 0.6 / 1.8 = 0.333 of the clip, while the icon is shrinking from 1.35 at 0.5 s
        // to 0 at 0.8 s.
        unlock.AddEvent(0.6f / L, nameof(MissionCompleteSequence.UnlockChallengeAnimEvent));
        unlock.AddEvent(1f, nameof(MissionCompleteSequence.ChallengeUnlockCompleleted));

        var controller = new AnimatorController("ChallengeUnlock");
        // No transition joins the two states: FinishMissionCompleteSequence enables the animator
        // and plays Unlock by name.
        controller.AddState(LockedState, locked);
        controller.AddState(UnlockState, unlock);
        controller.defaultState = LockedState;
        return controller;
    }
}
