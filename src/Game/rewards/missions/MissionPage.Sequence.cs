using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Missions;

// The completion sequence after a finished or skipped mission, and the skip offer.
public sealed partial class MissionPage
{
    /// <summary>Trigger of the sequence's animator that plays it.</summary>
    public const string TriggerIn = "In";

    /// <summary>Wait after the page's slide-in before the sequence plays.</summary>
    public const float SequenceDelay = 1f;

    /// <summary>Wait after a skip's sequence before the normal list comes back.</summary>
    public const float SkipResetDelay = 0.2f;

    public const string CompletedTextId = "COMPLETED";
    public const string SkippedTextId = "SKIPPED";

    /// <summary>The page came in for a finished mission: the sequence's list replaces the normal one.</summary>
    public void ShowMissionCompletedSequence()
    {
        if (!isSkip)
        {
            Services.ServiceReports.MissionCompleted(StaticData.GetMissionCompletedCount());
        }
        SetMissionSlots(missionComSeqSlots);
        FillNextSlot();
        SetActive(missionCompleteSequence, true);
        SetActive(actualMissionSlider, false);
        if (missionCompleteSeqAnim != null && !missionCompleteSeqAnim.IsDestroyed)
        {
            missionCompleteSeqAnim.Play(MissionPageArt.IdleState);
        }
    }

    /// <summary>The page's slide-in has completed.</summary>
    public void TweenMissionWithDelay()
    {
        CancelInvoke(nameof(TweenMissionCompleted));
        Invoke(nameof(TweenMissionCompleted), SequenceDelay);
    }

    public void TweenMissionCompleted()
    {
        var common = languageDataCommon ?? LanguageTables.languageCommon;
        SetText(textCompletedFromMissionComSequence, common.GetText(isSkip ? SkippedTextId : CompletedTextId, StaticData.language));
        if (showMissionCompleteSequence && missionCompleteSeqAnim != null && !missionCompleteSeqAnim.IsDestroyed)
        {
            missionCompleteSeqAnim.SetTrigger(TriggerIn);
        }
        showMissionCompleteSequence = false;
    }

    /// <summary>
    /// The sequence's animation has ended. The first completion unlocks the daily challenge (its animation ends
    /// the sequence); a skip goes back to the list; otherwise the router closes the page. The next mission is
    /// taken over in every case.
    /// </summary>
    public void FinishMissionCompleteSequence()
    {
        if (uiTweener != null)
        {
            if (!IsChallengeUnLock())
            {
                if (lockChallengeObj != null && lockChallengeObj.GetComponent<Engine.Animation.Animator>() is { } unlock)
                {
                    unlock.enabled = true;
                    unlock.Play(MissionPageArt.UnlockState);
                }
            }
            else if (isSkip)
            {
                Invoke(nameof(ResetToActualSlots), SkipResetDelay);
            }
            else
            {
                uiTweener.FinishMissionCompleteSequence();
            }
        }
        isSkip = false;
        currentMissionNo += 1;
        if (currentMissionNo >= missionSequence.Count)
        {
            currentMissionNo = 0;
        }
        PlayerPrefs.SetInt(prefMissionNo, currentMissionNo);
        Modules.autoGetMissions = true;
        SetMission();
    }

    /// <summary>The normal list again, refreshed.</summary>
    public void ResetToActualSlots()
    {
        SetActive(missionCompleteSequence, false);
        SetActive(actualMissionSlider, true);
        SetMissionSlots(missionSlots);
        SetMissionSlots(missionComSeqSlots);
    }

    /// <summary>The skip button: a rewarded video decides.</summary>
    public void SkipMission()
    {
        if (Menu.Router.UITweener.CanClick())
        {
            uiTweener?.ShowRewardFor(Menu.Router.UITweener.VideoSkipMission);
        }
    }

    /// <summary>The skip's video was watched: the mission ends without a chest and the sequence shows "SKIPPED".</summary>
    public void CallBackVideoWatch()
    {
        isSkip = true;
        DisableMission();
        showMissionCompleteSequence = true;
        SetActive(skipMissionGrp, false);
        StaticData.misionAttemptCount = 0;
        ShowMissionCompletedSequence();
        TweenMissionCompleted();
    }

    // The row that slides in: the mission after the ones the sequence lists, when there is one.
    private void FillNextSlot()
    {
        if (nextMissionSlot == null)
        {
            return;
        }
        int p = currentMissionNo + missionComSeqSlots.Count;
        if (p < missionSequence.Count)
        {
            FillSlot(nextMissionSlot, missionSequence[p]);
        }
        else
        {
            SetActive(nextMissionSlot.panel, false);
        }
    }
}
