/*
 * Plays the sound for each hit, slide and unlock cue of the animations and passes the finishing
 * and unlocking steps on to missionPage, where they are carried out. It keeps no progress of its
 * own.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>Receives the animation events of the completion sequence and of the challenge's unlock for the page.</summary>
public sealed class MissionCompleteSequence : Behaviour
{
    /// <summary>
    /// While this is null the sounds still play, but the steps meant for the page are dropped
    /// silently.
    /// </summary>
    public MissionPage? missionPage;

    public void CompleteHitSFX() => Modules.PlayAudioClipFree(Modules.audioMissionComHit, false);

    public void SlidLeftSFX() => Modules.PlayAudioClipFree(Modules.audioSlideUILeft, false);

    public void ActivateHitSFX() => Modules.PlayAudioClipFree(Modules.audioMissionActHit, false);

    public void FinishMissionCompleteSequence() => missionPage?.FinishMissionCompleteSequence();

    public void UnlockChallengeAnimEvent()
    {
        Modules.PlayAudioClipFree(Modules.audioChallengeUnlock, false);
        missionPage?.UnlockChallengeAnimEvent();
    }

    public void ChallengeUnlockCompleleted() => missionPage?.ChallengeUnlockCompleleted();
}
