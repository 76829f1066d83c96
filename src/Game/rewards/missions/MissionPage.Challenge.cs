using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Missions;

// The daily challenge's panel: locked until the first mission is finished, then a word to collect letter by
// letter in runs, moving on to the next word each time its countdown has run out.
public sealed partial class MissionPage
{
    public const string PrefIsChallengeUnLock = "IsChallengeUnLock";
    public const string PrefChallengeAvailable = "ChallengeAvailable";

    /// <summary>How long the flash shows when the word changes.</summary>
    public const float FlashSeconds = 0.15f;

    /// <summary>The panel and the armed word, at every game reset and every showing of the page.</summary>
    public void SetChallenge()
    {
        FillChallenges();
        if (!IsChallengeUnLock())
        {
            SetActive(lockChallengeObj, true);
            SetActive(unlockChallengeObj, false);
            return;
        }
        CheckForNextChallenge();
        currentChallengeNo = StoredChallengeNo();
        if (!isChallegeJustUnlock)
        {
            SetActive(lockChallengeObj, false);
        }
        SetActive(unlockChallengeObj, true);
        if (GetCurrentChallengeData() is { } current)
        {
            SetText(textChallenge, current.challengeStr);
            if (imageChallengeReward != null && !imageChallengeReward.IsDestroyed)
            {
                imageChallengeReward.sprite = Modules.GetRewardIcon(current.rewardtType)?.icon;
            }
            SetText(textChallengeRewardValue, current.rewardValue.ToString(CultureInfo.InvariantCulture));
        }
        if (IsChallengeAvailable())
        {
            SetActive(activeChallegeGrp, true);
            SetActive(completedChallegeGrp, false);
            GetValueChallenge();
        }
        else
        {
            SetActive(completedChallegeGrp, true);
            SetActive(activeChallegeGrp, false);
            CancelChallenge();
        }
        isChallegeJustUnlock = false;
    }

    /// <summary>When the countdown has run out the next word comes (after the last, the first) and it restarts.</summary>
    public void CheckForNextChallenge()
    {
        if (!StaticData.IsTimerCompleted(prefDailyChallenge))
        {
            return;
        }
        Log.Error("Setting New Challeng -----------------------");
        int next = StoredChallengeNo() + 1;
        if (next >= challenges.Count)
        {
            next = 1;
        }
        PlayerPrefs.SetInt(prefChallengeNo, next);
        currentChallengeNo = next;
        RestartCountdown();
        if (gameObject.activeInHierarchy)
        {
            FlashMissionChangeImage();
        }
    }

    public void GetValueChallenge()
    {
        if (currentChallengeNo >= challenges.Count || currentChallengeNo < 1)
        {
            currentChallengeNo = 1;
        }
        if (currentChallengeNo < challenges.Count)
        {
            Modules.dataChallengeNew = MissionLine.Challenge(challenges[currentChallengeNo].challengeStr);
        }
        GetNewChallenge();
    }

    public void GetNewChallenge()
    {
        Modules.dataChallengeUse = Modules.dataChallengeNew;
        Modules.SaveDataChallenge();
        Modules.ResetChallenge();
        Modules.autoGetChallenge = false;
    }

    public void CancelChallenge()
    {
        Modules.dataChallengeUse = "";
        Modules.SaveDataChallenge();
        GetValueChallenge();
    }

    /// <summary>The runner collected the last letter: the word is done until the countdown brings the next.</summary>
    public void ChallengeCompleted()
    {
        StaticData.SetIsAvailalbeTo(PrefChallengeAvailable, "false");
        SetChallenge();
    }

    /// <summary>The challenge at the current number; null while there is none.</summary>
    public ChallengeData? GetCurrentChallengeData() =>
        currentChallengeNo >= 1 && currentChallengeNo < challenges.Count ? challenges[currentChallengeNo] : null;

    public static bool IsChallengeUnLock() => StaticData.IsTrue(PrefIsChallengeUnLock);

    public static bool IsChallengeAvailable() => StaticData.IsAvailable(PrefChallengeAvailable, "false");

    /// <summary>The unlock animation's first event: the challenge opens and its countdown starts.</summary>
    public void UnlockChallengeAnimEvent()
    {
        isChallegeJustUnlock = true;
        RestartCountdown();
        StaticData.SetIsAvailalbeTo(PrefChallengeAvailable, StaticData.TrueText);
        StaticData.SetIsTrueTo(PrefIsChallengeUnLock, StaticData.TrueText);
        SetChallenge();
    }

    /// <summary>The unlock animation's last event: one more mission counted, and the page closes.</summary>
    public void ChallengeUnlockCompleleted()
    {
        StaticData.SetMissionCompletedCount(StaticData.GetMissionCompletedCount() + 1);
        uiTweener?.FinishMissionCompleteSequence();
    }

    /// <summary>The countdown's run-out message while the page's timer runs.</summary>
    public void UpdateChallenge() => SetChallenge();

    public void GainSomethingByTime() => SetChallenge();

    public void FlashMissionChangeImage()
    {
        if (imageFlashChallengeChange == null || imageFlashChallengeChange.IsDestroyed)
        {
            return;
        }
        imageFlashChallengeChange.enabled = true;
        CancelInvoke(nameof(HideFlash));
        Invoke(nameof(HideFlash), FlashSeconds);
    }

    public void HideFlash()
    {
        if (imageFlashChallengeChange != null && !imageFlashChallengeChange.IsDestroyed)
        {
            imageFlashChallengeChange.enabled = false;
        }
    }

    /// <summary>
    /// The stored challenge number, brought back to 1 when it lies outside 1 to the last entry (a damaged or
    /// older save would otherwise index past the list).
    /// </summary>
    public int StoredChallengeNo()
    {
        int no = PlayerPrefs.GetInt(prefChallengeNo, 1);
        if (no < 1 || no >= challenges.Count)
        {
            no = 1;
            PlayerPrefs.SetInt(prefChallengeNo, no);
        }
        return no;
    }

    // The words in the menu language; the list follows a language change at the next reset.
    private void FillChallenges()
    {
        if (challengeWords.Count == 0)
        {
            return;
        }
        var language = StaticData.language;
        if (challenges.Count == challengeWords.Count && _challengesLanguage == language)
        {
            return;
        }
        _challengesLanguage = language;
        challenges.Clear();
        challenges.AddRange(challengeWords.Select(w => w.For(language)));
    }

    [NonSerialized] private eLanguage _challengesLanguage;

    // The runner's completion: the reward is read before the page moves on to the next word.
    private ChallengeData? CompleteWordForRun()
    {
        var done = GetCurrentChallengeData();
        var copy = done == null ? null : new ChallengeData { challengeStr = done.challengeStr, rewardtType = done.rewardtType, rewardValue = done.rewardValue };
        ChallengeCompleted();
        return copy;
    }

    // The countdown's next period on the timer the page carries; called on it, as the message would not reach a
    // page that is off screen.
    private void RestartCountdown() => gameObject.GetComponent<SubTimer>()?.StartNextTime();
}
