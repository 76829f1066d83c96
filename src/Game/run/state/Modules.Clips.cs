/*
 * Holds the sound clips that the rest of the game state shares, together with the pool of sources
 * that plays one-shot effects. A clip from here takes effect when a caller hands it to
 * PlayAudioClipFree, which picks a source from the pool, or to PlayAudioClipLoop, which uses the
 * source on a given transform instead. ResetClips empties both halves, so clips and sources have
 * to be registered again after it before one-shot effects are heard.
 */
using System.Diagnostics.CodeAnalysis;
using Zorvalee.Engine.Audio;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>
    /// Null means not registered: PlayAudioClipFree returns at once on a null clip, so one-shot
    /// callers can pass these fields unchecked. A field added here also needs its line in
    /// ResetClips; the compiler does not ask for it, and without it the old clip would outlive a
    /// reset.
    /// </summary>
    public static AudioClip? audioBackgrond;
    public static AudioClip? audioRoadBonus;
    public static AudioClip? audioBackgroundMenu;
    public static AudioClip? audioBackgroundJingle;
    public static AudioClip? audioBackgroundGamePlay1;
    public static AudioClip? audioBackgroundGamePlay2;
    public static AudioClip? audioBackgroundGamePlay3;
    public static AudioClip? audioButton;
    public static AudioClip? audioTapPlay;
    public static AudioClip? audioOpenBox;
    public static AudioClip? audioSwipeMove;
    public static AudioClip? audioSwipeUp;
    public static AudioClip? audioSwipeDown;
    public static AudioClip? audioUpSkis;
    public static AudioClip? audioCollider;
    public static AudioClip? audioColliderDie;
    public static AudioClip? audioSurprise;
    public static AudioClip? audioShowMessage;
    public static AudioClip? audioRocket;
    public static AudioClip? audioCable;
    public static AudioClip? audioTrapoline;
    public static AudioClip? audioBrokenGlass;
    public static AudioClip? audioParReborn;
    public static AudioClip? audioParColSkis;
    public static AudioClip? audioBonusText;
    public static AudioClip? audioEatBonusBox;
    public static AudioClip? audioPoStart;
    public static AudioClip? audioPoNear;
    public static AudioClip? audioPoFar;
    public static AudioClip? audioStarAttached;
    public static AudioClip? audioOuch;
    public static AudioClip? audioChestBoxFall;
    public static AudioClip? audioSlideUILeft;
    public static AudioClip? audioMissionComHit;
    public static AudioClip? audioMissionActHit;
    public static AudioClip? audioChallengeUnlock;
    public static AudioClip? audioPopUp;
    public static AudioClip? audioSaveMe;
    public static AudioClip? audioWinner;
    public static AudioClip? audioKick;
    public static AudioClip? audioHighScoreLanding;
    public static AudioClip? audioHighScoreLanded;


    /// <summary>Pool of sound sources for one-shot effects.</summary>
    public static List<AudioSource> audioSource;

    /// <summary>The sound clips the in-game page registers, and the pool of one-shot sources: back to a fresh process's values.</summary>
    [MemberNotNull(nameof(audioSource))]
    private static void ResetClips()
    {
        // Only the shared references are dropped. A source that was already given a clip holds its
        // own reference, and nothing here stops it.
        audioBackgrond = null;
        audioRoadBonus = null;
        audioBackgroundMenu = null;
        audioBackgroundJingle = null;
        audioBackgroundGamePlay1 = null;
        audioBackgroundGamePlay2 = null;
        audioBackgroundGamePlay3 = null;
        audioButton = null;
        audioTapPlay = null;
        audioOpenBox = null;
        audioSwipeMove = null;
        audioSwipeUp = null;
        audioSwipeDown = null;
        audioUpSkis = null;
        audioCollider = null;
        audioColliderDie = null;
        audioSurprise = null;
        audioShowMessage = null;
        audioRocket = null;
        audioCable = null;
        audioTrapoline = null;
        audioBrokenGlass = null;
        audioParReborn = null;
        audioParColSkis = null;
        audioBonusText = null;
        audioEatBonusBox = null;
        audioPoStart = null;
        audioPoNear = null;
        audioPoFar = null;
        audioStarAttached = null;
        audioOuch = null;
        audioChestBoxFall = null;
        audioSlideUILeft = null;
        audioMissionComHit = null;
        audioMissionActHit = null;
        audioChallengeUnlock = null;
        audioPopUp = null;
        audioSaveMe = null;
        audioWinner = null;
        audioKick = null;
        audioHighScoreLanding = null;
        audioHighScoreLanded = null;
        // A new list, not null, because FreeSource loops over it without a check; while it is
        // empty, no source is found and one-shot effects stay silent. Order matters once it is
        // filled: with three sources all playing, the first is taken over.
        audioSource = new List<AudioSource>();
    }
}
